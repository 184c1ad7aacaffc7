namespace Velorin.Game.SongSelect;

/// <summary>
/// Builds the scene "FreePlaySelection", from back to front. Everything hangs under one root, which carries the controller and
/// receives its broadcasts. Overlays that cover the whole screen raise their node's order.
/// </summary>
public static class SelectionScene
{
    public const int SetupOrder = 10;
    public const int RankingOrder = 20;
    public const int NewsOrder = 30;

    // Behind the page buttons, which step back as they unfold.
    private const float ArtDepth = 100;

    // What the cover cache may reckon with; the graphics device does not tell.
    private const int GraphicsMegabytes = 128;

    public static void Build(Node scene)
    {
        var root = scene.Child("FreePlay");
        var controller = root.Add<CFreePlaySceneMgr>();
        root.ScreenCamera().Clear = ClearMode.Color;
        var assets = root.Add(new CFP_SongAssetMgr(GraphicsMegabytes));

        var scroller = root.Child("Scroller", z: ArtDepth);
        scroller.Add(new Collider { Size = new(4000, 1080) });
        var covers = scroller.Child("Covers");
        var previous = CoverBuilder.Build(covers.Child("PreviousCover", 0, CFP_SongMove_Float.SongStep), assets, priority: 1);
        var next = CoverBuilder.Build(covers.Child("NextCover", 0, -CFP_SongMove_Float.SongStep), assets, priority: 1);
        var current = CoverBuilder.Build(covers.Child("CurrentCover"), assets, priority: 0);
        covers.Sprite("UpperSeam", "select/seam", 0, CFP_SongMove_Float.SongStep / 2 + 5);
        covers.Sprite("LowerSeam", "select/seam", 0, -CFP_SongMove_Float.SongStep / 2 - 5);
        var empty = BuildEmptyNotice(root.Child("EmptyPage", z: ArtDepth));
        root.Sprite("Shade", "select/shade", 0, 540, 1920, 260).Node.Z = ArtDepth;

        var overlay = SetupBuilder.Build(root.Child("Setup"), assets);
        var startButton = overlay.Node.GetBelow<CFP_StartBtn_Anim>()!;
        var panel = root.Child("SongPanel");
        var panelParts = SongPanelBuilder.Build(panel);
        var scrollHint = BuildScrollHint(panelParts.Lower.Child("ScrollHint", 790, -90, ArtDepth));
        var topBar = TopBarBuilder.Build(root.Child("TopBar"));

        // In the top bar's gap, between the page's name and its buttons, above the companion's bubble where it first opens. It
        // stands still while the bar slides away for the setup.
        root.Child("NoticeRoom", -120, 464).Add(new NoticeRoom { Entry = Vector2.UnitY });
        scrollHint.Add(new CFP_HintMakesRoom(topBar.MenuBase.GetBelow<CUI_PageBtn>()!));
        var fpui = root.Add(new CFP_UIAnimation { Panel = panelParts, TopBar = topBar, startBtn = startButton });

        var list = SongListBuilder.Build(root.Child("SongList"), fpui, startButton);
        var mover = scroller.Add(new CFP_SongMove_Float { _list = list, m_cover = covers, tutorial = scrollHint });
        SortPanelBuilder.Build(root.Child("SortPanel"), topBar, mover);
        controller.Companion = AvatarBuilder.Build(root.Child("Avatars"), fpui);
        ProfileBuilder.BuildDoubleExp(root.Child("DoubleExp"));
        var ranking = RankingBuilder.Build(root.Child("RankingOverlay"));
        NewsBuilder.Build(root.Child("News"));
        var noEvent = EventPageBuilder.Build(root, overlay, assets, topBar, mover, [covers, panel, list.Node, topBar.SortBase, overlay.Node]);

        controller._ref = new()
        {
            m_songMove_float = mover,
            m_cover = current,
            m_coverUp = previous,
            m_coverLow = next,
            m_songBar = panel.Require<CFP_SongBar>(),
            m_songList = list,
            m_startOverlay = overlay,
            m_toTitle = topBar.Title.GetBelow<CUI_Button>()!,
            songAseetMgr = assets,
            m_levelBtn = panelParts.levelBtn,
            eventSongTimer = startButton.Node.GetBelow<CFP_EventSongTimer>()!,
            noevent = noEvent,
            RankingOverlay = ranking,
            fpui = fpui,
            Preview = BuildPreview(root.Child("Preview")),
            SongWidgets = [covers, panel, topBar.SortBase],
            EmptyPageNotice = empty,
        };
    }

    /// <summary>
    /// The preview's source: the front one of the scene's cross-fader. The song list starts and stops it outright, so that the
    /// music changes with the song; nothing starts the fader itself.
    /// </summary>
    private static AudioSource BuildPreview(Node node)
    {
        var fader = node.Add(new CSoundCrossFade(CSoundFade.AddTo(node, loop: true), CSoundFade.AddTo(node, loop: true)));
        return fader.audioMain.m_audioSource;
    }

    private static Node BuildEmptyNotice(Node notice)
    {
        notice.Active = false;
        notice.Backdrop();
        notice.Sprite("Emblem", "select/start/base", 0, 70).Alpha = 0.6f;
        notice.Sprite("Icon", "select/icons/regular", 0, 70).Node.Scale = 1.8f;
        notice.Caption("Message", "_select_empty", 0, -150, 40);
        return notice;
    }

    private static Node BuildScrollHint(Node hint)
    {
        hint.Add(new CFP_TutorialDisappear());
        hint.Sprite("Shadow", "select/halo", 0, -20, 520, 380, Theme.Night.WithAlpha(0.8f));
        hint.Sprite("Arrows", "select/icons/swipe", 0, 30).Node.Scale = 1.4f;
        hint.Caption("Text", "_select_hint_scroll", 0, -50, 24, width: 300);
        return hint;
    }
}
