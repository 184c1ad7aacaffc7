namespace Velorin.Engine.Canvas;

/// <summary>A node's rectangle. When it is resized, the boxes of its children follow their anchors.</summary>
public sealed class Box : Component
{
    public Box()
    {
    }

    public Box(float width, float height) => Size = new(width, height);

    public Vector2 Size
    {
        get;
        set
        {
            var before = Rect;
            field = value;
            if (Node is not null && before.Size != value)
            {
                foreach (var child in Node.ChildArray)
                {
                    child.Get<Box>()?.Follow(before, Rect);
                }
            }
        }
    }

    public float Width { get => Size.X; set => Size = Size with { X = value }; }

    public float Height { get => Size.Y; set => Size = Size with { Y = value }; }

    /// <summary>The point that sits on the node: (0, 0) is the lower left corner, (1, 1) the upper right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>The part of the parent's box, from 0 to 1, that this one is tied to: a point to move with, or an area to stretch with.</summary>
    public Rect Anchors { get; set; } = new(0.5f, 0.5f, 0, 0);

    /// <summary>The node's position, measured from its anchor.</summary>
    public Vector2 AnchoredPosition { get => Node.XY - AnchorIn(ParentRect); set => Node.XY = value + AnchorIn(ParentRect); }

    /// <summary>In the node's own coordinates.</summary>
    public Rect Rect => Rect.At(-Pivot * Size, Size);

    /// <summary>In the parent's coordinates, with the node's scale but without its rotation.</summary>
    public Rect Frame => Rect.Between(Node.XY + Rect.Min * Node.LocalScale.XY(), Node.XY + Rect.Max * Node.LocalScale.XY());

    private Rect ParentRect => Node.Parent?.Get<Box>()?.Rect ?? default;

    /// <summary>Fills the parent's box but for a margin, now and whenever it is resized.</summary>
    public Box Stretch(Edges margin = default)
    {
        Anchors = Rect.Unit;
        Size = ParentRect.Size - margin.Total;
        Node.XY = ParentRect.Min + new Vector2(margin.Left, margin.Bottom) + Pivot * Size;
        return this;
    }

    private Vector2 AnchorIn(Rect parent) => parent.Min + (Anchors.Min + Anchors.Size * Pivot) * parent.Size;

    private void Follow(Rect before, Rect after)
    {
        Node.XY += AnchorIn(after) - AnchorIn(before);
        Size += (after.Size - before.Size) * Anchors.Size;
    }
}
