/*
 * Callers fill Samples, call Analyse and read Magnitudes; the buffers are reused, so each call
 * overwrites the previous result.
 */
using FftSharp;
using Complex = System.Numerics.Complex;

namespace Velorin.Engine.Audio;

/// <summary>Turns samples into 1,024 magnitudes, from 0 Hz to half the sample rate, through a Blackman-Harris window.</summary>
internal sealed class SpectrumAnalyser
{
    public const int Bins = 1024;
    private const int Size = 2 * Bins;

    private static readonly double[] Window = [.. Enumerable.Range(0, Size).Select(i => BlackmanHarris(Math.Tau * i / Size))];

    private readonly Complex[] _transform = new Complex[Size];

    public float[] Samples { get; } = new float[Size];

    public float[] Magnitudes { get; } = new float[Bins];

    public void Analyse()
    {
        for (var i = 0; i < Size; i++)
        {
            // Refills the whole buffer, imaginary parts zeroed, because the transform below
            // overwrites it in place.
            _transform[i] = Samples[i] * Window[i];
        }

        FFT.Forward(_transform.AsSpan());
        // Real input mirrors its spectrum, so the upper half adds nothing.
        for (var bin = 0; bin < Bins; bin++)
        {
            var (real, imaginary) = (_transform[bin].Real, _transform[bin].Imaginary);
            // A full-scale sine centred on a bin sums to 0.35875 * 1024, so it reads 0.35875, not
            // 1.
            Magnitudes[bin] = (float)Math.Sqrt(real * real + imaginary * imaginary) / Bins;
        }
    }

    private static double BlackmanHarris(double angle) =>
        0.35875 - 0.48829 * Math.Cos(angle) + 0.14128 * Math.Cos(2 * angle) - 0.01168 * Math.Cos(3 * angle);
}
