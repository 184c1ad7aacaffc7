/*
 * Turns a sound into its reverberation in place. Each channel first passes through its own four
 * diffusers, one after another, which smear it in time. Then, frame by frame, eight delay lines
 * are read, damped, weakened, mixed with each other and written back together with the new input,
 * while the output is taken from the damped values.
 */
using System.Runtime.CompilerServices;

namespace Velorin.Composer.Mixing;

/// <summary>A hall: all-pass diffusers feeding eight damped delay lines that all feed each other.</summary>
internal static class Reverb
{
    private const float Diffusion = 0.65f;
    private const float Brightness = 0.72f;

    // Primes, so that the lines' echoes never fall together.
    private static readonly int[] LineFrames = [1301, 1621, 1907, 2281, 2671, 3083, 3547, 4057];
    /// <summary>
    /// One row for each channel; the lengths differ so that left and right are smeared differently.
    /// </summary>
    private static readonly int[][] DiffuserFrames = [[149, 389, 601, 887], [167, 353, 653, 829]];

    /// <summary>Replaces a sound by its reverberation, which has about the same power whatever its length.</summary>
    public static void Apply(Stereo sound, float seconds)
    {
        sound.CutBelow(240);
        foreach (var (channel, lengths) in sound.Channels.Zip(DiffuserFrames))
        {
            Array.ForEach(lengths, length => Diffuse(channel, length));
        }

        float[][] lines = [.. LineFrames.Select(frames => new float[frames])];
        // Each line loses in proportion to its length, so that all fall by 60 dB in the given
        // time. For 2 seconds, the line of 1301 frames loses about 0.9 dB a pass and that of 4057
        // about 2.8 dB.
        float[] losses = [.. LineFrames.Select(frames => Stereo.Gain(-60.0 * frames / Stereo.Rate / seconds))];
        // The closer the losses are to 1, the more energy piles up in the lines, so the output is
        // turned down to match.
        var level = 0.6f * MathF.Sqrt(1 - losses.Average(loss => loss * loss));
        Span<int> slots = stackalloc int[lines.Length];
        Span<float> damped = stackalloc float[lines.Length], mixed = stackalloc float[lines.Length];
        for (var i = 0; i < sound.Length; i++)
        {
            for (var line = 0; line < lines.Length; line++)
            {
                // Moves 72% of the way to the delayed sample, a low-pass that makes high tones die
                // sooner on every pass.
                damped[line] += Brightness * (lines[line][slots[line]] - damped[line]);
                mixed[line] = damped[line] * losses[line];
            }

            // All eight lines must be read before any is written, since each takes a share of the
            // others.
            Scatter(mixed);
            for (var line = 0; line < lines.Length; line++)
            {
                lines[line][slots[line]] = mixed[line] + (line % 2 == 0 ? sound.Left[i] : sound.Right[i]);
                slots[line] = slots[line] + 1 == lines[line].Length ? 0 : slots[line] + 1;
            }

            // Each side draws on two even and two odd lines, so both input channels reach both
            // ears.
            sound.Left[i] = level * (damped[0] - damped[3] + damped[4] - damped[7]);
            sound.Right[i] = level * (damped[1] - damped[2] + damped[5] - damped[6]);
        }
    }

    private static void Diffuse(float[] samples, int length)
    {
        var line = new float[length];
        for (int i = 0, slot = 0; i < samples.Length; i++, slot = slot + 1 == length ? 0 : slot + 1)
        {
            var delayed = line[slot];
            // The tiny constant keeps a fading tail out of the denormal numbers, which many
            // processors handle slowly.
            line[slot] = samples[i] + Diffusion * delayed + 1e-15f;
            samples[i] = delayed - Diffusion * line[slot];
        }
    }

    /// <summary>A Hadamard transform: every line takes an equal share of every other, and no energy is gained or lost.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Scatter(Span<float> values)
    {
        const float Share = 0.70710678f;
        for (var stride = 1; stride < values.Length; stride *= 2)
        {
            // Visits only the indices without the stride's bit: for stride 2 these are 0, 1, 4 and
            // 5, paired with 2, 3, 6 and 7. The length must be a power of two.
            for (var i = 0; i < values.Length; i = (i + stride + 1) & ~stride)
            {
                var (a, b) = (values[i], values[i + stride]);
                (values[i], values[i + stride]) = (Share * (a + b), Share * (a - b));
            }
        }
    }
}
