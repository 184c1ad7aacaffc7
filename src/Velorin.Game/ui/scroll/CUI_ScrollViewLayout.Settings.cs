namespace Velorin.Game.UI;

/// <summary>The settings of a recycling list, whatever it shows. Lengths are units.</summary>
public abstract partial class CUI_ScrollViewLayout : Component, IScrollViewLayout
{
    public enum FitMode
    {
        Unconstrained = 0,
        MinSize = 1,
        PreferredSize = 2,
    }

    public enum ScrollAxis
    {
        X = 0,
        Y = 1,
        XY = 2,
    }

    /// <summary>Builds an item view.</summary>
    public Template? Prefab { get; set; }

    /// <summary>The view that is built to measure the template is not used for a slot.</summary>
    public bool DoNotAddPrefabToPool { get; set; }

    /// <summary>Parked views are bound too.</summary>
    public bool SlotSetDataEvenIfInvisible { get; set; }

    public int MinimumPoolSize { get; set; } = 2;

    /// <summary>Negative for no limit.</summary>
    public int MaximumPoolSize { get; set; } = -1;

    /// <summary>Views made in advance beyond those that are visible.</summary>
    public int BufferPoolSize { get; set; }

    /// <summary>How far beside the viewport a slot still counts as visible.</summary>
    public float BufferAreaX { get; set; }

    public float BufferAreaY { get; set; }

    /// <summary>Columns that wrap, for a list that scrolls sideways, instead of rows.</summary>
    public bool StartWithVerticalAxis { get; set; }

    public Edges Padding { get; set; }

    public ChildAlignment ChildAlignment { get; set; }

    public float SpacingX { get; set; }

    public float SpacingY { get; set; }

    public bool ExpandHorizontalSpacing { get; set; }

    public bool ExpandVerticalSpacing { get; set; }

    public bool ChildForceExpandWidth { get; set; }

    public bool ChildForceExpandHeight { get; set; }

    /// <summary>Anything but unconstrained makes the list's box as wide as its slots need.</summary>
    public FitMode horizontalFit { get; set => (field, IsLayoutDirty) = (value, true); }

    public FitMode verticalFit { get; set => (field, IsLayoutDirty) = (value, true); }

    /// <summary>Added to the width when the list sizes itself.</summary>
    public float BufferWidth { get; set; }

    public float BufferHeight { get; set; }

    public float LockThreshold { get; set; } = 50;

    public abstract int SlotCount { get; }

    public Box RectTransform => field ??= Node.Require<Box>();

    private protected bool IsLayoutDirty { get; set; } = true;

    /// <summary>Lays the slots out again before the frame is drawn.</summary>
    public void SetDirty() => IsLayoutDirty = true;

    /// <summary>Flows ordinary boxes, children of the list, by the same rules as its slots.</summary>
    public void SetLayout(IReadOnlyList<Box> children)
    {
        var cells = new Rect[children.Count];
        Arrange([.. children.Select(child => child.Size)], cells);
        foreach (var (child, cell) in children.Zip(cells))
        {
            child.Size = cell.Size;
            child.Node.XY = TopLeft + PivotIn(cell, child.Pivot);
        }
    }

    private protected Vector2 TopLeft => new(RectTransform.Rect.X, RectTransform.Rect.Top);

    /// <summary>Where a box of that pivot stands in a cell, from the list's top left corner with y running up.</summary>
    private protected static Vector2 PivotIn(Rect cell, Vector2 pivot) =>
        new(cell.X + cell.Width * pivot.X, -cell.Y - cell.Height * (1 - pivot.Y));

    /// <summary>Fills the cells, and sizes the list along the axes on which it fits itself.</summary>
    private protected void Arrange(ReadOnlySpan<Vector2> sizes, Span<Rect> cells)
    {
        var flow = new FlowLayout(Columns: StartWithVerticalAxis)
        {
            Padding = Padding,
            Spacing = new(SpacingX, SpacingY),
            Alignment = new Vector2((int)ChildAlignment % 3, (int)ChildAlignment / 3) / 2,
            ExpandSpacing = StartWithVerticalAxis ? ExpandVerticalSpacing : ExpandHorizontalSpacing,
            ExpandAlong = StartWithVerticalAxis ? ChildForceExpandHeight : ChildForceExpandWidth,
            ExpandAcross = StartWithVerticalAxis ? ChildForceExpandWidth : ChildForceExpandHeight,
        };
        var box = RectTransform;
        var needed = flow.Arrange(sizes, box.Size, cells);
        var fitted = new Vector2(
            horizontalFit == FitMode.Unconstrained ? box.Width : needed.X + BufferWidth,
            verticalFit == FitMode.Unconstrained ? box.Height : needed.Y + BufferHeight);
        if (fitted != box.Size)
        {
            box.Size = fitted;
            flow.Arrange(sizes, fitted, cells);
        }
    }
}
