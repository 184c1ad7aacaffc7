using Velorin.Testing.Isolation;

namespace Velorin.Game.Tests.Title;

/// <summary>The ways from the first scene to the title that a player meets when something is missing or wrong.</summary>
public sealed class FirstStartTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void WithoutASignInTheTutorialLeadsToTheTitle()
    {
        using var game = Scenario.Launch();
        game.Tap("English");
        game.Tap("Continue");
        game.CancelSignIn();
        game.Answer("_mess_sync_retry", "No");
        game.Answer("_mess_enter_intro", "Yes");
        game.WaitForScene(SceneNames.Play);
        Assert.Equal("_map_tutorial", CGlobalMgr.MapPlayer.get.m_mapID);
        game.WaitForScene(SceneNames.Title, seconds: 240);

        // The fresh record goes to disk when the game leaves, as every cached save does.
        Assert.True(CGlobalMgr.SaveMgr.SaveAll());
        Assert.True(CGlobalMgr.SaveMgr.Load());
    }

    [Fact]
    public void TheGreetingsNameStepsBackBehindEveryBox()
    {
        using var game = Scenario.Launch();
        game.Tap("English");
        Assert.True(game.IsShown("FirstRun/Logo/Letters"));

        game.Tap("Continue");
        game.CancelSignIn();
        game.Until(() => game.Message == CMultiLangMgr.getString("_mess_sync_retry"));
        game.Seconds(1);
        Assert.False(game.IsShown("FirstRun/Logo/Letters"));
    }

    [Fact]
    public void AReturningPlayerReachesTheTitleBehindTheCover()
    {
        FreshProcess.Run(_folder.Path, static folder => Scenario.AtTitle(folder).Dispose());
        using var game = new Scenario(_folder.Path).Start();
        var cover = CGlobalMgr.Loading.loadingAnimation;
        var firstScene = Stage.Find("PrepareRoot");
        var picture = firstScene!.Require<CPrepareScene>().enterStarUp;
        Assert.Equal(("Prepare", true, picture), (Stage.Scene.Name, cover.Node.IsLive, cover.Picture));
        Assert.Equal(CGlobalMgr.Page.TITLE, CGlobalMgr.get.page);

        // The title is brought on only once the cover hides the first scene, after the frames that the release waits: the end
        // of the cover's frame and of the next, then one a collection of each generation, and then lets the cover lift.
        game.Until(() => cover.Node.Opacity == 1);
        int covered = Clock.Frame;
        game.Until(() => Stage.Scene.Name == SceneNames.Title);
        Assert.Equal(5, Clock.Frame - covered);
        Assert.False(firstScene.IsAlive());
        Assert.InRange(Clock.Time, 0.5, 1);
        Assert.InRange(cover.Node.Opacity, 0.95f, 1);
        game.Until(() => !cover.Node.IsLive);
        Assert.InRange(Clock.Time, 1, 1.5);
        Assert.NotEqual(picture, cover.Picture);
    }

    [Fact]
    public async Task TheTitlesPagesBeginWithThoseThatTheFirstFrameShows()
    {
        // The window's thread uploads them in this order while the first scene is built, for as long as the first frame lets it.
        FreshProcess.Run(_folder.Path, static folder => Scenario.AtTitle(folder).Dispose());
        var pages = await VelorinGame.PreloadTitle();
        using var game = new Scenario(_folder.Path).Start();
        var cover = CGlobalMgr.Loading.loadingAnimation;
        game.Until(() => cover.Node.IsLive);
        var shown = new[] { Stage.Find("PrepareRoot")!, cover.Node }
            .SelectMany(root => root.AllBelow<SpriteRenderer>())
            .Select(renderer => renderer.Sprite?.Texture)
            .OfType<Texture>()
            .ToHashSet();
        Assert.Equal(shown, pages.Take(shown.Count).ToHashSet());
        Assert.True(pages.Length > shown.Count);
    }

    [Fact]
    public void ADamagedSaveIsLeftAloneByNoAndMadeAfreshByYesTwice()
    {
        FreshProcess.Run(_folder.Path, static folder => Scenario.AtTitle(folder).Dispose());
        string saves = Path.Combine(_folder.Path, "Save");
        foreach (string file in Directory.GetFiles(saves, "*.save"))
        {
            File.WriteAllText(file, "002###not a save");
        }

        var damaged = Directory.GetFiles(saves).ToDictionary(file => file, File.ReadAllText);
        FreshProcess.Run(_folder.Path, static folder =>
        {
            using var refused = new Scenario(folder).Start();
            refused.Answer("_error_save_corrupted", "No");
            refused.Until(() => App.IsQuitting);
        });
        Assert.Equal(damaged, Directory.GetFiles(saves).ToDictionary(file => file, File.ReadAllText));

        using var game = new Scenario(_folder.Path).Start();
        game.Answer("_error_save_corrupted", "Yes");
        game.Answer("_mess_save_recreate_confirm", "Yes");
        game.WaitForScene(SceneNames.Title);
        Assert.True(CGlobalMgr.SaveMgr.Load());
    }

    [Fact]
    public void ContentForANewerReleaseStopsAtTheUpgradeBox()
    {
        using var game = Scenario.AtTitle();
        game.Network.Forge("version.json", """{"version":"1","min":"99.0.0"}""");
        game.Tap("Start");
        game.Until(() => game.Message == CMultiLangMgr.getString("_error_plz_upgrade"));
        game.Seconds(5);
        Assert.Equal(CMultiLangMgr.getString("_error_plz_upgrade"), game.Message);
        Assert.NotEqual(CGlobalMgr.Page.FREE_PLAY, CGlobalMgr.get.page);

        // Its OK opens the download page of the build as it comes, as often as it is pressed, and the box stays.
        game.Answer("_error_plz_upgrade", "Ok");
        game.Answer("_error_plz_upgrade", "Ok");
        game.Seconds(1);
        var page = new Uri(new GameSettings().DownloadPage);
        Assert.Equal([page, page], game.System.OpenedAddresses);
        Assert.Equal(CMultiLangMgr.getString("_error_plz_upgrade"), game.Message);
        Assert.NotEqual(CGlobalMgr.Page.FREE_PLAY, CGlobalMgr.get.page);
    }
}
