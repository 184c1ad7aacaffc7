/*
 * Carries sound between the mixing steps as one array for each side, with the arithmetic done on
 * them. Operations on a sound work in place, and the arrays it hands out are its own, so writing
 * to them changes the sound; Slice is what makes a copy. Length reads the left array alone, so
 * both must be equally long.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Velorin.Composer.Mixing;

/// <summary>Two channels of samples, full scale being 1.</summary>
public sealed class Stereo(float[] left, float[] right)
{
    /// <summary>Frames a second.</summary>
    public const int Rate = 44100;

    public Stereo(int frames) : this(new float[frames], new float[frames])
    {
    }

    public float[] Left => left;

    public float[] Right => right;

    public float[][] Channels => [left, right];

    public int Length => left.Length;

    public static int Frames(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>
    /// 20 dB is a factor of 10, and negative infinity gives 0.
    /// </summary>
    public static float Gain(double decibels) => (float)Math.Pow(10, decibels / 20);

    /// <summary>The gains that place a sound between -1 (left) and 1 (right) without changing its power.</summary>
    public static (float Left, float Right) Pan(float place) => (MathF.Sqrt(1 - place), MathF.Sqrt(1 + place));

    public static void Add(ReadOnlySpan<float> source, Span<float> target, float gain)
    {
        var count = gain == 0 ? 0 : Math.Min(source.Length, target.Length);
        var i = 0;
        // Whole vectors first, then the loop below takes the rest: with 8 floats to a vector, 19
        // samples go as 8, 8 and 3 single ones.
        for (; i <= count - Vector<float>.Count; i += Vector<float>.Count)
        {
            (new Vector<float>(target[i..]) + new Vector<float>(source[i..]) * gain).CopyTo(target[i..]);
        }

        for (; i < count; i++)
        {
            target[i] += source[i] * gain;
        }
    }

    /// <summary>Mixes another sound in from frame <paramref name="at"/>, as far as it fits.</summary>
    public void Add(Stereo source, float gain, int at = 0)
    {
        Add(source.Left, left.AsSpan(at), gain);
        Add(source.Right, right.AsSpan(at), gain);
    }

    public void Scale(float leftGain, float rightGain)
    {
        // Adding x * (gain - 1) to x gives x * gain. Source and target may be the same array
        // because each position is read before it is written, and a gain of 1 costs nothing.
        Add(left, left, leftGain - 1);
        Add(right, right, rightGain - 1);
    }

    public void Clear()
    {
        Array.Clear(left);
        Array.Clear(right);
    }

    public void CutBelow(float hertz)
    {
        // A filter remembers earlier samples, so the channels cannot share one.
        var (leftFilter, rightFilter) = (new Filter(hertz), new Filter(hertz));
        for (var i = 0; i < left.Length; i++)
        {
            left[i] = leftFilter.Split(left[i]).High;
            right[i] = rightFilter.Split(right[i]).High;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float PeakAt(int frame) => float.MaxNative(Math.Abs(left[frame]), Math.Abs(right[frame]));

    /// <summary>
    /// A range of an array is a new array, so an excerpt can be faded without touching the whole.
    /// </summary>
    public Stereo Slice(Range frames) => new(left[frames], right[frames]);

    public void Fade(double inSeconds, double outSeconds)
    {
        // Fades longer than the sound are cut to its length. A time of 0 skips its loop, and with
        // it the division by zero.
        var (rise, fall) = (Math.Min(Frames(inSeconds), Length), Math.Min(Frames(outSeconds), Length));
        foreach (var channel in Channels)
        {
            for (var i = 0; i < rise; i++)
            {
                channel[i] *= (float)i / rise;
            }

            for (var i = 0; i < fall; i++)
            {
                // Counts back from the end: a fall of 4 frames scales the last four by 0.75, 0.5,
                // 0.25 and 0.
                channel[^(i + 1)] *= (float)i / fall;
            }
        }
    }
}
