namespace Velorin.Composer.Charting;

/// <summary>Charts a track on a pad, stroke by stroke, or on a mixer, as a line to trace.</summary>
internal sealed class SideCharter(Arrangement arrangement, ChartOrder order, Board board)
{
    private static readonly int[] Swell = [0, 1, 2, 3, 4, 3, 2, 1];

    private readonly Rhythm _rhythm = new(arrangement);
    private readonly Difficulty _difficulty = order.Difficulty;

    public void Chart(Stanza stanza)
    {
        if (stanza.Side is not var (region, track))
        {
            return;
        }

        // The last beat of every four bars is free, for the hand to go back to the piano.
        var end = stanza.Number % 2 == 1 ? stanza.End - Ticks.Beat : stanza.End;
        List<Onset> onsets =
        [
            .. stanza.Within(arrangement.OnsetsOf(track))
                .Where(onset => onset.Tick <= end)
                .Select(onset => onset with { Length = Math.Min(onset.Length, end - onset.Tick + 1) }),
        ];
        if (order.KindOf(region) == SideKind.Pad)
        {
            Strike(stanza, region, onsets);
        }
        else
        {
            Trace(stanza, region, track, onsets);
        }
    }

    private void Strike(Stanza stanza, Region region, List<Onset> onsets)
    {
        // Off the eighths a pad stroke would crowd the melody out of the piano.
        var kept = _rhythm.Thin(onsets.Where(onset => Ticks.Stress(onset.Tick) > 0), _difficulty.SideGap);
        var (first, count) = _difficulty.Fingers ? (0, 4) : (1, 3);
        foreach (var (onset, lane) in kept.Zip(Contour.Lanes(kept, count, stanza.Number % 2)))
        {
            board.AddFirst(Enumerable.Range(first, count)
                .OrderBy(other => Math.Abs(other - first - lane))
                .SelectMany(other => _rhythm.Strokes(onset, new ChartNote(region, NoteKind.Tap, onset.Tick, other, _difficulty.Width))));
        }
    }

    /// <summary>Sweeps the slider to and fro while the track sounds, setting out the way its pitch first moves.</summary>
    private void Trace(Stanza stanza, Region region, Instrument track, List<Onset> onsets)
    {
        var step = _rhythm.GridOf(0.7 * _difficulty.Gap);
        var stay = _rhythm.GridOf(0.6 * _difficulty.SideGap);
        var pitches = arrangement.OnsetsOf(track).Where(onset => onset.Tick >= stanza.Passage.Start).Select(onset => onset.Top);
        var falls = pitches.Distinct().Take(2).ToList() is [var first, var second] && second < first;
        for (var tick = stanza.Start; tick < stanza.End; tick += step)
        {
            if (onsets.Any(onset => onset.Tick < tick + step && tick < onset.End))
            {
                var lane = Swell[((tick - stanza.Passage.Start) / stay + (falls ? Swell.Length / 2 : 0)) % Swell.Length];
                board.AddFirst([new ChartNote(region, NoteKind.Chain, tick, lane)]);
            }
        }
    }
}
