/*
 * Runs event entry, results, purchases and refills against the scenario's own network, where
 * replies can be lost or forged. WithEvents gives each test a signed-in state with events loaded,
 * and the Enter overloads enter the first event with chosen credit and answers. The calls return
 * an error text, or null on success. Tests then read the account to see that a request was charged
 * or paid exactly once, or not at all.
 */
using Velorin.Game.Events;
using Velorin.Game.Online;
using Velorin.Game.Tests.Saves;

namespace Velorin.Game.Tests.Online;

public sealed class EventFlowTests
{
    /// <summary>
    /// Looked up on each use, so it follows the manager of the scenario that is running.
    /// </summary>
    private static CEventManager Events => CGlobalMgr.EventMgr;

    [Fact]
    public void APlayIsEnteredAndPaidOnceThoughEveryReplyIsLostAtFirst()
    {
        using var game = WithEvents();
        Assert.Equal(["REGULAR", .. Enumerable.Repeat("WAVE_TEST", 5), "REGULAR"], Events.getEvent().Select(item => item.info.eventType));
        Assert.Equal(2, CTrackList.List!.Tracks.Count);

        // Three replies are lost, and "Yes" agrees to try again.
        game.Network.LoseReplies("/event/enter", count: 3);
        Assert.Null(Enter(game, hp: 1, heal: 2, "Yes"));
        // From 3 free credits, 5 paid and 5 assists, one free credit and four assists are gone. A
        // retry that charged again would leave less.
        Assert.Equal((2, 5, 1), (game.Account.FreeCredit, game.Account.PaidCredit, game.Account.eventAssist));

        // The result of a cleared play comes no sooner than its chart can be played.
        game.Time.Advance(300);
        game.Network.LoseReplies("/event/result", count: 1);
        var submitted = new CEventManager.SubmitResultClass();
        game.Finish(Events.SubmitResult(true, clear: true, 950_000, submitted));
        // A prize reads as kind and amount. With frag 30 and "FRAG:20" the balance must be 50,
        // while any other kind adds nothing to it.
        string[] prize = submitted.eventResult!.itemid[0].Split(':');
        Assert.Equal(submitted.eventResult.frag + (prize[0] == "FRAG" ? int.Parse(prize[1]) : 0), game.Account.Frags);
    }

    [Fact]
    public void AShortfallIsExplainedInsteadOfOfferingARetry()
    {
        using var game = WithEvents();

        // No answers are given, so a retry question would have nobody to reply to it.
        Assert.Equal("Assist Not Enough", Enter(game, hp: 2, heal: 2));
        game.Answer("_error_not_enough_chips", "Ok");
        Assert.Equal("Frag Not Enough", game.Run(result => Events.BuyTrack(true, "_map_velvet_basic", result), "Ok"));
        Assert.Equal((3, 5), (game.Account.FreeCredit, game.Account.eventAssist));
    }

    [Fact]
    public void AnEntryWithoutAReadableTicketFails()
    {
        using var game = WithEvents();
        // One reply is not JSON at all, the other is valid JSON without a ticket. "No" turns down
        // the retry.
        foreach (string reply in new[] { "<html>", "{}" })
        {
            game.Network.Forge("/event/enter", reply);
            Assert.Equal("Server Error", Enter(game, 0, 0, "No"));
        }
    }

    [Theory]
    [InlineData(99, "_error_not_enough_bits", 99, 4)]
    [InlineData(100, null, 0, 5)]
    public void ARefillNeedsAHundredBits(int bits, string? error, int bitsLeft, int credits)
    {
        using var game = WithEvents();
        // Spends one of the five paid credits, so that there is room for a refill.
        Enter(game, 0, 0, CEventManager.ECreditType.PAID);
        // The balance starts at 500 and purchases are taken off it: a cost of 401 leaves 99, and a
        // cost of 400 leaves 100.
        game.Save.PlayerInfo.PurchaseRecord.Add(SaveRig.Entry(EShopType.BITS, EShopItemType.CONSUMABLE, "", 0, cost: 500 - bits));

        Assert.Equal(error, game.Run(Events.RefillGoldCredit));
        Assert.Equal((bitsLeft, credits), (game.Save.PlayerInfo.Bits, game.Account.PaidCredit));
    }

    [Fact]
    public void APurchaseOutlivesItsCallerButItsCallbackDoesNot()
    {
        using var game = WithEvents();
        var errors = new List<string?>();
        var shop = Stage.Scene.Child("Shop").Add<AudioSource>();
        // The lost reply keeps the purchase unfinished while its caller is destroyed.
        game.Network.LoseReplies("/event/buyAssist", count: 1);

        shop.Run(Events.BuyAssistWithCB(true, 10, errors.Add));
        shop.Node.Destroy();
        game.Seconds(1);

        // 5 assists plus 10 bought once make 15. The callback did not run even with a success.
        Assert.Equal((15, 0), (game.Account.eventAssist, errors.Count));
    }

    private static Scenario WithEvents()
    {
        var game = Scenario.WithoutScenes();
        game.LoadCatalogues();
        // A null result means that the events loaded, so a failure shows here and not later in a
        // test.
        Assert.Null(game.Run(result => Events.CacheUserEventInfo(false, result)));
        return game;
    }

    private static string? Enter(Scenario game, int hp, int heal, params string[] answers) =>
        Enter(game, hp, heal, CEventManager.ECreditType.FREE, answers);

    private static string? Enter(Scenario game, int hp, int heal, CEventManager.ECreditType credit, params string[] answers)
    {
        var item = Events.getEvent()[0];
        return game.Run(
            result => Events.EnterEvent(true, credit, item.info.maps[0].mapid, $"{item.eventid}", hp, heal, "", result), answers);
    }
}
