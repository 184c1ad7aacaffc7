/*
 * Builds the node tree of a cover: two pictures of the same size and the four overlays for its
 * locked states. Build gives each overlay builder a node from Lock, which starts inactive;
 * CoverOverlay.setSongData later switches that node on when the song's state matches the overlay's
 * own. Each overlay builder gets a round button from Icon, hangs its pictures and text on the
 * button's face, then adds the overlay component to the lock node with that button as btn.
 */
namespace Velorin.Game.SongSelect;

/// <summary>Builds one full-screen cover with its four locks.</summary>
internal static class CoverBuilder
{
    private static readonly Vector2 CoverSize = new(1920, 1080);

    // The locks sit low, between the companion's open bubble, which reaches down to the screen's middle, and the song panel.
    private const float LockY = -145;
    private const float LockScale = 0.9f;

    public static CFP_Cover Build(Node node, CFP_SongAssetMgr assets, int priority) => node.Add(new CFP_Cover
    {
        loadCoverProity = priority,
        assetMgr = assets,
        cover = node.Child("Picture").Add(new SpriteRenderer { Size = CoverSize }),
        smCover = node.Child("Placeholder").Add(new SpriteRenderer { Size = CoverSize }),
        Overlays = [Rank(Lock(node, "RankLock")), Time(Lock(node, "TimeLock")), Share(Lock(node, "ShareLock")), Download(Lock(node, "DownloadPrompt"))],
    });

    /// <summary>
    /// Inactive from the start, so a new cover shows no lock before setSongData has picked one.
    /// </summary>
    private static Node Lock(Node cover, string name)
    {
        var node = cover.Child(name, 0, LockY);
        (node.Active, node.Scale) = (false, LockScale);
        return node;
    }

    /// <summary>
    /// The icon component goes on the button's own node, below the overlay's, so hiding the overlay
    /// hides the button with it.
    /// </summary>
    private static CFP_Cover_IconBtn Icon(Node overlay, string name)
    {
        var button = overlay.SpriteButton(name, "select/locks/plate", new Collider { Size = new(312), IsRound = true });
        return button.Node.Add(new CFP_Cover_IconBtn(button));
    }

    private static CFP_CoverType_Rank Rank(Node node)
    {
        var icon = Icon(node, "Locked");
        icon.Face().Sprite("Lock", "select/locks/rank", 0, 36);
        var line = icon.Face().Child("Needed", 0, -68);
        line.Caption("Caption", "_select_rank", 0, 0, 32);
        // Hangs below the line node, so hiding or moving that node takes caption and number
        // together.
        var number = CNumberView.AddTo(line.Child("Rank", 244, 1), 7, 48, Theme.Accent);
        return node.Add(new CFP_CoverType_Rank(number, line) { btn = icon });
    }

    private static CFP_CoverType_Time Time(Node node)
    {
        var icon = Icon(node, "NotYet");
        icon.Face().Sprite("Clock", "select/locks/time", 0, 50);
        // The clock row lies at -78 and SongTimer puts its days row 38 higher, at -40, still under
        // the picture at 50.
        return node.Add(new CFP_CoverType_Time(CreditWidgets.SongTimer(icon.Face().Child("Countdown", 0, -78))) { btn = icon });
    }

    private static CFP_CoverType_Share Share(Node node)
    {
        var icon = Icon(node, "Share");
        icon.Face().Sprite("Nodes", "select/locks/share", 0, 30);
        icon.Face().Caption("Caption", "_select_share", 0, -68, 30);
        // Beside the icon, on the side the difficulty hint leaves free: below it lies the song panel.
        var dialog = node.Child("Dialog", -350, 0);
        return node.Add(new CFP_CoverType_Share
        {
            btn = icon,
            Dialog = dialog,
            FacebookBtn = dialog.Button("SharePost", "_select_share_post", 0, 100, 250),
            TwitterBtn = dialog.Button("ShareLink", "_select_share_link", 0, 0, 250),
            ShareCancel = dialog.Button("ShareLater", "_select_share_later", 0, -100, 250),
        });
    }

    private static CFP_CoverType_Download Download(Node node)
    {
        var icon = Icon(node, "Download");
        var idle = icon.Face().Child("Idle");
        idle.Sprite("Arrow", "select/locks/download", 0, 32, Theme.Accent);
        idle.Caption("Caption", "_select_download", 0, -66, 30, width: 220);
        var busy = icon.Face().Child("Progress");
        CGeo2D_Cricle.Build(busy, "Track", 136, 14, Theme.Muted.WithAlpha(0.3f));
        // Takes the same measures as the track, so it runs exactly along it; fraction 0 leaves it
        // empty at first.
        var ring = CGeo2D_Cricle.Build(busy, "Ring", 136, 14, Theme.Accent, fraction: 0);
        // Sits on the icon's node, above both idle and busy, so switching either off leaves the
        // view running.
        var view = icon.Node.Add(new CFP_Cover_Icon_Download(idle, busy, busy.Text("Percent", "", 0, 0, 72), ring));
        return node.Add(new CFP_CoverType_Download(view) { btn = icon });
    }
}
