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
}
