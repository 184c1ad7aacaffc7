namespace Velorin.ContentBuilder.Songs;

/// <summary>One chart as it was written or composed: an entry of "charts.json" with the text of each region.</summary>
internal sealed record ChartSource(
    EMapLevelName Difficulty,
    int Level,
    EMapPlayRegionType Left = EMapPlayRegionType.NONE,
    EMapPlayRegionType Right = EMapPlayRegionType.NONE)
{
    public string Name => Difficulty.ToString().ToLowerInvariant();

    internal IReadOnlyDictionary<EMapPlayRegionSide, RegionText> Regions { get; init; } = new Dictionary<EMapPlayRegionSide, RegionText>();

    /// <summary>A text chart, with the file to blame for it.</summary>
    public sealed record RegionText(string File, string Text);
}
