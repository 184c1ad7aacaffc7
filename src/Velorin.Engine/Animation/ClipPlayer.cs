namespace Velorin.Engine.Animation;

/// <summary>Plays one of its clips at a time. The first is the default.</summary>
public sealed class ClipPlayer : Component
{
    private readonly Dictionary<string, Playback> _clips = [];
    private Playback? _default;

    public ClipPlayer(params AnimationClip[] clips)
    {
        foreach (var clip in clips)
        {
            Add(clip);
        }
    }

    public bool PlayOnWake { get; set; }

    /// <summary>What is playing, or null.</summary>
    public Playback? Current { get; private set; }

    public bool IsPlaying => Current is not null;

    public Playback Default => _default ?? throw new InvalidOperationException("The player has no clip.");

    public Playback this[string clip] => _clips[clip];

    public ClipPlayer Add(AnimationClip clip)
    {
        _clips.Add(clip.Name, new Playback(clip));
        _default ??= _clips[clip.Name];
        return this;
    }

    /// <summary>Plays a clip from its present time, which is its start unless set. A clip already playing goes on.</summary>
    public void Play(string? clip = null)
    {
        var next = clip is null ? Default : _clips[clip];
        if (next != Current)
        {
            Stop();
            Current = next;
            next.Time = next.Time == 0 && next.Speed < 0 ? next.Length : next.Time;
        }

        next.Sample();
    }

    /// <summary>Stops and rewinds; what the clip has set stays as it is.</summary>
    public void Stop()
    {
        Current?.Time = 0;
        Current = null;
    }

    public void Rewind()
    {
        foreach (var playback in _clips.Values)
        {
            playback.Time = 0;
        }
    }

    protected override void OnWake()
    {
        if (PlayOnWake && Current is null)
        {
            Play();
        }
    }

    protected override void OnAnimate()
    {
        var playing = Current;
        playing?.Advance(Clock.Delta);
        if (playing == Current && playing is { HasFinished: true })
        {
            Stop();
        }
    }
}
