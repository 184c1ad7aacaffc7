/*
 * Plays a device that sends its own purchase ledger with SyncPlayer, and checks which entries the
 * services count. A counted entry moves the balance of bits or gives ownership; an uncounted one
 * may be kept but has no such effect. The tests see the outcome through Buy, which succeeds at no
 * cost for an owned item, through SpendAllBits, which tells how many bits could still be spent,
 * and through the ledger and the copy that a sync returns. Each player starts with 500 bits, from
 * which the sums in the tests follow.
 */
using Microsoft.Data.Sqlite;
using static Velorin.Services.Tests.Client;

namespace Velorin.Services.Tests;

/// <summary>Bits and ownership come only from what the services issued and from the entries that a game makes itself.</summary>
public sealed class LedgerTests : IDisposable
{
    /// <summary>
    /// Small limits let APlayersLedgerIsBounded reach them with few entries, while the fifteen
    /// forgeries still fit.
    /// </summary>
    private readonly Server _server = new(("Services:MaxLedgerEntries", "40"), ("Services:MaxUncountedEntries", "20"));

    public void Dispose() => _server.Dispose();

    /// <summary>What a player could write into a ledger of his own making.</summary>
    public static object[] Forgeries =>
    [
        Entry("GOOGLE_PLAY", "BITS", 1, "2000000000", order: "GPA.1"),
        Entry("APP_STORE", "ITEM", 2, "_avator_tide", order: "1"),
        Entry("VER1", "BITS", 3, "5000"),
        Entry("Ads", "BITS", 4, "100"),
        Entry("CODE", "BITS", 5, "99999", sku: "NML"),
        Entry("CODE", "ITEM", 6, "_map_velvet_basic", sku: "gift"),
        Entry("BITS", "ITEM", 7, "_avator_tide", cost: 12_000),
        Entry("BITS", "ITEM", 8, "_avator_ember", cost: 1),
        Entry("BITS", "ITEM", 9, "_map_cathedral_giga", cost: 500),
        Entry("BITS", "ITEM", 10, "_title_rookie", cost: -2_000_000_000),
        Entry("BITS", "CONSUMABLE", 11, cost: -1000),
        Entry("FREE", "ITEM", 12, "_avator_tide", sku: "InitAva"),
        Entry("SHARE", "ITEM", 13, "_map_cathedral_giga", sku: "ShareToGetVol1"),
        Entry("EVENT", "BITS", 14, "99999", order: "forged"),
        Entry("FRAG", "ITEM", 15, "_map_velvet_normal"),
    ];

    [Fact]
    public void ForgedEntriesGiveNoBitsAndOwnNothing()
    {
        var player = _server.Player();
        player.SyncPlayer(1, 0, Forgeries);

        // They stay in the player's ledger for his devices, apart from those that only the services issue.
        Assert.Equal(Forgeries.Length - 2, player.Ledger().Length);
        AssertOwnsNothing(player);
        // The 500 bits of the start are untouched: neither forged income nor a negative cost has
        // added to them.
        Assert.Equal(500, player.SpendAllBits());
    }

    [Fact]
    public void AnEntryTheServicesDoNotCountGoesBackNotFinished()
    {
        var player = _server.Player();
        // The title costs 600 and only 500 bits are there, so it stays uncounted until the code
        // further down brings 300 more.
        var rookie = Entry("BITS", "ITEM", 1, "_title_rookie", cost: 600);
        player.SyncPlayer(1, 0, [rookie, .. Forgeries]);

        // A device that rebuilds its bits and items from the copy has the services' balance, and owns what they count.
        Assert.Equal(["EVENT/BITS/500"], Finished(player.SyncPlayer()));
        // The forged entry of 99,999 under the same NML has not used the code up, so its 300 still
        // count, and 800 bits cover the 600.
        player.SyncPlayer(1, 0, Entry("CODE", "BITS", 5, "300", sku: "NML"), rookie);
        Assert.Equal(["EVENT/BITS/500", "BITS/ITEM/_title_rookie", "CODE/BITS/300"], Finished(player.SyncPlayer()));

        static IEnumerable<string> Finished(Answer copy) => copy["purchaseRecord"].AsArray()
            .Where(entry => (bool)entry!["Finished"]!)
            .Select(entry => $"{entry!["ShopType"]}/{entry["ItemType"]}/{entry["Content"]}".TrimEnd('/'));
    }

    [Fact]
    public void ADevicePurchaseIsKeptAndChargedWhileTheBalanceCoversIt()
    {
        var player = _server.Player();
        object[] purchases =
        [
            Entry("BITS", "ITEM", 1, "_avator_ember", cost: 300),
            Entry("BITS", "DOUBLE_EXP", 2, cost: 100),
            Entry("BITS", "ITEM", 3, "_title_rookie", cost: 120),
        ];
        // Taken in order, 300 and 100 leave 100 of the 500 bits, which do not cover the 120 of the
        // title.
        player.SyncPlayer(1, 0, purchases);

        Assert.Null(player.Buy("Item", "itemid", "_avator_ember").Refusal);
        Assert.Equal("Not On Offer", player.Buy("Item", "itemid", "_title_rookie").Refusal);
        Assert.Equal(100, player.SpendAllBits());
        // Another player still has all 500 bits, the price of this pack, so the charges fell on
        // the first player alone.
        Assert.Equal(80_000, _server.Player().Buy("Frag", "number", 80_000).Balance("frag"));
    }

    [Fact]
    public void TheGamesOwnGrantsCountOnceAndAPurchaseCountsOnceItIsCovered()
    {
        var player = _server.Player();
        var rookie = Entry("BITS", "ITEM", 1, "_title_rookie", cost: 600);
        // The title is met while the balance is 500, before the code at the end adds 300, so this
        // first sync leaves it uncounted.
        player.SyncPlayer(
            1,
            0,
            rookie,
            Entry("FREE", "ITEM", 2, "_avator_ember", sku: "InitAva"),
            Entry("SHARE", "PACKAGE", 3, "Phase1Share", order: "3", sku: "ShareToGetVol1"),
            Entry("CODE", "BITS", 4, "300", sku: "NML"));
        Assert.Equal("Not On Offer", player.Buy("Item", "itemid", "_title_rookie").Refusal);

        // The same code and the same free avatar come with new times and must not count again.
        // With 800 bits the title is now covered, and 200 remain; a second 300 would leave 500.
        player.SyncPlayer(1, 0, rookie, Entry("CODE", "BITS", 5, "300", sku: "NML"), Entry("FREE", "ITEM", 6, "_avator_ember", sku: "InitAva"));

        Assert.All(["_avator_ember", "_title_rookie"], avatar => Assert.Null(player.Buy("Item", "itemid", avatar).Refusal));
        Assert.Equal(200, player.SpendAllBits());
        Assert.Equal(
            ["BITS/ITEM/_title_rookie/600", "FREE/ITEM/_avator_ember/0", "SHARE/PACKAGE/Phase1Share/0", "CODE/BITS/300/0"],
            player.Ledger().Take(4));
    }

    [Fact]
    public void APlayersLedgerIsBounded()
    {
        var player = _server.Player();
        object[] junk = [.. Enumerable.Range(1, 30).Select(time => Entry("Ads", "ITEM", time, "_avator_tide"))];
        string tooLong = new('x', 129);
        object[][] refused =
        [
            [.. Enumerable.Range(1, 41).Select(time => Entry("BITS", "DOUBLE_EXP", time, cost: 1))],
            [Entry("CODE", "ITEM", 1, tooLong)],
            [Entry("CODE", "ITEM", 1, sku: tooLong)],
            [Entry("GOOGLE_PLAY", "ITEM", 1, order: tooLong)],
        ];

        // One entry over the limit of 40, or one field of 129 characters, refuses the whole sync,
        // so none of these entries shows up in the ledger checked below.
        Assert.All(refused, ledger => Assert.Equal("Invalid data", player.SyncPlayer(1, 0, ledger).Refusal));
        // Of these 30 uncounted entries 20 are kept. The purchase sent after them still counts, so
        // a full share of uncounted entries does not keep it out.
        player.SyncPlayer(1, 0, junk);
        player.SyncPlayer(1, 0, Entry("BITS", "DOUBLE_EXP", 100, cost: 100));

        Assert.Equal([.. Enumerable.Repeat("Ads/ITEM/_avator_tide/0", 20), "BITS/DOUBLE_EXP//100"], player.Ledger());
        Assert.Equal(400, player.SpendAllBits());
    }

    [Fact]
    public void ALedgerKeptBeforeTheBalanceIsCountedAgainByTheseRules()
    {
        var player = _server.Player();
        player.SyncPlayer(1, 0, [Entry("BITS", "ITEM", 1, "_avator_ember", cost: 300), .. Forgeries]);
        int kept = player.Ledger().Length;

        // A file of the earlier release took in every entry and had no balance.
        _server.Restart(() =>
        {
            // Without pooling the connection is really closed at the end of this action, so that
            // it no longer holds the file when the server starts again.
            using var file = new SqliteConnection($"Data Source={Path.Combine(_server.DataDirectory, "services.db")};Pooling=False");
            file.Open();
            using var command = file.CreateCommand();
            command.CommandText = "ALTER TABLE players DROP COLUMN bits; ALTER TABLE ledger DROP COLUMN counted;";
            command.ExecuteNonQuery();
        });

        Assert.Equal(kept, player.Ledger().Length);
        AssertOwnsNothing(player);
        Assert.Null(player.Buy("Item", "itemid", "_avator_ember").Refusal);
        // Counting again charges the avatar once: 500 - 300 = 200.
        Assert.Equal(200, player.SpendAllBits());
    }

    /// <summary>
    /// Buying an owned item succeeds, so each refusal proves that the player lacks it. The player
    /// must have no fragments to speak of: with enough of them the items on sale would be bought
    /// instead of refused.
    /// </summary>
    private static void AssertOwnsNothing(Client player)
    {
        Assert.Equal("Frag Not Enough", player.Buy("Item", "itemid", "_avator_tide").Refusal);
        Assert.Equal("Not On Offer", player.Buy("Item", "itemid", "_title_rookie").Refusal);
        Assert.Equal("Frag Not Enough", player.Buy("Track", "mapid", "_map_velvet_basic").Refusal);
        Assert.Equal("LOCKED 0", player.LockOf("_map_cathedral_giga"));
        Assert.NotNull(player.Buy("Track", "mapid", "_map_cathedral_giga").Refusal);
    }
}
