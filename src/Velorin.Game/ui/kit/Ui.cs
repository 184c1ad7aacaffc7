namespace Velorin.Game.UI;

/// <summary>
/// The pieces that scene builders make screens of. Each call adds a named child at a position, in units, and returns what the
/// caller is likeliest to want of it. Later pieces lie over earlier ones.
/// </summary>
public static partial class Ui
{
    private static readonly Dictionary<string, string> SoundNames = [];

    // How far "ui/glow" and "ui/halo" reach beyond the shape that they surround, on both sides together.
    private const float GlowMargins = 72;

    /// <summary>A camera that shows 1920 x 1080 units of one layer, with black strips where the window has another shape.</summary>
    public static Camera ScreenCamera(this Node parent, string name = "Camera", float depth = 0, int layer = Layers.Default)
    {
        var node = parent.Child(name);
        var camera = node.Add(new Camera { Depth = depth, Mask = 1 << layer });
        node.Add(new CScreenResCorrection { defaultWidth = Theme.ScreenSize.X, defaultHeight = Theme.ScreenSize.Y });
        node.Add(new CPixelPerfectCamera { m_screenWidth = Theme.ScreenSize.X, m_screenHeight = Theme.ScreenSize.Y });
        return camera;
    }

    /// <summary>The night sky with its drifting rings and motes, behind everything.</summary>
    public static Backdrop Backdrop(this Node parent, Color? heart = null) =>
        parent.Child("Backdrop").Add(new Backdrop { Heart = heart ?? Theme.Dusk, Order = -1000 });

    public static SpriteRenderer Sprite(this Node parent, string name, string sprite, float x = 0, float y = 0, Color? color = null) =>
        parent.Child(name, x, y).Add(new SpriteRenderer { Sprite = Resources.Sprite(sprite), Color = color ?? Color.White });

    /// <summary>A sprite at a given size.</summary>
    public static SpriteRenderer Sprite(this Node parent, string name, string sprite, float x, float y, float width, float height, Color? color = null) =>
        parent.Child(name, x, y).Add(new SpriteRenderer { Sprite = Resources.Sprite(sprite), Size = new(width, height), Color = color ?? Color.White });

    /// <summary>One of "ui/icons".</summary>
    public static SpriteRenderer Icon(this Node parent, string icon, float x = 0, float y = 0, float size = 48, Color? color = null) =>
        parent.Sprite("Icon", $"ui/icons/{icon}", x, y, size, size, color ?? Theme.Text);

    /// <summary>A plain rectangle.</summary>
    public static SpriteRenderer Block(this Node parent, string name, float x, float y, float width, float height, Color color) =>
        parent.Sprite(name, "ui/white", x, y, width, height, color);

    /// <summary>A filled rectangle with cut corners.</summary>
    public static SpriteRenderer Plate(this Node parent, string name, float x, float y, float width, float height, Color color) =>
        parent.Sprite(name, "ui/plate", x, y, width, height, color);

    /// <summary>The thin line around a plate of that size.</summary>
    public static SpriteRenderer Outline(this Node parent, string name, float x, float y, float width, float height, Color color) =>
        parent.Sprite(name, "ui/outline", x, y, width, height, color);

    /// <summary>The soft light, or shadow, behind a plate of that size.</summary>
    public static SpriteRenderer Glow(this Node parent, string name, float x, float y, float width, float height, Color color) =>
        parent.Sprite(name, "ui/glow", x, y, width + GlowMargins, height + GlowMargins, color);

    /// <summary>The soft light along an outline of that size.</summary>
    public static SpriteRenderer Halo(this Node parent, string name, float x, float y, float width, float height, Color color) =>
        parent.Sprite(name, "ui/halo", x, y, width + GlowMargins, height + GlowMargins, color);

    /// <summary>A level line that fades out at both ends.</summary>
    public static SpriteRenderer Rule(this Node parent, float x, float y, float width, Color? color = null) =>
        parent.Sprite("Rule", "ui/rule", x, y, width, 4, color ?? Theme.Line);

    /// <summary>A translucent dark panel with a thin line and two bright corners. Its content goes under the returned node.</summary>
    public static Node Panel(this Node parent, string name, float x, float y, float width, float height, Color? accent = null, float opacity = 0.88f)
    {
        var panel = parent.Child(name, x, y);
        panel.Add(new Box(width, height));
        var fill = panel.Plate("Fill", 0, 0, width, height, Color.White.WithAlpha(opacity));
        fill.Gradient = Gradient.Vertical(Color.Lerp(Theme.Night, Theme.Dusk, 0.6f), Theme.Night);
        panel.Outline("Line", 0, 0, width, height, Theme.Line.WithAlpha(0.7f));
        panel.Sprite("Corners", "ui/corners", 0, 0, width + 2, height + 2, accent ?? Theme.Accent);
        return panel;
    }

    /// <summary>Darkens the whole screen and swallows the presses meant for what lies behind.</summary>
    public static SpriteRenderer Shield(this Node parent, string name = "Shield", float darkness = 0.7f)
    {
        var shield = parent.Block(name, 0, 0, Theme.ScreenSize.X, Theme.ScreenSize.Y, Theme.Night.WithAlpha(darkness));
        shield.SharedMaterial = Material.Flat;
        shield.Node.Add<Collider>();
        return shield;
    }

    /// <param name="width">The room that it has; longer text shrinks, or wraps if <see cref="Label.Wrap"/> is set. 0 is no limit.</param>
    public static Label Text(
        this Node parent, string name, string text, float x = 0, float y = 0, float size = 32,
        Color? color = null, TextAlign align = TextAlign.Center, float width = 0, bool bold = true) =>
        parent.Child(name, x, y).Add(new Label
        {
            Text = text,
            Font = bold ? Theme.Bold : Theme.Regular,
            Size = size,
            Color = color ?? Theme.Text,
            Align = align,
            MaxWidth = width,
        });

    /// <summary>The text of a key, which follows the player's language.</summary>
    public static Label Caption(
        this Node parent, string name, string key, float x = 0, float y = 0, float size = 32,
        Color? color = null, TextAlign align = TextAlign.Center, float width = 0, bool bold = true)
    {
        var label = parent.Text(name, "", x, y, size, color, align, width, bold);
        label.Node.Add(Localised(label, key));
        return label;
    }

    /// <summary>
    /// The widget that keeps a label in the player's language: one for texts with colour tags, one for the labels of laid-out
    /// panels and lists, and one for labels that stand free in a scene.
    /// </summary>
    public static LocalisedLabel Localised(Label label, string key)
    {
        if (Enum.GetValues<ELanguage>().Any(language => CMultiLangMgr.getStringWithLang(key, language).Contains("<color", StringComparison.Ordinal)))
        {
            return new CMultiLang_RichText(label, key);
        }

        return label.Node.GetAbove<Box>() is not null ? new CMultiLang_UIText(label, key) : new CMultiLang_TextMesh(label, key);
    }

    /// <summary>Dark text on a coloured plate, as for a difficulty. Both are children of the returned node.</summary>
    public static Node Chip(this Node parent, string name, string text, float x, float y, float width, Color color, float height = 44)
    {
        var chip = parent.Child(name, x, y);
        chip.Plate("Plate", 0, 0, width, height, color);
        chip.Text("Label", text, 0, 0, MathF.Max(22, height * 0.6f), Theme.Night, width: width - 20);
        return chip;
    }

    /// <summary>Plays one of "sounds/". The full name is made once, so that a sound played in a song makes no garbage.</summary>
    public static void Play(string sound, float volume = 1) =>
        CSFX_Mgr.Play(Resources.Sound(SoundNames.TryGetValue(sound, out string? name) ? name : SoundNames[sound] = "sounds/" + sound), volume);
}
