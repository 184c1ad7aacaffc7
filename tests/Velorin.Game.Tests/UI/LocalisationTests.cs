/*
 * Checks the built-in text table and the widgets that show its entries in the current language.
 * The first test reads the table directly, while the other two build the hub first, since the
 * language in force comes from the save manager reached through it. SaveRig provides the stage and
 * the save surroundings and is disposed after each test.
 */
using System.Text.RegularExpressions;
using Velorin.Game.Tests.Saves;

namespace Velorin.Game.Tests.UI;

public sealed class LocalisationTests : IDisposable
{
    /// <summary>
    /// The one key left out of the three-language check; it serves below as a text that has no
    /// Japanese version.
    /// </summary>
    private const string EnglishOnly = "_message_checking_server_version";
    private const string Quit = "_mess_exit_confrim";

    private readonly SaveRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void EveryTextExistsInThreeLanguagesWithTheSamePlaceholders()
    {
        // Reduces a text to its distinct placeholder digits in sorted order, so "{1} of {0}" and
        // "{0:00}/{1}/{1}" both give "01". Word order, repeats and formats may differ between
        // languages, but the set of arguments may not.
        static string Placeholders(string text) =>
            string.Concat(Regex.Matches(text, @"\{(\d)").Select(match => match.Groups[1].Value).Distinct().Order());

        Assert.All(TextTable.BuiltIn.Keys.Except([EnglishOnly]), key =>
        {
            string[] texts = [.. new[] { ELanguage.en, ELanguage.zh_tw, ELanguage.jp }.Select(lang => TextTable.BuiltIn.Find(key, lang))];
            Assert.DoesNotContain("", texts);
            Assert.Single(texts.Select(Placeholders).Distinct());
        });
        // 7 is not one of the languages used here, and the lookup falls back to English.
        Assert.Equal("Quit?", CMultiLangMgr.getStringWithLang(Quit, (ELanguage)7));
        // Three ways to find nothing: no text in this language, a key in the wrong case, and null.
        // Each gives an empty text instead of an exception.
        Assert.All([EnglishOnly, Quit.ToUpperInvariant(), null], key => Assert.Empty(CMultiLangMgr.getStringWithLang(key, ELanguage.jp)));
    }

    [Fact]
    public void WidgetsFollowALanguageChangeButOneTimeSwitchesDoNot()
    {
        HubBuilder.Build(Stage.Scene);
        var (english, japanese) = (Resources.Sprite("digits/1"), Resources.Sprite("loading/icon"));
        var panel = Stage.Scene.Child("Panel");
        var (shown, hidden) = (panel.Child("Shown").Add<Label>(), panel.Child("Hidden").Add<Label>());
        var (sprite, image) = (panel.Child("Sprite").Add<SpriteRenderer>(), panel.Child("Image").Add<Box>().Node.Add<Image>());
        var onlyJapanese = panel.Child("OnlyJapanese").Add(new CMultiLangObj(ELanguage.jp)).Node;
        shown.Node.Add(new CMultiLang_UIText(shown, Quit));
        hidden.Node.Add(new CMultiLang_RichText(hidden, Quit));
        panel.Add(new CMultiLang_Sprite(sprite, new(ELanguage.en, english), new(ELanguage.jp, japanese)));
        panel.Add(new CUGUI_MultiLangImage(image, new(ELanguage.en, english), new(ELanguage.jp, japanese)));
        var button = panel.Add<CUI_Button>();
        panel.Add(new CMultiLang_Button(button, new CMultiLang_Button.LangBtn(ELanguage.jp, japanese, english)));
        _rig.Frames();
        // The button has an entry for Japanese alone, so in English it has been given no sprite.
        Assert.Null(button.btn_up);
        Assert.Equal(("Quit?", english, english.Size), (shown.Text, sprite.Sprite, image.Box.Size));

        // Inactive while the change is broadcast, this label must still show Japanese once it is
        // switched on again.
        hidden.Node.Active = false;
        CGlobalMgr.SaveMgr.saveData.Setting.Language = ELanguage.jp;
        panel.Broadcast<IResetLanguage>(widget => widget.ResetLanguage());
        hidden.Node.Active = true;

        Assert.All([shown, hidden], label => Assert.Equal(CMultiLangMgr.getStringWithLang(Quit, ELanguage.jp), label.Text));
        // The sprite follows the change. The image keeps its English picture although it has a
        // Japanese one, and the Japanese-only node stays off, because these two choose only once.
        Assert.Equal((japanese, english, false), (sprite.Sprite, image.Sprite, onlyJapanese.Active));
        Assert.Equal((japanese, english), (button.btn_up, button.btn_down));
    }

    [Fact]
    public void TextsAreEnglishUntilASaveIsLoaded()
    {
        Preferences.Set("Setting_Language", (int)ELanguage.jp);
        HubBuilder.Build(Stage.Scene);
        // The stored preference already says Japanese, yet it has no effect until Renew gives the
        // manager a save.
        Assert.Equal("Quit?", CMultiLangMgr.getString(Quit));

        CGlobalMgr.SaveMgr.Renew();
        Assert.NotEqual("Quit?", CMultiLangMgr.getString(Quit));
    }
}
