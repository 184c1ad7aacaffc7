/*
 * Runs a track through a low-pass filter that follows the sweeps of its parts, after turning their
 * bars into frames. Each block of 64 frames picks its part, eases the opening towards that part's
 * sweep and retunes both channels. A track whose parts have no sweep is left as it is.
 */
namespace Velorin.Composer.Mixing;

/// <summary>The low-pass filter across a whole track that its parts open and close.</summary>
internal static class SweepFilter
{
    private const int Block = 64;
    private const float ShutHertz = 180, OpenHertz = 19000, Resonance = 1, Inertia = 0.9f;

    public static void Apply(Arrangement arrangement, Instrument track, Stereo sound)
    {
        if (arrangement.PartsOf(track).All(entry => entry.Part.Sweep == Sweep.None))
        {
            return;
        }

        var spans = arrangement.PartsOf(track)
            .Select(entry => (
                Start: arrangement.Frames(entry.Passage.Start + entry.Part.FirstBar * Ticks.Bar),
                End: arrangement.Frames(entry.Passage.Start + entry.Part.EndBar * Ticks.Bar),
                entry.Part.Sweep))
            .OrderBy(span => span.Start)
            .ToList();
        Filter left = default, right = default;
        var (current, opening) = (0, spans[0].Sweep.From);
        for (var frame = 0; frame < sound.Length; frame += Block)
        {
            // The next part takes over in the block that reaches its start, so the clamp below
            // must hold progress at 0 until then.
            while (current + 1 < spans.Count && spans[current + 1].Start <= frame + Block)
            {
                current++;
            }

            var (start, end, sweep) = spans[current];
            var wanted = float.Lerp(sweep.From, sweep.To, Math.Clamp((float)(frame - start) / (end - start), 0, 1));
            // Each block goes a tenth of the way, which softens jumps between parts: from 1
            // towards 0.4 the first step gives 0.94.
            opening = float.Lerp(wanted, opening, Inertia);

            // Equal steps of opening are equal musical intervals: 0 gives 180 Hz, 0.5 about 1850
            // and 1 gives 19000.
            var hertz = ShutHertz * MathF.Pow(OpenHertz / ShutHertz, opening);
            var count = Math.Min(Block, sound.Length - frame);
            left.Tune(hertz, Resonance);
            right.Tune(hertz, Resonance);
            left.Apply(FilterKind.Low, sound.Left.AsSpan(frame, count));
            right.Apply(FilterKind.Low, sound.Right.AsSpan(frame, count));
        }
    }
}
