/*
 * Wires the buttons of the page menu and keeps the "new" marks in step with its folding. Presses
 * pass through Wire, which drops them while the scene takes no input, and end in Toggle, Open,
 * OpenExtra or the shop.
 */
using Velorin.Game.Events;

namespace Velorin.Game.SongSelect;

/// <summary>The menu of pages. While a regular event runs, a "new" mark leads the way to it.</summary>
public sealed class CFP_PageBtn : PageColumn
{
    public const int ExtraPageRank = 20;

    private bool _hasNewEvent;

    public required CUI_Button menuBtn { get; init; }

    public required Node NewIcon_Menu { get; init; }

    public required Node NewIcon_Event { get; init; }

    protected override void OnFirstRun()
    {
        // Must be known before SetUnfolded, which reads it to place the marks.
        _hasNewEvent = CGlobalMgr.EventMgr.getEvent().Exists(item => item.info.Kind == CEventManager.EEventType.REGULAR);
        SetUnfolded(false);
        var current = CFreePlaySceneMgr.pageType switch { EFreePlayPage.EVENT => special, EFreePlayPage.EXTRA => extra, _ => normal };
        current.setEnable(false);

        Wire(menuBtn, Toggle);
        Wire(normal, () => Open(EFreePlayPage.REGULAR));
        Wire(special, () => Open(EFreePlayPage.EVENT));
        Wire(extra, OpenExtra);
        Wire(store, Scene.OpenShop);
    }

    protected override void SetUnfolded(bool unfolded)
    {
        // The mark sits on the menu button while folded and moves to the event button once that is
        // unfolded.
        base.SetUnfolded(unfolded);
        (NewIcon_Menu.Active, NewIcon_Event.Active) = (_hasNewEvent && !unfolded, _hasNewEvent && unfolded);
    }

    private static void OpenExtra()
    {
        // Rank 19 is refused and rank 20 gets in; on the extra page itself the rank is not asked,
        // and Open then does nothing.
        if (CFreePlaySceneMgr.pageType != EFreePlayPage.EXTRA && CGlobalMgr.SaveMgr.saveData.PlayerInfo.Rank < ExtraPageRank)
        {
            Refuse("_mess_lock_extra");
        }
        else
        {
            Open(EFreePlayPage.EXTRA);
        }
    }
}
