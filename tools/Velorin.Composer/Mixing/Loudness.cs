/*
 * Measures a sound by weighting its samples, taking the power of each tenth of a second and
 * averaging it over windows of four slices, each window starting one slice after the last. Two
 * gates then drop windows, first the silent ones and then those far below the average of the rest.
 */
using System.Runtime.CompilerServices;

namespace Velorin.Composer.Mixing;

/// <summary>Loudness as broadcasters measure it: weighted like the ear, and leaving out the pauses.</summary>
public static class Loudness
{
    private const int Slice = Stereo.Rate / 10;
    private const int SlicesInWindow = 4;
    private const double Silence = 1e-9;

    /// <summary>In LUFS; negative infinity for silence.</summary>
    public static double Of(Stereo sound)
    {
        // The spare slices stay zero, so that even a sound shorter than four slices fills one
        // window.
        var slices = new double[sound.Length / Slice + SlicesInWindow];
        // Filter state has to run on from slice to slice, so each channel keeps one weighting for
        // the whole sound.
        var (left, right) = (new Weighting(), new Weighting());
        for (var start = 0; start < sound.Length; start += Slice)
        {
            var energy = 0f;
            for (var i = start; i < Math.Min(start + Slice, sound.Length); i++)
            {
                energy += left.Power(sound.Left[i]) + right.Power(sound.Right[i]);
            }

            slices[start / Slice] = energy / Slice;
        }

        var windows = Enumerable.Range(0, slices.Length - SlicesInWindow + 1)
            .Select(first => slices[first..(first + SlicesInWindow)].Average())
            .Where(power => power > Silence)
            .ToList();
        if (windows.Count == 0)
        {
            return double.NegativeInfinity;
        }

        // A tenth of the power is 10 dB down. The loudest window is never below the average, so at
        // least one passes the gate.
        var gate = windows.Average() / 10;
        return -0.691 + 10 * Math.Log10(windows.Where(power => power > gate).Average());
    }

    /// <summary>Drops the lowest bass and lifts the treble by 4 dB.</summary>
    private struct Weighting()
    {
        private Filter _rumble = new(38, 0.5f);
        private Filter _shelf = new(1682);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float Power(float sample)
        {
            var (low, band, high) = _shelf.Split(_rumble.Split(sample).High);
            // The factors are 2 dB for the middle band and 4 dB for the high one.
            var weighted = low + 1.259f * band + 1.585f * high;
            return weighted * weighted;
        }
    }
}
