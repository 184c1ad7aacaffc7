namespace Velorin.Game.SongSelect;

/// <summary>The extra page's own menu, which has no way to the events. Its <see cref="PageColumn.extra"/> button unfolds it.</summary>
public sealed class CFP_PageBtnExtra : PageColumn, IFreePlayLoadEnded
{
    public void FreePlayLoadEnded()
    {
        Wire(extra, Toggle);
        Wire(special, () => Refuse("_mess_lock_event"));
        Wire(normal, () => Open(EFreePlayPage.REGULAR));
        Wire(store, Scene.OpenShop);
    }

    protected override void OnFirstRun()
    {
        if (CFreePlaySceneMgr.pageType == EFreePlayPage.EXTRA)
        {
            SetUnfolded(false);
        }
        else
        {
            Node.Destroy();
        }
    }
}
