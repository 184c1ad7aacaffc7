using Velorin.Game.Online;

namespace Velorin.Game.SongSelect;

/// <summary>The controller of song selection. It sits on the scene's root, prepares the page and owns the ways out.</summary>
public sealed partial class CFreePlaySceneMgr : CSingleton<CFreePlaySceneMgr>
{
    /// <summary>Held while a play starts or the scene is being left; no widget acts meanwhile.</summary>
    public bool m_actionBlock;

    private bool recacheLock;

    public static EFreePlayPage pageType => Memory.pageType;

    /// <summary>The modifiers of the page on show.</summary>
    public static CSaveFactory2.MapMod PageMod => CGlobalMgr.SaveMgr.saveData.GetMod(pageType);

    /// <summary>The event page has nothing to show but the notice that no event is running.</summary>
    public static bool HasNoEvent => pageType == EFreePlayPage.EVENT && CGlobalMgr.EventMgr.getEvent().Count == 0;

    public ReferenceObject _ref { get; set; } = null!;

    public ICompanion? Companion { get; set; }

    /// <summary>False until the loading cover starts to fade out.</summary>
    public bool m_setupEnd { get; private set; }

    /// <summary>Whether a widget may start an action now.</summary>
    public bool AcceptsInput => m_setupEnd && !m_actionBlock;

    private static CGlobalMgr.FreePlay Memory => CGlobalMgr.FreePlay.get;

    /// <summary>Closes every panel but the sender.</summary>
    public void UIClear(object sender) => Node.Broadcast<IFreePlayUIClear>(panel => panel.FreePlayUIClear(sender));

    /// <summary>Reloads the scene on another page, at its first song.</summary>
    public void OpenPage(EFreePlayPage page)
    {
        m_actionBlock = true;
        (m_songCounter, m_levelCounter, Memory.songID) = (0, 0, "");
        CGlobalMgr.FreePlay.load(Node, page);
    }

    public void OpenShop()
    {
        m_actionBlock = true;
        CGlobalMgr.Shop.loadAndOpenPackage(Node, null, null, "");
    }

    protected override void OnWake()
    {
        _ref.m_toTitle.onPressedEvent += AskToLeave;
        Run(load());
    }

    protected override void OnBackground(bool inBackground)
    {
        if (!inBackground)
        {
            CheckForNewContent();
        }
    }

    private static Steps exitSave()
    {
        CGlobalMgr.SaveMgr.Save();
        yield return Wait.NextFrame;
    }

    private static Steps exitSaveRechache()
    {
        CGlobalMgr.AssetBundleManagerUI.ReCache();
        return exitSave();
    }

    private Steps load()
    {
        App.TargetFrameRate = 60;
        if (pageType == EFreePlayPage.EVENT && CNetwork.isNetworkConnected())
        {
            yield return CGlobalMgr.EventMgr.Run(CGlobalMgr.EventMgr.CacheUserEventInfo(askRetryIfFailed: false, new CServer.Result()));
        }

        CheckForNewContent();
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;

        m_currentLeveName = CSongList.songList?.getMapData(CGlobalMgr.MapPlayer.get.m_mapID)?.LevelName
            ?? (pageType == EFreePlayPage.EXTRA ? EMapLevelName.MEGA : EMapLevelName.BASIC);
        CGlobalMgr.EventMgr.ReCalEvent();
        if (HasNoEvent)
        {
            yield return Wait.For(_ref.noevent.Set());
        }
        else
        {
            SortSong(sortType, sortAscend);
            yield return Wait.Until(() => IsPreviewSettled);
            resetSong();
            yield return Wait.While(() => loadingPreview);
        }

        CPlayerInfo.addExp(0);
        Node.Broadcast<IFreePlayLoadEnded>(widget => widget.FreePlayLoadEnded());
        CGlobalMgr.Loading.loadEnd(() => m_setupEnd = true);
    }

    private void CheckForNewContent()
    {
        if (CGlobalMgr.get.page != CGlobalMgr.Page.FREE_PLAY || recacheLock)
        {
            return;
        }

        recacheLock = true;
        CGlobalMgr.AssetBundleManagerUI.CheckCacheNeedRecache(isNewer =>
        {
            if (!isNewer || CGlobalMgr.get.page != CGlobalMgr.Page.FREE_PLAY)
            {
                recacheLock = false;
                return;
            }

            Prompt.Answer(CMultiLangMgr.getString("_mess_newdata"), yes =>
            {
                recacheLock = false;
                if (yes)
                {
                    // The page may have been changed since the check began.
                    CGlobalMgr.StartUp.load(InstanceNode, exitSaveRechache);
                }
            });
        });
    }

    private void AskToLeave()
    {
        if (!AcceptsInput)
        {
            return;
        }

        m_actionBlock = true;
        Prompt.Ask("_mess_exit_confrim", yes: () => CGlobalMgr.StartUp.load(Node, exitSave), no: () => m_actionBlock = false);
    }
}
