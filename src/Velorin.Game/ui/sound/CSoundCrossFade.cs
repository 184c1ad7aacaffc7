namespace Velorin.Game.UI;

/// <summary>Plays a section of a clip on two sources in turn, so that it loops, or gives way to another, without a seam.</summary>
public sealed class CSoundCrossFade(CSoundFade audio1, CSoundFade audio2) : Component
{
    private float _timeFrom;
    private float _timeTo;
    private float _lastPlayTime;
    private float _fadeTime;
    private float _volume;
    private bool _loop;

    /// <summary>The fader that is playing.</summary>
    public CSoundFade audioMain { get; private set; } = audio1;

    /// <summary>The fader that is free, or fading out.</summary>
    public CSoundFade audioSub { get; private set; } = audio2;

    /// <summary>Adds a cross-fader and its two sources to a node.</summary>
    public static CSoundCrossFade AddTo(Node node) => node.Add(new CSoundCrossFade(CSoundFade.AddTo(node), CSoundFade.AddTo(node)));

    public void play(AudioClip clip, float volume, float time) => play(clip, 0, volume, time);

    public void play(AudioClip clip, float timeFrom, float volume, float time)
    {
        play(clip, timeFrom, clip.Length, loop: false, volume, time);
    }

    public void play(AudioClip clip, float timeFrom, float timeTo, bool loop, float volume, float time)
    {
        audioMain.stop(time);
        audioSub.play(clip, volume, time);
        audioSub.m_audioSource.Time = timeFrom;
        (_timeFrom, _timeTo, _loop, _volume, _fadeTime) = (timeFrom, timeTo, loop, volume, time);
        Swap();
    }

    public void stop(float time)
    {
        audioMain.stop(time);
        audioSub.stop(time);
        Swap();
    }

    public void pause(float time)
    {
        audioMain.pause(time);
        audioSub.pause(time);
        Swap();
    }

    public void fadeTo(float volume, float time) => audioMain.fadeTo(volume, time);

    protected override void OnUpdate()
    {
        var source = audioMain.m_audioSource;
        if (_lastPlayTime < _timeTo && _timeTo <= source.Time)
        {
            if (_loop && source.Clip is { } clip)
            {
                play(clip, _timeFrom, _timeTo, loop: true, _volume, _fadeTime);
            }
            else
            {
                stop(_fadeTime);
            }
        }

        _lastPlayTime = audioMain.m_audioSource.Time;
    }

    private void Swap()
    {
        (audioMain, audioSub) = (audioSub, audioMain);

        // Else the other source, still fading out beyond the section's end, would restart a loop that was just stopped.
        _lastPlayTime = audioMain.m_audioSource.Time;
    }
}
