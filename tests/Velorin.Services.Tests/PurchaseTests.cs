/*
 * Tests the shop: what bits, fragments, locks and the weekly offer let a player buy. Bits pay for
 * packs of assists or fragments and for refills, and fragments pay for avatars and charts; the
 * ledger then shows each price. A request key lets a purchase be sent again without being paid
 * again. Play and Finish supply the results that open the locks of the harder charts.
 */
using static Velorin.Services.Tests.Client;

namespace Velorin.Services.Tests;

public sealed class PurchaseTests : IDisposable
{
    /// <summary>
    /// 850 is the sum of the three packs bought in the first test, 250 + 100 + 500, so that they
    /// leave nothing.
    /// </summary>
    private readonly Server _server = new(("Services:NewPlayer:Bits", "850"));

    public void Dispose() => _server.Dispose();

    [Fact]
    public void PacksAreSoldInFixedAmountsUntilTheBitsRunOut()
    {
        var player = _server.Player();
        Assert.All([("Assist", 11), ("Assist", -10), ("Frag", 1)], order =>
            Assert.NotNull(Buy(player, order.Item1, "number", order.Item2).Refusal));

        player.RequestKey = "sent twice";
        Buy(player, "Assist", "number", 10);
        Buy(player, "Assist", "number", 10);
        player.RequestKey = null;
        Buy(player, "Frag", "number", 15_000);
        var last = Buy(player, "Frag", "number", 80_000);

        // Ten assists came on top of the five at the start, once for both requests under the one
        // key, and 15,000 + 80,000 fragments make 95,000.
        Assert.Equal((15, 95_000), (last.Balance("assist"), last.Balance("frag")));
        Assert.Equal("Bits Not Enough", Buy(player, "Frag", "number", 15_000).Refusal);
        Assert.Equal(["BITS/CONSUMABLE//250", "BITS/CONSUMABLE//100", "BITS/CONSUMABLE//500"], player.Ledger());
    }

    [Theory]
    [InlineData(99, "Bits Not Enough", 3)]
    [InlineData(100, null, 5)]
    public void ARefillCostsAHundredOfTheBitsThatTheGamesOwnPurchasesLeft(int bits, string? refusal, int credits)
    {
        var player = _server.Player();
        // The device's own purchase costs 751 or 750, which leaves the 99 or 100 bits of the case,
        // one below the price of a refill and exactly at it.
        player.SyncPlayer(1, 0, Entry("BITS", "ITEM", 1, "_avator_ember", cost: 850 - bits));
        // Credits must be spent first, as a refill of full credits costs nothing and would not be
        // refused for lack of bits.
        player.Enter("PAID");
        player.Enter("PAID");

        Assert.Equal(refusal, player.Post("/game/event/refillcredit", ("1", 0)).Refusal);
        Assert.Equal(credits, player.UserData().Balance("paidcredit"));
        Assert.Equal(refusal is null, player.Ledger().Contains("BITS/CONSUMABLE//100"));
    }

    [Fact]
    public void AKeySentAgainWithOtherFieldsIsRefusedAndWhatCostsNothingIsNotRemembered()
    {
        var player = _server.Player();
        player.RequestKey = "one purchase";
        Assert.Equal(15_000, Buy(player, "Frag", "number", 15_000).Balance("frag"));
        // Refusing the key for another amount keeps the first reply from passing for the answer to
        // a different purchase. With the old amount it still gives 15,000, not 30,000.
        Assert.Equal("Invalid Idempotency-Key", Buy(player, "Frag", "number", 80_000).Refusal);
        Assert.Equal(15_000, Buy(player, "Frag", "number", 15_000).Balance("frag"));

        // The paid credits are full, so a refill costs nothing, and a new key for each would otherwise fill the database.
        Assert.All(Enumerable.Range(0, 20), attempt =>
        {
            player.RequestKey = $"refill {attempt}";
            Assert.Null(player.Post("/game/event/refillcredit", ("1", 0)).Refusal);
        });
        // The one row is the reply to the purchase of fragments.
        Assert.Equal(1, _server.Rows("replies"));
        player.RequestKey = null;
        Assert.Equal(700, player.SpendAllBits());
    }

    [Fact]
    public void AnAvatarCostsItsFragmentsOnceAndOnlyIfItIsSoldForThem()
    {
        var player = _server.Player();
        Assert.Equal("Frag Not Enough", Buy(player, "Item", "itemid", "_avator_tide").Refusal);
        Buy(player, "Frag", "number", 15_000);

        Assert.All(["_avator_ember", "_back_orbit", "_unknown"], id => Assert.NotNull(Buy(player, "Item", "itemid", id).Refusal));
        // 15,000 - 12,000 leaves 3000, and buying the owned avatar again takes nothing more.
        Assert.Equal(3000, Buy(player, "Item", "itemid", "_avator_tide").Balance("frag"));
        Assert.Equal(3000, Buy(player, "Item", "itemid", "_avator_tide").Balance("frag"));
        Assert.Equal(["FRAG/ITEM/_avator_tide/12000"], player.Ledger().Skip(1));
    }

    [Fact]
    public void ChartsAreSoldInOrderAsTheirLocksOpen()
    {
        var player = _server.Player();
        Assert.Equal("Frag Not Enough", Track("basic").Refusal);
        Buy(player, "Frag", "number", 80_000);
        Assert.Equal("Earlier Chart Not Owned", Track("normal").Refusal);
        Track("basic");
        Assert.Equal(77_000, Track("basic").Balance("frag"));
        Track("normal");

        // The number in a lock is the progress made so far: one chart cleared, a score of 899,999,
        // level 1 in the wave test. The plays are passed as actions, so that Unlock can look at
        // the lock between them.
        Unlock("hard", "CLEAR 1", () => player.Play("_map_satellites_hard", 1), () => player.Play("_map_undertow_hard", 1));
        Unlock("mega", "SCORE 899999", () => player.Play("_map_velvet_hard", 899_999), () => player.Play("_map_velvet_hard", 900_000));
        Unlock("giga", "WAVE_TEST_LEVEL 1", () => PassClassFour(799_999), () => PassClassFour(800_000));
        Assert.Equal("FRAG/ITEM/_map_velvet_giga/12000", player.Ledger()[^1]);

        Answer Track(string level) => Buy(player, "Track", "mapid", "_map_velvet_" + level);

        void PassClassFour(int score) => player.Finish(player.Enter(item: player.Event(waveClass: 4)), score: score);

        void Unlock(string level, string nearly, Action fallShort, Action meet)
        {
            fallShort();
            Assert.Equal(nearly, LockOf(player, "_map_velvet_" + level));
            Assert.Equal("Track Locked", Track(level).Refusal);
            meet();
            // Only the start is compared, as the progress still stands behind NONE.
            Assert.StartsWith("NONE", LockOf(player, "_map_velvet_" + level));
            Assert.Null(Track(level).Refusal);
        }
    }

    [Fact]
    public void PlaysCountTowardsALockButSynchronisingDoesNot()
    {
        var player = _server.Player();
        Buy(player, "Frag", "number", 15_000);
        Buy(player, "Track", "mapid", "_map_cathedral_basic");
        player.Play("_map_cathedral_basic", 900_000);
        player.Play("_map_cathedral_basic", 500_000);
        player.SyncRecords(player.Record("_map_cathedral_basic", 900_000));
        // Three clears are needed, and a low score counts as well as a high one. The synchronised
        // record does not, or the lock would be open by now.
        Assert.Equal("CLEAR_TIMES 2", LockOf(player, "_map_cathedral_normal"));

        player.Play("_map_cathedral_basic", 500_000);
        Assert.Equal("NONE 3", LockOf(player, "_map_cathedral_normal"));
        Assert.Equal("CLEAR_TIMES 0", LockOf(_server.Player(), "_map_cathedral_normal"));
    }

    [Fact]
    public void ALimitedOfferIsSoldOnlyInItsWeek()
    {
        // Both charts cost nothing, so a refusal can only come from the offer and not from missing
        // fragments.
        _server.Put("events/tracks.json", """
            { "offers": [{ "song": "a", "type": "TIME_LIMIT", "charts": [{ "map": "_map_velvet_basic", "price": 0 }] },
                         { "song": "b", "type": "TIME_LIMIT", "charts": [{ "map": "_map_cathedral_basic", "price": 0 }] }] }
            """);
        var player = _server.Player();
        string offered = (string)Offers(player).Single()["mapid"]!;

        // A week later the turn has passed to the other chart, and the one noted above must be
        // gone.
        _server.Clock.SkipWallClock(TimeSpan.FromDays(7));

        Assert.Equal("Not On Offer", Buy(player, "Track", "mapid", offered).Refusal);
        Assert.Null(Buy(player, "Track", "mapid", (string)Offers(player).Single()["mapid"]!).Refusal);
    }

    private static Answer Buy(Client player, string goods, string field, object value) => player.Buy(goods, field, value);

    private static IEnumerable<JsonNode> Offers(Client player) => player.Offers();

    private static string LockOf(Client player, string map) => player.LockOf(map);
}
