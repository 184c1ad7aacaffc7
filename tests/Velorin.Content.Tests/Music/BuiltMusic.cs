/*
 * Gives the music tests the built songs, charts and recordings, read from the artifacts folder, so
 * the content must have been built beforehand. Songs and Chart load an asset through an
 * AssetArchive, while Audio and Sound find an Ogg file and decode it to Stereo. Packages go
 * through Read, which picks the folder.
 */
using System.Text.Json.Nodes;
using NVorbis;
using Velorin.Composer.Mixing;

namespace Velorin.Content.Tests.Music;

/// <summary>The songs and charts as they reach a player: read from the built packages and bundles.</summary>
internal static class BuiltMusic
{
    private static readonly string Content = Repository.PathOf("artifacts/content");

    public static IReadOnlyList<CSongList.SongData> Songs() =>
        [.. Load<CSongList>(CSongList.PackageId).m_list.Songs.Where(song => song.Type != CSongList.SongType.COURSE)];

    public static CMapAsset Chart(string id) => Load<CMapAsset>(id);

    /// <summary>
    /// Single makes a package with no recording, or with two, fail here.
    /// </summary>
    public static Stereo Audio(string package) =>
        Decode(ArchiveFiles.Unpack(Read(package)).Single(file => file.Key.EndsWith(".ogg")).Value);

    public static Stereo Sound(string name) => Decode(File.ReadAllBytes($"{Content}/builtin/sounds/{name}.ogg"));

    private static Stereo Decode(byte[] ogg)
    {
        // With clipping off, samples beyond full scale keep their value, which a test of peaks
        // relies on.
        using var reader = new VorbisReader(new MemoryStream(ogg)) { ClipSamples = false };
        // TotalSamples counts frames, and a frame holds a left and a right sample in turn; the
        // code takes two channels for granted.
        float[] samples = new float[2 * reader.TotalSamples];
        var sound = new Stereo(reader.ReadSamples(samples, 0, samples.Length) / 2);
        for (int frame = 0; frame < sound.Length; frame++)
        {
            (sound.Left[frame], sound.Right[frame]) = (samples[2 * frame], samples[2 * frame + 1]);
        }

        return sound;
    }

    private static T Load<T>(string package)
        where T : Asset => (T)Archive(package).Load<CLoadPkg>(package, ContentFormat.Instance)!.m_object!;

    /// <summary>
    /// Passes itself on as the resolver, so archives that this one refers to are opened in the same
    /// way.
    /// </summary>
    private static AssetArchive Archive(string name) => new(name, () => Read(name), Archive);

    private static byte[] Read(string package)
    {
        // A built-in package wins over a bundle of the same name; the bundles lie in a folder
        // named after the version in version.json.
        string builtIn = $"{Content}/builtin/packages/{package}";
        var version = JsonNode.Parse(File.ReadAllText($"{Content}/server/version.json"))!["version"];
        return File.ReadAllBytes(File.Exists(builtIn) ? builtIn : $"{Content}/server/bundles/{version}/Android/{package}");
    }
}
