using Velorin.Game.Shop;
using Velorin.Game.Tests.Online;
using Marker = Velorin.Game.Shop.K7_ShopUI_MusicLevelPrefabControl;

namespace Velorin.Game.Tests.Shop;

/// <summary>The shop's earlier page set, in a scene of its own.</summary>
public sealed class OlderShopTests
{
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
        Assert.Equal((0f, 2 * 316f - 622), (scroller.upperLimit, scroller.lowerLimit));

        // Beside the buy buttons, where no row takes the press.
        game.Drag(Scenario.Units(900, -200), Scenario.Units(900, 300), seconds: 0.2);
        game.Seconds(2);
        Assert.Equal(scroller.lowerLimit, Tracks.Node.WorldPosition.Y, 0.01);
        game.Drag(Scenario.Units(900, 150), Scenario.Units(900, -350), seconds: 0.2);
        game.Seconds(2);
        Assert.Equal(scroller.upperLimit, Tracks.Node.WorldPosition.Y, 0.01);
    }

    private static K7_Shop_UI_AudioPlayer Player(int row) => Tracks.holderObjectList[row].RequireBelow<K7_Shop_UI_AudioPlayer>();

    /// <summary>The older scene, with the offers of the service's track list in its rows.</summary>
    private static Scenario OpenWithTracks()
    {
        var game = Scenario.WithoutScenes();
        game.LoadCatalogues();
        game.Finish(CSongRef.LoadAsync());
        Assert.Null(game.Run(result => CGlobalMgr.EventMgr.CacheUserEventInfo(false, result)));
        Stage.Open("OlderShop", scene =>
        {
            scene.ScreenCamera();
            OlderShopScene.Build(scene);
        });
        game.Frames();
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
