using Velorin.Engine.Rendering;

namespace Velorin.Engine.Assets;

/// <summary>Where named sprites lie on a set of picture files.</summary>
public sealed record SpriteSheet(IReadOnlyList<SpriteSheet.Page> Pages, IReadOnlyDictionary<string, SpriteSheet.Region> Sprites)
{
    /// <summary>One picture file and its size in pixels.</summary>
    public sealed record Page(string File, int Width, int Height)
    {
        /// <summary>
        /// A texture that reads and decodes the file only when its pixels are needed, into rows that the device takes as they
        /// are, kept outside the managed heap so that they leave memory as soon as the device has them.
        /// </summary>
        public Texture CreateTexture(Func<byte[]> read) =>
            new(Width, Height, () => Picture.Decode(read(), rowsFromBottom: true, outsideHeap: true)) { Name = File, Filter = TextureFilter.Mipmapped };
    }

    /// <summary>A sprite's pixels on a page, rows counted from the top, and its measures in units.</summary>
    public sealed record Region(int Page, int X, int Y, int Width, int Height, Vector2 Size, Vector2 Pivot, Edges Border)
    {
        public Sprite CreateSprite(string name, Texture page) =>
            new(page, new Rect(X, Y, Width, Height), Size) { Name = name, Pivot = Pivot, Border = Border };
    }
}
