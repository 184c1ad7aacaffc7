namespace Velorin.Composer.Charting;

/// <summary>Chooses from a line of music what a difficulty can carry.</summary>
internal sealed class Rhythm(Arrangement arrangement)
{
    private const int ShortestRun = 4;
    private const double ShortestHold = 0.55;

    /// <summary>The onsets that stand out most and lie at least <paramref name="gap"/> seconds apart.</summary>
    public List<Onset> Thin(IEnumerable<Onset> onsets, double gap)
    {
        var kept = new List<Onset>();
        foreach (var onset in onsets.OrderByDescending(Weight))
        {
            if (kept.All(other => arrangement.Seconds(Math.Abs(other.Tick - onset.Tick)) >= gap))
            {
                kept.Add(onset);
            }
        }

        return [.. kept.OrderBy(onset => onset.Tick)];
    }

    /// <summary>The last flourish of sixteenths among the onsets, cut to its final half bar; empty when there is none.</summary>
    public List<Onset> LastRun(IReadOnlyList<Onset> onsets)
    {
        for (var end = onsets.Count; end >= ShortestRun; end--)
        {
            var start = end - 1;
            while (start > 0
                && onsets[start].Tick - onsets[start - 1].Tick <= Ticks.Sixteenth + arrangement.Sheet.Swing
                && onsets[end - 1].Tick - onsets[start - 1].Tick < Ticks.Half)
            {
                start--;
            }

            if (end - start >= ShortestRun)
            {
                return [.. onsets.Take(start..end)];
            }
        }

        return [];
    }

    /// <summary>A sustained note as a hold, let go in time for what follows, and then as the tap to fall back on.</summary>
    public IEnumerable<ChartNote> Strokes(Onset onset, ChartNote tap)
    {
        if (onset.Length > Ticks.Beat && arrangement.Seconds(onset.Length) >= ShortestHold)
        {
            yield return tap with { Kind = NoteKind.Hold, Length = Math.Min(onset.Length, Ticks.Bar) - Ticks.Eighth };
        }

        yield return tap;
    }

    /// <summary>The shortest of eighth, beat, half bar and bar, in ticks, that lasts the given seconds.</summary>
    public int GridOf(double seconds) =>
        new[] { Ticks.Eighth, Ticks.Beat, Ticks.Half }.FirstOrDefault(ticks => arrangement.Seconds(ticks) >= seconds, Ticks.Bar);

    private static double Weight(Onset onset) =>
        Ticks.Stress(onset.Tick) + 0.7 * Math.Min(onset.Length, Ticks.Half) / Ticks.Eighth + onset.Velocity;
}
