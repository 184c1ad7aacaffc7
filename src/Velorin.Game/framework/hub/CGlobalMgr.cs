namespace Velorin.Game.Framework;

/// <summary>
/// The hub: the one object that outlives every scene. It owns the long-lived managers and the records through which scenes
/// reach each other, and runs the routines that must survive a scene change.
/// </summary>
public sealed partial class CGlobalMgr : Component
{
    internal AssetBundleManagerUI contentManager = null!;

    private readonly CLoading loadingInfo;
    private readonly MapPlayer mapPlayerInfo = new();
    private readonly FreePlay freePlayInfo = new();
    private readonly Shop shop = new();
    private CSaveMgr<CSaveFactory2.SaveData>? saveMgr;

    public CGlobalMgr(CLoadingAnimation cover) => loadingInfo = new CLoading(cover);

    /// <summary>Which scene is current, or is being entered.</summary>
    public enum Page
    {
        PREPARE = 0,
        TITLE = 1,
        FREE_PLAY = 2,
        MAP_PLAYER = 3,
        SHOP = 4,
    }

    public static CGlobalMgr? g_instance { get; private set; }

    public static CGlobalMgr get => g_instance ?? throw new InvalidOperationException("The hub has not woken.");

    public static CLoading Loading => get.loadingInfo;

    public static AssetBundleManagerUI AssetBundleManagerUI => get.contentManager;

    public static CSaveMgr<CSaveFactory2.SaveData> SaveMgr => get.saveMgr ??= new(new CSaveFactory2(), get);

    public Page page { get; private set; }

    protected override void OnWake()
    {
        if (g_instance.IsAlive())
        {
            // At once, so that the managers on this copy never wake.
            Node.DestroyNow();
            return;
        }

        g_instance = this;
        Stage.Keep(Node);
        networkSave.Init();
    }

    protected override void OnBackground(bool inBackground)
    {
        Node.Get<AudioListener>()?.Enabled = !inBackground;
        if (inBackground)
        {
            SaveMgr.SaveAll();
        }
    }

    protected override void OnQuit() => SaveMgr.SaveAll();
}
