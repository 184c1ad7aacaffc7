namespace Velorin.Composer.Charting;

/// <summary>Two bars that are charted as one, from nothing but what they hold: music that returns brings its pattern back.</summary>
/// <param name="Side">The side region in play, whose hand is away from the piano, and the track it follows.</param>
internal sealed record Stanza(Passage Passage, int Start, int End, (Region Region, Instrument Track)? Side)
{
    private const int Length = 2 * Ticks.Bar;

    /// <summary>Its place within its section.</summary>
    public int Number => (Start - Passage.Start) / Length;

    /// <summary>The piano lanes that the hands at the piano reach.</summary>
    public (int First, int Count) Reach => Side?.Region switch
    {
        Region.Left => (2, 3),
        Region.Right => (0, 3),
        _ => (0, ChartNote.Lanes),
    };

    public static IEnumerable<Stanza> Of(Passage passage, ChartOrder order)
    {
        var stage = passage.Section.Stage;
        List<(Region, Instrument)> sides =
        [
            .. from side in new[] { (Region: Region.Left, Track: stage.Left), (Region: Region.Right, Track: stage.Right) }
               where side.Track is not null && order.KindOf(side.Region) != SideKind.None
               select (side.Region, side.Track),
        ];
        for (var start = passage.Start; start < passage.End && !stage.Rests; start += Length)
        {
            // Two sides take turns every four bars, so that one hand always stays at the piano.
            var turn = (start - passage.Start) / (2 * Length);
            var end = Math.Min(start + Length, passage.End);
            yield return new Stanza(passage, start, end, sides.Count > 0 ? sides[turn % sides.Count] : null);
        }
    }

    public List<Onset> Within(IEnumerable<Onset> onsets) =>
        [.. onsets.Where(onset => onset.Tick >= Start && onset.Tick < End).DistinctBy(onset => onset.Tick).OrderBy(onset => onset.Tick)];
}
