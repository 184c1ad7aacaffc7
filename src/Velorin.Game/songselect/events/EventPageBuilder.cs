namespace Velorin.Game.SongSelect;

/// <summary>Adds the event page's manager, its tutorial button beside the page's name, and the stand-in for a page without events.</summary>
internal static class EventPageBuilder
{
    /// <param name="root">The scene's root, which receives the broadcasts.</param>
    /// <param name="mover">Scrolls the songs; switched off with them.</param>
    /// <param name="songWidgets">What a page without events switches off: everything that shows or starts a song.</param>
    public static CFP_EventNoSongMgr Build(Node root, CFP_StartOverlay overlay, CFP_SongAssetMgr assets, TopBarParts topBar, CFP_SongMove_Float mover, Node[] songWidgets)
    {
        var mount = topBar.PageName.Child("EventTutorialMount", 290, -6);
        mount.Active = CFreePlaySceneMgr.pageType == EFreePlayPage.EVENT;
        var help = mount.IconButton("EventGuide", "info", 0, 0, 76);

        var controls = overlay.EventControls;
        root.Child("EventPage").Add(new CFreePlayEventMgr
        {
            FreeCreditBar = controls.FreeCreditBar,
            PaidCreditBar = controls.PaidCreditBar,
            songAssetMgr = assets,
            RefillGoldBtn = controls.paidcreditRefill,
            startOverlay = overlay,
            tutorial = help,
        });

        return root.Add(new CFP_EventNoSongMgr { goDisable = songWidgets, componDisable = [mover] });
    }
}
