/*
 * Brings a copy held by the service into the local save, with one method for the chart records and
 * one for the player's purchases and rank. Each checks the whole copy before it writes to the
 * save, so a refusal cannot leave a half-merged state, and each ends by stamping the upload time
 * of its own section.
 */
namespace Velorin.Game.Online;

/// <summary>Takes into the save whatever the service's copy has more of. A faulty copy gives false and changes nothing.</summary>
internal static class UploadMerge
{
    public static bool Records(CSaveFactory2.MapList copy, CSaveFactory2.SaveData save)
    {
        if (copy.maps.Exists(map => map is null || map.IsMapIdEmpty))
        {
            return false;
        }

        foreach (var theirs in copy.maps)
        {
            var ours = save.Maps[theirs.mapID];
            // The row moves as one, so the combo and the counts stay those of the winning score.
            // On a tie ours is kept.
            if (ours.HighScore < theirs.HighScore)
            {
                (ours.HighScore, ours.Combo, ours.ModHighScore) = (theirs.HighScore, theirs.Combo, theirs.ModHighScore);
                (ours.Prefect, ours.Good, ours.Miss) = (theirs.Prefect, theirs.Good, theirs.Miss);
            }
        }

        save.LocalData.LastUploadrecord = Clock.LocalNow.Ticks;
        return true;
    }

    public static bool PlayerInfo(CServer.PlayerInfoUploadClass copy, CSaveFactory2.SaveData save)
    {
        if (!ReplyBounds.Holds(copy))
        {
            return false;
        }

        var entries = copy.purchaseRecord.ConvertAll(entry => entry?.ToPurchaseRecord());
        if (entries.Contains(null))
        {
            return false;
        }

        var player = save.PlayerInfo;
        player.PurchaseRecord.AddMissing(entries!);

        // Tuples compare rank first and experience only on equal ranks: (5, 10) beats (4, 900),
        // but (5, 10) loses to (5, 20).
        if ((copy.rank, copy.exp).CompareTo((player.Rank, player.Experience)) > 0)
        {
            (player.Rank, player.Experience) = (copy.rank, copy.exp);
        }

        save.LocalData.LastUploadPlayerInfo = Clock.LocalNow.Ticks;
        return true;
    }
}
