namespace Velorin.Engine.Text;

/// <summary>All that decides where a text's glyphs go. Lengths are units; a limit of 0 is none.</summary>
internal readonly record struct TextStyle(Font Font)
{
    public float Size { get; init; } = 32;

    public TextAlign Align { get; init; } = TextAlign.Center;

    public VerticalAlign VerticalAlign { get; init; } = VerticalAlign.Middle;

    public float MaxWidth { get; init; }

    public float MaxHeight { get; init; }

    public float MinSize { get; init; } = 22;

    public bool Wrap { get; init; }

    public bool Markup { get; init; }

    public float Tracking { get; init; }

    public float LineHeight { get; init; } = 1.3f;

    // Written out: the comparison that a record makes asks for a comparer of each field's type, and the first comparer of an
    // enumeration is made by reflection. Labels compare their style at every change of it, from the first scene's build on.
    public bool Equals(TextStyle other) =>
        Font == other.Font && Size.Equals(other.Size) && Align == other.Align && VerticalAlign == other.VerticalAlign
        && MaxWidth.Equals(other.MaxWidth) && MaxHeight.Equals(other.MaxHeight) && MinSize.Equals(other.MinSize)
        && Wrap == other.Wrap && Markup == other.Markup && Tracking.Equals(other.Tracking) && LineHeight.Equals(other.LineHeight);

    public override int GetHashCode() =>
        HashCode.Combine(Font, Size, Align, VerticalAlign, HashCode.Combine(MaxWidth, MaxHeight, MinSize, Wrap, Markup, Tracking, LineHeight));
}
