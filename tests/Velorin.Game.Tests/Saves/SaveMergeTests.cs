/*
 * Checks how two saves become one and how a save's bits and items are worked out again. Merge
 * joins two records value by value and returns the second of them, changed in place. SaveCheck
 * takes a single record and counts its balance and inventory from the purchase ledger, whatever
 * the record said before.
 */
using static Velorin.Game.Tests.Saves.SaveRig;

namespace Velorin.Game.Tests.Saves;

public sealed class SaveMergeTests : IDisposable
{
    private readonly SaveRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void AMergeKeepsTheBetterOfEachValueAndTheFirstRecordsDeviceData()
    {
        var earlier = _rig.Factory.Create();
        _rig.Frames();
        var later = _rig.Factory.Create();
        var (ours, theirs) = (earlier.PlayerInfo, later.PlayerInfo);
        (ours.Rank, ours.Experience, ours.AvatorID, ours.AvatorTitlePartsID) = (6, 10, "fox", "champion");
        (theirs.Rank, theirs.Experience, theirs.AvatorTitlePartsID) = (5, 300, "EMPTY");
        (ours.LastDoubleEXPTime, ours.DoubleExpTimeLeft, theirs.LastDoubleEXPTime, theirs.DoubleExpTimeLeft) = (20, 1, 10, 999);
        (earlier.Maps["a"].HighScore, earlier.Maps["a"].Miss, earlier.Maps["a"].Combo) = (900_000, 3, 50);
        (later.Maps["a"].HighScore, later.Maps["a"].Miss, later.Maps["a"].Combo) = (800_000, 1, 80);
        earlier.Maps["a"].ModHighScore.Mirror = true;
        earlier.Maps["b"].HighScore = 5;
        earlier.LocalData.Frags = 44;

        var merged = _rig.Factory.Merge(earlier, later)!;

        var (player, chart) = (merged.PlayerInfo, merged.Maps["a"]);
        Assert.Same(later, merged);
        // Experience goes with the higher rank, so 10 at rank 6 beats 300 at rank 5. In the same
        // way the time left goes with the later start: 1 from time 20, not 999 from time 10.
        Assert.Equal((6, 10, 1), (player.Rank, player.Experience, player.DoubleExpTimeLeft));
        // The second record has no avatar set, so "fox" stays, but its title "EMPTY" is a value
        // and replaces "champion".
        Assert.Equal(("fox", "EMPTY"), (player.AvatorID, player.AvatorTitlePartsID));
        // Misses belong to the better score, so 3 stays although 1 is lower. The combo is compared
        // by itself and gives 80.
        Assert.Equal((900_000, 3, 80, true), (chart.HighScore, chart.Miss, chart.Combo, chart.ModHighScore.Mirror));
        Assert.Equal((5, 44), (merged.Maps["b"].HighScore, merged.LocalData.Frags));
    }

    [Fact]
    public void BitsAndItemsComeFromFinishedLedgerEntriesAloneAndEachPurchaseCountsOnce()
    {
        var save = _rig.Factory.Create();
        // Neither this balance nor the item below has a ledger entry, so both must be gone after
        // SaveCheck.
        save.PlayerInfo.Bits = 9999;
        save.PlayerInfo.setItemOwned("stolen", true);
        var unfinished = Entry(EShopType.BITS, EShopItemType.ITEM, "boots", time: 7, cost: 5);
        unfinished.Finished = false;
        // VER1 entries may share a time, and "many" counts as nothing. Of the two BITS purchases
        // at time 2 only the first counts, as does one of the two equal codes. The cape is paid in
        // frags and costs no bits; the consumable costs 7 but leaves no item.
        save.PlayerInfo.PurchaseRecord.records.AddRange(
        [
            Entry(EShopType.VER1, EShopItemType.BITS, "500", time: 1),
            Entry(EShopType.VER1, EShopItemType.BITS, " +20 ", time: 1),
            Entry(EShopType.VER1, EShopItemType.BITS, "many", time: 1),
            Entry(EShopType.BITS, EShopItemType.ITEM, "hat", time: 2, cost: 100),
            Entry(EShopType.BITS, EShopItemType.ITEM, "same moment", time: 2, cost: 100),
            Entry(EShopType.FRAG, EShopItemType.ITEM, "cape", time: 3, cost: 60),
            Entry(EShopType.BITS, EShopItemType.CONSUMABLE, "", time: 4, cost: 7),
            Entry(EShopType.CODE, EShopItemType.BITS, "3", time: 5),
            Entry(EShopType.CODE, EShopItemType.BITS, "3", time: 6),
            unfinished,
        ]);
        _rig.Frames();

        var player = _rig.Factory.SaveCheck(save).PlayerInfo;

        // This comes to 416.
        Assert.Equal(500 + 20 - 100 - 7 + 3, player.Bits);
        Assert.Equal(["cape", "hat"], player.inventroy.list.Select(item => item.ID).Order());
        // Of ten entries only the two repeated ones are removed; the unreadable and the unfinished
        // one stay in the ledger.
        Assert.Equal(8, player.PurchaseRecord.Count);
    }
}
