namespace Velorin.Game.Framework;

/// <summary>The controls that the first run, the title and the settings share.</summary>
internal static class TitleControls
{
    /// <summary>A button that names its language in that language.</summary>
    public static CUI_Button LanguageButton(this Node parent, ELanguage language, float x, float y, float width, float height)
    {
        string name = language switch
        {
            ELanguage.zh_tw => "繁體中文",
            ELanguage.jp => "日本語",
            _ => "English",
        };
        var button = parent.BlankButton(name, x, y, width, height, ButtonStyle.Outlined(Theme.Accent) with { Sound = "select" });
        button.Face().Text("Label", name, size: height * 0.4f);
        return button.WithoutDimming();
    }

    /// <summary>For a button whose controller draws it dim.</summary>
    public static CUI_Button WithoutDimming(this CUI_Button button)
    {
        button.Node.Require<PressFeedback>().DimOpacity = 1;
        return button;
    }

    /// <summary>A quiet button with one of "ui/icons" before its text.</summary>
    public static CUI_Button MenuButton(this Node parent, string name, string icon, string key, float x, float y, string? sound = "tap")
    {
        var button = parent.BlankButton(name, x, y, 260, 76, ButtonStyle.Plain with { Sound = sound });
        button.Face().Icon(icon, -88, 0, 40, Theme.Accent);
        button.Face().Caption("Label", key, 26, 0, 30, width: 170);
        return button;
    }
}
