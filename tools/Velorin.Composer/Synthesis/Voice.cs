/*
 * Renders one Stroke of an instrument: Play sizes a buffer for the layer that lasts longest, and a
 * new Voice adds each layer to it. AddTo goes through the layer in blocks, in which the
 * oscillators fill both sides, Shape drives and filters them, and the envelope scales the result.
 * Oscillators and filters carry their state from block to block, so a Voice serves for a single
 * pass from start to end.
 */
namespace Velorin.Composer.Synthesis;

/// <summary>Synthesises one layer of one note.</summary>
internal sealed class Voice
{
    /// <summary>Frames between updates of pitch, cutoff and volume.</summary>
    private const int Block = 16;
    private const int MiddleC = 60;
    private const float VibratoHertz = 5.6f;

    private readonly Layer _layer;
    private readonly Stroke _stroke;
    private readonly float _glide;
    private readonly float _beatsPerSecond;
    private readonly (Oscillator Source, float Detune, float Left, float Right)[] _unison;
    /// <summary>
    /// Two for the left side, then two for the right, as the sides differ and cannot share state.
    /// The second of a pair works only for Steep.
    /// </summary>
    private readonly Filter[] _filters = new Filter[4];

    private Voice(Layer layer, Stroke stroke, float glide, float tempo)
    {
        (_layer, _stroke, _glide, _beatsPerSecond) = (layer, stroke, glide, tempo / 60);
        // The seed comes from the stroke and the delay, so equal strokes sound equal. Without a
        // delay, pitch 60 has seeds 960 to 962 for takes 0 to 2, and pitch 61 begins at 976.
        var random = new Random(stroke.Pitch * 16 + stroke.Take + (int)(layer.Delay * 1e6f));
        var (count, cents) = layer.Unison;
        _unison = [.. Enumerable.Range(0, count).Select(index =>
        {
            // Places run evenly from -1 to 1, as -1, 0, 1 for three; a lone oscillator sits at 0,
            // which also avoids a division by zero.
            var place = count == 1 ? 0 : 2f * index / (count - 1) - 1;

            // Flat and sharp oscillators go to both sides in turn, or each ear would hear the note out of tune.
            var side = Math.Min(index, count - 1 - index) % 2 == 0 ? place : -place;
            // With five oscillators, places -1, -0.5, 0, 0.5, 1 go to sides -1, 0.5, 0, -0.5, 1.
            var (left, right) = Stereo.Pan(0.8f * side);
            // Oscillators out of step add up in power, not in amplitude, so four of them at half
            // gain are about as loud as one.
            var gain = 1 / MathF.Sqrt(count);
            return (new Oscillator(layer, random), MathF.Pow(2, place * cents / 1200), left * gain, right * gain);
        })];
    }

    public static Stereo Play(Instrument instrument, Stroke stroke, float tempo)
    {
        var seconds = instrument.Layers.Max(layer => layer.Delay + layer.Envelope.Duration(stroke.Held));
        // AddTo writes whole blocks, so the last may run up to 15 frames past the end of its
        // layer; the spare blocks take that in.
        var sound = new Stereo(Stereo.Frames(seconds) + 2 * Block);
        foreach (var layer in instrument.Layers)
        {
            new Voice(layer, stroke, instrument.Glide, tempo).AddTo(sound);
        }

        return sound;
    }

    private void AddTo(Stereo sound)
    {
        Span<float> wave = stackalloc float[Block], left = stackalloc float[Block], right = stackalloc float[Block];
        var start = Stereo.Frames(_layer.Delay);
        var frames = Stereo.Frames(_layer.Envelope.Duration(_stroke.Held));
        var volume = 0f;
        for (var frame = 0; frame < frames; frame += Block)
        {
            var time = (float)frame / Stereo.Rate;
            // Starts at the lowest point of the swing. At tempo 120 and two swings a beat, it goes
            // round four times a second.
            var wobble = -MathF.Cos(MathF.Tau * time * _beatsPerSecond * _layer.Wobble.PerBeat) * _layer.Wobble.Octaves;
            // The cap keeps the pitch below half the sample rate, above which it would fold back
            // as a wrong tone.
            var step = Math.Min(0.45f, HertzAt(time) / Stereo.Rate);
            var modulation = _layer.Fm.Depth * _stroke.Velocity * MathF.Exp(-time / _layer.Fm.Decay + 0.4f * wobble);
            left.Clear();
            right.Clear();
            foreach (var (source, detune, toLeft, toRight) in _unison)
            {
                source.Fill(wave, step * detune, modulation);
                Stereo.Add(wave, left, toLeft);
                Stereo.Add(wave, right, toRight);
            }

            Shape(left, _filters.AsSpan(0, 2), time, wobble);
            Shape(right, _filters.AsSpan(2, 2), time, wobble);

            // The envelope is read at the end of the block and approached in a straight line from
            // the last value, since a jump at each block would be heard as a buzz.
            var next = _layer.Gain * _stroke.Velocity * _layer.Envelope.At(time + (float)Block / Stereo.Rate, _stroke.Held);
            for (var i = 0; i < Block; i++)
            {
                var gain = float.Lerp(volume, next, (float)i / Block);
                sound.Left[start + frame + i] += left[i] * gain;
                sound.Right[start + frame + i] += right[i] * gain;
            }

            volume = next;
        }
    }

    /// <summary>
    /// Reaches 1 when the key is let go and stays there through the release.
    /// </summary>
    private float Progress(float time) => Math.Min(1, time / _stroke.Held);

    private float HertzAt(float time)
    {
        // All terms are in semitones, hence cents divided by 100. The vibrato is absent until 0.12
        // s and full from 0.37 s.
        var pitch = _stroke.Pitch + _layer.Tune
            + _layer.Bend.Semitones * MathF.Exp(-time / _layer.Bend.Decay)
            + _layer.Rise.Semitones * Progress(time)
            + _layer.Vibrato / 100 * Math.Clamp((time - 0.12f) * 4, 0, 1) * MathF.Sin(MathF.Tau * VibratoHertz * time);
        if (time < _glide)
        {
            // From 60 to 64 the offset is -4 at first, -2 halfway through the glide and 0 at its
            // end. A stroke that does not glide has equal pitches and adds nothing.
            pitch += (_stroke.GlideFrom - _stroke.Pitch) * (1 - time / _glide);
        }

        // A layer tuned to 100 Hz sounds at 100 for pitch 60 and at 200 for pitch 72.
        return _layer.Hertz is { } hertz ? hertz * MathF.Pow(2, (pitch - MiddleC) / 12) : Pitch.Hertz(pitch);
    }

    private void Shape(Span<float> samples, Span<Filter> filters, float time, float wobble)
    {
        if (_layer.Drive > 0)
        {
            foreach (ref var sample in samples)
            {
                // Bends the wave towards limits of -1 and 1. It comes before the filter, which can
                // then soften the overtones this adds.
                sample = MathF.Tanh(sample * _layer.Drive);
            }
        }

        if (_layer.Filter is not var (kind, hertz, resonance))
        {
            return;
        }

        var octaves = wobble
            + _layer.Pluck.Octaves * _stroke.Velocity * MathF.Exp(-time / _layer.Pluck.Decay)
            + _layer.Rise.Octaves * Progress(time)
            + _layer.Follow * (_stroke.Pitch - MiddleC) / 12;
        var cutoff = hertz * MathF.Pow(2, octaves);
        filters[0].Tune(cutoff, resonance);
        filters[0].Apply(kind, samples);
        if (kind == FilterKind.Steep)
        {
            // The second pass is flat, so that the resonance is not applied twice.
            filters[1].Tune(cutoff, Filter.Flat);
            filters[1].Apply(kind, samples);
        }
    }
}
