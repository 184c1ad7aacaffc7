/*
 * Blends four corner colours across a rectangle, with shortcuts for blends of two.
 */
namespace Velorin.Engine.Rendering;

/// <summary>A colour for each corner of a rectangle.</summary>
public readonly record struct Gradient(Color BottomLeft, Color TopLeft, Color TopRight, Color BottomRight)
{
    public static Gradient Vertical(Color top, Color bottom) => new(bottom, top, top, bottom);

    public static Gradient Horizontal(Color left, Color right) => new(left, left, right, right);

    /// <summary>
    /// X blends along the bottom and top edges, then Y between them: (0, 1) gives TopLeft.
    /// </summary>
    public Color At(Vector2 share) =>
        Color.Lerp(Color.Lerp(BottomLeft, BottomRight, share.X), Color.Lerp(TopLeft, TopRight, share.X), share.Y);
}
