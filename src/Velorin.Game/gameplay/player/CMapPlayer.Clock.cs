namespace Velorin.Game.Gameplay;

// The song clock: the frame clock, which is smooth and the same for every region, held close to the stopwatch.
public sealed partial class CMapPlayer
{
    public const float LeadSeconds = 1;

    private const float MostDriftSeconds = 0.01f;

    /// <summary>Late hits counted in this frame, in all regions together.</summary>
    public int hitCountSlowN;

    /// <summary>The time of the notes that were hit early in this frame; -1 when none was.</summary>
    public float hitFastTime = -1;
    public int hitCountFastN;

    private double systemTimeStart;
    private double systemTimeStartF;
    private double lastTimeCacheFix;

    /// <summary>The clock's reading, in seconds, at which the audio was at its start.</summary>
    private double AudioTimeOffset;
    private double _songSeconds;
    private bool _isPlaying;
    private Routine? _lead;

    /// <summary>The song time in bars. It stands still unless the play is playing.</summary>
    public double barTime { get; private set; }

    /// <summary>The chart's start offset in bars, after corrections.</summary>
    public float mapTimeOffset { get; private set; }

    /// <summary>Seconds added to the song clock; a change is felt at once.</summary>
    public float calibration { get; set; }

    /// <summary>Set to true, it turns true only after the lead.</summary>
    public bool m_isPlaying
    {
        get => _isPlaying;
        set => setPlaying(value);
    }

    /// <summary>The stopwatch, in seconds since the controller woke.</summary>
    public double systemTimeNow => Clock.Monotonic - systemTimeStart;

    private double FrameTime => Clock.SinceSceneLoad - systemTimeStartF + lastTimeCacheFix;

    public void setPlaying(bool play)
    {
        if (play == _isPlaying)
        {
            return;
        }

        if (play)
        {
            _lead = Run(resume());
            return;
        }

        _isPlaying = false;
        Song.Pause();
        _reference.m_bgAnim?.pause();
    }

    /// <summary>Jumps to a bar, and plays on from there after the lead.</summary>
    public void play(float unit)
    {
        _lead?.Stop();
        setPlaying(false);
        _songSeconds = (unit - mapTimeOffset) * 60.0 / m_mapAsset!.m_barPerMin;
        RespawnNotes();

        // Neither the song's last sample nor a return to its first may be taken for its end.
        Song.Time = Math.Clamp((float)_songSeconds, 0, Song.Clip!.Length * 0.999f);
        lastPlayTime = 0;
        setPlaying(true);
    }

    private void StartClock() => (systemTimeStart, systemTimeStartF) = (Clock.Monotonic, Clock.SinceSceneLoad);

    private Steps resume()
    {
        yield return Wait.Seconds(LeadSeconds);
        if (_isPlaying)
        {
            yield break;
        }

        Song.Clip ??= m_mapAsset!.m_audio;
        double position = (double)Song.SamplePosition / Song.Clip!.SampleRate;
        Song.Play();
        double now = systemTimeNow;
        lastTimeCacheFix += now - FrameTime;
        AudioTimeOffset = now - position;
        _isPlaying = true;
        SetSongTime(position + calibration);
        _reference.m_bgAnim?.play();
    }

    private void playUpdate()
    {
        double drift = systemTimeNow - FrameTime;
        if (Math.Abs(drift) > MostDriftSeconds)
        {
            lastTimeCacheFix += drift;
        }

        (hitCountSlowN, hitFastTime, hitCountFastN) = (0, -1, 0);
        SetSongTime(FrameTime - AudioTimeOffset + calibration);
        _reference.m_regionPiano.updateNoteTime(barTime);
        _reference.m_regionLeft?.updateNoteTime(barTime);
        _reference.m_regionRight?.updateNoteTime(barTime);
        _reference.m_flick.Alpha = Math.Min(1, Math.Abs((float)(barTime % 1) - 0.5f) + 0.5f);
        _reference.m_timeLine.setTime((float)_songSeconds / Song.Clip!.Length);
    }

    private void SetSongTime(double seconds) => (_songSeconds, barTime) = (seconds, seconds / 60 * m_mapAsset!.m_barPerMin + mapTimeOffset);

    private void RespawnNotes()
    {
        SetSongTime(_songSeconds);
        _reference.m_regionPiano.resetNoteTime(barTime);
        _reference.m_regionLeft?.resetNoteTime(barTime);
        _reference.m_regionRight?.resetNoteTime(barTime);
    }
}
