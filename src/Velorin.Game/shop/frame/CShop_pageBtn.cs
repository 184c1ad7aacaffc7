/*
 * Wires four buttons: one folds and unfolds the column, two leave the shop for song selection, and
 * one just shows a message. Both ways out do nothing while the scene's m_actionBlock is set.
 */
using Velorin.Game.SongSelect;
using Velorin.Game.UI;

namespace Velorin.Game.Shop;

/// <summary>The unfolding column of buttons that lead from the shop to the pages of song selection.</summary>
public sealed class CShop_pageBtn : Component
{
    private const int ExtraPageRank = 20;

    public required CUI_PageBtn pageBtn;
    public required CUI_Button store, normal, extra, special;

    private static CShopSceneMgr Shop => CShopSceneMgr.Instance;

    public void UIMinimun() => pageBtn.setVisible(false);

    protected override void OnFirstRun()
    {
        store.onPressedEvent += () => pageBtn.visible = !pageBtn.visible;
        normal.onPressedEvent += OpenRegularPage;
        extra.onPressedEvent += OpenExtraPage;
        special.onPressedEvent += () => CUILayer.MessageBoxOK(CMultiLangMgr.getString("_mess_lock_event"));
    }

    private static void OpenRegularPage()
    {
        if (!Shop.m_actionBlock)
        {
            Shop.LeaveFor(EFreePlayPage.REGULAR);
        }
    }

    private static void OpenExtraPage()
    {
        if (Shop.m_actionBlock)
        {
            return;
        }

        // Rank 20 is enough; rank 19 gets the message and stays in the shop.
        if (CGlobalMgr.SaveMgr.saveData.PlayerInfo.Rank < ExtraPageRank)
        {
            CUILayer.MessageBoxOK(CMultiLangMgr.getString("_mess_lock_extra"));
            return;
        }

        // Both counters go back to 0 before the scene is left for the extra page; the regular way
        // out does not touch them.
        CGlobalMgr.FreePlay.get.songCounter = CGlobalMgr.FreePlay.get.levelCounter = 0;
        Shop.LeaveFor(EFreePlayPage.EXTRA);
    }
}
