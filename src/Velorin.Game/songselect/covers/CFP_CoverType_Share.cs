/*
 * Lets the player open a locked song by sharing. The prompt's yes and both share buttons lead to
 * Share, which waits for the share manager's answer. Success is recorded and saved first, and then
 * the cover is updated if it is still there.
 */
using Velorin.Game.Online;

namespace Velorin.Game.SongSelect;

/// <summary>The lock of a song that opens when the player shares the game.</summary>
public sealed class CFP_CoverType_Share() : CoverOverlay(CSongList.SongType.SHARE_FB)
{
    /// <summary>The row of the three buttons below.</summary>
    public required Node Dialog { get; init; }

    public required CUI_Button FacebookBtn { get; init; }

    public required CUI_Button TwitterBtn { get; init; }

    public required CUI_Button ShareCancel { get; init; }

    protected override void OnWake()
    {
        base.OnWake();
        FacebookBtn.onPressedEvent += Share;
        TwitterBtn.onPressedEvent += Share;
        ShareCancel.onPressedEvent += () => Dialog.Active = false;
    }

    protected override void OnIconPressed() => Prompt.Ask("_mess_unlock_by_share", yes: Share);

    private static void RecordShare()
    {
        var ledger = CGlobalMgr.SaveMgr.saveData.PlayerInfo.PurchaseRecord;
        var entry = ledger.MakeRecord();
        (entry.ShopType, entry.ItemType, entry.Finished) = (EShopType.SHARE, EShopItemType.PACKAGE, true);
        (entry.ItemSku, entry.Content) = ("ShareToGetVol1", "Phase1Share");
        ledger.Add(entry);
        // Uses the time that the entry holds after Add, and must come before Save to be stored
        // with it.
        entry.OrderID = $"{entry.Time}";
        CGlobalMgr.SaveMgr.Save();
        CSocial.g_instance.reportAchievement(CSocial.achievementShareUnlock);
    }

    private void Share() => CShareManager.ShareLink(shared =>
    {
        if (!shared)
        {
            return;
        }

        // Recorded before the check below, so the player keeps the unlock even if the cover has
        // gone or been hidden meanwhile.
        RecordShare();
        if (!this.IsAlive() || !Node.Active)
        {
            return;
        }

        if (CGlobalMgr.AssetBundleManagerUI.IsSongDownloaded(songData))
        {
            cover.Unlock(songData);
        }
        else
        {
            // Without its charts the song cannot be played yet, so the share lock gives way to the
            // download prompt.
            cover.setInfo(CSongList.SongType.DOWNLOAD, songData);
        }
    });
}
