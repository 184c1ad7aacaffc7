/*
 * Activates the one title node that matches the current page type, on waking and again when
 * loading has ended, so a type set in between still shows.
 */
namespace Velorin.Game.SongSelect;

/// <summary>Shows the title of the page.</summary>
public sealed class CFP_PageTypeName(Node regularSP, Node eventSP, Node extraSP) : Component, IFreePlayLoadEnded
{
    public void FreePlayLoadEnded()
    {
        regularSP.Active = CFreePlaySceneMgr.pageType == EFreePlayPage.REGULAR;
        eventSP.Active = CFreePlaySceneMgr.pageType == EFreePlayPage.EVENT;
        extraSP.Active = CFreePlaySceneMgr.pageType == EFreePlayPage.EXTRA;
    }

    protected override void OnWake() => FreePlayLoadEnded();
}
