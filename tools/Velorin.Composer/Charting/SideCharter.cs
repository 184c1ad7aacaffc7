namespace Velorin.Composer.Charting;

/// <summary>Charts a track on a pad, stroke by stroke, or on a mixer, as a line to trace.</summary>
internal sealed class SideCharter(Arrangement arrangement, ChartOrder order, Board board)
{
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
            Trace(stanza, region, onsets);
        }
    }

    private void Strike(Stanza stanza, Region region, List<Onset> onsets)
    {
        // Off the eighths a pad stroke would crowd the melody out of the piano.
        var kept = _rhythm.Thin(onsets.Where(onset => Ticks.Stress(onset.Tick) > 0), _difficulty.SideGap);
        var (first, count) = _difficulty.Fingers ? (0, 4) : (1, 3);
        foreach (var (onset, lane) in kept.Zip(Contour.Lanes(kept, count, stanza.Number % 2)))
        {
            board.TryAdd(Enumerable.Range(first, count)
                .OrderBy(other => Math.Abs(other - first - lane))
                .SelectMany(other => _rhythm.Strokes(onset, new ChartNote(region, NoteKind.Tap, onset.Tick, other, _difficulty.Width))));
        }
    }

    private void Trace(Stanza stanza, Region region, List<Onset> onsets)
    {
        var step = _rhythm.GridOf(_difficulty.Gap * 0.7);
        var turn = _rhythm.GridOf(1.4 * _difficulty.SideGap);
        List<Onset> links = [];
        for (var tick = stanza.Start; tick < stanza.End; tick += step)
        {
            if (onsets.LastOrDefault(onset => onset.Tick <= tick && tick < onset.End) is { } sounding)
            {
                links.Add(sounding with { Tick = tick });
            }
        }

        // The slider also catches the lanes beside its own, so only a stride of two asks for another key.
        var turns = links.GroupBy(link => link.Tick / turn).ToList();
        var lanes = Contour.Lanes([.. turns.Select(group => group.MaxBy(link => link.Top)!)], ChartNote.Lanes, stanza.Number % 2);
        foreach (var (group, lane) in turns.Zip(Contour.Glide(lanes, 2, _ => true)))
        {
            foreach (var link in group)
            {
                board.TryAdd([new ChartNote(region, NoteKind.Chain, link.Tick, lane)]);
            }
        }
    }
}
