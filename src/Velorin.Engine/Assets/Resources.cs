using System.Text;
using Velorin.Engine.Audio;
using Velorin.Engine.Rendering;
using Velorin.Engine.Storage;

namespace Velorin.Engine.Assets;

/// <summary>
/// The resources built into the application, by case-sensitive name. Asking again gives the same object. Any thread may ask,
/// so that what the first screen shows can be read while the window opens.
/// </summary>
public static class Resources
{
    private static readonly Lock Guard = new();
    private static readonly ReleasableCache<Texture> Pages = new();
    private static readonly ReleasableCache<Sprite> Sprites = new();
    private static readonly ReleasableCache<AudioClip> Sounds = new();

    private static IFileStore? _files;
    private static ResourceIndex? _index;

    private static IFileStore Files => _files ??= new DiskFileStore(Path.Combine(FindContentFolder(), "builtin"));

    private static ResourceIndex Index
    {
        get
        {
            lock (Guard)
            {
                return _index ??= AssetJson.Read<ResourceIndex>(Files.Read(ResourceIndex.FileName));
            }
        }
    }

    /// <summary>Reads the resources from these files instead of the usual folder. Call it before any is used.</summary>
    public static void Mount(IFileStore files)
    {
        lock (Guard)
        {
            (_files, _index) = (files, null);
        }
    }

    /// <summary>The folder of built content: the nearest "content" beside or above the program.</summary>
    public static string FindContentFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string content = Path.Combine(folder.FullName, "content");
            if (File.Exists(Path.Combine(content, "builtin", ResourceIndex.FileName)))
            {
                return content;
            }
        }

        throw new DirectoryNotFoundException("The content has not been built; run \"dotnet build\" at the top of the repository.");
    }

    /// <summary>A sprite such as "ui/panel". Its page is decoded when it is first drawn.</summary>
    public static Sprite Sprite(string name) => FindSprite(name) ?? throw Missing("sprite", name);

    public static Sprite? FindSprite(string name)
    {
        lock (Guard)
        {
            return Sprites.Find(name) ?? (Index.Art.Sprites.TryGetValue(name, out var region)
                ? Sprites.Add(name, region.CreateSprite(name, PageOf(region)))
                : null);
        }
    }

    /// <summary>A clip such as "sounds/tap".</summary>
    public static AudioClip Sound(string name) => FindSound(name) ?? throw Missing("sound", name);

    public static AudioClip? FindSound(string name)
    {
        lock (Guard)
        {
            return Sounds.Find(name) ??
                (Index.Sounds.TryGetValue(name, out string? file) ? Sounds.Add(name, AudioClip.FromOgg(name, Files.Read(file))) : null);
        }
    }

    /// <summary>A data file such as "texts/en", named without its extension. It is read anew each time.</summary>
    public static string Text(string name) =>
        Index.Texts.TryGetValue(name, out string? file) ? Encoding.UTF8.GetString(Files.Read(file)) : throw Missing("text", name);

    /// <summary>A built-in archive, or null when there is none of that name. It may depend on any other.</summary>
    public static AssetArchive? FindArchive(string name) =>
        Index.Archives.TryGetValue(name, out string? file) ? new AssetArchive(name, () => Files.OpenRead(file), FindArchive) : null;

    /// <summary>
    /// Decodes the pages of all sprites whose names begin so, off the main thread, sparing their first frame the work. The task
    /// ends with the pages once all are decoded.
    /// </summary>
    public static async Task<Texture[]> Preload(params string[] prefixes)
    {
        var pages = DecodeAhead(prefixes);
        await Task.WhenAll(pages.Select(page => page.DecodeAhead()));
        return pages;
    }

    /// <summary>
    /// Starts decoding, off the main thread, the pages of all sprites whose names begin so, and returns them at once: first the
    /// pages of the first prefix, then those that the second adds, and so on, each page started as it is listed. Whoever needs
    /// some of them before others can name those first and wait for each page alone.
    /// </summary>
    public static Texture[] DecodeAhead(params string[] prefixes)
    {
        Texture[] pages;
        lock (Guard)
        {
            var sprites = Index.Art.Sprites;
            pages = [.. prefixes
                .SelectMany(prefix => sprites.Where(sprite => sprite.Key.StartsWith(prefix, StringComparison.Ordinal)))
                .DistinctBy(sprite => sprite.Value.Page)
                .Select(sprite => PageOf(sprite.Value))];
        }

        foreach (var page in pages)
        {
            _ = page.DecodeAhead();
        }

        return pages;
    }

    /// <summary>
    /// Frees every picture, sound and record, built in or downloaded, that nothing refers to any more, and the render textures
    /// that wait in their pool to be borrowed again: each is the size of the screen, and most scenes borrow none.
    /// </summary>
    public static Wait ReleaseUnused()
    {
        lock (Guard)
        {
            Pages.Loosen();
            Sprites.Loosen();
            Sounds.Loosen();
        }

        RenderTexture.DropSpares();

        GC.Collect();
        return Wait.NextFrame;
    }

    private static Texture PageOf(SpriteSheet.Region region)
    {
        var page = Index.Art.Pages[region.Page];
        return Pages.Find(page.File) ?? Pages.Add(page.File, page.CreateTexture(() => Files.Read(page.File)));
    }

    private static KeyNotFoundException Missing(string kind, string name) => new($"There is no built-in {kind} \"{name}\".");
}
