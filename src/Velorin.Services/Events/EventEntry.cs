namespace Velorin.Services.Events;

/// <summary>The terms on which a play was entered. <paramref name="WaveClass"/> is 0 outside wave tests.</summary>
/// <param name="Played">What the play is of: the chart, or a wave test's course, whose record its run makes.</param>
/// <param name="Made">When the entry was made; unknown for those made before the services kept it.</param>
/// <param name="Length">The least time that the play can take: the charts from the start of their music to their last note.</param>
/// <param name="Notes">The notes of each chart of the play; empty when unknown.</param>
internal sealed record EventEntry(
    int WaveClass,
    int ChartLevel,
    bool Paid,
    bool FeaturedAvatar,
    string Played = "",
    DateTimeOffset? Made = null,
    TimeSpan Length = default,
    IReadOnlyList<int>? Notes = null);
