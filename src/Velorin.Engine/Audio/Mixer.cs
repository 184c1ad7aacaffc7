namespace Velorin.Engine.Audio;

/// <summary>Sums the playing voices into stereo frames. The game calls it on the main thread, a device on its own.</summary>
public sealed class Mixer(Func<double> now)
{
    public const int SampleRate = 44100;
    private const int MostVoices = 48;

    private readonly List<Voice> _playing = new(MostVoices);
    private readonly Stack<Voice> _spareOneShots = new(MostVoices);
    private double _mixedUntil = double.NegativeInfinity;

    /// <summary>Silences the output; the voices keep time.</summary>
    public bool Muted { get; set; }

    internal Lock Gate { get; } = new();

    /// <summary>Fills a buffer whose first frame reaches the speaker <paramref name="latency"/> seconds from now.</summary>
    public void Mix(Span<Vector2> output, double latency)
    {
        output.Clear();
        lock (Gate)
        {
            foreach (var voice in _playing)
            {
                voice.AddTo(output);
            }

            _mixedUntil = now() + latency + (double)output.Length / SampleRate;
        }

        var limit = Muted ? Vector2.Zero : Vector2.One;
        foreach (ref var frame in output)
        {
            frame = Vector2.Clamp(frame, -limit, limit);
        }
    }

    /// <summary>Lets time pass without making any sound.</summary>
    public void Skip(double seconds)
    {
        lock (Gate)
        {
            foreach (var voice in _playing)
            {
                voice.Skip(seconds * SampleRate);
            }
        }
    }

    /// <summary>Moves every voice's position to what is heard now and retires those that have been heard out.</summary>
    internal void Listen()
    {
        lock (Gate)
        {
            var queuedFrames = Math.Max(0, _mixedUntil - now()) * SampleRate;
            for (var i = _playing.Count - 1; i >= 0; i--)
            {
                _playing[i].Listen(queuedFrames);
                if (_playing[i].HasEnded)
                {
                    Remove(_playing[i]);
                }
            }
        }
    }

    internal bool IsPlaying(Voice voice) => _playing.Contains(voice);

    internal void Add(Voice voice)
    {
        lock (Gate)
        {
            if (voice.Clip is { Frames: > 0 } && !_playing.Contains(voice))
            {
                _playing.Add(voice);
            }
        }
    }

    internal void AddOneShot(Voice owner, AudioClip clip, float volume)
    {
        if (_playing.Count < MostVoices)
        {
            var voice = _spareOneShots.TryPop(out var spare) ? spare : new Voice();
            (voice.Owner, voice.Clip, voice.Volume) = (owner, clip, volume);
            voice.Seek(0);
            Add(voice);
        }
    }

    internal void Remove(Voice voice)
    {
        lock (Gate)
        {
            if (!_playing.Remove(voice))
            {
                return;
            }

            // What is already mixed will still be heard, so a later start goes on from there.
            voice.Listen(0);
            if (voice.Owner is not null)
            {
                (voice.Owner, voice.Clip) = (null, null);
                _spareOneShots.Push(voice);
            }
        }
    }

    /// <summary>Stops and rewinds a voice and its one-shots, or with null every voice.</summary>
    internal void Stop(Voice? source)
    {
        for (var i = _playing.Count - 1; i >= 0; i--)
        {
            var voice = _playing[i];
            if (source is null || voice == source || voice.Owner == source)
            {
                Remove(voice);
                voice.Seek(0);
            }
        }

        source?.Seek(0);
    }
}
