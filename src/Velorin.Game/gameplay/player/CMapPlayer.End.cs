using Velorin.Game.Events;
using Velorin.Game.Online;
using static Velorin.Game.Gameplay.CMP_ResultScreen;

namespace Velorin.Game.Gameplay;

// What follows the last note: the records, the experience, the event's result and the result screen.
public sealed partial class CMapPlayer
{
    private const string RegularEvent = nameof(CEventManager.EEventType.REGULAR);
    private const string WaveTestEvent = nameof(CEventManager.EEventType.WAVE_TEST);

    /// <summary>The event service's reply to this play; null until it has come.</summary>
    public CEventManager.SubmitResultClass? eventResult { get; private set; }

    public Steps endGameCoroutine(bool playendGameAnim)
    {
        var (mode, save) = (m_mode, CGlobalMgr.SaveMgr.saveData);
        string mapId = m_mapAsset?.m_mapID ?? CGlobalMgr.MapPlayer.get.m_mapID;
        string? eventType = mode.eventItem?.info.eventType;
        bool lastEventChart = mode.isEvent && !mode.HasNextMap;
        bool waveTestFinish = lastEventChart && eventType == WaveTestEvent;
        var current = mode.MapIndex < mode.MapInfos.Count ? mode.MapInfos[mode.MapIndex] : null;

        eventResult = null;
        int fragsBefore = save.LocalData.Frags;
        if (lastEventChart)
        {
            current?.score = m_score;
            var infos = mode.MapInfos;
            var submission = new SubmitResultClass
            {
                clear = m_hp > 0,
                score = infos.Count == 0 ? 0 : (int)(infos.Sum(info => (long)info.score) / infos.Count),
            };

            // The hub outlives the scene, so a YES to going back does not cut the submission short.
            CGlobalMgr.get.Run(submitResult(submission));
        }

        yield return Wait.NextFrame;

        var screenNode = _reference.m_resultScreen.Instantiate(Node);
        screenNode.LocalPosition = OutOfView;
        yield return Wait.Seconds(0.1);

        var rsc = Record(mode, mapId, lastEventChart);
        if (current is not null)
        {
            (current.score, current.prefect, current.good, current.miss) = (rsc.score, rsc.prefect, rsc.good, rsc.miss);
        }

        var catalogue = CSongList.songList;
        var eventSong = waveTestFinish ? catalogue?[mode.eventItem!.info.songid] : null;
        if (eventSong is null)
        {
            // An event type that nothing knows, or a song missing from the catalogue, shows the chart that was played.
            rsc.songdata = catalogue?.getByMapID(mapId) ?? m_mapAsset?.songData;
            rsc.mapdata = rsc.songdata?[mapId];
        }
        else
        {
            SumRun(rsc, mode.MapInfos);
            (rsc.songdata, rsc.mapdata, rsc.bgmType) = (eventSong, eventSong.Maps.FirstOrDefault(), EResultBGMType.WAVE_TEST_SUCEED);
            if (mode.MapInfos.Count > 0 && mode.MapInfos[^1].mapId != mapId)
            {
                var cover = new CLoadPkgMgr.CLoadPkgAsynOp<Sprite>();
                yield return Wait.For(cover.getAsyn(eventSong.Cover.id, autounload: true));
                rsc.background = m_cover = cover.obj ?? m_cover;
            }
        }

        rsc.nextType = mode.HasNextMap ? EResultScreenNextType.SONG : EResultScreenNextType.MENU;
        var screen = screenNode.Require<CMP_ResultScreen>();
        yield return Wait.For(ClearPlayScreen(playendGameAnim));

        KeepRecords(screen, rsc, mapId, waveTestFinish ? mode.eventItem!.info.songid : null);
        CPlayerInfo.checkDoubleExp();

        // A game over has been reported as it happened.
        if (!_isGameOver)
        {
            ReportToAnalytics(clear: true);
        }

        if (lastEventChart)
        {
            yield return Wait.Until(() => eventResult is not null);
            yield return Wait.For(screen.preload(rsc));
            if (eventResult!.eventResult is { } reward)
            {
                rsc.gachaType = RewardOverlay(eventType, reward);
                yield return Wait.Seconds(0.1);
                yield return Wait.For(screen.SetEvent(fragsBefore, eventResult));
            }
            else
            {
                yield return Wait.Seconds(0.1);
            }
        }
        else
        {
            yield return Wait.For(screen.preload(rsc));
            yield return Wait.Seconds(0.1);
        }

        screen.startPlay();

        // The background plays on behind the result.
        yield return Wait.Seconds(2);
    }

    /// <summary>The overlay that shows an event's reward.</summary>
    public static EEventGachaType RewardOverlay(string? eventType, CEventManager.EventResult reward) => eventType switch
    {
        RegularEvent => EEventGachaType.EVENT,
        WaveTestEvent when reward.itemid is [var first, ..] =>
            first.StartsWith("ITEM", StringComparison.Ordinal) ? EEventGachaType.WAVE_TEST : EEventGachaType.NONE,
        _ => EEventGachaType.NONE,
    };

    private ResultScreenClass Record(CMP_Mode mode, string mapId, bool lastEventChart)
    {
        // Notes never judged, as after a game over, count as missed here.
        return new ResultScreenClass
        {
            type = lastEventChart ? EResultScreenType.EVENT : EResultScreenType.REGULAR,
            showModeMatrix = !mode.isEvent,
            canRetry = mode.canRetry,
            score = m_score,
            prefect = m_num_Perfect,
            good = m_num_Good,
            miss = Math.Max(TOTAL_NOTES - m_num_Perfect - m_num_Good, 0),
            combo = m_combo_peak,
            fullCombo = TOTAL_NOTES > 0 && m_combo_peak == TOTAL_NOTES,
            grade = CGameSetting.getGrade(m_score),
            background = m_cover,
            bgmType = EResultBGMType.REGULAR,
        };
    }

    /// <summary>A wave test shows the sums of its charts, and the combo that ran through them.</summary>
    private static void SumRun(ResultScreenClass rsc, List<CMP_Mode.SingleMapInfo> infos)
    {
        rsc.score = infos.Sum(info => info.score);
        rsc.prefect = infos.Sum(info => info.prefect);
        rsc.good = infos.Sum(info => info.good);
        rsc.miss = infos.Sum(info => info.miss);
        rsc.combo = infos.Count > 0 ? infos[0].comboPeak : rsc.combo;
    }

    /// <summary>The best record, the experience, the achievements and the uploads; after automatic play, none of them.</summary>
    private void KeepRecords(CMP_ResultScreen screen, ResultScreenClass rsc, string mapId, string? eventSongId)
    {
        var (mode, save) = (m_mode, CGlobalMgr.SaveMgr.saveData);
        var player = save.PlayerInfo;
        if (mode.LAuto || mode.PAuto || mode.RAuto)
        {
            screen.m_expBar.setup(player.Rank, player.Experience, 0, 1);
            screen.unrecorded?.Active = true;
            return;
        }

        var chartEntry = save.Maps[mapId];
        if (eventSongId is not null)
        {
            var runEntry = save.Maps[eventSongId];
            screen.SetNewScore(runEntry.HighScore < rsc.score, runEntry.HighScore, runEntry.Combo < rsc.combo);
            if (rsc.score > runEntry.HighScore)
            {
                (runEntry.HighScore, runEntry.Prefect, runEntry.Good, runEntry.Miss) = (rsc.score, rsc.prefect, rsc.good, rsc.miss);
                runEntry.ModHighScore = ModsOf(mode);
            }

            runEntry.Combo = Math.Max(runEntry.Combo, rsc.combo);
        }
        else
        {
            screen.SetNewScore(chartEntry.HighScore < m_score, chartEntry.HighScore, chartEntry.Combo < m_combo_peak);
        }

        // The stored misses are those judged, unlike the count that the screen shows.
        if (m_score > chartEntry.HighScore)
        {
            (chartEntry.HighScore, chartEntry.Prefect, chartEntry.Good, chartEntry.Miss) = (m_score, m_num_Perfect, m_num_Good, m_num_Miss);
            chartEntry.ModHighScore = ModsOf(mode);
        }

        chartEntry.Combo = Math.Max(chartEntry.Combo, m_combo_peak);

        int level = CSongList.songList?.getMapData(mapId)?.level ?? rsc.mapdata?.level ?? 1;
        int gain = CPlayerInfo.CalcExp(level, m_score, mode.ExpMultiple / 100f, withRanklock: true);
        screen.m_expBar.setup(player.Rank, player.Experience, gain, mode.ExpMultiple);
        CPlayerInfo.addExp(gain);
        CGlobalMgr.SaveMgr.Save(false);

        var social = CSocial.g_instance;
        social.checkGameAchievement(this);
        if (social.isPlatformLeaderBoardAvailable(mapId) || social.isVelorinLeaderBoardAvailable(mapId))
        {
            screen.rankingUpload();
        }

        if (!mode.HasNextMap)
        {
            screen.cloudUpload();
        }
    }

    private static CSaveFactory2.MapModResult ModsOf(CMP_Mode mode) =>
        new() { Mirror = mode.Mirror, Bleed = mode.Bleed, Narrow = mode.Narrow, Accel = mode.Accel };

    /// <summary>Takes the field and the meters off the screen. The background stays.</summary>
    private Steps ClearPlayScreen(bool animate)
    {
        if (animate)
        {
            _reference.m_animation.Play(EndAnimation);
            _reference.m_score.fadeOut();
            _reference.m_combo.fadeOut();
            yield return Wait.Seconds(0.5);
        }
        else
        {
            // After a game over the field is still up; it goes as the result comes, and the background stays.
            _reference.m_center.Parent!.FadeTo(0, 0.3f);
        }

        _reference.m_score.Node.Active = _reference.m_combo.Node.Active = false;
        foreach (var meter in _reference.GradeMeters)
        {
            meter.Node.Active = false;
        }

        yield return Wait.NextFrame;
    }

    /// <summary>The event result that the end of play hands to the service.</summary>
    public sealed class SubmitResultClass
    {
        /// <summary>The whole-number mean of the run's scores.</summary>
        public int score;

        /// <summary>The health had not run out.</summary>
        public bool clear;
    }
}
