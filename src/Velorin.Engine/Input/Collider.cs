using Velorin.Engine.Canvas;
using Velorin.Engine.Rendering;

namespace Velorin.Engine.Input;

/// <summary>An area in its node's plane that takes the pointer and hides all colliders behind it. It stacks as renderers do.</summary>
public class Collider : Component
{
    /// <summary>Centred on <see cref="Offset"/>; null takes the node's box, or else its sprite.</summary>
    public Vector2? Size { get; set; }

    public Vector2 Offset { get; set; }

    /// <summary>The ellipse within the bounds instead of the rectangle.</summary>
    public bool IsRound { get; set; }

    public Rect Bounds => Size is { } size ? Rect.Around(Offset, size) : Node.Get<Box>()?.Rect ?? Node.Get<SpriteRenderer>()?.Bounds ?? default;

    /// <summary>The mouse is over it, or a finger is on it.</summary>
    public bool IsHovered => Pointer.Hovered == this;

    /// <summary>The topmost collider at a screen position.</summary>
    public static Collider? At(Vector2 screen) => Picker.Pick(screen).Collider;

    public bool Contains(Vector2 local) =>
        Bounds is var bounds && (IsRound ? ((local - bounds.Center) / bounds.Size).Length() <= 0.5f : bounds.Contains(local));
}
