using System.Text;

namespace Velorin.ContentBuilder.Songs;

/// <summary>A song's audio and charts, from files or from its score.</summary>
internal sealed record Music(byte[] Ogg, byte[]? PreviewOgg, IReadOnlyList<ChartSource> Charts)
{
    private static readonly (EMapPlayRegionSide Side, string Name)[] RegionNames =
        [(EMapPlayRegionSide.CENTER, "piano"), (EMapPlayRegionSide.LEFT, "left"), (EMapPlayRegionSide.RIGHT, "right")];

    public static bool IsIn(SourceFolder sources, string folder) => sources.Exists(AudioOf(folder));

    public static Music Read(Workshop workshop, string folder) =>
        ReadFiles(workshop, folder);

    private static string ScoreOf(string folder) => $"{folder}/song{SoundSource.ScoreExtension}";

    private static string AudioOf(string folder) => $"{folder}/audio.ogg";

    private static Music ReadFiles(Workshop workshop, string folder)
    {
        var sources = workshop.Sources;
        var charts = sources.ReadJson<List<ChartSource>>($"{folder}/charts.json").ConvertAll(chart => chart with
        {
            Regions = RegionNames
                .Select(region => (region.Side, File: $"{folder}/{chart.Name}.{region.Name}.txt"))
                .Where(region => region.Side == EMapPlayRegionSide.CENTER || sources.Exists(region.File))
                .ToDictionary(
                    region => region.Side,
                    region => new ChartSource.RegionText(region.File, Encoding.UTF8.GetString(sources.Read(region.File)))),
        });
        byte[]? preview = sources.Find($"{folder}/preview", ".ogg") is { } file ? SoundSource.ReadOgg(workshop, file) : null;
        return new Music(SoundSource.ReadOgg(workshop, AudioOf(folder)), preview, charts);
    }
}
