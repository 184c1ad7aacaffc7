namespace Velorin.Services.Events;

/// <summary>
/// The fragments of an event play: <paramref name="ForEntering"/>, and the score's share of what a perfect play of the chart's
/// level brings. The bonuses are percentages of those two together.
/// </summary>
internal sealed record FragmentRule(
    int ForEntering, int ForPerfectScore, int PerChartLevel, int PaidCreditPercent, int FeaturedAvatarPercent, int ClearPercent)
{
    /// <summary>The lines of the result screen, in fragments. There are four kinds, and it has room for four.</summary>
    public List<(string Name, int Amount)> Earned(EventEntry entry, bool cleared, int score)
    {
        long perfect = ForPerfectScore + (PerChartLevel * entry.ChartLevel);
        int earned = ForEntering + (int)(perfect * score / Wire.MaxScore);
        List<(string Name, int Amount)> lines =
        [
            ("BASE", earned),
            ("PAID", entry.Paid ? earned * PaidCreditPercent / 100 : 0),
            ("CHAR", entry.FeaturedAvatar ? earned * FeaturedAvatarPercent / 100 : 0),
            ("EVENT", cleared ? earned * ClearPercent / 100 : 0),
        ];
        return lines.FindAll(line => line.Amount > 0);
    }
}
