namespace Velorin.Game.UI;

/// <summary>The colours of a button and the sound, one of "sounds/" or none, of its click.</summary>
/// <param name="Light">The colour of its glow; the alpha is the glow's strength at rest.</param>
public sealed record ButtonStyle(Color Fill, Color Line, Color Ink, Color Light, string? Sound = "tap")
{
    /// <summary>Dark, with a quiet line.</summary>
    public static ButtonStyle Plain { get; } = new(Color.Hex(0x171E45, 0.92f), Theme.Muted, Theme.Text, Theme.Accent.WithAlpha(0));

    /// <summary>The one thing that a screen wants pressed, or the chosen one of several.</summary>
    public static ButtonStyle Primary { get; } = Filled(Theme.Accent) with { Sound = "confirm" };

    public static ButtonStyle Danger { get; } = Outlined(Theme.Danger);

    public static ButtonStyle Filled(Color color) => new(color, Color.Lerp(color, Color.White, 0.5f), Theme.Night, color.WithAlpha(0.35f));

    public static ButtonStyle Outlined(Color color) => new(Color.Lerp(Theme.Night, color, 0.17f), color, Theme.Text, color.WithAlpha(0.18f));
}
