/*
 * Plays whole visits to the shop through the game's own interface and checks the save and the
 * scene afterwards. Each test starts on song selection and spoils one thing. A faulty catalogue
 * entry goes into the static package list before the shop is entered, while a network intercept
 * goes in once the shop is open, just ahead of the purchase it disturbs.
 */
using Velorin.Game.Shop;

namespace Velorin.Game.Tests.Shop;

/// <summary>Entering and leaving the shop, also while something goes wrong.</summary>
public sealed class ShopSceneTests
{
    private static CSaveFactory2.SaveData Save => CGlobalMgr.SaveMgr.saveData;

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

        // Song selection is also where the test began, so the shop has to be seen first; otherwise
        // the next wait could be met before anything happened.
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
        // The counter rises only for uploadPlayerData, because && stops at other paths. The first
        // upload passes; the second and later ones throw.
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
        // Holds the buyFrag request until SetResult, so the test decides when the purchase may go
        // on.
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
        // Loading again makes the last check rest on what was stored, not on what was in memory.
        CGlobalMgr.SaveMgr.Load();
        Assert.Equal(15_000, Save.LocalData.Frags);
    }
}
