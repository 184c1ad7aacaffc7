using System.Runtime.CompilerServices;

namespace Velorin.Composer.Synthesis;

/// <summary>One source of a wave. The jumps of saw and pulse are rounded off so that they do not alias.</summary>
internal sealed class Oscillator(Layer layer, Random random)
{
    private static readonly float[] MetalRatios = [1, 1.483f, 1.8f, 2.546f, 2.63f, 3.897f];

    // A lone oscillator starts at zero, for the same punch on every note; a choir of them must not start in step.
    private float _phase = layer.Unison.Count > 1 ? random.NextSingle() : 0;
    private float _modulatorPhase;
    private double _cycles = random.NextDouble() * 100;
    private PluckedString? _string;

    /// <param name="samples">Receives the wave.</param>
    /// <param name="step">Cycles a sample.</param>
    /// <param name="modulation">Depth of a sine's frequency modulation, in radians.</param>
    public void Fill(Span<float> samples, float step, float modulation)
    {
        foreach (ref var sample in samples)
        {
            sample = layer.Wave switch
            {
                Wave.Saw => Saw(_phase, step),
                Wave.Pulse => Saw(_phase, step) - Saw(Wrap(_phase + layer.Width), step),
                Wave.Triangle => 4 * Math.Abs(Wrap(_phase + 0.75f) - 0.5f) - 1,
                Wave.Noise => 2 * random.NextSingle() - 1,
                Wave.Metal => Metal(step),
                Wave.String => (_string ??= new PluckedString(1 / step, random)).Next(),
                _ => Sine(step, modulation),
            };
            _phase = Wrap(_phase + step);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Wrap(float phase) => phase - MathF.Floor(phase);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Saw(float phase, float step)
    {
        var ramp = 2 * phase - 1;
        if (phase < step)
        {
            var remaining = 1 - phase / step;
            return ramp + remaining * remaining;
        }

        var begun = 1 - (1 - phase) / step;
        return begun > 0 ? ramp - begun * begun : ramp;
    }

    private float Sine(float step, float modulation)
    {
        var offset = modulation == 0 ? 0 : modulation * MathF.Sin(MathF.Tau * _modulatorPhase);
        _modulatorPhase = Wrap(_modulatorPhase + step * layer.Fm.Ratio);
        return MathF.Sin(MathF.Tau * _phase + offset);
    }

    private float Metal(float step)
    {
        _cycles += step;
        var high = 0L;
        foreach (var ratio in MetalRatios)
        {
            high += (long)(2 * _cycles * ratio) & 1;
        }

        return high / 3f - 1;
    }
}
