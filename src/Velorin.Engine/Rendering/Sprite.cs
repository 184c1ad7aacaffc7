using Velorin.Engine.Assets;

namespace Velorin.Engine.Rendering;

/// <summary>A region of a texture with a size in scene units.</summary>
public sealed class Sprite : Asset
{
    /// <summary>A whole texture, at one unit a pixel unless a size is given.</summary>
    public Sprite(Texture texture, Vector2? size = null)
        : this(texture, new Rect(0, 0, texture.Width, texture.Height), size ?? new(texture.Width, texture.Height))
    {
    }

    /// <summary>The rectangle of <paramref name="pixels"/> counts its rows from the top, as picture files do.</summary>
    public Sprite(Texture texture, Rect pixels, Vector2 size)
    {
        Texture = texture;
        Size = size;
        Uv = new Rect(
            pixels.X / texture.Width,
            1 - pixels.Top / texture.Height,
            pixels.Width / texture.Width,
            pixels.Height / texture.Height);
    }

    /// <summary>A plain white square of one unit.</summary>
    public static Sprite White { get; } = new(Texture.White) { Name = "white", IsOpaque = true };

    public Texture Texture { get; }

    /// <summary>Texture coordinates; v runs up.</summary>
    public Rect Uv { get; private init; }

    public Vector2 Size { get; }

    /// <summary>The point that sits on the node: (0, 0) is the lower left corner, (1, 1) the upper right.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>The margins, in units, that keep their size when the sprite is drawn at another.</summary>
    public Edges Border { get; init; }

    /// <summary>Whether none of its pixels lets what lies behind it show through.</summary>
    public bool IsOpaque { get; init; }

    public Rect Bounds => Rect.At(-Pivot * Size, Size);

    /// <summary>The same picture at another size, without borders.</summary>
    public Sprite Scaled(float factor) => new(Texture, Size * factor) { Name = Name, Uv = Uv, Pivot = Pivot, IsOpaque = IsOpaque };
}
