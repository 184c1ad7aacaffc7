using System.Text.Json.Serialization;
using Velorin.Engine.Rendering;

namespace Velorin.Engine.Assets;

/// <summary>Where named sprites lie on a set of picture files.</summary>
public sealed record SpriteSheet(IReadOnlyList<SpriteSheet.Page> Pages, IReadOnlyDictionary<string, SpriteSheet.Region> Sprites)
{
    /// <summary>One picture file and its size in pixels.</summary>
    /// <param name="IsGrey">Whether the file is grey, for art that is all white: each pixel its alpha, as a grey picture is.</param>
    public sealed record Page(
        string File,
        int Width,
        int Height,
        [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)] bool IsGrey = false)
    {
        /// <summary>
        /// A texture that reads and decodes the file only when its pixels are needed, into rows that the device takes as they
        /// are, kept outside the managed heap so that they leave memory as soon as the device has them.
        /// </summary>
        public Texture CreateTexture(Func<byte[]> read) =>
            new(Width, Height, () => Picture.Decode(read(), rowsFromBottom: true, outsideHeap: true, IsGrey))
            {
                Name = File,
                Filter = TextureFilter.Mipmapped,
                IsGrey = IsGrey,
            };
    }

    /// <summary>A sprite's pixels on a page, rows counted from the top, and its measures in units.</summary>
    /// <param name="IsOpaque">Whether none of its pixels lets what lies behind it show through.</param>
    public sealed record Region(
        int Page,
        int X,
        int Y,
        int Width,
        int Height,
        Vector2 Size,
        Vector2 Pivot,
        Edges Border,
        [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)] bool IsOpaque = false)
    {
        public Sprite CreateSprite(string name, Texture page) =>
            new(page, new Rect(X, Y, Width, Height), Size) { Name = name, Pivot = Pivot, Border = Border, IsOpaque = IsOpaque };
    }
}
