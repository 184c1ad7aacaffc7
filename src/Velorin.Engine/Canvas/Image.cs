using Velorin.Engine.Rendering;

namespace Velorin.Engine.Canvas;

/// <summary>A sprite that fills its node's <see cref="Box"/>.</summary>
public sealed class Image : SpriteRenderer
{
    private Box? _box;

    /// <summary>Fits the sprite inside the box instead of stretching it.</summary>
    public bool KeepsAspect { get; set; }

    public Box Box => _box ??= Node.Require<Box>();

    public override Rect Bounds => KeepsAspect && Sprite is { } sprite
        ? Rect.Around(Box.Rect.Center, sprite.Size * MathF.Min(Box.Width / sprite.Size.X, Box.Height / sprite.Size.Y))
        : Box.Rect;
}
