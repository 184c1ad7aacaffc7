/*
 * Each call to play, fadeTo, stop or pause sets up one fade, and OnUpdate then moves the volume a
 * step per update until the time is up. A new call replaces the fade in progress, along with the
 * pause or stop that was to end it.
 */
namespace Velorin.Game.UI;

/// <summary>Fades the volume of an audio source linearly. Times are in seconds.</summary>
public sealed class CSoundFade(AudioSource source) : Component
{
    private EFadeEndAction _action;
    private float _origin;
    private float _target;
    private float _time;
    private float _timer;
    private bool _isFading;

    public enum EFadeEndAction
    {
        NO = 0,
        PAUSE = 1,
        STOP = 2,
    }

    public AudioSource m_audioSource => source;

    /// <summary>Adds an audio source and its fader to a node.</summary>
    public static CSoundFade AddTo(Node node, bool loop = false) => node.Add(new CSoundFade(node.Add(new AudioSource { Loop = loop })));

    /// <summary>Starts a clip in silence and fades it up.</summary>
    public void play(AudioClip? clip, float volume, float time)
    {
        // Must precede fadeTo, which takes the source's current volume as its starting point.
        source.Volume = 0;
        source.Clip = clip;
        fadeTo(volume, time);
        source.Play();
    }

    public void fadeTo(float volume, float time) => Fade(volume, time, EFadeEndAction.NO);

    public void stop(float time) => Fade(0, time, EFadeEndAction.STOP);

    public void pause(float time) => Fade(0, time, EFadeEndAction.PAUSE);

    protected override void OnUpdate()
    {
        if (!_isFading)
        {
            return;
        }

        _timer += Clock.Delta;
        _isFading = _timer < _time;
        // Fading from 0.8 to 0 over 2 seconds, a timer of 0.5 gives 0.6. The last step sets the
        // target itself, so overshoot is harmless and a time of zero is not divided by.
        source.Volume = _isFading ? MathX.Lerp(_origin, _target, _timer / _time) : _target;
        if (!_isFading && _action == EFadeEndAction.PAUSE)
        {
            source.Pause();
        }
        else if (!_isFading && _action == EFadeEndAction.STOP)
        {
            source.Stop();
        }
    }

    private void Fade(float volume, float time, EFadeEndAction action)
    {
        (_origin, _target, _time, _timer, _action) = (source.Volume, volume, time, 0, action);
        _isFading = true;
    }
}
