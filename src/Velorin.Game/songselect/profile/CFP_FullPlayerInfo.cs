/*
 * Fills the full profile from the save, slides between its two pages and moves the companion's one
 * avatar picture to where it is needed. OnFirstRun connects the buttons and loads the numbers;
 * later enables only call reload. A page change sets target, which OnUpdate follows, and
 * setAvatorPreview hangs the picture on the new page. Back returns the picture to the companion
 * before backCorotine shrinks the frame, and the next opening has to call setAvatorPreview again.
 */
using Velorin.Game.Online;

namespace Velorin.Game.SongSelect;

/// <summary>
/// The full player profile, into which the companion's bubble expands: a Status page with the statistics and account ids, and
/// a Character page with the avatar page. The avatar picture stands on the page on show.
/// </summary>
public sealed class CFP_FullPlayerInfo : CSingleton<CFP_FullPlayerInfo>
{
    public const float BarStart = 61;
    public const float BarLength = 429;
    public const string NeverSynced = "- - - - - - - - - -";

    public required CUI_Button back;
    /// <summary>Set by the builder, which makes the bubble that expands into the profile.</summary>
    public CFP_AvatorFrame frame = null!;
    public required CUI_Button achievementBtn;
    public required Label lastSyncTime, playerid;
    public required CUI_Button syncGooglePLay, syncGameCenter;
    public required CNumberView bits, frag, chip, rank, limit, exp;
    public required SpriteRenderer bar;
    public required CNumberView ONum, YNum, XNum, SNum, ANum, BNum, CNum, DNum, TotalNum, TotalExp;
    /// <summary>The way to the level cap.</summary>
    public required CFP_PlayerInfoBar levelBar;
    public required CFP_UIAnimation fpui;
    public required K7_PlayerInfoUI_PageSwitcher pageSwitcher;
    public required Node PlayerInfoAvatorPreview, AvatorPageAvatorPreview;
    public required Node pages;

    public K7_PlayerInfoUI_PageSwitcher.Page pageNow = K7_PlayerInfoUI_PageSwitcher.Page.Status;
    /// <summary>
    /// The x towards which OnUpdate moves the pages: 0 for Status, minus one screen width for
    /// Character.
    /// </summary>
    public float target;

    /// <summary>
    /// Set in OnFirstRun, so that an enable which comes earlier leaves the loading to it.
    /// </summary>
    private bool _subscribed;

    public void reload()
    {
        var save = CGlobalMgr.SaveMgr.saveData;
        var player = save.PlayerInfo;
        NumberPlaces.Show(bits, player.Bits);
        NumberPlaces.Show(frag, save.LocalData.Frags);
        NumberPlaces.Show(chip, save.LocalData.eventAssist);
        NumberPlaces.Show(rank, player.Rank, 3);
        NumberPlaces.Show(limit, CGameSetting.getRankLimit(), 3);
        // The cast keeps the fraction: rank 30 with a cap of 60 gives 0.5, not 0.
        levelBar.fraction = (float)player.Rank / CGameSetting.getRankLimit();
        var (needed, have) = NumberPlaces.Experience(player);
        // An empty bar is 61 long and a full one 61 + 429 = 490; the clamp holds it there even if
        // the experience exceeds what is needed.
        bar.Size = new(BarStart + BarLength * Math.Clamp((float)have / needed, 0, 1), CFP_AvatorContent.BarHeight);
        NumberPlaces.Show(exp, have - needed);
        // Adds the steps of all levels already passed to the experience within the current one. At
        // rank 3 those are levels 1 and 2; at rank 1 or below the range is empty and only have
        // remains.
        long earned = have + Enumerable.Range(1, Math.Max(player.Rank - 1, 0)).Sum(level => (long)CPlayerInfo.getDeltaExp(level));
        NumberPlaces.Show(TotalExp, earned, 12);

        long total = 0;
        var counts = new Dictionary<EGameGrade, int>();
        foreach (var chart in NumberPlaces.AllCharts())
        {
            total += chart.HighScore;
            var grade = CGameSetting.getGrade(chart.HighScore);
            counts[grade] = counts.GetValueOrDefault(grade) + 1;
        }

        NumberPlaces.Show(TotalNum, total, 12);
        // Goes through the views rather than the counts, so that a grade without charts shows 0
        // instead of an earlier number.
        foreach (var (view, grade) in GradeViews)
        {
            NumberPlaces.Show(view, counts.GetValueOrDefault(grade), 4);
        }

        // The later of the two uploads, in ticks; 0 in both means that there was none. The time is
        // printed as stored, without a change of time zone.
        long synced = Math.Max(save.LocalData.LastUploadPlayerInfo, save.LocalData.LastUploadrecord);
        lastSyncTime.Text = synced != 0
            ? string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:dd/MM/yyyy HH:mm:ss}", new DateTime(synced))
            : NeverSynced;
        // The words for no account follow the language; an id, once known, stays.
        if (save.LocalData.id is { Length: > 0 } id)
        {
            playerid.Text = id;
            playerid.Node.Get<LocalisedLabel>()?.Hold(id);
        }

        if (save.LocalData.LoginType == CSaveFactory2.LocalData.LoginType_Google)
        {
            syncGooglePLay.Node.Active = true;
        }

        if (save.LocalData.LoginType == CSaveFactory2.LocalData.LoginType_GameCenter)
        {
            syncGameCenter.Node.Active = true;
        }
    }

    /// <summary>Hangs the companion's picture on the spot of the page on show.</summary>
    public void setAvatorPreview()
    {
        // Goes by pageNow, so the profile opens with the picture on the page that was last on
        // show.
        var spot = pageNow == K7_PlayerInfoUI_PageSwitcher.Page.Character ? AvatorPageAvatorPreview : PlayerInfoAvatorPreview;
        var picture = CFP_Avator.Instance.AvatorView.Node;
        picture.SetParent(spot);
        (picture.LocalPosition, picture.Scale) = (Vector3.Zero, 1);
    }

    /// <summary>
    /// Runs from Back, which has already moved the picture out. The frame shrinks one frame later.
    /// </summary>
    public Steps backCorotine()
    {
        yield return Wait.NextFrame;
        frame.showFullPlayerContent(true, -1);
        fpui.Show(1, true);
    }

    protected override void OnEnable()
    {
        if (_subscribed)
        {
            reload();
        }
    }

    protected override void OnFirstRun()
    {
        // From here on OnEnable reloads by itself; this first time the call at the end does it.
        _subscribed = true;
        back.onPressedEvent += Back;
        achievementBtn.onPressedEvent += () => CSocial.g_instance.openAchievements();
        syncGooglePLay.onPressedEvent += () =>
            CUILayer.MessageBoxOK(CMultiLangMgr.Format("_mess_GooglePlayGameID", CGlobalMgr.SaveMgr.saveData.LocalData.googleId));
        syncGameCenter.onPressedEvent += () =>
            CUILayer.MessageBoxOK(CMultiLangMgr.Format("_mess_GameCenterID", CGlobalMgr.SaveMgr.saveData.LocalData.gameCenterId));
        pageSwitcher.onPageChangeWithNewPageInfo += ChangePage;
        Node.LocalPosition = Vector3.Zero;
        reload();
    }

    protected override void OnUpdate()
    {
        var goal = new Vector3(target, 0, 0);
        // A lerp only ever comes closer, so the last half unit is skipped to land exactly on the
        // target.
        if (MathF.Abs(pages.X - target) < 0.5f)
        {
            pages.LocalPosition = goal;
        }
        else
        {
            // The clamp keeps a long frame from overshooting: 0.2 seconds would give a share of 2,
            // and 1 lands on the goal.
            pages.LocalPosition = Vector3.Lerp(pages.LocalPosition, goal, Math.Clamp(Clock.Delta * 10, 0, 1));
        }
    }

    protected override void OnBackground(bool inBackground)
    {
        // Saves on the way into the background, not on the return.
        if (inBackground)
        {
            CGlobalMgr.SaveMgr.Save();
        }
    }

    /// <summary>
    /// Pairs each number view with its grade for reload; a grade that isn't listed here is counted
    /// but not shown.
    /// </summary>
    private IEnumerable<(CNumberView View, EGameGrade Grade)> GradeViews =>
    [
        (ONum, EGameGrade.O), (YNum, EGameGrade.Y), (XNum, EGameGrade.X), (SNum, EGameGrade.S),
        (ANum, EGameGrade.A), (BNum, EGameGrade.B), (CNum, EGameGrade.C), (DNum, EGameGrade.D),
    ];

    private void ChangePage(K7_PlayerInfoUI_PageSwitcher.Page page)
    {
        target = page == K7_PlayerInfoUI_PageSwitcher.Page.Status ? 0 : -Theme.ScreenSize.X;
        // Choosing the page already on show leaves the picture where it is.
        if (page != pageNow)
        {
            pageNow = page;
            setAvatorPreview();
        }
    }

    private void Back()
    {
        var companion = CFP_Avator.Instance;
        var picture = companion.AvatorView.Node;
        // Must happen before the bubble is back, since the companion shows the same picture. The
        // rotation is reset as well, which setAvatorPreview doesn't do.
        picture.SetParent(companion.Node);
        (picture.LocalPosition, picture.Scale, picture.LocalRotation) = (Vector3.Zero, 1, Quaternion.Identity);
        Run(backCorotine());
    }
}
