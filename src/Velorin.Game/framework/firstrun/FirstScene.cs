namespace Velorin.Game.Framework;

/// <summary>Builds the first scene: the hub, and for a new player the panel that greets them.</summary>
internal static class FirstScene
{
    /// <summary>The pictures that the first scene shows, under the cover as it starts to come down over it.</summary>
    public static string[] Pictures => [TitleBackdrop.SkyName];

    public static void Build(Node scene)
    {
        HubBuilder.Build(scene);
        var root = scene.Child("PrepareRoot");
        root.ScreenCamera();
        root.Child("Sky").Add(new SpriteRenderer { Sprite = TitleBackdrop.Sky });
        root.Add(new CPrepareScene { enterStarUp = TitleBackdrop.Sky, panel = new Template("FirstRun", BuildPanel) });
    }

    /// <summary>The greeting of a first run: the logo over the backdrop, and the questions of the language and the save.</summary>
    private static void BuildPanel(Node firstRun)
    {
        var logo = TitleBackdrop.Logo(firstRun, 170, TitleBackdrop.Build(firstRun, music: null));

        // As wide as a box and at the height of its top, the name would show its tips in the box's cut corners.
        logo.Add<CStartUp_BrandBehindBoxes>();
        var language = Page(firstRun, "LanguagePage", "_first_language");
        var save = Page(firstRun, "SavePage", "_first_save");
        save.Active = false;
        firstRun.Add(new ClipPlayer(new AnimationClip("Greet")
            .Opacity(firstRun, (0, 0), (0.5f, 1))
            .Scale(logo, (0, 1.15f), (1.1f, 1, Ease.OutExpo))
            .Y(language, (0, -300), (0.7f, language.Y, Ease.OutCubic)))
        { PlayOnWake = true });

        firstRun.Add(new CPrepareScene.Questions
        {
            eng = language.LanguageButton(ELanguage.en, -350, 10, 320, 100),
            zh = language.LanguageButton(ELanguage.zh_tw, 0, 10, 320, 100),
            jp = language.LanguageButton(ELanguage.jp, 350, 10, 320, 100),
            langOK = Confirm(language),
            newSave = save.Button("NewSave", "_first_new_save", -230, 10, 420, 100),
            oldSave = save.Button("OldSave", "_first_old_save", 230, 10, 420, 100),
            saveOK = Confirm(save),
        });
    }

    private static Node Page(Node parent, string name, string questionKey)
    {
        var page = parent.Panel(name, 0, -220, 1140, 400, opacity: 0.94f);
        page.Caption("Question", questionKey, 0, 140, 40);
        page.Rule(0, 96, 900);
        return page;
    }

    private static CUI_Button Confirm(Node page) =>
        page.Button("Continue", "_first_continue", 0, -122, 380, 84, ButtonStyle.Primary).WithoutDimming();
}
