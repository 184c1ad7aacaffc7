namespace Velorin.Game.SongSelect;

// The chosen avatar and parts: checked, stored in the record and shown.
public sealed partial class CFP_Avator
{
    public const string FirstAvatarSku = "InitAva";

    /// <summary>Falls back to the catalogue's first character and to no part for whatever the player cannot use.</summary>
    public void setAvator(string? id, string? titleId, string? backgroundId, string? frontId)
    {
        if (CAvatorList.g_avatorList is not { avators: [var first, ..] } catalogue)
        {
            return;
        }

        GrantFirstAvatar(first);
        if (!CPlayerInfo.checkAvatorAvailable(catalogue[id]))
        {
            id = first.id;
        }

        backgroundId = Usable(backgroundId);
        titleId = Usable(titleId);
        frontId = Usable(frontId);

        var player = CGlobalMgr.SaveMgr.saveData.PlayerInfo;
        player.AvatorID = id;
        AvatorView.SetAvator(id!);
        avatorPage.setAvatorUI(id!);
        AvatorView.SetTitle(Shown(titleId));
        AvatorView.SetBackground(Shown(backgroundId));
        AvatorView.SetFront(Shown(frontId));
        (player.AvatorTitlePartsID, player.AvatorBackgroundPartsID, player.AvatorFrontPartsID) = (titleId, backgroundId, frontId);

        string Usable(string? partId) =>
            CPlayerInfo.checkAvatorAvailable(catalogue[partId]) ? partId! : CSaveFactory2.PlayerInfo.AvatorPartsID_EMPTY;
    }

    private static string? Shown(string partId) => partId == CSaveFactory2.PlayerInfo.AvatorPartsID_EMPTY ? null : partId;

    // The ledger's comparison of free records ignores the content, so the grant is made once whatever the first avatar is.
    private static void GrantFirstAvatar(CAvatorList.AvatorInfo first)
    {
        if (CPlayerInfo.checkAvatorAvailable(first))
        {
            return;
        }

        var ledger = CGlobalMgr.SaveMgr.saveData.PlayerInfo.PurchaseRecord;
        var grant = ledger.MakeRecord();
        (grant.ShopType, grant.ItemType, grant.ItemSku, grant.Content, grant.Finished) =
            (EShopType.FREE, EShopItemType.ITEM, FirstAvatarSku, first.id, true);
        if (ledger.Contain(grant) is null)
        {
            Log.Info("added d");
            ledger.Add(grant);
            CGlobalMgr.SaveMgr.Save();
        }
    }
}
