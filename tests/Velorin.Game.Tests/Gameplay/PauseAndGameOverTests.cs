/*
 * Checks pausing, resuming, retrying and running out of health by driving a play with simulated
 * touches, keys and window focus. A test starts a Scenario, moves it on by frames, seconds or
 * bars, and then reads the state of the play and its scene. The play is reached through a static
 * instance that a retry replaces, so a test that must tell two plays apart keeps the first in a
 * local. In the text charts a bar has 96 ticks and lasts two seconds, so tick 48 of bar 1 falls at
 * bar time 1.5.
 */
using Velorin.Game.Events;

namespace Velorin.Game.Tests.Gameplay;

public class PauseAndGameOverTests
{
    private const string Chart = "_map_satellites_hard";

    /// <summary>
    /// Looked up on each use, because a retry or the next chart of a run puts another play in its
    /// place.
    /// </summary>
    private static CMapPlayer Play => CMapPlayer.Instance;

    private static AudioSource Song => Play._reference.m_audioSource;

    [Fact]
    public void A_pause_freezes_song_and_notes_and_they_resume_in_step()
    {
        using var game = Scenario.Playing(TextChart.Of("#01:n 0 25 10;n 48 25 10"));
        game.UntilBar(0.8);

        // A finger that only slides onto the button does not pause.
        game.Drag(Scenario.Units(300, 480), Scenario.Units(0, 480), seconds: 0.02);
        Assert.True(Play.m_isPlaying);
        game.TapAt(Scenario.Units(0, 480));
        var note = Play._reference.m_regionPiano.LiveNotes[0].m_noteMovement.Node;
        var frozen = (Song.Time, Play.barTime, note.Y);
        game.Seconds(3);
        game.Screenshot("play-pause");

        // Nor does a press that leaves the resume button resume.
        game.Drag(game.WaitToReach("Resume"), Scenario.Units(0, 400));
        game.Seconds(1.5);
        game.Tap("Resume");
        // Resuming takes longer than these 0.9 seconds, so song, bar time and note must still
        // stand exactly where the pause froze them.
        game.Seconds(0.9);
        Assert.Equal(frozen, (Song.Time, Play.barTime, note.Y));

        game.PlayPerfectlyWithKeys(untilBar: 2);
        // At two seconds to the bar, song time 4 is bar time 2. If the pause had pushed the notes
        // out of step with the song, the two would differ by more than 0.0005 bar.
        Assert.Equal(Song.Time / 2, Play.barTime, 0.0005);
        Assert.Equal(1_000_000, Play.m_score);
        Assert.False(game.IsShown("PauseMenu"));
    }

    [Fact]
    public void A_pause_right_after_a_miss_takes_its_mark_off_and_the_next_judgement_shows_its_own()
    {
        using var game = Scenario.Playing(TextChart.Of("#01:n 0 25 10;n 48 25 10"));
        var marks = Play._reference.GradeMeters;
        // Only the first note has gone by at this point; the second, half a bar later, is left for
        // the judgement after the pause.
        game.Until(() => Play.m_num_Miss == 1);
        game.Frames(2);
        Assert.All(marks, mark => Assert.True(mark._m.Enabled));

        game.Back();
        game.Seconds(0.5);
        Assert.All(marks, mark => Assert.False(mark._p.Enabled || mark._p2.Enabled || mark._g.Enabled || mark._m.Enabled));
        game.Screenshot("play-pause-after-miss");

        game.Tap("Resume");
        game.PlayPerfectlyWithKeys(untilBar: 2);
        Assert.Equal(1, Play.m_num_Perfect);
        Assert.All(marks, mark => Assert.True(mark._p.Enabled && !mark._m.Enabled));
    }

    [Fact]
    public void A_window_left_during_the_lead_pauses_when_the_song_begins_and_escape_resumes()
    {
        using var game = Scenario.Playing(TextChart.Of(""));
        FrameLoop.SetInBackground(true);
        game.WaitFor("PauseMenu");
        FrameLoop.SetInBackground(false);
        // With the menu open Back resumes, where during play it pauses. The song time is read at
        // once, before the song can move on.
        game.Back();
        float pausedAt = Song.Time;

        // Leaving again while the play is still resuming has to call that off: three seconds later
        // the song may have moved by 0.01 seconds at the most, and the resume button must be in
        // reach.
        FrameLoop.SetInBackground(true);
        game.Seconds(3);
        Assert.Equal(pausedAt, Song.Time, 0.01);
        Assert.NotNull(game.Reach("Resume"));

        FrameLoop.SetInBackground(false);
        game.Back();
        game.UntilBar(1);
    }

    [Fact]
    public void Retry_keeps_the_modifiers_and_the_menu_button_leaves()
    {
        using var game = Scenario.Playing(Chart, mod => mod.Mirror = true);
        var first = Play;
        game.Back();
        game.Tap("Retry");
        game.WaitForSong();
        Assert.NotSame(first, Play);
        // Unmirrored, this chart has its pad on the left and its mixer on the right, so a mixer on
        // the left proves that Mirror survived the retry.
        Assert.IsType<CMP_RegionMixer>(Play._reference.m_regionLeft);

        game.Back();
        game.Tap("Menu");
        game.Until(() => Stage.Scene.Name == SceneNames.SongSelection);
    }

    [Fact]
    public void The_pause_menus_buttons_show_their_pressed_face_forgive_a_slide_off_and_retry_behind_the_songs_own_cover()
    {
        using var game = Scenario.Playing(Chart);
        var pauseButton = CMP_RegionSystem.Instance.m_PauseBtn.Node;
        game.Until(() => pauseButton.Active);

        // The frame of the touch that pauses still shows the pause button.
        InputFeed.FingerDown(1, Scenario.Units(0, 480));
        game.Frames();
        Assert.Equal((false, true), (Play.m_isPlaying, pauseButton.Active));
        // Press and release are fed separately so that the frame between them can be examined: the
        // play stops on the press, and the button is gone in the frame after the release.
        InputFeed.FingerUp(1, Scenario.Units(0, 480));
        game.Frames();
        Assert.False(pauseButton.Active);

        var first = Play;
        var retry = game.WaitToReach("Retry");
        game.MouseDown(retry);
        Assert.Equal((true, false), (game.IsShown("Retry/Faces/Down"), game.IsShown("Retry/Faces/Face")));
        game.MouseMove(Scenario.Units(0, 0));
        game.MouseUp(Scenario.Units(0, 0));
        Assert.Equal((false, true), (game.IsShown("Retry/Faces/Down"), game.IsShown("Retry/Faces/Face")));
        Assert.Same(first, Play);

        game.TapAt(retry);
        // The expected cover comes from the first play, held in the local, while the loading
        // picture is already that of the retry.
        Assert.Same(first.m_mapAsset!.songData!.Asset!.m_cover, Stage.Root.GetBelow<CLoadingAnimation>()!.Picture);
        game.WaitForSong();
        Assert.NotSame(first, Play);
    }

    [Fact]
    public void The_older_buttons_retry_and_leave()
    {
        using var game = Scenario.Playing(Chart);
        var first = Play;
        PressOlder((face, menu) => new CMP_PauseRetry { spriteRender = face, m_pauseMenu = menu, m_Up = face.Node, m_Down = new("Down") });
        game.WaitForSong();
        Assert.NotSame(first, Play);

        PressOlder((face, menu) => new CMP_PauseBack { spriteRender = face, m_pauseMenu = menu, m_Up = face.Node, m_Down = new("Down") });
        game.Until(() => Stage.Scene.Name == SceneNames.SongSelection);

        // Puts an extra button into the pause menu, then pauses and taps it. The menu is fetched
        // on each call because the retry in between builds a new play; the collider gives the tap
        // something to hit.
        void PressOlder(Func<SpriteRenderer, CMP_PauseMenu, PauseButton> create)
        {
            var menu = CMP_RegionSystem.Instance.m_pauseMenu;
            var button = menu.Node.Child("Older", 0, -430);
            button.Add(new Collider { Size = new(100) });
            button.Add(create(button.Icon("retry"), menu));
            game.Back();
            game.Tap("Older");
        }
    }

    [Fact]
    public void The_twentieth_miss_ends_a_bleed_play_and_a_hit_in_the_same_frame_does_not_heal()
    {
        // The pad plays itself, and its only note is due just as the twentieth of the piano's is missed.
        string taps = string.Concat(Enumerable.Range(0, 24).Select(i => $"n {i * 6} 25 10;"));
        // The twentieth piano note has i = 19 and lies on tick 114. The pad's note on tick 129
        // comes 15 ticks later, about 0.31 seconds, which is when that piano note counts as
        // missed.
        using var game = Scenario.Playing(TextChart.Of($"#01:{taps}", pad: $"#01:n {19 * 6 + 15} 25 10"), mod => mod.Bleed = mod.LAuto = true);

        game.Until(() => Play.m_num_Miss == 19);
        Assert.Equal((500, false), (Play.m_hp, Play.isEnded));
        game.WaitToReach("GameOver/Retry");

        // Four of the 24 piano notes are still unjudged, so a count of exactly 20 shows that
        // judging has stopped. Health stays at zero although the pad's note did count as a
        // perfect.
        Assert.Equal((20, 1, 0), (Play.m_num_Miss, Play.m_num_Perfect, Play.m_hp));
        Assert.False(Song.IsPlaying);
        game.Tap("GameOver/Menu");
        game.Until(() => Stage.Scene.Name == SceneNames.SongSelection);
    }

    [Fact]
    public void A_run_carries_health_and_combo_into_its_next_chart()
    {
        using var game = Scenario.ReadyToPlay();
        CGlobalMgr.MapPlayer.get.m_asset = TextChart.Of("#01:n 0 25 10;n 48 25 10");
        var assisted = new CSaveFactory2.MapMod("Run") { Bleed = true, EventHPBoost = 1, EventHealBoost = 1 };
        CGlobalMgr.MapPlayer.loadWaveTest(["", ""], null, mod: assisted);
        game.WaitForSong();
        // The first note is let pass and the second hit, which costs health once and heals it once
        // before the run moves on.
        game.TapKeysAt(1.5, KeyCode.Space);

        CGlobalMgr.MapPlayer.next(null, mod: assisted);
        game.WaitForSong();
        game.TapKeysAt(1, KeyCode.Space);

        // This mod starts the run at 30,000; one miss takes 500 and the two hits, one in each
        // chart, give 60 apiece, which leaves 29,620.
        Assert.Equal(30_000 - 500 + 2 * 60, Play.m_hp);
        // The play counts its own single hit, while the combo kept with the run goes on from the
        // first chart and reaches 2.
        Assert.Equal((1, 2), (Play.m_combo, Play.m_mode.MapInfos[0].combo));
    }

    [Fact]
    public void An_event_play_offers_no_retry_and_can_be_given_up_only_once()
    {
        using var game = Scenario.ReadyToPlay();
        CGlobalMgr.MapPlayer.load(Chart, null, mod: new("Event") { Bleed = true }, eventItem: new CEventManager.EventItem());
        game.WaitForSong();
        game.Back();
        game.WaitFor("NoRetry");
        Assert.False(game.IsShown("Retry"));
        game.Tap("Resume");

        // No key is pressed after resuming, so the misses drain the health until the game is over.
        var next = game.WaitToReach("GameOver/Next", seconds: 60);
        game.Seconds(0.5);
        game.Screenshot("play-game-over");
        Assert.False(game.IsShown("GameOver/Menu") || game.IsShown("GameOver/Retry"));
        Assert.Contains(game.LogLines, line => line.Contains("FreePlayGameOver"));

        int presses = 0;
        // The handler counts the presses the button accepts, not the taps sent to it: two taps at
        // the same spot must raise the event once.
        game.WaitFor("GameOver/Next").Require<CUI_Button>().onPressedEvent += () => presses++;
        game.TapAt(next);
        game.TapAt(next);
        Assert.Equal(1, presses);
    }
}
