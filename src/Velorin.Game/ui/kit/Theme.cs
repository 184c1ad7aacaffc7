/*
 * Holds the palette, fonts and screen size that the controls and the backdrop draw from. Apply
 * installs the default font, the Gui colours and a first set of fallback fonts; LanguageLetters
 * calls UseLettersOf when it sees the language change. ButtonStyle derives its styles from these
 * colours, so changing one here alters buttons as well.
 */
namespace Velorin.Game.UI;

/// <summary>The colours and fonts of every screen.</summary>
public static class Theme
{
    public static readonly Color Night = Color.Hex(0x0A0E1F);
    public static readonly Color Dusk = Color.Hex(0x222B63);
    public static readonly Color Text = Color.Hex(0xEAF6FF);
    public static readonly Color Muted = Color.Hex(0x7F8DB8);
    public static readonly Color Line = Color.Hex(0x56659E);
    public static readonly Color Accent = Color.Hex(0x5CF2C8);
    public static readonly Color Violet = Color.Hex(0xB78CFF);
    public static readonly Color Amber = Color.Hex(0xFF9F5A);
    public static readonly Color Danger = Color.Hex(0xFF5C7A);
    public static readonly Color Gold = Color.Hex(0xFFD966);
    public static readonly Color Sky = Color.Hex(0x5CB8FF);

    public static readonly Font Regular = new("Play");
    public static readonly Font Bold = new("Play", bold: true);

    /// <summary>The screen in units, centred on the origin.</summary>
    public static readonly Vector2 ScreenSize = new(1920, 1080);

    /// <summary>
    /// The order matters: both lists name the same two Noto fonts, but at opposite ends.
    /// </summary>
    private static readonly string[] ChineseFirst = ["Noto Sans CJK TC", "Microsoft JhengHei", "PingFang TC", "Noto Sans CJK JP"];
    private static readonly string[] JapaneseFirst = ["Noto Sans CJK JP", "Yu Gothic", "Hiragino Sans", "Noto Sans CJK TC"];

    /// <summary>
    /// HARD shares its colour with the danger buttons, and a level not listed gets Muted instead of
    /// an exception.
    /// </summary>
    public static Color Of(EMapLevelName difficulty) => difficulty switch
    {
        EMapLevelName.BASIC => Accent,
        EMapLevelName.NORMAL => Sky,
        EMapLevelName.HARD => Danger,
        EMapLevelName.MEGA => Violet,
        EMapLevelName.GIGA => Amber,
        EMapLevelName.TERA => Gold,
        _ => Muted,
    };

    public static void Apply()
    {
        Font.Default = Regular;
        (Gui.Ink, Gui.Paper, Gui.Accent) = (Text, Night.WithAlpha(0.9f), Accent);
        // Every language but jp selects ChineseFirst, so English does too.
        UseLettersOf(ELanguage.en);
    }

    /// <summary>Chooses between the Chinese and the Japanese shapes of the characters that they share.</summary>
    public static void UseLettersOf(ELanguage language) => Font.Fallbacks = language == ELanguage.jp ? JapaneseFirst : ChineseFirst;
}
