/*
 * Checks what the title and its pages show and how they react, by tapping nodes by path in a
 * running game and reading back texts, positions and engine state. Each test builds its own game:
 * most start at the title, while the last launches without that preparation to see the first run.
 * The timed waits let slides and fades finish before an assertion, and where a test acts in the
 * middle of a slide it counts frames instead.
 */
namespace Velorin.Game.Tests.Title;

public sealed class TitleTests
{
    [Fact]
    public void Graphics_quality_sets_the_render_scale_and_leaves_the_window_as_it_is()
    {
        using var game = Scenario.AtTitle();
        // Read before any change, so that the comparison in the loop catches a quality step that
        // resizes the window.
        var window = Screen.Size;
        game.Tap("Settings");
        game.Tap("Tabs/System");
        game.Seconds(1);
        game.Screenshot("title-settings-system");

        var slider = game.WaitFor("Quality").GetBelow<CSlider>()!;
        // Ordered from left to right, since the first number of each case below is an index into
        // this array.
        Box[] stops = [slider.LeftNode, .. slider.MidNode, slider.RightNode];
        foreach (var (stop, scale, key) in new[] { (0, 0.5f, "_setting_Lowest"), (1, 0.75f, "_setting_Low"), (2, 0.85f, "_setting_Mid"), (3, 1f, "_setting_High") })
        {
            // Taps the stop's place on the screen rather than a named node. If the stop has no
            // screen position, Value throws and the test fails here.
            game.TapAt(EngineRig.ScreenPositionOf(stops[stop].Node)!.Value);
            game.Seconds(0.5);
            Assert.Equal((scale, window), (Screen.RenderScale, Screen.Size));
            Assert.Contains(CMultiLangMgr.getString(key), game.Texts);
        }
    }

    [Theory]
    [InlineData(ELanguage.en)]
    [InlineData(ELanguage.zh_tw)]
    [InlineData(ELanguage.jp)]
    public void The_logo_steps_back_behind_a_box_and_returns_when_it_is_answered(ELanguage language)
    {
        using var game = Scenario.AtTitle();
        CGlobalMgr.SaveMgr.saveData.Setting.Language = language;
        // The language is written straight into the save, so this call has to follow for the
        // screen to take it up.
        CStartUp_Setting.resetLanguage();
        game.Seconds(1.5);
        Assert.True(game.IsShown("Brand/Logo") && game.IsShown("Brand/Tagline"));

        CUILayer.MessageBoxOK(CMultiLangMgr.getString("_mess_noevent"));
        game.Seconds(0.5);
        // Negating the "or" demands that both parts are hidden. The checks for the return use
        // "and", so a logo without its tagline fails in either direction.
        Assert.False(game.IsShown("Brand/Logo") || game.IsShown("Brand/Tagline"));
        game.Tap("MessageBox/Ok");
        game.Seconds(1);
        Assert.True(game.IsShown("Brand/Logo") && game.IsShown("Brand/Tagline"));

        game.Tap("Start");
        game.Until(() => game.Message is not null);
        game.Seconds(1);
        Assert.False(game.IsShown("Brand/Logo") || game.IsShown("Brand/Tagline"));
        game.Screenshot($"title-download-box-{language}");

        // The question wraps between words: no katakana word is split and no line starts with a closing mark.
        var lines = CUILayer.g_instance!.Shown.OfType<CUI_MessageBox>().Last(box => !box.IsDismissed).uiText.Lines.ToList();
        // Zipping the lines with themselves shifted by one gives each pair of neighbours, so three
        // lines make two pairs and a single line makes none. The indexing needs every line in a
        // pair to hold at least one character.
        Assert.All(lines.Zip(lines.Skip(1)), pair => Assert.False(
            (IsKatakana(pair.First[^1]) && IsKatakana(pair.Second[0])) || "、。，」）ー".Contains(pair.Second[0]), string.Join('|', lines)));

        // The range stops before U+30FB, the middle dot, where a break is allowed, and adds
        // U+30FC, the long vowel mark, which belongs to the word before it.
        static bool IsKatakana(char letter) => letter is >= '\u30A1' and <= '\u30FA' or '\u30FC';
    }

    [Fact]
    public void The_title_collects_garbage_as_it_goes_and_sets_the_sign_in_panel_out_for_the_platform()
    {
        using var game = Scenario.AtTitle();
        Assert.Equal(60, Stage.Scene.GetBelow<CAutoGC>()!.perFrame);
        // Counts collections of the oldest generation only. Sixty frames span one whole period of
        // perFrame, so at least one must fall inside them wherever the counter stood at the start.
        int collections = GC.CollectionCount(GC.MaxGeneration);
        game.Frames(60);
        Assert.True(GC.CollectionCount(GC.MaxGeneration) > collections);

        var panel = game.WaitFor("Account");
        Assert.Equal(790, panel.X);
        Assert.Empty(Stage.Scene.AllBelow<PlatformSwitch>());
        Assert.True(game.IsShown("Account/SignIn"));
    }

    [Fact]
    public void A_new_language_shows_at_once_on_everything_in_sight()
    {
        using var game = Scenario.AtTitle();
        game.Tap("Settings");
        game.Tap("Tabs/System");
        game.Seconds(1);
        string[] keys = ["_title_settings", "_setting_tab_play", "_setting_language", "_setting_GraphicalQuality", "_title_back"];

        // Each button carries its language's own name, so it can be found whichever language is
        // showing.
        foreach (var (language, button) in new[] { (ELanguage.jp, "日本語"), (ELanguage.zh_tw, "繁體中文"), (ELanguage.en, "English") })
        {
            game.Tap(button);
            game.Seconds(0.5);
            var shown = game.Texts.ToHashSet();
            // The expected text is looked up for the language by name, not through the current
            // setting, so a setting that failed to change cannot make both sides agree.
            Assert.All(keys, key => Assert.Contains(CMultiLangMgr.getStringWithLang(key, language), shown));
            game.Screenshot($"title-settings-{language}");
        }
    }

    [Fact]
    public void The_credits_name_every_font_and_library_with_its_licence_and_each_settings_tab_has_its_rows()
    {
        using var game = Scenario.AtTitle();
        game.Seconds(2);
        game.Screenshot("title");

        game.Tap("Credits");
        game.Seconds(1.5);
        var shown = game.Texts.ToList();
        foreach (string line in new[] { "Play", "Noto Sans CJK", "SIL Open Font License 1.1", "SkiaSharp and Svg.Skia", "SDL", "zlib", "NVorbis and OggVorbisEncoder", "Aether.Physics2D", "Ms-PL" })
        {
            // On a list, Contains asks for a text equal to the whole line; a longer text that
            // merely includes it does not count.
            Assert.Contains(line, shown);
        }

        game.Screenshot("title-credits");
        game.Tap("Back");
        game.Tap("Settings");
        foreach (string tab in new[] { "Play", "System", "Data" })
        {
            game.Tap($"Tabs/{tab}");
            game.Seconds(1);
            Assert.True(game.IsShown($"{tab}Page/Row"));
            game.Screenshot($"title-settings-{tab.ToLowerInvariant()}");
        }
    }

    [Theory]
    [InlineData("Settings", "Credits")]
    [InlineData("Credits", "Settings")]
    public void A_page_opens_alone_even_when_the_other_is_pressed_as_the_title_slides_away(string first, string second)
    {
        using var game = Scenario.AtTitle();
        // Makes sure the second button can be pressed before the first one sets the title moving.
        game.WaitToReach(second);
        game.Tap(first);
        game.Frames(6);
        // Six frames in, the title is still sliding and the second button must still be within
        // reach. If it has already gone the test throws, because otherwise it would pass without
        // the second press ever being made.
        game.TapAt(game.Reach(second) ?? throw new InvalidOperationException($"\"{second}\" has already gone."));
        game.Seconds(1.5);

        // A single Back has to be enough. Had both pages opened, one would remain and Start would
        // not come within reach in time.
        game.Tap("Back");
        game.WaitToReach("Start", 5);
        Assert.Null(game.Message);
    }

    [Fact]
    public void A_first_start_asks_for_the_language_first()
    {
        using var game = Scenario.Launch();
        game.Seconds(3);
        game.Screenshot("first-run");
        Assert.Contains(game.Texts, text => text.Contains("日本語", StringComparison.Ordinal));
    }
}
