/*
 * Gets a song's audio and charts in one of two ways: by composing its score, or by reading an Ogg
 * file, "charts.json" and one text file for each region. A folder that has both uses the score.
 * Either way the charts keep their notes as unparsed text, each with the file to blame, and
 * SongBuilder parses them later.
 */
using System.Text;
using System.Text.Json;
using Velorin.Composer;

namespace Velorin.ContentBuilder.Songs;

/// <summary>A song's audio and charts, from files or from its score.</summary>
internal sealed record Music(byte[] Ogg, byte[]? PreviewOgg, IReadOnlyList<ChartSource> Charts)
{
    private static readonly (EMapPlayRegionSide Side, string Name)[] RegionNames =
        [(EMapPlayRegionSide.CENTER, "piano"), (EMapPlayRegionSide.LEFT, "left"), (EMapPlayRegionSide.RIGHT, "right")];

    public static bool IsIn(SourceFolder sources, string folder) => sources.Exists(ScoreOf(folder)) || sources.Exists(AudioOf(folder));

    public static Music Read(Workshop workshop, string folder) =>
        workshop.Sources.Exists(ScoreOf(folder)) ? Compose(workshop, ScoreOf(folder)) : ReadFiles(workshop, folder);

    private static string ScoreOf(string folder) => $"{folder}/song{SoundSource.ScoreExtension}";

    private static string AudioOf(string folder) => $"{folder}/audio.ogg";

    private static Music ReadFiles(Workshop workshop, string folder)
    {
        var sources = workshop.Sources;
        // "charts.json" gives only difficulty, level and region types; the notes are added here.
        // The piano file is read without asking whether it exists, so its absence is not passed
        // over, while a missing left or right file just leaves that region out and SongBuilder
        // takes it as empty text.
        var charts = sources.ReadJson<List<ChartSource>>($"{folder}/charts.json").ConvertAll(chart => chart with
        {
            Regions = RegionNames
                .Select(region => (region.Side, File: $"{folder}/{chart.Name}.{region.Name}.txt"))
                .Where(region => region.Side == EMapPlayRegionSide.CENTER || sources.Exists(region.File))
                .ToDictionary(
                    region => region.Side,
                    region => new ChartSource.RegionText(region.File, Encoding.UTF8.GetString(sources.Read(region.File)))),
        });
        // Null is a valid result: SongBuilder then cuts a preview out of the song.
        byte[]? preview = sources.Find($"{folder}/preview", ".ogg") is { } file ? SoundSource.ReadOgg(workshop, file) : null;
        return new Music(SoundSource.ReadOgg(workshop, AudioOf(folder)), preview, charts);
    }

    private static Music Compose(Workshop workshop, string path) => SoundSource.WithScore(workshop, path, score =>
    {
        // Charting a score takes as long as reading all the rest of the content, so its result is kept like the recording.
        var made = workshop.Cache.Get("charts", score.ChartsKey, () => JsonSerializer.SerializeToUtf8Bytes(score.Charts()));
        // The charts are read back from JSON even when they were composed just now, so a first
        // build and a cached one give the same result. Whatever ChartText must carry has to
        // survive that round trip.
        List<ChartSource> charts = [.. JsonSerializer.Deserialize<List<ChartText>>(made)!.Select(ToSource)];
        var recording = SoundSource.Record(workshop, score);
        return new Music(recording.Ogg, recording.PreviewOgg, charts);

        // A composed chart has no text files, so all three regions blame the score.
        ChartSource ToSource(ChartText chart) => new(Named<EMapLevelName>(chart.Name), chart.Level)
        {
            Left = Named<EMapPlayRegionType>(chart.Left),
            Right = Named<EMapPlayRegionType>(chart.Right),
            Regions = new Dictionary<EMapPlayRegionSide, ChartSource.RegionText>
            {
                [EMapPlayRegionSide.CENTER] = new(path, chart.PianoNotes),
                [EMapPlayRegionSide.LEFT] = new(path, chart.LeftNotes),
                [EMapPlayRegionSide.RIGHT] = new(path, chart.RightNotes),
            },
        };

        // Case does not matter in the score's names; an unknown one is reported against the score.
        T Named<T>(string name)
            where T : struct => Enum.TryParse(name, ignoreCase: true, out T value) ? value : throw workshop.Sources.UnknownId(path, name);
    });
}
