namespace Velorin.Engine.Audio;

/// <summary>One clip on its way through the mixer. Guarded by the mixer's lock.</summary>
internal sealed class Voice
{
    private double _mixed;
    private double _heard;
    private float _gain;

    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1;

    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }

    /// <summary>The voice that fired this one-shot, whose volume and pitch it follows.</summary>
    public Voice? Owner { get; set; }

    /// <summary>The frame of the clip that is at the speaker.</summary>
    public int Frame => Clip is null ? 0 : (int)(Loop ? _heard % Clip.Frames : Math.Min(_heard, Clip.Frames));

    public bool HasEnded => Clip is null || (!Loop && _heard >= Clip.Frames);

    private float Gain => Volume * (Owner?.Volume ?? 1);

    private double Step => Math.Max(0, (Owner ?? this).Pitch) * (double)Clip!.SampleRate / Mixer.SampleRate;

    public void Seek(int frame)
    {
        _mixed = _heard = Math.Clamp(frame, 0, Clip?.Frames ?? 0);
        _gain = float.NaN;
    }

    /// <summary>Brings <see cref="Frame"/> up to date, given how many mixed frames the speaker has yet to play.</summary>
    public void Listen(double queuedFrames) => _heard = Math.Max(_heard, _mixed - queuedFrames * Step);

    public void Prefetch() => Clip?.Blocks.Prefetch(Wrap((long)_mixed));

    public void Skip(double frames) => _mixed += frames * Step;

    public void AddTo(Span<Vector2> output)
    {
        var blocks = Clip!.Blocks;
        Prefetch();

        // Music must keep time whatever happens, but an effect had better be late than lose its attack.
        if (Owner is not null && _mixed == 0 && !blocks.Has(0))
        {
            return;
        }

        // A change of volume is spread over the buffer; a jump would click.
        var gain = float.IsNaN(_gain) ? Gain : _gain;
        _gain = Gain;
        var ramp = (_gain - gain) / output.Length;
        var step = Step;
        for (var i = 0; i < output.Length; i++)
        {
            var position = _mixed + i * step;
            var frame = (long)position;
            if (!Loop && frame >= Clip.Frames)
            {
                break;
            }

            output[i] += Vector2.Lerp(blocks[Wrap(frame)], blocks[Wrap(frame + 1)], (float)(position - frame)) * (gain + ramp * i);
        }

        Skip(output.Length);
    }

    private int Wrap(long frame) => (int)(frame < Clip!.Frames ? frame : Loop ? frame % Clip.Frames : Clip.Frames - 1);
}
