/*
 * Plays the loading cover, the song card, the pause blur and small widgets in a running game and
 * judges them by what reaches the screen. Each test opens its own Scenario, triggers one effect,
 * and moves time on by a set number of frames or seconds before it looks. The proof is then a
 * pixel of Screen.Capture, the texts on show or the state of the loader. The waits are tied to the
 * lengths of the fades, so a change to a fade's length has to be followed here.
 */
namespace Velorin.Game.Tests.Framework;

/// <summary>The cover, the card, the blur and the small widgets as they reach the screen.</summary>
public sealed class FrameworkLookTests
{
    [Fact]
    public void TheCoverHidesTheLeavingSceneAndSwallowsItsPresses()
    {
        int presses = 0;
        using var game = Scenario.InScene(scene =>
        {
            scene.Block("Red", 0, 0, 1920, 1080, new Color(1, 0, 0));
            scene.Button("Go", "_ui_ok", 0, 0, 400, 100).onPressedEvent += () => presses++;
        });
        Stage.Register(SceneNames.Title, scene => scene.ScreenCamera());
        // This press lands before any cover exists. It proves that the button works, so a final
        // count of 1 means the later finger was swallowed.
        game.Tap("Go");

        CGlobalMgr.StartUp.load(null);
        game.Frames(2);
        InputFeed.FingerDown(1, Screen.Size / 2);
        InputFeed.FingerUp(1, Screen.Size / 2);
        // With the two frames above this makes 15, half of the 30-frame fade, so the red has sunk
        // to about 0.5. Another 14 bring it to the 29th, almost black.
        game.Frames(13);
        Assert.InRange(Screen.Capture()[40, 40].R, 0.3f, 0.6f);
        game.Frames(14);

        Assert.Equal(1, presses);
        Assert.InRange(Screen.Capture()[40, 40].R, 0, 0.15f);
        game.Seconds(0.7);
        game.Screenshot("loading-cover");
    }

    [Fact]
    public void TheCardUnfoldsAroundTheSongsNameAndFoldsAway()
    {
        using var game = Scenario.InScene(_ => { });
        Stage.Register(SceneNames.Play, _ => { });
        CGlobalMgr.SaveMgr.saveData.Setting.Language = ELanguage.jp;

        CGlobalMgr.MapPlayer.load("_map_satellites_hard", null, background: CSongRef.songRef!["_song_satellites"]!.m_cover);
        game.Until(() => CGlobalMgr.MapPlayer.get.showed);
        game.Seconds(1);
        Assert.Contains("HARD", game.Texts);
        game.Screenshot("loading-card");

        game.Finish(CGlobalMgr.MapPlayer.get.loadMapAsset());
        game.Seconds(1.3);
        Assert.DoesNotContain("HARD", game.Texts);
    }

    [Fact]
    public void ACardThatCannotBeLoadedDoesNotHoldThePlayUp()
    {
        using var damaged = new TempFolder();
        string builtIn = Path.Combine(Resources.FindContentFolder(), "builtin");
        foreach (string file in Directory.EnumerateFiles(builtIn, "*", SearchOption.AllDirectories))
        {
            var link = new FileInfo(Path.Combine(damaged.Path, Path.GetRelativePath(builtIn, file)));
            link.Directory!.Create();
            // The folder mirrors the built-in content through links, but the card's package leads
            // to velorin.json. The file is thus present and unreadable as a package, which is a
            // different case from a missing one.
            link.CreateAsSymbolicLink(file.Contains(K7_LoadingSongNameController.PackageId) ? Repository.PathOf("velorin.json") : file);
        }

        Resources.Mount(new DiskFileStore(damaged.Path));
        using var game = Scenario.InScene(_ => { });
        game.ExpectError(string.Empty);
        Stage.Register(SceneNames.Play, _ => { });

        CGlobalMgr.MapPlayer.load("_map_satellites_hard", null);
        game.Until(() => !CGlobalMgr.Loading.IsPending);

        Assert.Equal((SceneNames.Play, null), (Stage.Scene.Name, CGlobalMgr.MapPlayer.get.loadingSongName));
    }

    [Fact]
    public void TheBlurFreezesWhatAllCamerasShowedAndFadesBackToTheLivePicture()
    {
        SpriteRenderer block = null!;
        K7CameraPauseCacheBlur blur = null!;
        using var game = Scenario.InScene(scene =>
        {
            block = scene.Block("Block", 0, 0, 400, 400, new Color(1, 0, 0));
            CNumberView.AddTo(scene.Child("Score", 840, 460), 7, 72, Theme.Text, "0418250");
            CNumberView.AddTo(scene.Child("Signs", 840, 340), 12, 72, Theme.Accent, "+6.7/9 -3");
            CGeo2D_Cricle.Build(scene.Child("Download", -560, 0), "Ring", 160, 14, Theme.Accent, 0.7f);
            blur = scene.ScreenCamera("Front", depth: 1, Layers.Front).Node.Add<K7CameraPauseCacheBlur>();
        });
        game.Screenshot("widgets");
        var sharp = Screen.Capture();
        // A share of 0.7 is 252 degrees. The right side, at 90, is therefore lit, and the upper
        // left, at 315, is not. The offset 108 is 153 times the sine of 45 degrees.
        Assert.True(sharp[400 + 153, 540].G > 0.9f && sharp[400 - 108, 540 - 108].G < 0.3f, "The ring runs clockwise from the top.");

        blur.CallStartBlurNow();
        game.Seconds(0.5);
        // The block turns blue only after the blur has begun, so red in the next capture can come
        // only from the frozen picture.
        block.Color = new Color(0, 0, 1);
        var frozen = Screen.Capture();
        game.Screenshot("pause-blur");
        Assert.Equal(0.88f, frozen[960, 540].R, 0.03f);
        // The block ends at 960 + 200 = 1160, so red at 1168 has been smeared there by the blur.
        Assert.InRange(frozen[1168, 540].R, 0.15f, 0.5f);

        blur.CallStartRestore();
        game.Seconds(0.5);
        Assert.Equal(0.5f, Screen.Capture()[960, 540].B, 0.05f);
        game.Seconds(0.6);
        Assert.Equal(block.Color, Screen.Capture()[960, 540]);
    }
}
