/*
 * Splits a signal into low, band and high parts, sample by sample, from two remembered state
 * values. Tune only recomputes coefficients and keeps that state, so the cutoff can move in the
 * middle of a note. Split and Apply change the struct itself, so they must be called on the stored
 * filter and not on a copy.
 */
using System.Runtime.CompilerServices;

namespace Velorin.Composer.Synthesis;

/// <summary>A two-pole state-variable filter, which stays stable however fast its cutoff moves.</summary>
internal struct Filter
{
    public const float Flat = 0.7071f;

    private float _damping, _a1, _a2, _a3;
    private float _bandState, _lowState;
    private float _dither;

    public Filter(float hertz, float resonance = Flat) => Tune(hertz, resonance);

    public void Tune(float hertz, float resonance)
    {
        var g = MathF.Tan(MathF.PI * Math.Clamp(hertz, 10, 19000) / Stereo.Rate);
        _damping = 1 / resonance;
        _a1 = 1 / (1 + g * (g + _damping));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public (float Low, float Band, float High) Split(float input)
    {
        // In silence the state would shrink to denormal numbers, which are many times slower to compute with.
        _dither = 1e-15f - _dither;
        var error = input + _dither - _lowState;
        var band = _a1 * _bandState + _a2 * error;
        var low = _lowState + _a2 * _bandState + _a3 * error;
        _bandState = 2 * band - _bandState;
        _lowState = 2 * low - _lowState;
        // High is what the other two leave over, so the three outputs add up to the input.
        return (low, _damping * band, input - _damping * band - low);
    }

    public void Apply(FilterKind kind, Span<float> samples)
    {
        var filter = this;
        foreach (ref var sample in samples)
        {
            var (low, band, high) = filter.Split(sample);
            // Low and Steep both take the low output here; the second pass that Steep needs is the
            // caller's task.
            sample = kind == FilterKind.High ? high : kind == FilterKind.Band ? band : low;
        }

        // Without storing the state back, the next block would start from old values and click.
        this = filter;
    }
}
