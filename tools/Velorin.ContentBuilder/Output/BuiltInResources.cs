/*
 * Collects the files that go into the application and writes them as one mirrored folder. Gather
 * reads sounds, art and texts in parallel and puts their bytes in a shared dictionary, keyed by
 * path below the output folder. Write then adds the built-in packages and an index that leads from
 * names to files. It must run after Gather and after the last built-in package is added, because
 * mirroring deletes whatever is not in the collection.
 */
using System.Collections.Concurrent;
using System.Text.Json;

namespace Velorin.ContentBuilder.Output;

/// <summary>What ships with the application: art, sounds, texts and the built-in packages, with their index.</summary>
internal sealed class BuiltInResources(Workshop workshop)
{
    private const string ArtFolder = "art";

    /// <summary>
    /// Concurrent because the sound and text branches of Gather add to it at the same time.
    /// </summary>
    private readonly ConcurrentDictionary<string, byte[]> _files = new();
    private Atlas _art = null!;
    private SortedDictionary<string, string> _sounds = [];
    private SortedDictionary<string, string> _texts = [];

    private SourceFolder Sources => workshop.Sources;

    public void Gather() => Parallel.Invoke(
        () => _sounds = AddAll(Sources.Files("sounds", SoundSource.Extensions), ".ogg", path => SoundSource.Read(workshop, path)),
        () => _art = Atlas.Pack(workshop.Studio, Workshop.Map(Sources.Folders(ArtFolder), OpenAtlas)),
        () => _texts = AddAll([.. Sources.Files("texts", ".json"), .. Sources.Files("data", ".json")], ".json", ReadText));

    public void Write(string folder)
    {
        var archives = workshop.Archives.Where(archive => archive.IsBuiltIn).ToList();
        // The names are taken before the list's own archive is added, so the list does not name
        // itself, though the index below does include it.
        var offline = new COfflineLoadPkgList { allPackages = archives.ConvertAll(archive => archive.Name) };
        var offlineFile = Package.AssetFile(COfflineLoadPkgList.ResourceName, ContentFormat.Instance.Write(offline));
        archives.Add(new Archive(COfflineLoadPkgList.ResourceName, IsBuiltIn: true, ArchiveFiles.Pack([offlineFile]), []));

        // Index enumerates the query at once, so the package bytes are in the collection before it
        // is mirrored.
        var packages = Index(archives.Select(archive => (archive.Name, Add($"packages/{archive.Name}", archive.Bytes))));
        Add(ResourceIndex.FileName, AssetJson.Write(new ResourceIndex(_art.Sheet, _sounds, _texts, packages)));
        OutputFolder.Mirror(folder, _files.Concat(_art.Files));
    }

    /// <summary>
    /// A name that occurs twice throws here. Ordinal sorting makes the index come out the same
    /// whatever order the entries arrive in.
    /// </summary>
    private static SortedDictionary<string, string> Index(IEnumerable<(string Name, string File)> entries) =>
        new(entries.ToDictionary(), StringComparer.Ordinal);

    private (string, Dictionary<string, Drawing>) OpenAtlas(string folder)
    {
        string atlas = SourceFolder.NameOf(folder, ArtFolder);
        var drawings = workshop.Studio.OpenAll(folder, prefix: atlas + "/");
        // Gives each atlas a plain white square, unless its folder already has a drawing of that
        // name.
        drawings.TryAdd($"{atlas}/white", Studio.White);
        return (folder, drawings);
    }

    /// <summary>Without comments, so that any JSON reader can read it.</summary>
    private byte[] ReadText(string path) => JsonSerializer.SerializeToUtf8Bytes(Sources.ReadJson<JsonElement>(path));

    /// <summary>
    /// Where two paths give the same name the first is kept, so a file in texts wins over its
    /// namesake in data.
    /// </summary>
    private SortedDictionary<string, string> AddAll(string[] paths, string extension, Func<string, byte[]> read) => Index(Workshop.Map(
        paths.DistinctBy(path => SourceFolder.NameOf(path)),
        path => (SourceFolder.NameOf(path), Add(SourceFolder.NameOf(path) + extension, read(path)))));

    private string Add(string file, byte[] content)
    {
        _files[file] = content;
        return file;
    }
}
