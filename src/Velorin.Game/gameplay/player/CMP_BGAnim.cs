namespace Velorin.Game.Gameplay;

/// <summary>
/// The root of a chart's background, and all that the play knows of it. It keeps the background's clip, animator and particles
/// in step with the song and raises the events that its scripts follow.
/// </summary>
public sealed class CMP_BGAnim : Component
{
    /// <summary>Timed in bars: one second of the clip is one bar.</summary>
    public ClipPlayer? m_Animation;

    /// <summary>Runs at the chart's tempo.</summary>
    public Animator? m_AnimatorLoop;
    public ParticleSystem? m_particleSystem;

    /// <summary>With a camera of its own the background takes the place of the play screen's backdrop.</summary>
    public Camera? m_camera;

    public delegate void OnPlayEvent();

    public delegate void OnPauseEvent();

    public delegate void OnPerfectEvent(INote note);

    public delegate void OnGoodEvent(INote note);

    public delegate void OnMissEvent(INote note);

    public delegate void OnEndedEvent();

    public event OnPlayEvent? onPlay;

    public event OnPauseEvent? onPause;

    public event OnPerfectEvent? onPerfect;

    public event OnGoodEvent? onGood;

    public event OnMissEvent? onMiss;

    public event OnEndedEvent? onEnded;

    public void play()
    {
        onPlay?.Invoke();
        var player = CMapPlayer.Instance;
        float barsPerSecond = player.m_mapAsset!.m_barPerMin / 60;
        if (m_Animation is not null)
        {
            m_Animation.Rewind();
            m_Animation.Default.Speed = barsPerSecond;
            m_Animation.Default.Time = player.barTime == 0 ? player.mapTimeOffset : (float)player.barTime;
            m_Animation.Play();
        }

        m_AnimatorLoop?.Enabled = true;
        m_AnimatorLoop?.Speed = barsPerSecond;
        m_particleSystem?.Play();
    }

    public void pause()
    {
        onPause?.Invoke();
        Halt();
    }

    public void ended() => onEnded?.Invoke();

    public void notePerfect(INote note) => onPerfect?.Invoke(note);

    public void noteGood(INote note) => onGood?.Invoke(note);

    public void noteMiss(INote note) => onMiss?.Invoke(note);

    protected override void OnFirstRun() => Halt();

    private void Halt()
    {
        m_Animation?.Stop();
        m_AnimatorLoop?.Enabled = false;
        m_particleSystem?.Pause();
    }
}
