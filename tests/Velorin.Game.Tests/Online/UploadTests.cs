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

        game.Save.Maps.maps.Clear();
        (game.Save.Maps[Beaten].HighScore, game.Save.Maps[Beaten].Combo) = (200, 5);
        (game.Save.PlayerInfo.Rank, game.Save.PlayerInfo.Experience) = (4, 500);
        game.Save.PlayerInfo.PurchaseRecord.records.RemoveAt(0);
        game.Synchronise();

        best = game.Save.Maps[Chart];
        var player = game.Save.PlayerInfo;
        Assert.Equal(
            (900_000, 400, 20, 4, 111, 50), (best.HighScore, best.Prefect, best.Good, best.Miss, best.Combo, best.ModHighScore.Narrow));
        Assert.Equal((200, 5), (game.Save.Maps[Beaten].HighScore, game.Save.Maps[Beaten].Combo));
        Assert.Equal((5, 10, 200, 2), (player.Rank, player.Experience, player.Bits, player.PurchaseRecord.Count));
        Assert.True(player.isItemOwned("_avator_ember"));
        Assert.InRange(Clock.LocalNow.Ticks - game.Account.LastUploadrecord, 0, TimeSpan.TicksPerMinute);
    }

    [Fact]
    public void ARefusedOrUnreadableReplyIsAnErrorAndMergesNothing()
    {
        using var game = Scenario.WithoutScenes();
        game.LogIn();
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
            game.Network.Forge("/uploadPlayerData", reply);
            Assert.Equal(error, game.Run(result => CGlobalMgr.Server.UploadPlayerInfo(false, getRecord, result)));
        }

        Assert.Equal((1, 0, 0), (game.Save.PlayerInfo.Rank, game.Save.PlayerInfo.PurchaseRecord.Count, game.Account.LastUploadPlayerInfo));
    }

    [Fact]
    public void AReplyForAnotherUserIdIsNotMerged()
    {
        using var game = Scenario.WithoutScenes();
        game.LogIn();
        var result = new CServer.Result();
        var upload = CGlobalMgr.get.Run(CGlobalMgr.Server.VeUploadPlayerInfoInternal(result, getRecord: true));

        game.Account.id = "77";
        game.Until(() => upload.IsDone);

        Assert.Equal(("Id not same", 0), (result.err, game.Save.PlayerInfo.Bits));
    }

    [Fact]
    public void WithTheServicesDownThePlayerDataUploadAsksTwiceAndTheRecordUploadOnce()
    {
        using var game = Scenario.WithoutScenes();
        game.Network.IsDown = true;

        Assert.NotNull(game.Run(result => CGlobalMgr.Server.UploadRecord(true, null, result), "Yes", "No"));
        Assert.NotNull(game.Run(result => CGlobalMgr.Server.UploadPlayerInfo(true, true, result), "No", "No"));
        Assert.NotNull(game.Run(result => CGlobalMgr.Server.UploadPlayerInfo(false, true, result)));
    }
}
