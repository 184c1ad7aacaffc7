using Velorin.Game.Events;
using Velorin.Game.Tests.Online;
using Velorin.Testing.Isolation;
using static Velorin.Game.Events.CEventManager;

namespace Velorin.Game.Tests.Events;

/// <summary>Event plays against the real services, from the entry to the reward on the result screen.</summary>
public sealed class EventRewardTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private static CEventManager Events => CGlobalMgr.EventMgr;

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void AfterAnEventPlayThePrizePickRunsOverTheBlurredResultAndItsPrizeOutlivesARestart()
    {
        FreshProcess.Run(_folder.Path, static folder =>
        {
            using var game = Entered(folder, EEventType.REGULAR, out var item, out string _);
            CGlobalMgr.MapPlayer.load(item.info.maps[0].mapid, null, mod: new CSaveFactory2.MapMod("Scenario"), eventItem: item);
            game.PlayPerfectlyWithKeys();

            var pick = game.WaitFor("RandomPrize").Require<K7_RandomPrizeAfterEventPlayController>();
            game.Seconds(1.5);
            Assert.Equal(K7CameraPauseCacheBlur.State.BlurFinBlit, Blur().ProcessState);
            game.Screenshot("event-prize-pick");
            game.Tap("Left");
            game.Seconds(3.2);
            game.Screenshot("event-prize-picked");
            game.TapAt(EngineRig.Units(0, -400));
            game.WaitUntilGone("RandomPrize");
            Assert.Null(CMP_Camera.g_camera.Node.Get<K7CameraPauseCacheBlur>());
            game.Seconds(3);
            game.Screenshot("event-result-reward");
            string prize = CMapPlayer.Instance.eventResult!.eventResult!.itemid[0];
            Assert.Same(CEventRewards.Describe(prize, CEventRewards.PrizePictures.BuiltIn).Picture, pick.selectedPrize.Sprite);
            File.WriteAllText(Path.Combine(folder, "prize"), $"{prize}|{game.Save.PlayerInfo.Bits}|{game.Account.Frags}");
            game.Tap("ResultScreen/Menu");
            game.WaitForScene(SceneNames.SongSelection);
        });

        string[] won = File.ReadAllText(Path.Combine(_folder.Path, "prize")).Split('|');
        using var again = Scenario.AtTitle(_folder.Path);
        Assert.Equal((won[1], won[2]), ($"{again.Save.PlayerInfo.Bits}", $"{again.Account.Frags}"));
        string[] prize = won[0].Split(':');
        Assert.True(prize[0] switch
        {
            "BIT" => again.Save.PlayerInfo.Bits == 500 + int.Parse(prize[1]),
            "ITEM" => again.Save.PlayerInfo.isItemOwned(prize[1]),
            _ => true,
        }, won[0]);
    }

    private static K7CameraPauseCacheBlur Blur() => CMP_Camera.g_camera.Node.Require<K7CameraPauseCacheBlur>();

    /// <summary>The game with its catalogues and events, entered into the first event of a kind as song selection enters it.</summary>
    private static Scenario Entered(string folder, EEventType kind, out EventItem item, out string error)
    {
        var game = Scenario.ReadyToPlay(folder);
        game.LoadCatalogues();
        Assert.Null(game.Run(result => Events.CacheUserEventInfo(false, result)));
        var chosen = item = Events.getEvent().First(each => each.info.Kind == kind);
        error = game.Run(result =>
            Events.EnterEvent(false, ECreditType.FREE, chosen.info.maps[0].mapid, $"{chosen.eventid}", 0, 0, "", result)) ?? "";
        Assert.Equal("", error);
        return game;
    }
}
