/*
 * Fills in the panel's details for one chart: level, name, rule colour, best play, modifiers and
 * the button to the score boards. setLevel reads the save record of the chart, or of the whole
 * song for a wave test, and leaves score and grade to ShowScore. The button's press goes to
 * OpenBoards, which hides the panel while the ranking overlay is open and shows it again on
 * closing.
 */
using Velorin.Game.Online;

namespace Velorin.Game.SongSelect;

public sealed partial class CFP_SongBar
{
    /// <summary>A wave test's score is the sum over this many charts.</summary>
    private const int ChartsInWaveTest = 3;

    public required CFP_WhiteLine whitLine { get; init; }

    /// <summary>By <see cref="EMapLevelName"/>.</summary>
    public required Color[] lineUnderColor { get; init; }

    public required CFP_LevelName levelName { get; init; }

    public required CFP_LevelNumber levelNumber { get; init; }

    public required CFP_NumberView_Anim highScore { get; init; }

    public required CFP_Grade grade { get; init; }

    public required Node fullCombo { get; init; }

    public required CNumberView PCount { get; init; }

    public required CNumberView GCount { get; init; }

    public required CNumberView MCount { get; init; }

    public required CFP_SongBar_Mod mod { get; init; }

    /// <summary>Opens the chart's score boards.</summary>
    public required CUI_Button achBtn { get; init; }

    private static CSocial Social => CSocial.g_instance;

    public void setLevel(CSongList.SongData songdata, CSongList.MapData mapData)
    {
        levelNumber.setNumber(mapData.level);
        whitLine.SetColor(lineUnderColor[(int)(songdata.IsWaveTest ? EMapLevelName.WAVE_TEST : mapData.LevelName)]);
        if (songdata.IsWaveTest && songdata.Asset?.m_authorNameSprite is { } season)
        {
            levelName.setLevelName(season);
        }
        else
        {
            levelName.setLevelName(mapData.LevelName);
        }

        var record = CGlobalMgr.SaveMgr.saveData.Maps[songdata.IsWaveTest ? songdata.id : mapData.id];
        ShowScore(record.HighScore, songdata.IsWaveTest ? ChartsInWaveTest : 1);
        (PCount.number, GCount.number, MCount.number) = ($"{record.Prefect}", $"{record.Good}", $"{record.Miss}");
        // A score above zero is required, so an unplayed record can't pass as a full combo by
        // matching 0 with 0.
        fullCombo.Active = record.HighScore > 0 && record.Combo == (songdata.IsWaveTest ? WaveTestCombo(songdata) : mapData.combo);
        var used = record.ModHighScore;
        // Places 1 to 4 are the ones that can be on; a Narrow of 100 and an Accel of 0 count as
        // off.
        mod.setMod([false, used.Narrow != 100, used.Mirror, used.Bleed, used.Accel != 0, false, false, false]);

        achBtn.Node.Active = Social.isPlatformLeaderBoardAvailable(mapData.id) || Social.isVelorinLeaderBoardAvailable(mapData.id);
        // The handlers of the chart shown before must go first, or one press would open the boards
        // of both.
        achBtn.unSubAllEvent();
        achBtn.onPressedEvent += () => OpenBoards(mapData.id);
    }

    /// <summary>
    /// A chart that the song list can't find adds 0. The result is null when the song has no event,
    /// and since no recorded combo equals null, the mark stays off.
    /// </summary>
    private static int? WaveTestCombo(CSongList.SongData song) =>
        CGlobalMgr.EventMgr.getEventInfoBySongId(song.id)?.info.maps.Sum(map => CSongList.songList?.getMapData(map.mapid)?.combo ?? 0);

    private void ShowScore(int score, int charts)
    {
        if (score > 0)
        {
            highScore.setNumber(score);
            // A wave test is graded by its average: a sum of 2,700,000 over 3 charts is graded as
            // 900,000.
            grade.setGrade(CGameSetting.getGrade(score / charts));
        }
        else
        {
            highScore.setNumber("-------");
            grade.setGradeNo();
        }
    }

    private void OpenBoards(string mapId)
    {
        if (!Scene.AcceptsInput)
        {
            return;
        }

        if (Social.isPlatformLeaderBoardAvailable(mapId))
        {
            Social.openPlatformLeaderBoard(mapId);
        }

        if (Social.isVelorinLeaderBoardAvailable(mapId))
        {
            var fpui = Scene._ref.fpui;
            fpui.Hide(1, startBtn: true);
            Scene.Companion?.setGUIVisible(false, true, 1);
            Scene.UIClear(this);
            Scene._ref.RankingOverlay.SetUpAndShow(mapId, onClose: () => fpui.Show(1, startBtn: true));
        }
    }
}
