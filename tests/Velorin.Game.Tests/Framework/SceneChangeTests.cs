/*
 * Tests how one scene gives way to another behind a cover, what is saved or run on the way, and
 * what happens to requests that come too early. The loader fades the cover in, changes the scene
 * once it is opaque, and keeps it up until loadEnd is called. As the target scenes are registered
 * empty, nothing in them calls loadEnd, and the tests decide when it comes. The older CLoadScene
 * does the same job with a cover that lives and dies with each change, while the hub's cover is
 * kept and used again.
 */
using Velorin.Game.SongSelect;
using Velorin.Game.Tests.Saves;

namespace Velorin.Game.Tests.Framework;

public sealed class SceneChangeTests : IDisposable
{
    private readonly SaveRig _rig = new();
    private readonly CLoadingAnimation _cover;

    public SceneChangeTests()
    {
        HubBuilder.Build(Stage.Scene);
        _cover = CGlobalMgr.Loading.loadingAnimation;
        Array.ForEach([SceneNames.Title, SceneNames.SongSelection, SceneNames.Shop], name => Stage.Register(name, _ => { }));
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void TheSceneChangesBehindACoverThatFadesInAndOutInHalfASecond()
    {
        var (leaving, usualPicture) = (Stage.Scene.Child("Leaving"), _cover.Picture);
        CGlobalMgr.Shop.loadAndOpenItem(leaving, null, Sprite.White, "hat");
        // A second request during a change is dropped whole: the page becomes SHOP, and the free
        // play's page type stays REGULAR.
        CGlobalMgr.FreePlay.load(leaving, EFreePlayPage.EXTRA);

        // The fade takes 30 frames: half opaque after 15, and after 29 the old scene must still be
        // alive, since the cover does not yet hide it fully.
        _rig.Frames(15);
        Assert.Equal(0.5, _cover.Node.Opacity, 0.001);
        Assert.Same(Sprite.White, _cover.Picture);
        _rig.Frames(14);
        Assert.True(leaving.IsAlive());
        _rig.Frames();
        Assert.Equal(1, _cover.Node.Opacity);

        _rig.Seconds(2);
        // Two seconds on, the cover is still opaque, because only loadEnd lets it fade.
        Assert.Equal((SceneNames.Shop, false, 1), (Stage.Scene.Name, leaving.IsAlive(), _cover.Node.Opacity));
        Assert.Equal((CGlobalMgr.Page.SHOP, EFreePlayPage.REGULAR), (CGlobalMgr.get.page, CGlobalMgr.FreePlay.get.pageType));

        CGlobalMgr.Loading.loadEnd();
        _rig.Frames(29);
        Assert.True(_cover.Node.Active);
        // The 30th frame switches the cover off and gives it back its usual picture, so the one
        // passed for this change does not stay for the next.
        _rig.Frames();
        Assert.Equal((false, usualPicture), (_cover.Node.Active, _cover.Picture));
    }

    [Fact]
    public void ASceneThatGetsReadyWhileItIsBeingLeftDoesNotStallTheChange()
    {
        CGlobalMgr.StartUp.load(null);
        _rig.Until(() => !CGlobalMgr.Loading.IsPending);
        CSongPackageList.g_packageList!.packages.Add(new() { packageID = "dawn", packageSKU = "store.dawn" });
        CGlobalMgr.Shop.loadAndOpenPackage(null, null, null, "dawn");
        _rig.Frames(5);

        // The title reports ready five frames into the change to the shop. This late loadEnd
        // belongs to the scene being left, so it must neither fade the cover nor stop the change.
        CGlobalMgr.Loading.loadEnd();

        _rig.Until(() => !CGlobalMgr.Loading.IsPending, seconds: 2);
        // The caller gives the package's id, "dawn", and the shop receives the matching SKU.
        Assert.Equal((SceneNames.Shop, 1, "store.dawn"), (Stage.Scene.Name, _cover.Node.Opacity, CGlobalMgr.Shop.get.loadPackage));
    }

    [Fact]
    public void TheCallersRoutineRunsAfterTheSaveAndItsFailureDoesNotHangTheCover()
    {
        _rig.ExpectError("The routine broke");
        // The value is set directly on the save data, and the routine below reads 0, so it is gone
        // by the time the routine runs. A null would mean that the routine never ran.
        CGlobalMgr.SaveMgr.saveData.PlayerInfo.Bits = 77;
        int? bitsSeen = null;

        CGlobalMgr.FreePlay.load(null, EFreePlayPage.EVENT, Unload);

        _rig.Until(() => Stage.Scene.Name == SceneNames.SongSelection, seconds: 2);
        Assert.Equal(0, bitsSeen);

        Steps Unload()
        {
            bitsSeen = CGlobalMgr.SaveMgr.saveData.PlayerInfo.Bits;
            // The failure comes a frame later, so it strikes while the loader is stepping the
            // routine and not when the routine is first entered.
            yield return Wait.NextFrame;
            throw new InvalidOperationException("The routine broke");
        }
    }

    [Fact]
    public void GoingToTheBackgroundWritesTheSaveAndSilencesTheGame()
    {
        var listener = CGlobalMgr.get.Node.Require<AudioListener>();
        CPlayerInfo.addExp(200);

        FrameLoop.SetInBackground(true);
        Assert.Equal((2, false), (_rig.RankIn("save.save"), listener.Enabled));

        FrameLoop.SetInBackground(false);
        Assert.True(listener.Enabled);
    }

    [Fact]
    public void TheOlderLoaderChangesTheSceneBehindACoverSceneOfItsOwn()
    {
        Stage.Register(CLoadScene.SceneName, LoadingCoverBuilder.BuildScene);
        Stage.Register("Next", scene => scene.Child("Entered"));
        var leaving = Stage.Scene.Child("Leaving");
        bool isLoaded = false;

        CLoadScene.load("Next", leaving, background: Sprite.White);
        // Ignored, as the change to "Next" is under way; otherwise "Entered" would not appear.
        CLoadScene.load(SceneNames.Shop, null);
        _rig.Until(() => Stage.Find("Entered") is not null, seconds: 1.2);
        var cover = CLoadScene.g_instance!.Node;
        Assert.Equal((false, 1), (leaving.IsAlive(), cover.Opacity));
        Assert.Contains(cover.AllBelow<SpriteRenderer>(), renderer => renderer.Sprite == Sprite.White);

        CLoadScene.g_instance.loadEnd(() => isLoaded = true);
        _rig.Until(() => isLoaded, seconds: 2);
        Assert.True(Clock.Time > 1.5);
        Assert.Equal((false, null), (cover.IsAlive(), CLoadScene.g_instance));
    }
}
