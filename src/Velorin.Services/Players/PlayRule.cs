namespace Velorin.Services.Players;

/// <summary>
/// What a play can give: the game's scoring rule, and the bounds that it puts on a best record. A record holds the counts of its
/// best score and the longest combo of any play, so its combo may exceed those counts, but the score never stands on more of
/// the combo than they hit. The first saves kept no counts at all, and a record carried over from one has none: its score can
/// be no more than every note perfect gives with its combo.
/// </summary>
internal static class PlayRule
{
    private const long PerfectShare = 920_000;
    private const long ComboShare = 80_000;
    private const double GoodShare = 552_000;

    /// <summary>The score of a play on a chart of <paramref name="notes"/> with these counts and this longest combo.</summary>
    public static int Score(int notes, int perfect, int good, int combo) => notes <= 0
        ? 0
        : (int)((perfect * PerfectShare / notes) + (combo * ComboShare / notes) + (long)(good * GoodShare / notes));

    /// <summary>
    /// Whether plays of these charts can give the record. One chart is a chart's own record; several are a wave test's run,
    /// which the game records as the sums of its charts, with the longest combo of the whole run.
    /// </summary>
    public static bool CanGive(ChartRecord record, IReadOnlyList<Catalogue.Chart> charts)
    {
        long notes = charts.Sum(chart => (long)chart.Notes);
        long hits = (long)record.Perfect + record.Good;
        if (charts.Count == 0 || hits + record.Miss > notes || record.Combo > notes)
        {
            return false;
        }

        // Carried over from a save that kept no counts: as if every note had been perfect.
        if (hits + record.Miss == 0)
        {
            record = record with { Perfect = (int)notes };
            hits = notes;
        }

        return charts is [var chart]
            ? record.Score <= Score(chart.Notes, record.Perfect, record.Good, (int)Math.Min(record.Combo, hits))
            : record.Score <= MostOfRun(charts, record);
    }

    /// <summary>
    /// The most that a run can score with the record's counts, however they fell on its charts. A note is worth most on the
    /// chart with the fewest, so the bound gives the perfects to those first, then the goods, and the combo likewise.
    /// </summary>
    private static double MostOfRun(IReadOnlyList<Catalogue.Chart> charts, ChartRecord record)
    {
        var byWorth = charts.Where(chart => chart.Notes > 0).OrderBy(chart => chart.Notes).ToList();
        long perfect = record.Perfect, good = record.Good, combo = (long)record.Perfect + record.Good;
        double most = 0;
        foreach (var chart in byWorth)
        {
            long room = chart.Notes;
            long perfects = Math.Min(perfect, room);
            long goods = Math.Min(good, room - perfects);
            long streak = Math.Min(Math.Min(record.Combo, chart.Notes), combo);
            (perfect, good, combo) = (perfect - perfects, good - goods, combo - streak);
            most += ((perfects * PerfectShare) + (goods * GoodShare) + (streak * ComboShare)) / (double)chart.Notes;
        }

        return Math.Min(Math.Floor(most + 1e-6), (double)Wire.MaxScore * charts.Count);
    }
}
