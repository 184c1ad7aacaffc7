namespace Velorin.Engine.Canvas;

/// <summary>Lines up the boxes of its active children in its own, from the upper left, before every frame is drawn.</summary>
public sealed class LayoutGroup : Component
{
    /// <summary>Children a row: 1 makes a column, <see cref="int.MaxValue"/> a row, anything between a grid.</summary>
    public int Columns { get; set; } = 1;

    public Vector2 Spacing { get; set; }

    public Edges Padding { get; set; }

    /// <summary>Where each row stands in the spare width: 0 left, 0.5 centred, 1 right.</summary>
    public float Alignment { get; set; }

    /// <summary>Sets its own box's width to what the children need.</summary>
    public bool FitsWidth { get; set; }

    public bool FitsHeight { get; set; }

    /// <summary>Lays out now, inner groups first, for a caller that needs the outcome within the frame.</summary>
    public void Apply()
    {
        foreach (var child in Node.ChildArray)
        {
            if (child.Active && child.Get<LayoutGroup>() is { Enabled: true } inner)
            {
                inner.Apply();
            }
        }

        var box = Node.Require<Box>();
        if (FitsWidth || FitsHeight)
        {
            var needed = Arrange(null) + Padding.Total;
            box.Size = new(FitsWidth ? needed.X : box.Width, FitsHeight ? needed.Y : box.Height);
        }

        Arrange(Rect.At(box.Rect.Min + new Vector2(Padding.Left, Padding.Bottom), box.Size - Padding.Total));
    }

    protected override void OnLayout() => Apply();

    private static Box? BoxOf(Node child) => child.Active ? child.Get<Box>() : null;

    // Measures the rows, and places them if an area is given.
    private Vector2 Arrange(Rect? area)
    {
        var children = Node.ChildArray;
        var used = Vector2.Zero;
        for (int start = 0, end = 0; start < children.Length; start = end)
        {
            var row = new Vector2(-Spacing.X, -Spacing.Y);
            for (int count = 0; end < children.Length && count < Columns; end++)
            {
                if (BoxOf(children[end]) is { } box)
                {
                    row = new(row.X + Spacing.X + box.Frame.Width, MathF.Max(row.Y, box.Frame.Height));
                    count++;
                }
            }

            if (area is { } within)
            {
                PlaceRow(children.AsSpan(start..end), within.X + (within.Width - row.X) * Alignment, within.Top - used.Y - row.Y / 2);
            }

            used = new(MathF.Max(used.X, row.X), used.Y + row.Y + Spacing.Y);
        }

        return used with { Y = MathF.Max(0, used.Y - Spacing.Y) };
    }

    private void PlaceRow(ReadOnlySpan<Node> children, float left, float middle)
    {
        foreach (var child in children)
        {
            if (BoxOf(child)?.Frame is { } frame)
            {
                child.XY += new Vector2(left - frame.X, middle - frame.Center.Y);
                left += frame.Width + Spacing.X;
            }
        }
    }
}
