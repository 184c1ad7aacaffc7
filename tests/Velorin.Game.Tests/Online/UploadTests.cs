/*
 * Tests the uploads of player data and records, and above all the merge of the copy that the
 * service sends back. Synchronise runs both uploads against the real services, while forged
 * replies test what the game refuses. The rule throughout is all or nothing: a reply with any
 * fault gives an error and leaves the save as it was. The merge of a long ledger is tested
 * directly on PurchaseRecordList, without a service.
 */
using System.Text;
using Velorin.Game.Online;
using Velorin.Game.Tests.Saves;

namespace Velorin.Game.Tests.Online;

public sealed class UploadTests
{
    private const string Chart = "_map_satellites_hard";
    private const string Beaten = "_map_lantern_basic";

    [Fact]
    public void TheServicesCopyFillsInOnlyWhatItHasMoreOf()
    {
        using var game = Scenario.WithoutScenes();
        var best = game.Save.Maps[Chart];
        (best.HighScore, best.Prefect, best.Good, best.Miss, best.Combo, best.ModHighScore.Narrow) = (900_000, 400, 20, 4, 111, 50);
        (game.Save.Maps[Beaten].HighScore, game.Save.Maps[Beaten].Combo) = (100, 99);
        (game.Save.PlayerInfo.Rank, game.Save.PlayerInfo.Experience) = (5, 10);
        game.Save.PlayerInfo.PurchaseRecord.Add(SaveRig.Entry(EShopType.BITS, EShopItemType.ITEM, "_avator_ember", 0, cost: 300));
        game.Synchronise();

        // Makes the save poorer than the service's copy in all but one point: the high score of
        // the beaten chart, now 200 against 100.
        game.Save.Maps.maps.Clear();
        (game.Save.Maps[Beaten].HighScore, game.Save.Maps[Beaten].Combo) = (200, 5);
        (game.Save.PlayerInfo.Rank, game.Save.PlayerInfo.Experience) = (4, 500);
        // Removes the item bought above, which only the service's copy can bring back.
        game.Save.PlayerInfo.PurchaseRecord.records.RemoveAt(0);
        game.Synchronise();

        best = game.Save.Maps[Chart];
        var player = game.Save.PlayerInfo;
        Assert.Equal(
            (900_000, 400, 20, 4, 111, 50), (best.HighScore, best.Prefect, best.Good, best.Miss, best.Combo, best.ModHighScore.Narrow));
        // A chart's result is taken whole by its high score: the 200 keeps its combo of 5,
        // although the service holds a combo of 99.
        Assert.Equal((200, 5), (game.Save.Maps[Beaten].HighScore, game.Save.Maps[Beaten].Combo));
        // Rank is compared before experience, and the two stay together: rank 5 with 10 beats rank
        // 4 with 500. The ledger holds the restored purchase of 300 and one entry that the test
        // didn't add, which together leave 200 bits.
        Assert.Equal((5, 10, 200, 2), (player.Rank, player.Experience, player.Bits, player.PurchaseRecord.Count));
        Assert.True(player.isItemOwned("_avator_ember"));
        Assert.InRange(Clock.LocalNow.Ticks - game.Account.LastUploadrecord, 0, TimeSpan.TicksPerMinute);
    }

    [Fact]
    public void ARefusedOrUnreadableReplyIsAnErrorAndMergesNothing()
    {
        using var game = Scenario.WithoutScenes();
        game.LogIn();
        // The first entry can be read and the second has no valid time. Neither rank 9 nor the
        // good entry may get through.
        const string Faulty = """{"rank":9,"purchaseRecord":[{"ShopType":"EVENT","Time":"1"},{"ShopType":"EVENT","Time":"noon"}]}""";
        (byte[] Reply, bool GetRecord, string Error)[] cases =
        [
            (Encoding.UTF8.GetBytes("""{"err":"Refused"}"""), false, "Refused"),
            (Encoding.UTF8.GetBytes("""{"result":"failed"}"""), false, "Server Error"),
            ([], true, "nullData"),
            (Encoding.UTF8.GetBytes("<html>"), true, "Server Error"),
            (CStringExtension.Zip("[]"), true, "Server Error"),
            (CStringExtension.Zip(Faulty), true, "Server Error"),
        ];

        foreach (var (reply, getRecord, error) in cases)
        {
            // Forged only after the login, so the session is real and just the upload's reply is
            // at fault.
            game.Network.Forge("/uploadPlayerData", reply);
            // With getRecord the reply must be a zipped copy, so plain text fails as an error of
            // the server. Without it, the reply is a plain status.
            Assert.Equal(error, game.Run(result => CGlobalMgr.Server.UploadPlayerInfo(false, getRecord, result)));
        }

        // One check after all the cases is enough, as a merge or an upload time from any of them
        // would still show.
        Assert.Equal((1, 0, 0), (game.Save.PlayerInfo.Rank, game.Save.PlayerInfo.PurchaseRecord.Count, game.Account.LastUploadPlayerInfo));
    }

    [Fact]
    public void ACopyBeyondWhatTheServicesAcceptIsRefusedWhole()
    {
        using var game = Scenario.WithoutScenes();
        game.LogIn();
        // One text of 129 characters is enough to have the whole copy refused.
        string longText = new('x', 129);
        (string Name, byte[] Reply, string? Error, int Entries)[] cases =
        [
            ("one entry too many", Copy(Ledger(10_001)), "Server Error", 0),
            ("a text too long", Copy([Entry(1, sku: longText)]), "Server Error", 0),
            ("an order too long", Copy([Entry(1, order: longText)]), "Server Error", 0),

            // A few bytes that would unpack to more than any copy may hold.
            ("unpacks too large", CStringExtension.Zip("""{"rank":1,"exp":0,"purchaseRecord":[]}""" + new string(' ', 9 << 20)), "Server Error", 0),
            ("as many as accepted", Copy(Ledger(10_000)), null, 10_000),
        ];

        foreach (var (name, reply, error, entries) in cases)
        {
            // Emptied for each case, so that the count tells what this reply alone brought in.
            game.Save.PlayerInfo.PurchaseRecord.records.Clear();
            game.Network.Forge("/uploadPlayerData", reply);
            // Error and count are compared as a pair inside Assert.True, which lets a failure name
            // its case.
            Assert.True(
                (error, entries) == (game.Run(result => CGlobalMgr.Server.UploadPlayerInfo(false, true, result)), game.Save.PlayerInfo.PurchaseRecord.Count),
                name);
        }

        // The times run from 1 upwards, so no two entries are alike and none is merged away as a
        // repeat.
        static CServer.PlayerInfoPurchaseRecordClass[] Ledger(int count) => [.. Enumerable.Range(1, count).Select(time => Entry(time))];

        // The defaults make an acceptable entry, so each case differs from one in a single point.
        static CServer.PlayerInfoPurchaseRecordClass Entry(long time, string sku = "refill", string order = "") =>
            new() { ShopType = "BITS", ItemType = "CONSUMABLE", ItemSku = sku, OrderID = order, Time = $"{time}" };

        static byte[] Copy(CServer.PlayerInfoPurchaseRecordClass[] ledger) =>
            CStringExtension.Zip(WireJson.Write(new CServer.PlayerInfoUploadClass { rank = 1, purchaseRecord = [.. ledger] }));
    }

    [Fact]
    public void ALongLedgerTakesInTheServicesCopyInTimeLinearInItsEntries()
    {
        // Store purchases, told apart by their order, item and content. Looked up one by one in the ledger, the copy would take
        // some four thousand million comparisons of three texts each: many minutes, where one look-up each takes a moment.
        using var rig = new SaveRig();
        var ledger = new CSaveFactory2.PurchaseRecordList();
        for (int order = 1; order <= 400_000; order++)
        {
            ledger.Add(Bought(order));
        }

        // Orders 395,001 to 405,000, of which the ledger holds the first half. Then come a repeat
        // of the last order and an entry with time 0.
        var copy = Enumerable.Range(395_001, 10_000).Select(Bought)
            .Append(Bought(405_000))
            .Append(SaveRig.Entry(EShopType.BITS, EShopItemType.CONSUMABLE, "", 0))
            .ToList();

        // Runs on another thread, so that a merge that is too slow fails the test after 30 seconds
        // and doesn't hold it up.
        var merge = Task.Run(() => ledger.AddMissing(copy));
        Assert.True(SpinWait.SpinUntil(() => merge.IsCompleted, TimeSpan.FromSeconds(30)), "The merge did not end within 30 seconds.");
        Assert.True(merge.IsCompletedSuccessfully);

        // The copy's first 5,000 were held already, and the one it repeats is taken once; the undated one is dated now.
        Assert.Equal(405_001, ledger.Count);
        // New entries go behind the ledger's own, in the order of the copy.
        Assert.Equal(
            [.. Enumerable.Range(400_001, 5_000).Select(Order)],
            ledger.records.Skip(400_000).Take(5_000).Select(entry => entry.OrderID));
        Assert.InRange(Clock.UtcNow.Ticks - ledger[^1].Time, 0, TimeSpan.TicksPerMinute);

        static string Order(int order) => $"GPA.{order}";

        static CSaveFactory2.PurchaseRecord Bought(int order) => new()
        {
            ShopType = EShopType.GOOGLE_PLAY,
            ItemType = EShopItemType.BITS,
            OrderID = Order(order),
            ItemSku = "bits_500",
            Content = "500",
            Time = order,
            Finished = true,
        };
    }

    [Fact]
    public void AReplyForAnotherUserIdIsNotMerged()
    {
        using var game = Scenario.WithoutScenes();
        game.LogIn();
        var result = new CServer.Result();
        var upload = CGlobalMgr.get.Run(CGlobalMgr.Server.VeUploadPlayerInfoInternal(result, getRecord: true));

        // Changes the account while the upload is under way. The reply then belongs to the id it
        // was sent for, and merging it would give one account's purchases to another.
        game.Account.id = "77";
        game.Until(() => upload.IsDone);

        Assert.Equal(("Id not same", 0), (result.err, game.Save.PlayerInfo.Bits));
    }

    [Fact]
    public void WithTheServicesDownThePlayerDataUploadAsksTwiceAndTheRecordUploadOnce()
    {
        using var game = Scenario.WithoutScenes();
        game.Network.IsDown = true;

        // "Yes" tries again and fails again, which brings up the second question; "No" ends the
        // flow with its error.
        Assert.NotNull(game.Run(result => CGlobalMgr.Server.UploadRecord(true, null, result), "Yes", "No"));
        // Here a single "No" isn't the end: the flow asks a second time, and only then gives its
        // error.
        Assert.NotNull(game.Run(result => CGlobalMgr.Server.UploadPlayerInfo(true, true, result), "No", "No"));
        // With false as its first argument the upload asks nothing and returns the error directly.
        Assert.NotNull(game.Run(result => CGlobalMgr.Server.UploadPlayerInfo(false, true, result)));
    }
}
