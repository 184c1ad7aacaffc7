/*
 * Plays the shop's track page, item page, cover backdrop and tune in a simulated game and checks
 * the state the widgets end in. Each test begins with OpenWithTracks, which loads the catalogues,
 * opens the scene and fills the track rows; the page managers are reached through static Instance
 * properties, so that step has to come first. Tests then move time on by frames, seconds or a
 * condition, which lets them assert exact frame counts. FramesUntil counts such frames, and
 * Settled tells when the backdrop has finished a switch.
 */
using Velorin.Game.Shop;
using Velorin.Game.Tests.Online;
using Marker = Velorin.Game.Shop.K7_ShopUI_MusicLevelPrefabControl;

namespace Velorin.Game.Tests.Shop;

/// <summary>The shop's earlier page set, in a scene of its own.</summary>
public sealed class OlderShopTests
{
    /// <summary>
    /// Reads Instance anew at each use, so it yields the page of the scene the running test has
    /// opened.
    /// </summary>
    private static K7_ShopUI_MusicPageManager Tracks => K7_ShopUI_MusicPageManager.Instance;

    [Fact]
    public void TrackRowsShowTheirOffersAndPlayOnePreviewAtATime()
    {
        using var game = OpenWithTracks();
        game.Tap("MusicTab");
        game.Seconds(1);
        game.Screenshot("shop-older-tracks");

        var velvet = Tracks.holderObjectList[0];
        Assert.Equal("music - Velvet Voltage", velvet.Name);
        Assert.Equal(
            [Marker.State.Current, Marker.State.NotPassed, Marker.State.NotPassed, Marker.State.NotPassed, Marker.State.NotPassed],
            velvet.AllBelow<Marker>().Select(marker => marker.state));
        Assert.Equal([false, false, true, true, true], velvet.AllBelow<Marker>().Select(marker => marker.lockIcon.Enabled));

        var (first, second) = (Player(0), Player(1));
        game.Tap(first.Node);
        game.Until(() => first.AudioSource.IsPlaying);
        game.Tap(second.Node);
        game.Until(() => second.AudioSource.IsPlaying);
        Assert.False(first.AudioSource.IsPlaying);
        Assert.Null(first.AudioSource.Clip);

        // Another page stops the preview, and the shop's tune carries on.
        game.Tap("ItemTab");
        game.Seconds(0.5);
        Assert.False(second.AudioSource.IsPlaying);
        Assert.True(K7_Shop_UI_AudioManager.Instance.backgroundAudioPlayer.AudioSource.IsPlaying);
    }

    [Fact]
    public void APreviewStoppedWhileItLoadsStaysSilent()
    {
        using var game = OpenWithTracks();
        var (first, second) = (Player(0), Player(1));

        // Play and Stop follow each other with no frame between, so the stop arrives while the
        // first clip is still to be loaded. The extra second at the end gives a late load the time
        // to show itself.
        first.Play();
        first.Stop();
        second.Play();
        game.Until(() => second.AudioSource.IsPlaying);
        game.Seconds(1);

        Assert.False(first.AudioSource.IsPlaying);
    }

    [Fact]
    public void ACoverThatCannotBeFoundGivesWayToTheShopsOwnOnce()
    {
        using var game = OpenWithTracks();
        var covers = K7_ShopUI_BGCoverManager.Instance;
        game.Seconds(10);

        covers.SwitchTo("_cover_nowhere");
        game.Seconds(10);

        Assert.NotNull(covers.currentSpriteRenderer.Sprite);
        Assert.Equal((1f, 0f), (covers.currentSpriteRenderer.Alpha, covers.oldSpriteRenderer.Alpha));
        Assert.Null(covers.oldSpriteRenderer.Sprite);
    }

    [Fact]
    public void AnUnknownOfferLeavesThePageUsable()
    {
        using var game = OpenWithTracks();
        var items = K7_ShopUI_ItemPageManager.Instance;

        Assert.Throws<KeyNotFoundException>(() => items.PlayDetailAnimation("_avator_nobody"));
        Assert.Equal(K7_ShopUI_ItemPageManager.State.Normal, items.CurrentState);
        game.Tap("MusicTab");
        game.Seconds(1);
        Assert.Equal(K7_ShopUI_PageSelection.Page.Music, K7_ShopUI_PageSelection.Instance.ActivePage);
    }

    [Fact]
    public void TheColumnOfRowsIsDraggedAndFlungWithinItsEnds()
    {
        using var game = OpenWithTracks();
        game.Tap("MusicTab");
        game.Seconds(1);
        var scroller = Tracks.scrollerScript!.Get<K7_ShopUI_PageScroller>()!;
        // Limits are positions of the column, so the lower end has the larger number: two rows of
        // 316 take 632 units, 10 more than the 622 in view, and the column can travel from 0 to
        // 10.
        Assert.Equal((0f, 2 * 316f - 622), (scroller.upperLimit, scroller.lowerLimit));

        // Beside the buy buttons, where no row takes the press.
        game.Drag(Scenario.Units(900, -200), Scenario.Units(900, 300), seconds: 0.2);
        // The drag covers 500 units where the column has 10, so only the limit can hold it; two
        // seconds let the fling die out before the position is read.
        game.Seconds(2);
        Assert.Equal(scroller.lowerLimit, Tracks.Node.WorldPosition.Y, 0.01);
        game.Drag(Scenario.Units(900, 150), Scenario.Units(900, -350), seconds: 0.2);
        game.Seconds(2);
        Assert.Equal(scroller.upperLimit, Tracks.Node.WorldPosition.Y, 0.01);
    }

    [Fact]
    public void ItemRowsStandARowApartAndOneOpensInTwoPhasesAndClosesWithItsPreviewAtItsResting88Percent()
    {
        using var game = OpenWithTracks();
        game.ExpectError("New lang text data not found!!!");
        game.ExpectError("New lang sprite data not found!!!");
        var items = K7_ShopUI_ItemPageManager.Instance;
        items.concreteBuyableScriptableObjectList =
        [
            new() { UID = "chips", itemName = "10 Assist Chips", itemPrice = "100", itemPriceType = K7_ShopUI_PriceType.PriceType.Bit },
            new() { UID = "frags", itemName = "15,000 Frags", itemPrice = "500", itemPriceType = K7_ShopUI_PriceType.PriceType.Frag },
            new() { UID = "luna", itemName = "Luna", itemPrice = "8000", itemPriceType = K7_ShopUI_PriceType.PriceType.Frag },
        ];
        game.Finish(items.CreateRows());
        game.Tap("ItemTab");
        game.Seconds(1);

        var rows = items.holderObjectList;
        // Rows start at 622 and go down by 316 each: 622 - 316 = 306, and 306 - 316 = -10.
        Assert.Equal([new(0, 622, 0), new(0, 306, 0), new(0, -10, 0)], rows.Select(row => row.LocalPosition));
        Assert.Equal(["item - 10 Assist Chips", "item - 15,000 Frags", "item - Luna"], rows.Select(row => row.Name));
        // Each pair reads Bit first and Frag second. Bit is switched by its node's Active flag but
        // Frag by its renderer's Enabled flag, so the two are read differently.
        Assert.Equal((true, false), (rows[0].Find("Bit")!.Active, rows[0].Find("Frag")!.Get<SpriteRenderer>()!.Enabled));
        Assert.Equal((false, true), (rows[1].Find("Bit")!.Active, rows[1].Find("Frag")!.Get<SpriteRenderer>()!.Enabled));
        Assert.Contains("New lang text data not found!!!", game.LogLines);

        // At speed 10 and 60 frames a second: 27 frames to grow, 31 more for the detail to fade in at half the rate.
        game.FrameRate = 60;
        var row = rows[0].RequireBelow<K7_ShopUI_ItemPrefabAnimator>();
        // Each phase takes its first step in the frame that starts it: the call for the first, the first's last frame for the second.
        row.Expand(10);
        Assert.Equal(27 - 1, FramesUntil(game, () => row.bottomWhiteLine.Y == -580));
        Assert.Equal(31 - 1, FramesUntil(game, () => row.detailDescriptionSprite.Alpha == 1));
        Assert.Equal((-500f, -500f, false), (row.buyButton.Y, row.detailBackButton.Y, row.previewDescriptionText.Node.Active));
        game.Screenshot("shop-older-item-open");

        row.actionToDetailBackButtonPress();
        game.Until(() => row.detailButton.Active && row.bottomWhiteLine.Y == -138);
        Assert.Equal((0.882f, -72f, -72f), (row.previewDescriptionText.Alpha, row.buyButton.Y, row.detailButton.Y));
        Assert.False(row.detailDescriptionSprite.Enabled);
    }

    [Fact]
    public void TheMarkersOfATrackRowShowItsPassedCurrentMissingAndLockedDifficulties()
    {
        using var game = OpenWithTracks();
        var markers = Tracks.holderObjectList[0].RequireBelow<K7_ShopUI_MusicLevelController>();
        Marker[] all = [markers.casual, markers.normal, markers.hard, markers.mega, markers.giga];

        // As the template has them: the flags only ever add a lock.
        Array.ForEach(all, marker => marker.lockState = Marker.LockState.NotLocked);
        // Flags in the next two calls run from casual to giga. With MEGA current, casual and
        // normal become passed and giga stays not passed; hard lies below the current level too,
        // but its false availability wins, makes it NotExist and hides its level text.
        markers.setEventMusicCurrentLevel(EMapLevelName.MEGA);
        markers.setEventMusicAvailableLevel(true, true, false, true, true);
        markers.setEventMusicLockedLevel(false, false, false, false, true);
        game.Frames();
        Assert.Equal(
            [Marker.State.Passed, Marker.State.Passed, Marker.State.NotExist, Marker.State.Current, Marker.State.NotPassed],
            all.Select(marker => marker.state));
        Assert.Equal([false, false, false, false, true], all.Select(marker => marker.lockIcon.Enabled));
        Assert.Equal([true, true, false, true, true], all.Select(marker => marker.levelText.Enabled));

        // A level without a marker leaves the states as they are.
        markers.setEventMusicCurrentLevel(EMapLevelName.TERA);
        game.Frames();
        Assert.Equal(Marker.State.Current, markers.mega.state);
    }

    [Fact]
    public void APressOnAMarkerShorterThanAnEighthOfASecondIsATapHoweverFarItMoved()
    {
        using var game = OpenWithTracks();
        game.Tap("MusicTab");
        game.Seconds(1);
        var taps = new List<(string, EMapLevelName)>();
        Tracks.OnLevelButtonClicked += chip => taps.Add((chip.songUID, chip.difficulty));
        var hard = Scenario.ScreenPositionOf(Tracks.holderObjectList[0].Find("HARD")!)!.Value;

        game.MouseDown(hard);
        // The first press lasts 0.05 seconds, under the limit of 0.125, and counts although the
        // pointer moved 60 units. The second stays still but lasts 0.2 seconds, and must add
        // nothing to the list.
        game.Seconds(0.05);
        game.MouseMove(hard + new Vector2(0, 60));
        game.MouseUp(hard + new Vector2(0, 60));
        game.Seconds(1);
        // The position is looked up again because the moved press may have shifted the column
        // under the pointer.
        hard = Scenario.ScreenPositionOf(Tracks.holderObjectList[0].Find("HARD")!)!.Value;
        game.MouseDown(hard);
        game.Seconds(0.2);
        game.MouseUp(hard);

        Assert.Equal([(Tracks.concreteBuyableScriptableObjectList[0].UID, EMapLevelName.HARD)], taps);
    }

    [Fact]
    public void AtSixtyFramesTheOldCoverFadesOutIn412Frames()
    {
        using var game = OpenWithTracks();
        var covers = K7_ShopUI_BGCoverManager.Instance;
        game.Seconds(8);
        game.FrameRate = 60;

        covers.SwitchTo(CSongList.songList!["_song_velvet"]!.Cover.id);
        // SwitchTo takes the first of the 412 steps within the call, so 411 frames remain to be
        // counted; at 60 frames a second the whole fade lasts about 6.9 seconds.
        Assert.Equal(412 - 1, FramesUntil(game, () => covers.oldSpriteRenderer.Alpha == 0));

        // The faded cover leaves its renderer in a frame of its own, after the fade's last step.
        Assert.NotNull(covers.oldSpriteRenderer.Sprite);
        game.Frames();
        Assert.Null(covers.oldSpriteRenderer.Sprite);
        game.Until(() => covers.currentSpriteRenderer.Alpha == 1, seconds: 10);
    }

    [Fact]
    public void TheShopTuneFadesBackFromSilenceOverFiveSecondsToFullVolume()
    {
        using var game = OpenWithTracks();
        var tune = K7_Shop_UI_AudioManager.Instance.backgroundAudioPlayer.AudioSource;
        // Stopping the tune by hand makes the fade start from silence. Half of its five seconds
        // should bring about half the volume, hence the range around 0.5 below.
        tune.Stop();
        K7_Shop_UI_AudioManager.Instance.StopAllAudioPlayerAndContinueBGM();
        game.Seconds(2.5);
        Assert.InRange(tune.Volume, 0.4f, 0.6f);
        game.Seconds(3);
        Assert.Equal((1f, true), (tune.Volume, tune.IsPlaying));
    }

    [Fact]
    public void ACoverThatFailsToLoadTurnsTheBackdropBackWithASwitchOfItsOwn()
    {
        using var game = OpenWithTracks();
        var covers = K7_ShopUI_BGCoverManager.Instance;
        game.FrameRate = 60;
        game.Until(() => Settled(covers), seconds: 10);
        using var opened = Screen.Capture();
        covers.SwitchTo(CSongList.songList!["_song_velvet"]!.Cover.id);
        game.Until(() => Settled(covers), seconds: 10);
        var song = covers.currentSpriteRenderer.Sprite;

        // Frame by frame, how much of the song's cover still shows while the backdrop turns to one that comes damaged.
        game.Network.Forge("/_cover_ember", "not a bundle");
        covers.SwitchTo(CSongList.songList!["_song_ember"]!.Cover.id);
        // The first sample is taken right after the call, so it already holds one step of the
        // fade. The limit of 600 samples keeps a cover that never leaves the renderer from hanging
        // the test.
        List<float> fading = [covers.oldSpriteRenderer.Alpha];
        while (covers.oldSpriteRenderer.Sprite == song && fading.Count < 600)
        {
            game.Frames();
            fading.Add(covers.oldSpriteRenderer.Alpha);
        }

        // The failure switches anew: the song's cover stands at full again in that frame and takes its first step over, then
        // its 412 frames from there, and leaves the renderer in a frame after the one that faded it out.
        int again = Enumerable.Range(1, fading.Count - 1).Single(frame => fading[frame] > 0 && fading[frame] >= fading[frame - 1]);
        // Single demands exactly one frame in which the cover did not get fainter, so a second
        // restart would fail there; asking for more than zero leaves out the last two samples,
        // both 0. The sample at the restart equals the first one, as each is one step down from
        // full.
        Assert.Equal(fading[0], fading[again]);
        // If the failure came in frame 5, step 1 would fall in frame 5, step 412 and with it zero
        // in frame 416, and the emptied renderer in frame 417, the last sample: 5 + 412.
        Assert.Equal(again + 412, fading.Count - 1);
        Assert.Equal((true, 0f, 0f), (fading[^3] > 0, fading[^2], fading[^1]));

        game.Until(() => Settled(covers), seconds: 10);
        using var ended = game.Screenshot("shop-older-cover-after-a-failed-one");
        Assert.Equal(opened.Pixels, ended.Pixels);
    }

    [Fact]
    public void WhenTheShopsOwnCoverIsServedDamagedTheBackdropTriesItOnce()
    {
        // The damaged reply is set up through the callback because the scene asks for this cover
        // while it opens; after OpenWithTracks has returned it would come too late.
        using var game = OpenWithTracks(game => game.Network.Forge("/shop_background", "not a bundle"));
        var covers = K7_ShopUI_BGCoverManager.Instance;
        game.Seconds(10);

        // Turning back to the cover that has just failed would only fail again, and again.
        Assert.Single(game.Network.Paths, path => path.EndsWith("/shop_background", StringComparison.Ordinal));
        Assert.Equal((null, 0f), (covers.oldSpriteRenderer.Sprite, covers.oldSpriteRenderer.Alpha));
    }

    /// <summary>
    /// Both halves are needed: the old renderer is emptied one frame after its fade reaches zero,
    /// and the current cover has to stand at full alpha as well.
    /// </summary>
    private static bool Settled(K7_ShopUI_BGCoverManager covers) => covers.oldSpriteRenderer.Sprite is null && covers.currentSpriteRenderer.Alpha == 1;

    /// <summary>
    /// Checks the condition before each frame, so one that already holds gives 0. After 600 frames
    /// it gives up and returns 600, which makes the caller's comparison fail instead of hanging the
    /// test.
    /// </summary>
    private static int FramesUntil(Scenario game, Func<bool> condition)
    {
        int frames = 0;
        for (; !condition() && frames < 600; frames++)
        {
            game.Frames();
        }

        return frames;
    }

    private static K7_Shop_UI_AudioPlayer Player(int row) => Tracks.holderObjectList[row].RequireBelow<K7_Shop_UI_AudioPlayer>();

    /// <summary>The older scene, with the offers of the service's track list in its rows.</summary>
    /// <param name="first">Sets up the network before anything is asked of it.</param>
    private static Scenario OpenWithTracks(Action<Scenario>? first = null)
    {
        // The order matters: the caller's network setup comes before the first request, and
        // catalogues, songs and event data are loaded before the scene and the rows that draw on
        // them.
        var game = Scenario.WithoutScenes();
        first?.Invoke(game);
        game.LoadCatalogues();
        game.Finish(CSongRef.LoadAsync());
        Assert.Null(game.Run(result => CGlobalMgr.EventMgr.CacheUserEventInfo(false, result)));
        Stage.Open("OlderShop", scene =>
        {
            scene.ScreenCamera();
            OlderShopScene.Build(scene);
        });
        game.Frames();
        // Each track gets an offer object of its own. The list has to be assigned before
        // CreateRows, which makes the rows from it.
        Tracks.concreteBuyableScriptableObjectList = [.. CTrackList.List!.Tracks.Select(track =>
        {
            var offer = new K7_ShopUI_MusicDataScriptableObject();
            CShopSceneMgr.SetTrackInfo(offer, track);
            return offer;
        })];
        game.Finish(Tracks.CreateRows());
        game.Seconds(1);
        return game;
    }
}
