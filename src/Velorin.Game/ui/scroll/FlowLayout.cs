namespace Velorin.Game.UI;

/// <summary>
/// Arranges boxes in rows that wrap, or in columns that wrap. Vectors are (horizontal, vertical) and positions count right and
/// down from the top left corner. The code speaks of lines: "along" is the way a line fills, "across" the way lines stack.
/// </summary>
internal readonly record struct FlowLayout(bool Columns)
{
    public Edges Padding { get; init; }

    public Vector2 Spacing { get; init; }

    /// <summary>0, 0.5 or 1 on each axis. At 1 across, the lines are filled from the last box backwards.</summary>
    public Vector2 Alignment { get; init; }

    /// <summary>The free space of a line goes into its gaps.</summary>
    public bool ExpandSpacing { get; init; }

    /// <summary>The free space of a line goes into its cells.</summary>
    public bool ExpandAlong { get; init; }

    /// <summary>Every cell is as thick as its line.</summary>
    public bool ExpandAcross { get; init; }

    private int Along => Columns ? 1 : 0;

    private int Across => 1 - Along;

    private bool IsBackwards => Alignment[Across] == 1;

    private Vector2 PaddingBefore => new(Padding.Left, Padding.Top);

    private Vector2 PaddingAfter => new(Padding.Right, Padding.Bottom);

    /// <summary>The extent across that the boxes need in an area of this size, padding included.</summary>
    public float Measure(ReadOnlySpan<Vector2> sizes, Vector2 area) => Flow(sizes, area, [], measured: 0)[Across];

    /// <summary>Gives each box its cell and returns the extent that they take, padding included.</summary>
    public Vector2 Arrange(ReadOnlySpan<Vector2> sizes, Vector2 area, Span<Rect> cells) => Flow(sizes, area, cells, Measure(sizes, area));

    private Vector2 Flow(ReadOnlySpan<Vector2> sizes, Vector2 area, Span<Rect> cells, float measured)
    {
        float room = Math.Max(area[Along] - Padding.Total[Along], 0);
        float offset = (IsBackwards ? PaddingAfter : PaddingBefore)[Across];
        float thickness = 0;
        float reach = 0;
        for (int taken = 0; taken < sizes.Length;)
        {
            offset += taken > 0 ? Math.Max(thickness + Spacing[Across], 0) : 0;
            (int count, float length, thickness) = FillLine(sizes, taken, room);
            if (!cells.IsEmpty)
            {
                int first = IsBackwards ? sizes.Length - taken - count : taken;
                float edge = IsBackwards ? area[Across] - offset - thickness : offset + (area[Across] - measured) * Alignment[Across];
                float end = PlaceLine(sizes.Slice(first, count), cells.Slice(first, count), room, length, edge, thickness);
                reach = Math.Max(reach, end + PaddingAfter[Along]);
            }

            taken += count;
        }

        return Compose(reach, offset + thickness + (IsBackwards ? PaddingBefore : PaddingAfter)[Across]);
    }

    private (int Count, float Length, float Thickness) FillLine(ReadOnlySpan<Vector2> sizes, int taken, float room)
    {
        var (count, length, thickness) = (0, 0f, 0f);
        for (int i = taken; i < sizes.Length; i++, count++)
        {
            var size = sizes[IsBackwards ? sizes.Length - 1 - i : i];
            float longer = length + (count > 0 ? Spacing[Along] : 0) + Math.Min(size[Along], room);
            if (count > 0 && longer > room)
            {
                break;
            }

            (length, thickness) = (longer, Math.Max(thickness, size[Across]));
        }

        return (count, length, thickness);
    }

    /// <summary>Returns where the line ends.</summary>
    private float PlaceLine(ReadOnlySpan<Vector2> sizes, Span<Rect> cells, float room, float length, float edge, float thickness)
    {
        float free = room - length;
        bool spreads = !ExpandAlong && ExpandSpacing && sizes.Length > 1;
        float widening = ExpandAlong ? free / sizes.Length : 0;
        float gap = Spacing[Along] + (spreads ? free / (sizes.Length - 1) : 0);
        float start = PaddingBefore[Along] + (ExpandAlong || spreads ? 0 : free * Alignment[Along]);
        for (int i = 0; i < sizes.Length; i++)
        {
            float along = Math.Min(sizes[i][Along] + widening, room);
            float across = ExpandAcross ? thickness : sizes[i][Across];
            cells[i] = Rect.At(Compose(start, edge + (thickness - across) * Alignment[Across]), Compose(along, across));
            start += along + gap;
        }

        return start - gap;
    }

    private Vector2 Compose(float along, float across) => Columns ? new(across, along) : new(along, across);
}
