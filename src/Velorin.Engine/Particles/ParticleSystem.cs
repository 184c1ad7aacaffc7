/*
 * Runs a particle simulation in a fixed array whose first Count entries are alive. Each late
 * update calls Advance, which ages and moves the living, then emits round by round through
 * EmitWithinRound, Emit and Bear. Playing governs only emission, while a pause or a TimeScale of 0
 * halts movement as well.
 */
using Velorin.Engine.Rendering;

namespace Velorin.Engine.Particles;

/// <summary>
/// Emits and moves small sprites without allocating. Playing, pausing, stopping and clearing reach the systems below its node too.
/// </summary>
public sealed partial class ParticleSystem() : Renderer(Material.Sprite)
{
    private const float PrewarmStep = 0.1f;

    private Particle[]? _particles;
    /// <summary>
    /// Seconds into the current round, against which burst times are compared.
    /// </summary>
    private float _roundTime;
    /// <summary>
    /// The fraction of a particle that Rate has earned but that is not yet born.
    /// </summary>
    private float _owed;

    /// <summary>Emitting by its rate and bursts.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    public int Count { get; private set; }

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, Count);

    /// <summary>Goes on after a pause; starts a first round when stopped.</summary>
    public void Play() => ForTree(Node, static system => system.Start());

    public void Pause() => ForTree(Node, static system => system.IsPaused = true);

    /// <summary>Ends the emission; the particles live out their time.</summary>
    public void Stop() => ForTree(Node, static system => (system.IsPlaying, system.IsPaused) = (false, false));

    public void Clear() => ForTree(Node, static system => system.Count = 0);

    /// <summary>Adds particles now, playing or not.</summary>
    public void Emit(int count)
    {
        // Allocated once at first use; later births only overwrite entries.
        _particles ??= new Particle[Capacity];
        for (int end = Math.Min(Capacity, Count + count); Count < end; Count++)
        {
            _particles[Count] = Bear();
        }
    }

    protected override void OnEnable()
    {
        // Starts this system alone, not those below it. A pause outlasts disabling, so only Play
        // starts such a system again.
        if (PlayOnEnable && !IsPaused)
        {
            Start();
        }
    }

    protected override void OnDisable() => (Count, IsPlaying) = (0, false);

    protected override void OnLateUpdate()
    {
        if (!IsPaused && TimeScale > 0)
        {
            Advance(Clock.Delta * TimeScale);
        }
    }

    private static void ForTree(Node node, Action<ParticleSystem> act)
    {
        foreach (var component in node.ComponentArray)
        {
            if (component is ParticleSystem system)
            {
                act(system);
            }
        }

        foreach (var child in node.ChildArray)
        {
            ForTree(child, act);
        }
    }

    private void Start()
    {
        IsPaused = false;
        if (IsPlaying)
        {
            return;
        }

        (IsPlaying, _roundTime, _owed) = (true, 0, 0);
        // Runs after IsPlaying is set, since Advance emits only while playing. Steps are whole: a
        // Lifetime.Max of 0.25 takes three, or 0.3 seconds.
        for (float left = Prewarm ? Lifetime.Max : 0; left > 0; left -= PrewarmStep)
        {
            Advance(PrewarmStep);
        }
    }

    private void Advance(float seconds)
    {
        // An exponential factor makes the slowing by drag multiply up to the same over one long
        // step or several short ones.
        float kept = MathF.Exp(-Drag * seconds);
        for (int i = Count - 1; i >= 0; i--)
        {
            ref var particle = ref _particles![i];
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity + Gravity * seconds) * kept;
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            if (particle.Age >= particle.Lifetime)
            {
                // The last living particle fills the gap. Going from the end, it has already been
                // advanced, so none is skipped or moved twice; the order is not kept.
                particle = _particles[--Count];
            }
        }

        // With Duration 1 and 0.75 seconds gone, a step of 0.5 spends 0.25 on this round and, when
        // looping, 0.25 on the next.
        while (IsPlaying && seconds > 0)
        {
            seconds -= EmitWithinRound(seconds);
        }
    }

    /// <summary>Returns the seconds used, which are fewer than those given when the round ends.</summary>
    private float EmitWithinRound(float seconds)
    {
        bool ends = _roundTime + seconds >= Duration;
        // A Duration lowered below _roundTime uses 0 seconds and just ends the round. With a
        // Duration of 0 the whole step is used, or the caller's loop would not finish.
        float used = ends && Duration > 0 ? Math.Max(0, Duration - _roundTime) : seconds;
        _owed += Rate * used;
        // At Rate 10, a step of 0.25 owes 2.5: two are born and 0.5 is carried over.
        int due = (int)_owed;
        _owed -= due;
        foreach (var (time, count) in Bursts)
        {
            // The start counts and the end does not, so a burst on the border of two steps fires
            // once.
            due += time >= _roundTime && time < _roundTime + used ? count : 0;
        }

        // What is due is dropped while Emits is false, so no backlog bursts out later.
        Emit(Emits ? due : 0);
        _roundTime = ends ? 0 : _roundTime + used;
        IsPlaying = Loop || !ends;
        return used;
    }

    private Particle Bear()
    {
        var (sin, cos) = MathF.SinCos(Direction.Draw() * MathX.RadiansPerDegree);
        var heading = new Vector3(cos, sin, 0);
        // The same heading serves place and velocity, which sends particles of a round shape
        // outwards.
        var (position, velocity) = (Shape.Place(heading), heading * Speed.Draw() + Drift);
        if (WorldSpace)
        {
            // A mirrored node mirrors the headings too.
            velocity *= Vector3.CopySign(Vector3.One, Node.WorldScale);
            (position, velocity) = (Node.ToWorld(position), Vector3.Transform(velocity, Node.WorldRotation));
        }

        var color = OtherColor is { } other ? Color.Lerp(StartColor, other, Rng.Value) : StartColor;
        return new(position, velocity, Lifetime.Draw(), Size.Draw(), Angle.Draw(), Spin.Draw(), color);
    }
}
