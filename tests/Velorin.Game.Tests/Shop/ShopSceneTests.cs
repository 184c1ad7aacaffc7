using Velorin.Game.Shop;
using Velorin.Game.SongSelect;

namespace Velorin.Game.Tests.Shop;

/// <summary>Entering and leaving the shop, also while something goes wrong.</summary>
public sealed class ShopSceneTests
{
    private static CSaveFactory2.SaveData Save => CGlobalMgr.SaveMgr.saveData;

    [Fact]
    public void TheBalancesCountUpOnceTheCoverHasGone()
    {
        using var game = Scenario.AtSongSelection();
        game.Tap("Store");
        game.Until(() => CShopSceneMgr.g_instance is { } shop && shop.setBit.IsRunning);
        var counts = new List<string>();
        while (counts.Count == 0 || counts[^1] != "500")
        {
            game.Frames();
            counts.Add(game.IsShown("Bits/Count") ? game.TextOf("Bits/Count") : "");
            Assert.True(counts.Count < 600, "The bits never reached 500.");
        }

        List<int> shown = [.. counts.Where(text => text.Length > 0).Select(int.Parse).Distinct()];
        Assert.Equal(0, shown[0]);
        Assert.True(shown.Count > 3 && shown.SequenceEqual(shown.Order()), string.Join(" ", shown));
        Assert.True(CShopSceneMgr.Instance.m_setupEnd);
    }

    [Fact]
    public void APackageAskedForOpensOnArrivalAndAnItemOpensItsTab()
    {
        using var game = Scenario.AtSongSelection();
        CGlobalMgr.Shop.loadAndOpenPackage(Scenario.Selection.Node, null, null, "daybreak");
        game.WaitForScene(SceneNames.Shop);
        game.Tap(game.ShopEntry("Daybreak").Find("Hide")!);

        game.Back();
        game.WaitForScene(SceneNames.SongSelection);
        CGlobalMgr.Shop.loadAndOpenItem(Scenario.Selection.Node, null, null, "_avator_ember");
        game.WaitForScene(SceneNames.Shop);
        game.Until(() => K7_ShopUI_MasterManager.Instance.Tab.TabButton_Item.isSelected);
        Assert.False(K7_ShopUI_MasterManager.Instance.Tab.TabButton_Package.isSelected);
    }

    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)]
    public void TheExtraPageIsReachedFromTheShopFromRankTwenty(int rank, bool opens)
    {
        using var game = Scenario.AtSongSelection().EnterShop();
        Save.PlayerInfo.Rank = rank;
        game.Tap("Store");
        game.Tap("ExtraPage");
        if (opens)
        {
            game.WaitForScene(SceneNames.SongSelection);
            Assert.Equal(EFreePlayPage.EXTRA, CFreePlaySceneMgr.pageType);
        }
        else
        {
            game.Answer("_mess_lock_extra", "Ok");
            Assert.Equal(SceneNames.Shop, Stage.Scene.Name);
        }
    }

    [Fact]
    public void TheEventPageCannotBeReachedFromTheShop()
    {
        using var game = Scenario.AtSongSelection().EnterShop();
        game.Tap("Store");
        game.Tap("EventPage");
        game.Answer("_mess_lock_event", "Ok");
        game.Seconds(1);
        Assert.Equal(SceneNames.Shop, Stage.Scene.Name);
    }

    [Fact]
    public void ASongThatTheCatalogueLacksIsLeftOutOfItsPackage()
    {
        using var game = Scenario.AtSongSelection();
        var package = CSongPackageList.g_packageList!.shopPackages[0];
        package.Songs = [.. package.Songs, new() { id = "_song_withdrawn" }];
        game.EnterShop();

        Assert.Contains(game.LogLines, line => line.Contains("_song_withdrawn", StringComparison.Ordinal));
        game.TapInEntry(package.packageName, "Detail");
        game.WaitToReach("Hide");
    }

    [Fact]
    public void AShopThatCannotBeStockedLeadsBackToSongSelection()
    {
        using var game = Scenario.AtSongSelection();
        CSongPackageList.g_packageList!.eventBundles.Add(null!);
        game.ExpectError("NullReferenceException");
        game.Tap("Store");

        game.Until(() => Stage.Scene.Name == SceneNames.Shop);
        game.WaitForScene(SceneNames.SongSelection);
        Assert.Equal(CGlobalMgr.Page.FREE_PLAY, CGlobalMgr.get.page);
    }

    [Fact]
    public void APurchaseWhoseLastUploadFailsIsKeptAndNotOfferedAgain()
    {
        using var game = Scenario.AtSongSelection().EnterShop();
        game.Tap("ItemTab");
        int uploads = 0;
        game.Network.Intercept = (request, send, _) =>
            request.RequestUri!.AbsolutePath.EndsWith("uploadPlayerData", StringComparison.Ordinal) && ++uploads > 1
                ? throw new HttpRequestException("Connection reset")
                : send();

        game.BuyInShop("Ember");
        game.Answer("_mess_sync_retry", "No");
        game.WaitForPurchase();

        Assert.Null(game.Message);
        Assert.Equal(200, Save.PlayerInfo.Bits);
        Assert.True(game.ShopEntry("Ember").Find("Owned")!.Active);
    }

    [Fact]
    public void LeavingDuringAPurchaseLetsItFinishAndSaves()
    {
        using var game = Scenario.AtSongSelection().EnterShop();
        game.Tap("ItemTab");
        var reply = new TaskCompletionSource();
        game.Network.Intercept = async (request, send, _) =>
        {
            if (request.RequestUri!.AbsolutePath.EndsWith("buyFrag", StringComparison.Ordinal))
            {
                await reply.Task;
            }

            return await send();
        };

        game.BuyInShop("15,000 Frags");
        game.Until(() => game.Network.Paths.Any(path => path.EndsWith("buyFrag", StringComparison.Ordinal)));
        game.Back();

        // The reply comes once the shop is gone, and well before the request would give up.
        game.Until(() => Stage.Scene.Name == SceneNames.SongSelection);
        reply.SetResult();
        game.WaitForScene(SceneNames.SongSelection);
        game.Until(() => Save.LocalData.Frags == 15_000);
        game.Seconds(2);

        Assert.Equal(400, Save.PlayerInfo.Bits);
        Assert.Null(game.Message);
        CGlobalMgr.SaveMgr.Load();
        Assert.Equal(15_000, Save.LocalData.Frags);
    }
}
