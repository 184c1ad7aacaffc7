/*
 * Joins two save records into the one with the later SaveTime, altering it in place and returning
 * it. Progress and chart results are compared first, then both purchase ledgers are united without
 * duplicates, and last the bits and inventory are worked out anew from that ledger. SaveCheck runs
 * the same path against a fresh record, so a single loaded save is repaired by it as well.
 */
using System.Globalization;
using static Velorin.Game.Saves.CSaveFactory2;

namespace Velorin.Game.Saves;

/// <summary>Keeps the better of two records field by field, then derives bits and items from the united ledger.</summary>
internal static class SaveMerge
{
    public static SaveData Merge(SaveData a, SaveData b)
    {
        var (winner, other) = a.SaveTime < b.SaveTime ? (b, a) : (a, b);
        // The account comes from the first argument, whichever record is newer. SaveCheck relies
        // on this: its fresh record usually has the later time and would otherwise replace the
        // loaded account with a blank one.
        winner.LocalData = a.LocalData;
        if (winner.SaveTime == SaveData.NeverWritten)
        {
            // Merging the winner with itself takes nothing from the other record, yet still
            // removes duplicate purchases and rebuilds the bits.
            other = winner;
        }

        MergeProgress(winner.PlayerInfo, other.PlayerInfo);
        MergeResults(winner.Maps, other.Maps);
        // Duplicates must go before the rebuild, or a purchase present in both records would be
        // counted twice.
        winner.PlayerInfo.PurchaseRecord = PurchaseRecordList.WithoutDuplicates(
            winner.PlayerInfo.PurchaseRecord.records.Concat(other.PlayerInfo.PurchaseRecord.records));
        RebuildFromLedger(winner.PlayerInfo);
        Log.Info("Merge Complete");
        return winner;
    }

    private static void MergeProgress(PlayerInfo winner, PlayerInfo other)
    {
        winner.AvatorID = FirstChosen(winner.AvatorID, other.AvatorID);
        winner.AvatorTitlePartsID = FirstChosen(winner.AvatorTitlePartsID, other.AvatorTitlePartsID);
        winner.AvatorBackgroundPartsID = FirstChosen(winner.AvatorBackgroundPartsID, other.AvatorBackgroundPartsID);
        winner.AvatorFrontPartsID = FirstChosen(winner.AvatorFrontPartsID, other.AvatorFrontPartsID);

        // Rank decides and experience only breaks ties, and the two move together: rank 5 with 10
        // experience replaces rank 4 with 900.
        if (winner.Rank < other.Rank || (winner.Rank == other.Rank && winner.Experience < other.Experience))
        {
            winner.Rank = other.Rank;
            winner.Experience = other.Experience;
        }

        // The time left belongs to its timestamp, so both come from the later one; a longer time
        // left in the older record is ignored.
        if (winner.LastDoubleEXPTime < other.LastDoubleEXPTime)
        {
            winner.DoubleExpTimeLeft = other.DoubleExpTimeLeft;
            winner.LastDoubleEXPTime = other.LastDoubleEXPTime;
        }
    }

    private static string FirstChosen(string id, string otherwise) => id.Length > 0 ? id : otherwise;

    private static void MergeResults(MapList winner, MapList other)
    {
        foreach (var theirs in other.maps)
        {
            var ours = winner[theirs.mapID];
            // Combo is kept apart from the score, while the hit counts follow the higher score.
            // Scores 900 with combo 300 and 950 with combo 250 become 950 with combo 300.
            ours.Combo = Math.Max(ours.Combo, theirs.Combo);
            if (ours.HighScore < theirs.HighScore)
            {
                ours.HighScore = theirs.HighScore;
                ours.Prefect = theirs.Prefect;
                ours.Good = theirs.Good;
                ours.Miss = theirs.Miss;
                ours.ModHighScore = theirs.ModHighScore;
            }
        }
    }

    private static void RebuildFromLedger(PlayerInfo player)
    {
        // The ledger alone decides the balance, so bits and items without a finished entry are
        // lost here. A finished grant of 500 bits and an item costing 200 bits leave 300.
        player.Bits = 0;
        player.inventroy.list.Clear();
        foreach (var entry in player.PurchaseRecord.records.Where(entry => entry.Finished))
        {
            // Only purchases paid in bits lower the balance; for other shop types the cost counts
            // as 0.
            int price = entry.ShopType == EShopType.BITS ? entry.Cost : 0;
            switch (entry.ItemType)
            {
                // Content that is not a whole number matches no case, so the entry adds nothing.
                case EShopItemType.BITS when int.TryParse(entry.Content, CultureInfo.InvariantCulture, out int bits):
                    player.Bits += bits;
                    break;
                case EShopItemType.ITEM:
                    player.setItemOwned(entry.Content, true);
                    player.Bits -= price;
                    break;
                case EShopItemType.DOUBLE_EXP or EShopItemType.CONSUMABLE:
                    player.Bits -= price;
                    break;
            }
        }
    }
}
