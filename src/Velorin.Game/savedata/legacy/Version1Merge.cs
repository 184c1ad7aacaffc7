/*
 * Merges two records into one of them: the winner is changed in place and returned. The newer
 * record wins unless it has no language; progress, charts and ledger are then joined, and the bits
 * are recounted from the finished ledger entries. If the recount falls below the balance the
 * winner held before, CompensateIfBelow adds a flat sum once. CSaveFactory1 uses this both to
 * merge two records and to check a single one.
 */
using System.Globalization;
using static Velorin.Game.Saves.CSaveFactory1;

namespace Velorin.Game.Saves;

/// <summary>The merge of two version 1 records, with its one-time compensation for bits that the ledger cannot explain.</summary>
internal static class Version1Merge
{
    private const int CompensationBits = 300;

    public static SaveData Merge(SaveData a, SaveData b)
    {
        var (later, earlier) = a.SaveTime >= b.SaveTime ? (a, b) : (b, a);

        // A record without a language is a new one, which must not displace the player's.
        var (winner, loser) = later.Setting.Language != ELanguage.none ? (later, earlier) : (earlier, later);
        if (winner.AC_ID == CSaveDep1.Instance?._NOAC)
        {
            winner.AC_ID = loser.AC_ID;
        }

        MergeProgress(winner.PlayerInfo, loser.PlayerInfo);
        loser.Maps.ForEach(theirs => MergeResult(winner.MapOf(theirs.mapID), theirs));
        // Joined before the bits are checked, so compensation granted in either record blocks
        // another.
        winner.NonMinusLock |= loser.NonMinusLock;

        List<PurchaseRecord> ledger = [];
        // The filter runs lazily against the growing ledger, so repeats within one record go too;
        // the winner's copy comes first and stays.
        foreach (var entry in winner.PurchaseRecord.Concat(loser.PurchaseRecord).Where(entry => !ledger.Exists(entry.RecordEquals)))
        {
            ledger.Add(entry);
        }

        int storedBits = winner.PlayerInfo.Bits;
        winner.PurchaseRecord = ledger;
        winner.PlayerInfo.Bits = ledger.Where(entry => entry.Finished).Aggregate(0, (bits, entry) => bits + BitsOf(entry));
        CompensateIfBelow(winner, storedBits);
        return winner;
    }

    /// <summary>
    /// With 200 bits counted and 450 stored, the result is 500; with 1000 stored it is also 500,
    /// since the sum is fixed.
    /// </summary>
    public static void CompensateIfBelow(SaveData save, int storedBits)
    {
        if (save.PlayerInfo.Bits >= storedBits || save.NonMinusLock)
        {
            return;
        }

        save.NonMinusLock = true;
        var compensation = new PurchaseRecord
        {
            ShopType = EShopType.CODE,
            ItemType = EShopItemType.BITS,
            ItemSku = "NML",
            Content = CompensationBits.ToString(CultureInfo.InvariantCulture),
            Time = Clock.UtcNow.Ticks,
            Finished = true,
        };
        // The entry matches by its CODE shop and ItemSku, so it is not added twice. Being in the
        // ledger, it is included in later recounts.
        if (!save.PurchaseRecord.Exists(compensation.RecordEquals))
        {
            save.PurchaseRecord.Add(compensation);
            save.PlayerInfo.Bits += CompensationBits;
        }
    }

    private static void MergeProgress(PlayerInfo winner, PlayerInfo loser)
    {
        // Rank 5 with 10 experience beats rank 4 with 900.
        if (winner.Rank < loser.Rank || (winner.Rank == loser.Rank && winner.Experience < loser.Experience))
        {
            winner.Rank = loser.Rank;
            winner.Experience = loser.Experience;
        }

        if (winner.LastDoubleEXPTime < loser.LastDoubleEXPTime)
        {
            winner.DoubleExpTimeLeft = loser.DoubleExpTimeLeft;
            winner.LastDoubleEXPTime = loser.LastDoubleEXPTime;
        }
    }

    private static void MergeResult(MapData ours, MapData theirs)
    {
        ours.Combo = Math.Max(ours.Combo, theirs.Combo);
        if (ours.HighScore < theirs.HighScore)
        {
            ours.HighScore = theirs.HighScore;
            ours.Prefect = theirs.Prefect;
            ours.Good = theirs.Good;
            ours.Miss = theirs.Miss;
        }
    }

    /// <summary>
    /// An entry of 500 bits and a double-experience purchase costing 200 bits add up to 300. Null
    /// or unreadable content counts as 0.
    /// </summary>
    private static int BitsOf(PurchaseRecord entry) => entry.ItemType switch
    {
        EShopItemType.BITS when int.TryParse(entry.Content, CultureInfo.InvariantCulture, out int bits) => bits,
        EShopItemType.DOUBLE_EXP when entry.ShopType == EShopType.BITS => -entry.Cost,
        _ => 0,
    };
}
