using System.Globalization;
using Velorin.Game.Events;

namespace Velorin.Game.Gameplay;

/// <summary>
/// The result of a chart, shown in the play scene over its background. The end of play builds it out of view, fills it, and
/// starts it; its timeline then rolls the numbers and shows the marks, and its buttons lead on.
/// </summary>
public sealed partial class CMP_ResultScreen : CSingleton<CMP_ResultScreen>
{
    public const string NodeName = "ResultScreen";
    public const string Timeline = "_ui_result_screen";
    public const string EventTimeline = "_ui_result_screen_event";
    public const string AwardAnimation = "_ui_result_screen_event_Award";
    public const string NewComboState = "_ui3_newCombo_In";
    public const string NewBestState = "_ui3_newBest_In";

    /// <summary>Where the screen waits out of view until it starts.</summary>
    public static readonly Vector3 OutOfView = new(0, 10000, 0);

    private static readonly Vector3 InView = new(0, 0, -2000);
    private static readonly Vector3 GradeOutOfView = new(10000, 10000, 10000);

    // A reward names no more bonus kinds than there are lines, and no more prizes than cards.
    public const int BonusLines = 4;
    public const int PrizeCards = 3;

    private const float AvatarThumbSize = 300;

    private bool _newBest;
    private int _oldBest;

    public required AudioClip bgm { get; init; }
    public required AudioClip waveTestSucceed { get; init; }
    public required AudioClip waveTestFail { get; init; }
    public required AudioSource music { get; init; }

    public required CUI_Button retryBtn { get; init; }
    public required Node noretryBtn { get; init; }
    public required CUI_Button menuBtn { get; init; }

    /// <summary>The menu button's words in each language: back to the songs, or on to the next chart.</summary>
    public required CMultiLang_Button menuBtnMenuDesc { get; init; }
    public required CMultiLang_Button menuBtnSongDesc { get; init; }

    public required Label textView { get; init; }
    public required Node m_fullCombo { get; init; }
    public required CNumberViewRoll m_combo { get; init; }
    public required CNumberViewRoll m_perfectNumber { get; init; }
    public required CNumberViewRoll m_goodNumber { get; init; }
    public required CNumberViewRoll m_missNumber { get; init; }
    public required CNumberViewRoll m_score { get; init; }
    public required CNumberViewRoll m_bestScore { get; init; }
    public required Animator newCombo { get; init; }
    public required Animator newBest { get; init; }
    public required SpriteRenderer m_songName { get; init; }
    public required Node gradeParent { get; init; }

    /// <summary>One emblem for each grade, F to O.</summary>
    public required IReadOnlyList<Template> gradeGO { get; init; }
    public required CMPRS_NameBar nameBar { get; init; }
    public required SpriteRenderer m_background { get; init; }
    public required Node avatorTrs { get; init; }
    public required CMPRS_ExpBar m_expBar { get; init; }
    public required ModeRow modes { get; init; }

    public required CUI_Button fbBtn { get; init; }
    public required Node cloudLoading { get; init; }
    public required Node cloudSucced { get; init; }
    public required CUI_Button cloudFailed { get; init; }
    public required Node rankingLoading { get; init; }
    public required Node rankingSucced { get; init; }
    public required CUI_Button rankingFailed { get; init; }

    public required Label frag { get; init; }
    public required CNumberViewRoll fragAdd { get; init; }
    public required Node eventPage { get; init; }
    public required Node WaveTestName { get; init; }
    public required Label WaveTestNameText { get; init; }
    public required ClipPlayer timeline { get; init; }
    public required ClipPlayer award { get; init; }
    public required K7LineRendererClient scoreGraph { get; init; }

    /// <summary>The row of the two upload marks, which stands lower while the modifier row is shown.</summary>
    public Node? uploadsRow { get; init; }

    public const float UploadsY = -268;

    /// <summary>Says, in the uploads' place, that an automatic play keeps no record.</summary>
    public Node? unrecorded { get; init; }

    /// <summary>The reward lines and overlays of an event play; null while the game has none.</summary>
    public IResultEventRewards? eventRewards => field ??= eventPage.AllBelow<IResultEventRewards>().FirstOrDefault();

    /// <summary>The emblem shown, once the screen has built it.</summary>
    public Node? grade { get; private set; }

    public Sprite? NextCover { get; private set; }

    public bool loadNexstCoverFinish { get; private set; }

    public ResultScreenClass? resultScreenClass { get; private set; }

    private static CMP_Mode Mode => CGlobalMgr.MapPlayer.get.m_mode;

    private static bool IsLastEventChart => Mode.isEvent && !Mode.HasNextMap;

    /// <summary>Shows the old best, rolling it up, and readies the new-best and new-combo marks.</summary>
    public void SetNewScore(bool newScore, int OldScore, bool newCombos)
    {
        (_newBest, _oldBest) = (newScore, OldScore);
        (m_bestScore.From, m_bestScore.To) = (0, OldScore);
        newBest.Node.Active = newScore;
        newCombo.Node.Active = newCombos;
    }

    public Steps preload(ResultScreenClass rsc)
    {
        resultScreenClass = rsc;
        music.Clip = rsc.bgmType switch
        {
            EResultBGMType.WAVE_TEST_SUCEED => waveTestSucceed,
            EResultBGMType.WAVE_TEST_FAILED => waveTestFail,
            _ => bgm,
        };
        (retryBtn.Node.Active, noretryBtn.Active) = (rsc.canRetry, !rsc.canRetry);
        yield return Wait.For(LoadAvatar());

        ShowSong(rsc);
        if (rsc.background is { } cover)
        {
            (m_background.Sprite, m_background.Color, m_background.Node.Active) = (cover, Color.White.WithAlpha(0), true);
        }

        yield return Wait.Seconds(0.1);

        grade = gradeGO[(int)rsc.grade].Instantiate(gradeParent);
        grade.LocalPosition = GradeOutOfView;
        SetTargets(rsc);
        m_fullCombo.Active = rsc.fullCombo;
        if (rsc.type == EResultScreenType.EVENT)
        {
            modes.Node.Active = false;
        }
        else
        {
            eventPage.Active = false;
            modes.Show(Mode);
            modes.Node.Active = rsc.showModeMatrix;
        }

        // Without the modifier row the upload marks take the middle of the space that it leaves, so no band stays empty.
        uploadsRow?.Y = modes.Node.Active ? UploadsY : (modes.Node.Y + UploadsY) / 2;

        // Starting the music once, unheard, has its first seconds decoded before the screen shows.
        float volume = music.Volume;
        music.Volume = 0;
        music.Play();
        yield return Wait.NextFrame;
        music.Stop();
        music.Volume = volume;
        yield return Wait.NextFrame;

        fbBtn.onPressedEvent += Share;
        bool next = rsc.nextType == EResultScreenNextType.SONG;
        (menuBtnSongDesc.Node.Active, menuBtnMenuDesc.Node.Active) = (next, !next);
        (next ? menuBtnSongDesc : menuBtnMenuDesc).ResetLanguage();
        yield return Wait.NextFrame;
    }

    /// <summary>Fills the event page from the reply of the event service.</summary>
    public Steps SetEvent(int fragO, CEventManager.SubmitResultClass src)
    {
        eventPage.Active = true;
        frag.Text = fragO.ToString(CultureInfo.InvariantCulture);
        if (src.eventResult is not { } reward)
        {
            yield break;
        }

        (fragAdd.From, fragAdd.To) = (0, reward.frag);
        eventRewards?.SetEvent(this, Fitted(reward));
    }

    public void startPlay() => Run(Starting());

    public void PlayGrade()
    {
        if (grade is { } emblem)
        {
            emblem.Get<ClipPlayer>()?.Play();
            Run(Show());
        }

        Steps Show()
        {
            yield return Wait.NextFrame;
            emblem.LocalPosition = Vector3.Zero;
        }
    }

    public void showNewCombo()
    {
        if (newCombo.Node.Active)
        {
            newCombo.Play(NewComboState);
        }
    }

    public void showNewBest()
    {
        if (_newBest)
        {
            newBest.Play(NewBestState);
            (m_bestScore.From, m_bestScore.To) = (_oldBest, resultScreenClass?.score ?? _oldBest);
        }
        else
        {
            m_bestScore.From = m_bestScore.To;
        }

        // Rolls again from the start.
        m_bestScore.t = 0;
    }

    public void play_gacha()
    {
        if (!IsLastEventChart)
        {
            return;
        }

        var kind = resultScreenClass?.gachaType ?? EEventGachaType.NONE;
        if (kind != EEventGachaType.NONE && eventRewards is { } rewards)
        {
            rewards.PlayReward(this, kind, Awarded);
        }
        else
        {
            Awarded();
        }
    }

    public void endDetecting() => Node.Broadcast<IPauseButton>(static receiver => receiver.StopDetect());

    protected override void OnWake()
    {
        if (Mode.HasNextMap)
        {
            string? id = Mode.MapInfos[Mode.MapIndex + 1].mapId;
            if (string.IsNullOrEmpty(id))
            {
                loadNexstCoverFinish = true;
            }
            else
            {
                Run(loadNextCover(CSongList.songList?.getByMapID(id)?.Cover.id));
            }
        }

        menuBtn.onPressedEvent += OnMenu;
        retryBtn.onPressedEvent += OnRetry;
        cloudFailed.onPressedEvent += () => Again(cloudFailed, cloudUpload);
        rankingFailed.onPressedEvent += () => Again(rankingFailed, rankingUpload);
    }

    private static void Again(CUI_Button mark, Action upload)
    {
        mark.setEnable(true);
        mark.Node.Active = false;
        upload();
    }

    /// <summary>Cuts the lists of a reward to the lines and cards that show them.</summary>
    private static CEventManager.EventResult Fitted(CEventManager.EventResult reward) => new()
    {
        frag = reward.frag,
        fragBonus = [.. reward.fragBonus.Take(BonusLines)],
        fragBonusPc = [.. reward.fragBonusPc.Take(BonusLines)],
        itemid = [.. reward.itemid.Take(PrizeCards)],
        itemRarity = reward.itemRarity,
    };

    private Steps loadNextCover(string? coverId)
    {
        var cover = new CLoadPkgMgr.CLoadPkgAsynOp<Sprite>();
        yield return Wait.For(cover.getAsyn(coverId, autounload: true));
        NextCover = cover.obj;
        loadNexstCoverFinish = true;
    }

    private Steps LoadAvatar()
    {
        var list = CAvatorList.g_avatorList;
        var avatar = list?[CGlobalMgr.SaveMgr.saveData.PlayerInfo.AvatorID] ?? list?.avators.FirstOrDefault();
        if (avatar is null)
        {
            yield break;
        }

        var load = new CLoadPkgMgr.CLoadPkgAsynOp<Template>();
        yield return Wait.For(load.getAsyn(avatar.prefabId, autounload: true));

        var figure = load.obj?.Instantiate(avatorTrs);
        figure?.LocalPosition = Vector3.Zero;

        // A figure that cannot be had, or shows nothing, is stood in for by its picture, so the screen never waits on it.
        if (figure?.AllBelow<Renderer>().Any() != true && avatar.thumb is { } thumb)
        {
            figure?.Destroy();
            avatorTrs.Child("Thumb").Add(new SpriteRenderer { Sprite = thumb, Size = new(AvatarThumbSize) });
        }
    }

    private void ShowSong(ResultScreenClass rsc)
    {
        var song = rsc.songdata;
        bool waveTest = rsc.mapdata?.LevelName == EMapLevelName.WAVE_TEST;
        var picture = waveTest ? null : song?.Asset?.m_songNameSprite;
        m_songName.Sprite = picture;
        m_songName.Node.Active = picture is not null;
        textView.Node.Active = picture is null && !waveTest;
        textView.Text = song?.Name ?? CMapPlayer.g_instance?.m_mapAsset?.m_mapID ?? "";
        WaveTestName.Active = waveTest;
        WaveTestNameText.Text = song?.Name ?? "";
        if (picture is not null)
        {
            m_songName.Node.X = picture.Size.X / 2;
        }

        nameBar.Node.Active = rsc.mapdata is not null;
        if (rsc.mapdata is { } chart)
        {
            nameBar.SetLevel(chart.LevelName);
        }
    }

    private void SetTargets(ResultScreenClass rsc)
    {
        m_perfectNumber.To = rsc.prefect;
        m_goodNumber.To = rsc.good;
        m_missNumber.To = rsc.miss;
        m_score.To = rsc.score;
        m_combo.To = rsc.combo;
    }

    private Steps Starting()
    {
        if (resultScreenClass is { } shown)
        {
            Log.Info($"Result: {shown.score} points, {shown.prefect} perfect, {shown.good} good, {shown.miss} miss, grade {shown.grade}");
        }

        timeline.Play(IsLastEventChart ? EventTimeline : Timeline);
        music.Loop = true;
        music.Play();
        yield return Wait.NextFrame;
        Node.LocalPosition = InView;
    }

    private void Awarded() => award.Play(AwardAnimation);
}
