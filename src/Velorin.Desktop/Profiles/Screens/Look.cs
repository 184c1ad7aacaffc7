using Velorin.Engine.Assets;
using Velorin.Engine.Maths;
using Velorin.Engine.Rendering;
using Velorin.Engine.Scenes;
using Velorin.Engine.Text;

namespace Velorin.Desktop.Profiles;

/// <summary>The colours and pieces of the platform's screens, which match the game's without depending on it.</summary>
internal static class Look
{
    public static readonly Color Ink = Color.Hex(0xEAF6FF);
    public static readonly Color Muted = Color.Hex(0x8E9CC8);
    public static readonly Color Accent = Color.Hex(0x5CF2C8);
    public static readonly Color Danger = Color.Hex(0xFF5C7A);
    public static readonly Color Night = Color.Hex(0x0A0E1F);
    public static readonly Color Dormant = Color.Hex(0x46528C);

    /// <summary>Bronze, silver, gold and the best.</summary>
    public static readonly Color[] Tiers = [Color.Hex(0xFF9F5A), Color.Hex(0xB9D4FF), Color.Hex(0xFFD95C), Color.Hex(0xB78CFF)];

    /// <summary>The room that a card's pictures leave around it for their glow.</summary>
    private static readonly Vector2 CardMargin = new(32);
    private static readonly Font Regular = new("Play");
    private static readonly Font Bold = new("Play", bold: true);

    public static SpriteRenderer Picture(this Node node, string name, Color color, Vector2? size = null) =>
        node.Add(new SpriteRenderer { Sprite = Resources.Sprite("platform/" + name), Color = color, Size = size });

    public static Label Text(this Node node, string text, float size, Color color, float maxWidth, TextAlign align = TextAlign.Left) =>
        node.Add(new Label { Text = text, Font = Regular, Size = size, Color = color, MaxWidth = maxWidth, Align = align });

    public static Label Heading(this Node node, string text, float size, Color color, float maxWidth, TextAlign align = TextAlign.Left)
    {
        var label = node.Text(text, size, color, maxWidth, align);
        label.Font = Bold;
        return label;
    }

    /// <summary>A dark plate with cut corners, tinted and outlined in a colour.</summary>
    public static void Card(this Node node, Vector2 size, Color color, float strength = 1)
    {
        node.Picture("card", Color.Lerp(Night, color, 0.16f * strength).WithAlpha(0.8f), size + CardMargin);
        node.Picture("card-edge", color.WithAlpha(0.8f * strength), size + CardMargin);
    }

    /// <summary>The light that a card of this size gives off; it starts dark.</summary>
    public static SpriteRenderer CardLight(this Node node, Vector2 size, Color color)
    {
        var light = node.Picture("card", color.WithAlpha(0), size + CardMargin);
        light.Additive = true;
        return light;
    }

    public static void Badge(this Node node, string icon, Color color, float size, bool isLit = true)
    {
        node.Picture("badge", color, new(size));
        node.Picture("icon-" + icon, isLit ? Color.Lerp(color, Color.White, 0.75f) : color, new(size * 0.42f));
    }

    public static void Badge(this Node node, Achievement achievement, float size, bool isEarned = true) =>
        node.Badge(achievement.Icon, isEarned ? achievement.TierColor() : Dormant, size, isEarned);

    /// <summary>Steps of the golden angle keep the hues of any few players apart.</summary>
    public static Color PlayerColor(Profile profile) => Color.Hsv(0.45f + profile.Number * 0.382f, 0.55f, 1);

    public static Color TierColor(this Achievement achievement) => Tiers[Math.Clamp(achievement.Tier, 1, Tiers.Length) - 1];
}
