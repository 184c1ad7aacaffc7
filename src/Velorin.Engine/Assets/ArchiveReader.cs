using Velorin.Engine.Audio;
using Velorin.Engine.Rendering;

namespace Velorin.Engine.Assets;

/// <summary>Resolves the pictures and sounds that an asset names while it is being read from an archive.</summary>
internal sealed class ArchiveReader(AssetArchive archive, Dictionary<string, byte[]> files)
{
    private readonly Dictionary<int, Texture> _pages = [];

    private SpriteSheet Sheet => field ??= AssetJson.Read<SpriteSheet>(files[ArchiveFiles.SheetFile]);

    public Sprite Sprite(string name)
    {
        var region = Sheet.Sprites[name];
        if (!_pages.TryGetValue(region.Page, out var texture))
        {
            var page = Sheet.Pages[region.Page];
            byte[] file = files[page.File];
            _pages[region.Page] = texture = archive.Track(page.CreateTexture(() => file));
        }

        return region.CreateSprite(name, texture);
    }

    /// <summary>A file of this archive or, written "archive/file", of one that it depends on.</summary>
    public AudioClip Sound(string path) => path.Split('/') is [string dependency, string file]
        ? AudioClip.FromOgg(dependency, archive.Dependency(dependency).ReadFiles()[file])
        : AudioClip.FromOgg(archive.Name, files[path]);
}
