namespace Velorin.Engine.Animation;

/// <summary>
/// A change of one value that runs by itself, from whatever the value is when it begins. It ends early, without its completion
/// call, when it is stopped or its owner is destroyed.
/// </summary>
public sealed class Tween
{
    private static readonly List<Tween> Running = [];

    private readonly SceneObject _owner;
    private readonly Func<Action<float>> _begin;
    private readonly float _seconds;
    private Action<float>? _apply;
    private Action? _onComplete;
    private Ease _ease = Ease.OutQuad;
    private float _time;
    private bool _isLate;

    private Tween(SceneObject owner, float seconds, Func<Action<float>> begin)
    {
        (_owner, _seconds, _begin) = (owner, seconds, begin);
        Running.Add(this);
    }

    public bool IsRunning { get; private set; } = true;

    /// <summary>For a routine to yield or a method to await.</summary>
    public Wait Ended => Wait.While(() => IsRunning);

    /// <summary>Calls <paramref name="apply"/> every frame with the eased progress from 0 to 1.</summary>
    public static Tween Over(SceneObject owner, float seconds, Action<float> apply) => new(owner, seconds, () => apply);

    public static Tween To(SceneObject owner, Func<float> get, Action<float> set, float end, float seconds) =>
        To(owner, get, set, end, seconds, float.Lerp);

    public static Tween To(SceneObject owner, Func<Vector2> get, Action<Vector2> set, Vector2 end, float seconds) =>
        To(owner, get, set, end, seconds, Vector2.Lerp);

    public static Tween To(SceneObject owner, Func<Vector3> get, Action<Vector3> set, Vector3 end, float seconds) =>
        To(owner, get, set, end, seconds, Vector3.Lerp);

    public static Tween To(SceneObject owner, Func<Color> get, Action<Color> set, Color end, float seconds) =>
        To(owner, get, set, end, seconds, Color.Lerp);

    /// <summary>Stops the tweens of that very node or component where they are.</summary>
    public static void StopAll(SceneObject owner)
    {
        foreach (var tween in Running)
        {
            tween.IsRunning &= tween._owner != owner;
        }
    }

    /// <summary>The default is <see cref="Ease.OutQuad"/>.</summary>
    public Tween WithEase(Ease ease)
    {
        _ease = ease;
        return this;
    }

    public Tween WithDelay(float seconds)
    {
        _time = -seconds;
        return this;
    }

    /// <summary>Advances after the late updates instead of before them.</summary>
    public Tween Late()
    {
        _isLate = true;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        _onComplete += action;
        return this;
    }

    public void Stop() => IsRunning = false;

    internal static void AdvanceAll(bool late)
    {
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            if (Running[i] is { IsRunning: true } tween && tween._isLate == late)
            {
                Log.Guard(tween, static tween => tween.Advance());
            }
        }

        Running.RemoveAll(static tween => !tween.IsRunning);
    }

    private static Tween To<T>(SceneObject owner, Func<T> get, Action<T> set, T end, float seconds, Func<T, T, float, T> blend) =>
        new(owner, seconds, () =>
        {
            var start = get();
            return progress => set(progress == 1 ? end : blend(start, end, progress));
        });

    private void Advance()
    {
        _time += Clock.Delta;
        IsRunning = _owner.IsAlive();
        if (!IsRunning || _time < 0)
        {
            return;
        }

        IsRunning = _time < _seconds;
        _apply ??= _begin();
        _apply(IsRunning ? _ease.At(_time / _seconds) : 1);
        if (_time >= _seconds)
        {
            _onComplete?.Invoke();
        }
    }
}
