namespace Velorin.Engine.Audio;

/// <summary>Plays one clip, and any number of one-shots over it. It falls silent when it stops running.</summary>
public sealed partial class AudioSource : Component
{
    private readonly Voice _voice = new();

    /// <summary>Changing it stops the source.</summary>
    public AudioClip? Clip
    {
        get => _voice.Clip;
        set
        {
            if (value != _voice.Clip)
            {
                using var scope = HoldMixer();
                Mixer.Remove(_voice);
                _voice.Clip = value;
                _voice.Seek(0);
                Prefetch();
            }
        }
    }

    public float Volume { get => _voice.Volume; set => _voice.Volume = Math.Clamp(value, 0, 1); }

    /// <summary>The playing speed: 2 is an octave up.</summary>
    public float Pitch { get => _voice.Pitch; set => _voice.Pitch = value; }

    public bool Loop { get => _voice.Loop; set => _voice.Loop = value; }

    public bool PlayOnEnable { get; set; }

    /// <summary>True until the clip's last sample has been heard. One-shots do not count.</summary>
    public bool IsPlaying
    {
        get
        {
            using var scope = HoldMixer();
            return Mixer.IsPlaying(_voice);
        }
    }

    /// <summary>The frame of the clip that is being heard. After playing out it stays at the clip's end.</summary>
    public int SamplePosition
    {
        get
        {
            using var scope = HoldMixer();
            return _voice.Frame;
        }

        set
        {
            using var scope = HoldMixer();
            _voice.Seek(value);
            Prefetch();
        }
    }

    /// <summary><see cref="SamplePosition"/> in seconds; at the end it equals the clip's length exactly.</summary>
    public float Time
    {
        get => Clip is null ? 0 : (float)((double)SamplePosition / Clip.SampleRate);
        set => SamplePosition = (int)Math.Round((double)value * (Clip?.SampleRate ?? 0));
    }

    private static Mixer Mixer => AudioOutput.Mixer;

    /// <summary>Goes on from where the source was paused or set; one that is playing or has played out starts over.</summary>
    public void Play()
    {
        using var scope = HoldMixer();
        if (Mixer.IsPlaying(_voice) || _voice.HasEnded)
        {
            _voice.Seek(0);
        }

        Prefetch();
        Mixer.Add(_voice);
    }

    public void Pause()
    {
        using var scope = HoldMixer();
        Mixer.Remove(_voice);
    }

    /// <summary>Stops the clip and the one-shots, and rewinds.</summary>
    public void Stop()
    {
        using var scope = HoldMixer();
        Mixer.Stop(_voice);
    }

    /// <summary>Plays a clip once over whatever else is playing, at this source's pitch and a share of its volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volume = 1)
    {
        if (clip is not null)
        {
            using var scope = HoldMixer();
            Mixer.AddOneShot(_voice, clip, volume);
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    /// <summary>Shuts the audio thread out, with all positions brought up to this moment.</summary>
    private static Lock.Scope HoldMixer()
    {
        AudioOutput.Update();
        return Mixer.Gate.EnterScope();
    }

    private void Prefetch()
    {
        if (AudioOutput.IsRealTime)
        {
            _voice.Prefetch();
        }
    }
}
