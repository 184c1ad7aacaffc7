using Velorin.Engine.Audio;
using Velorin.Engine.Rendering;

namespace Velorin.Engine.Assets;

/// <summary>Resolves the pictures and sounds that an asset names while it is being read from an archive.</summary>
internal sealed class ArchiveReader(AssetArchive archive, ArchiveFiles.Contents files)
{
    private readonly Dictionary<int, Texture> _pages = [];

    private SpriteSheet Sheet => field ??= AssetJson.Read<SpriteSheet>(files[ArchiveFiles.SheetFile]);

    public Sprite Sprite(string name)
    {
        var region = Sheet.Sprites[name];
        if (!_pages.TryGetValue(region.Page, out var texture))
        {
            var page = Sheet.Pages[region.Page];
            _pages[region.Page] = texture = archive.Track(page.CreateTexture(ReadOnceHeld(archive, page.File, files[page.File])));
        }

        return region.CreateSprite(name, texture);
    }

    /// <summary>
    /// The file as it was unpacked with the asset the first time it is asked for, and read from the archive anew after that, so
    /// that a texture does not hold its compressed picture for as long as it lives.
    /// </summary>
    private static Func<byte[]> ReadOnceHeld(AssetArchive archive, string name, byte[] unpacked)
    {
        byte[]? held = unpacked;
        return () => Interlocked.Exchange(ref held, null) ?? ReadAgain(archive, name);
    }

    private static byte[] ReadAgain(AssetArchive archive, string name)
    {
        try
        {
            return archive.ReadFiles().Find(name) ?? [];
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException)
        {
            // Gone or damaged since: the picture cannot be decoded, as for any file that is not one.
            return [];
        }
    }

    /// <summary>A file of this archive or, written "archive/file", of one that it depends on.</summary>
    public AudioClip Sound(string path) => path.Split('/') is [string dependency, string file]
        ? AudioClip.FromOgg(dependency, archive.Dependency(dependency).ReadFiles()[file])
        : AudioClip.FromOgg(archive.Name, files[path]);
}
