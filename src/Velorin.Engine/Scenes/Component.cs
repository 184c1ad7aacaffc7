namespace Velorin.Engine.Scenes;

/// <summary>Behaviour attached to a <see cref="Scenes.Node"/>. The engine calls only the callbacks that a class overrides.</summary>
public abstract class Component : SceneObject
{
    private bool _enabled = true;
    private bool _isAwake;
    private bool _hasStartedRoutines;

    public Node Node { get; internal set; } = null!;

    /// <summary>A disabled component gets no per-frame calls, but its routines run on.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            Refresh();
        }
    }

    /// <summary>Enabled, and on a node that is live.</summary>
    public bool IsRunning { get; private set; }

    internal bool HasHadFirstRun { get; private set; }

    /// <summary>One bit for each <see cref="Phase"/> whose list holds this component.</summary>
    internal int Listings { get; set; }

    /// <summary>Runs the steps at once up to their first wait. They stop when this is destroyed or its node deactivated.</summary>
    public Routine Run(Steps steps)
    {
        _hasStartedRoutines = true;
        return Scheduler.Start(steps, this);
    }

    /// <summary>Calls <paramref name="action"/> from a routine of this component once the wait is over.</summary>
    public Routine After(Wait wait, Action action)
    {
        return Run(Delay());

        Steps Delay()
        {
            yield return wait;
            action();
        }
    }

    public void StopRoutines()
    {
        if (_hasStartedRoutines)
        {
            _hasStartedRoutines = false;
            Scheduler.StopAllOf(this);
        }
    }

    /// <summary>Once, when the node is first live, even if this component is disabled.</summary>
    protected virtual void OnWake() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update; everything built together with this has woken by then.</summary>
    protected virtual void OnFirstRun() { }

    /// <summary>Every <see cref="Clock.FixedStep"/> seconds.</summary>
    protected virtual void OnFixedStep() { }

    protected virtual void OnUpdate() { }

    /// <summary>After updates and routines: the turn of clips, animators and tweens.</summary>
    protected virtual void OnAnimate() { }

    protected virtual void OnLateUpdate() { }

    /// <summary>Last before drawing: the turn of layout groups.</summary>
    protected virtual void OnLayout() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that has woken.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The application went to the background, or came back.</summary>
    protected virtual void OnBackground(bool inBackground) { }

    protected virtual void OnQuit() { }

    internal static Phase[] CreatePhases() =>
    [
        new(0, nameof(OnFixedStep), static c => c.OnFixedStep()),
        new(1, nameof(OnUpdate), static c => c.OnUpdate()),
        new(2, nameof(OnAnimate), static c => c.OnAnimate()),
        new(3, nameof(OnLateUpdate), static c => c.OnLateUpdate()),
        new(4, nameof(OnLayout), static c => c.OnLayout()),
    ];

    internal void NotifyBackground(bool inBackground) => OnBackground(inBackground);

    internal void NotifyQuit() => OnQuit();

    internal void FirstRun()
    {
        if (IsRunning && !HasHadFirstRun)
        {
            HasHadFirstRun = true;
            Log.Guard(this, static c => c.OnFirstRun());
        }
    }

    /// <summary>Brings the component in line with its node and its own switch.</summary>
    internal void Refresh()
    {
        if (!_isAwake && IsOnLiveNode())
        {
            _isAwake = true;
            Log.Guard(this, static c => c.OnWake());
        }

        if (!IsOnLiveNode())
        {
            StopRoutines();
        }

        bool shouldRun = _enabled && IsOnLiveNode();
        if (shouldRun == IsRunning)
        {
            return;
        }

        IsRunning = shouldRun;
        if (shouldRun)
        {
            Lifecycle.Enlist(this);
            Log.Guard(this, static c => c.OnEnable());
        }
        else
        {
            Log.Guard(this, static c => c.OnDisable());
        }
    }

    private protected override void TearDown()
    {
        Refresh();
        if (_isAwake)
        {
            Log.Guard(this, static c => c.OnDestroy());
        }

        Node?.Forget(this);
    }

    private bool IsOnLiveNode() => !IsDestroyed && Node is { IsLive: true };
}
