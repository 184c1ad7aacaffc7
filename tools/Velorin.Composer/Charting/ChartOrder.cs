/*
 * Reads a chart line of a score by folding its options over an order whose sides are both None, so
 * a later "left" replaces an earlier one and an unknown option throws.
 */
namespace Velorin.Composer.Charting;

/// <summary>A chart that a score asks for: its difficulty and its side regions.</summary>
internal sealed record ChartOrder(Difficulty Difficulty, SideKind Left = SideKind.None, SideKind Right = SideKind.None)
{
    /// <summary>
    /// Any region but Left yields the right side's kind, Piano included.
    /// </summary>
    public SideKind KindOf(Region side) => side == Region.Left ? Left : Right;

    public static ChartOrder Read(ScoreLine line) => line.Options(1).Aggregate(
        new ChartOrder(line.Find(Difficulty.All, line.Word(0))),
        (order, option) => option.Name switch
        {
            "left" => order with { Left = line.Choice<SideKind>(option.Value) },
            "right" => order with { Right = line.Choice<SideKind>(option.Value) },
            _ => throw line.Error($"unknown option '{option.Name}'"),
        });
}
