/*
 * Lays out the settings screen in code and hands the finished controls to the components that run
 * it. Build makes the panel, the tab bar and an empty page for each tab, then fills the pages row
 * by row while it initialises CStartUp_Setting. Rows stack in the order of the calls, so moving a
 * Row call moves the row on screen.
 */
namespace Velorin.Game.Framework;

/// <summary>Builds the settings: three tabs over a panel of rows, each with a name and a hint on the left and its control on the right.</summary>
internal static class SettingsPage
{
    private const float PanelWidth = 1600;
    private const float TabWidth = 400;
    private const float TopRow = 255;
    private const float RowPitch = 170;
    private const float RowWidth = 1460;
    /// <summary>
    /// The middle of the control column. The language buttons stand 226 apart around it and are 210
    /// wide, which leaves gaps of 16.
    /// </summary>
    private const float ControlX = 380;
    private const float SliderWidth = 440;

    public static CStartUp_Setting Build(Node root, CStartUp_Downloader downloader, AudioSource music)
    {
        root.Caption("Heading", "_title_settings", 0, 464, 60).Glow = Theme.Accent.WithAlpha(0.5f);
        var panel = root.Panel("Panel", 0, -40, PanelWidth, 820, opacity: 0.93f);
        var bar = panel.Child("Tabs", 0, 350);
        bar.Block("Line", 0, -42, RowWidth, 2, Theme.Line);
        // A child of the same bar as the tab buttons, so setPage can copy a tab's X straight to
        // it; its Y stays on the line at -42.
        var highlight = bar.Child("Highlight", 0, -42);
        TitleBackdrop.Glow(highlight.Child("Light"), Theme.Accent.WithAlpha(0.6f), TabWidth * 1.3f, 70);
        highlight.Block("Mark", 0, 0, TabWidth - 60, 5, Theme.Accent);
        CStartUp_ColBtn[] tabs = [Tab(bar, panel, "Play", -1), Tab(bar, panel, "System", 0), Tab(bar, panel, "Data", 1)];
        bar.Add(new CStartUp_SettingBar(highlight, tabs));
        Node play = tabs[0].page, system = tabs[1].page, data = tabs[2].page;

        // Created ahead of the initialiser because three buttons share this row, which also puts
        // it above quality and latency on the System page.
        var languages = Row(system, "_setting_language", "language");
        return root.Add(new CStartUp_Setting
        {
            downloader = downloader,
            bgm = music,
            toogleBGA = Slider(Row(play, "_setting_BGA_Enable", "background"), "Background", "_setting_off", "_setting_static", "_setting_on"),
            toogleEffect = Slider(Row(play, "_setting_Effect_Enable", "effects"), "Effects", "_setting_off", "_setting_on"),
            calibrateBtn = Action(Row(play, "_setting_calibration", "calibration"), "Calibrate"),
            IntroBtn = Action(Row(play, "_setting_introduction", "introduction"), "Watch"),
            langBtnEng = languages.LanguageButton(ELanguage.en, ControlX - 226, 0, 210, 76),
            langBtnZH = languages.LanguageButton(ELanguage.zh_tw, ControlX, 0, 210, 76),
            langBtnJp = languages.LanguageButton(ELanguage.jp, ControlX + 226, 0, 210, 76),
            slider_GraphicalQuality = Slider(
                Row(system, "_setting_GraphicalQuality", "quality"), "Quality", "_setting_Lowest", "_setting_Low", "_setting_Mid", "_setting_High"),
            slider_AudioLatancy = Slider(Row(system, "_setting_AudioLatency", "latency"), "Latency", "_setting_off", "_setting_on"),
            download_all = Action(Row(data, "_setting_download_all", "download"), "Download"),
            clear_all = Action(Row(data, "_setting_clear_all", "clear"), "Delete", ButtonStyle.Danger),
        });
    }

    private static CStartUp_ColBtn Tab(Node bar, Node panel, string name, int place)
    {
        // The name is both the node's name and part of the text key: "Play" gives
        // "_setting_tab_play". Renaming a tab therefore needs a matching text.
        string key = $"_setting_tab_{name.ToLowerInvariant()}";
        var bare = new ButtonStyle(Color.Clear, Color.Clear, Theme.Muted, Theme.Accent.WithAlpha(0), "select");
        var button = bar.Button(name, key, place * TabWidth, 4, TabWidth - 60, 84, bare);
        // An extra caption with the button's own text and size, which turnOn shows only while the
        // tab is chosen.
        var chosen = button.Face().Caption("Chosen", key, size: button.Face().GetBelow<Label>()!.Size);
        // The pages share one position, and setPage keeps just the chosen one active.
        var page = panel.Child($"{name}Page", 0, -46);
        page.Add<Entrance>();
        return button.Node.Add(new CStartUp_ColBtn { btn = button, page = page, selecting = chosen.Node });
    }

    /// <summary>Adds a row below those that the page has.</summary>
    private static Node Row(Node page, string nameKey, string hint)
    {
        const float textX = -RowWidth / 2 + 44;
        // The number of children picks the slot: 255, 85, -85, then -255 for the fourth row. Any
        // other child added directly to the page would use up a slot.
        var row = page.Child("Row", 0, TopRow - page.Children.Count * RowPitch);
        row.Plate("Plate", 0, 0, RowWidth, RowPitch - 18, Theme.Dusk.WithAlpha(0.38f));
        row.Caption("Name", nameKey, textX, 22, 38, align: TextAlign.Left, width: 700);
        row.Caption("Hint", $"_setting_hint_{hint}", textX, -28, 26, Theme.Muted, TextAlign.Left, 700, bold: false);
        return row;
    }

    /// <summary>
    /// Starts half a width left of the column's middle, at 380 - 220 = 160, whereas Action passes
    /// ControlX itself.
    /// </summary>
    private static CSlider Slider(Node row, string name, params string[] captionKeys) =>
        row.Slider(name, ControlX - SliderWidth / 2, -22, SliderWidth, captionKeys);

    /// <summary>
    /// The button's text key comes from its name, so "Calibrate" reads "_setting_do_calibrate".
    /// Without a style the button is outlined in the accent colour.
    /// </summary>
    private static CUI_Button Action(Node row, string name, ButtonStyle? style = null) =>
        row.Button(name, $"_setting_do_{name.ToLowerInvariant()}", ControlX, 0, SliderWidth, 84, style ?? ButtonStyle.Outlined(Theme.Accent));
}
