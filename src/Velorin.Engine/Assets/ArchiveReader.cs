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
            if (!files.Contains(page.File))
            {
                throw new KeyNotFoundException($"\"{page.File}\" is not in the archive.");
            }

            _pages[region.Page] = texture = archive.Track(page.CreateTexture(() => ReadPage(archive, page.File)));
        }

        return region.CreateSprite(name, texture);
    }

    /// <summary>
    /// A page is read from its archive when it is decoded, and not with the asset: many are loaded that are never drawn, such
    /// as the covers of songs not shown, and each would hold its compressed picture until it is.
    /// </summary>
    private static byte[] ReadPage(AssetArchive archive, string name)
    {
        try
        {
            using var files = archive.ReadFiles();
            return files.Find(name) ?? [];
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException)
        {
            // Gone or damaged since: the picture cannot be decoded, as for any file that is not one.
            return [];
        }
    }

    /// <summary>A file of this archive or, written "archive/file", of one that it depends on.</summary>
    public AudioClip Sound(string path)
    {
        if (path.Split('/') is not [string dependency, string file])
        {
            return AudioClip.FromOgg(archive.Name, files[path]);
        }

        using var other = archive.Dependency(dependency).ReadFiles();
        return AudioClip.FromOgg(dependency, other[file]);
    }
}
