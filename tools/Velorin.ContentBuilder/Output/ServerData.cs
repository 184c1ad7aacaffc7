/*
 * Prepares and writes the data that the services read. Gather loads the release settings and the
 * files to copy, Describe checks the events' ids against the finished catalogue and makes a plain
 * listing of songs and avatars, and Write puts it all on disk and publishes the bundles. They must
 * run in that order, as the fields start out empty and Write uses whatever they hold.
 */
using System.Text.RegularExpressions;

namespace Velorin.ContentBuilder.Output;

/// <summary>All that the services read: the release, the events and the news, and a plain catalogue.</summary>
internal sealed partial class ServerData(Workshop workshop)
{
    private const string EventsFolder = "events";

    private static readonly string[] CopiedFolders = [EventsFolder, "news"];

    private Dictionary<string, KeyValuePair<string, byte[]>[]> _copies = [];
    private string _minimumApplication = "";
    private byte[] _catalogue = [];

    private SourceFolder Sources => workshop.Sources;

    public void Gather()
    {
        _minimumApplication = Sources.ReadJson<ReleaseSource>("catalogue/release.json").Min;
        // One entry per folder, so that Write can mirror each on its own and drop files that have
        // left the sources.
        _copies = CopiedFolders.ToDictionary(folder => folder, folder => Workshop.Map(Sources.Files(folder), path => Copy(path, folder)));
    }

    public void Describe(SongCatalogue catalogue, IReadOnlyList<AvatarSource> avatars)
    {
        foreach (string path in Sources.Files(EventsFolder, ".json"))
        {
            // Ids are searched for in the raw text, so they are found at any depth and inside
            // longer strings, without knowing the events' structure.
            var ids = CatalogueId().Matches(File.ReadAllText(Sources.FullPath(path))).Select(match => match.Value);
            // The songs of drafts pass as well, through Knows. The first id that is neither in the
            // catalogue nor an avatar's stops the build.
            if (ids.FirstOrDefault(id => !catalogue.Knows(id) && !avatars.Any(avatar => avatar.Id == id)) is { } unknown)
            {
                throw Sources.UnknownId(path, unknown);
            }
        }

        _catalogue = AssetJson.Write(new PlainCatalogue(
            [.. catalogue.Songs.Select(PlainOf)],
            [.. avatars.Select(one => new PlainAvatar(one.Id, one.Name, $"{one.Type}", $"{one.Currency}", one.Price, one.Package))]));
    }

    public void Write(string folder)
    {
        foreach (var (name, files) in _copies)
        {
            OutputFolder.Mirror(Path.Combine(folder, name), files);
        }

        OutputFolder.Update(Path.Combine(folder, "catalogue.json"), _catalogue);
        // Built-in archives ship with the application and are left out of the release.
        Release.Publish(folder, [.. workshop.Archives.Where(archive => !archive.IsBuiltIn)], _minimumApplication);
    }

    /// <summary>
    /// The marks around an id are looked at but not consumed, so one comma can end an id and begin
    /// the next: "_map_a:3,_map_b:5" yields _map_a and _map_b.
    /// </summary>
    [GeneratedRegex(@"(?<=["",])_(song|map|course|avator|back|front|title)_\w+(?=["",:])")]
    private static partial Regex CatalogueId();

    /// <summary>
    /// A chart without a known length gets 0 seconds.
    /// </summary>
    private static PlainSong PlainOf(Song built)
    {
        var song = built.Data;
        return new PlainSong(song.id, song.Name, $"{song.Type}", song.Package, song.Package2, song.Maps.ConvertAll(map =>
            new PlainChart(map.id, $"{map.LevelName}", map.level, map.combo, built.Lengths?.GetValueOrDefault(map.id) ?? 0)));
    }

    /// <summary>
    /// An SVG is painted and stored as a PNG under its own name; other files are copied byte for
    /// byte. The folder and its slash are cut from the path: for "news/a.txt", five characters go
    /// and "a.txt" remains.
    /// </summary>
    private KeyValuePair<string, byte[]> Copy(string path, string folder) => path.EndsWith(".svg", StringComparison.Ordinal)
        ? new(SourceFolder.NameOf(path, folder) + ".png", workshop.Studio.Png(workshop.Studio.Open(path)))
        : new(path[(folder.Length + 1)..], Sources.Read(path));

    private sealed record ReleaseSource(string Min);

    private sealed record PlainCatalogue(List<PlainSong> Songs, List<PlainAvatar> Avatars);

    private sealed record PlainSong(string Id, string Name, string Type, string Package, string Package2, List<PlainChart> Maps);

    /// <param name="Seconds">From the start of the music to the last note.</param>
    private sealed record PlainChart(string Id, string LevelName, int Level, int Combo, float Seconds);

    private sealed record PlainAvatar(string Id, string Name, string Type, string Currency, int Price, string Package);
}
