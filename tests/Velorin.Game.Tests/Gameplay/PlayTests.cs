/*
 * Follows whole plays from loading to the result: how automatic play and timed keys score, what
 * reaches the save, and what the scene shows and announces on the way. The tests start a Scenario
 * with a catalogue chart or a short text chart, advance it, and compare counters, visible nodes
 * and screenshots. One test plays in a separate process and then reads the save here, so the
 * record has to come from the folder they share.
 */
using Velorin.Testing.Isolation;

namespace Velorin.Game.Tests.Gameplay;

public class PlayTests
{
    // It has a piano, a pad and a mixer.
    private const string Chart = "_map_satellites_hard";

    private static CMapPlayer Play => CMapPlayer.Instance;

    [Fact]
    public void Automatic_play_is_perfect_and_the_meter_reaches_the_million()
    {
        using var game = Scenario.Playing(Chart, mod => mod.LAuto = mod.PAuto = mod.RAuto = true);
        // The chart's three regions are the piano, the pad on the left and the mixer on the right,
        // so the three auto flags together leave nothing for a player to hit.
        Assert.Equal((typeof(CMP_RegionPad), typeof(CMP_RegionMixer)), (Play._reference.m_regionLeft?.GetType(), Play._reference.m_regionRight?.GetType()));

        game.Until(() => Play.m_combo == CMapPlayer.TOTAL_NOTES, seconds: 150);
        game.Seconds(0.7);

        Assert.True(game.IsShown("FullCombo"));
        Assert.Equal("1000000", Play._reference.m_score.Node.Require<CNumberView>().number);
        game.Screenshot("play-full-combo");

        var player = CGlobalMgr.SaveMgr.saveData.PlayerInfo;
        // Read before the result appears, since that is where a recorded play would change them.
        var before = (player.Rank, player.Experience);
        game.WaitForResult();
        Assert.Equal("1000000", game.NumberOf("ResultScreen/Score"));
        Assert.True(game.IsShown("ResultScreen/FullCombo") && game.IsShown("GradeO"));
        Assert.False(game.IsShown("NewBest") || game.IsShown("Uploads/Record/Busy") || game.IsShown("Uploads/Record/Done"));
        Assert.Equal(("+0", "+1"), (game.TextOf("ExpPanel/Gain"), game.TextOf("ExpPanel/Bonus/Percent")));
        Assert.Equal((before, 0, 0), ((player.Rank, player.Experience), CGlobalMgr.SaveMgr.saveData.Maps[Chart].HighScore, CGlobalMgr.SaveMgr.saveData.Maps[Chart].Combo));
        Assert.True(CMP_ResultScreen.Instance.modes.IsLit(ModeRow.Auto));
        Assert.Contains("no record", game.TextOf("Uploads/Unrecorded"));
        game.Screenshot("result-full-combo");
    }

    [Fact]
    public void The_full_combo_mark_wakes_behind_the_cover_and_keeps_still_until_it_is_earned()
    {
        using var game = Scenario.ReadyToPlay();
        CGlobalMgr.MapPlayer.load(Chart, null, mod: new("Scenario"));
        bool hasWoken = false;
        game.Until(() =>
        {
            // Sampled on every frame of loading, because the mark is live only for a while before
            // the song begins. The play may not exist yet, so the nullable g_instance is used.
            hasWoken |= CMapPlayer.g_instance?._reference.fullcombo.Node.IsLive == true;
            return CMapPlayer.g_instance is { m_isPlaying: true };
        });

        var mark = Play._reference.fullcombo;
        Assert.True(hasWoken);
        Assert.False(mark.Node.Active);
        Assert.Equal(0, mark.StateOf()!.Playback.Progress);

        // Nor does anything collect garbage at its own pace while the song plays.
        Assert.Null(Stage.Root.GetBelow<CAutoGC>());
    }

    [Fact]
    public void Timed_keys_score_a_million_at_any_frame_rate_also_mirrored_and_narrowed()
    {
        // Declared first and therefore disposed last, after the restarted game that reads its save
        // from this folder.
        using var folder = new TempFolder();
        // The lambda is static and cannot capture locals, so the folder's path is handed in as its
        // argument.
        FreshProcess.Run(folder.Path, static path =>
        {
            using var game = Scenario.ReadyToPlay(path);
            foreach (var (frameRate, mirror, narrow, accel) in new[] { (60, false, 100, 0), (60, true, 25, 1), (144, true, 25, 2), (300, true, 25, 0) })
            {
                game.StartPlay(Chart, mod => (mod.Mirror, mod.Narrow, mod.Accel, mod.BGAnimMode) = (mirror, narrow, accel, CSaveFactory2.MapMod.BGA_OFF));
                game.PlayPerfectlyWithKeys(frameRate, jitter: 0.4);
                // The frame rate stands on both sides only so that a failure tells which of the
                // four plays it came from.
                Assert.Equal((frameRate, 1_000_000), (frameRate, Play.m_score));

                // Only the first play of the chart is a new best: a tie changes nothing.
                game.WaitForResult();
                Assert.Equal(("1000000", frameRate == 60 && !mirror), (game.NumberOf("ResultScreen/Score"), game.IsShown("NewBest")));
                Assert.Equal(("1000000", "GradeO"), (game.NumberOf("BestScore"), CMP_ResultScreen.Instance.grade?.Name));
            }

            var best = CGlobalMgr.SaveMgr.saveData.Maps[Chart];
            // The three ties that followed left the modifiers of the first play in place: not
            // mirrored, Narrow at 100.
            Assert.Equal((1_000_000, false, 100), (best.HighScore, best.ModHighScore.Mirror, best.ModHighScore.Narrow));
        });

        using var restarted = Scenario.AtTitle(folder.Path);
        var save = CGlobalMgr.SaveMgr.saveData;
        Assert.Equal(1_000_000, save.Maps[Chart].HighScore);
        Assert.NotEqual(0, save.Maps[Chart].Combo);
        Assert.True(save.PlayerInfo.Rank > 1 || save.PlayerInfo.Experience > 0);
    }

    [Fact]
    public void A_chart_that_cannot_be_loaded_leads_back_to_song_selection()
    {
        using var game = Scenario.ReadyToPlay();
        CGlobalMgr.MapPlayer.load("", null);

        // The play scene has to be seen first, so that the wait after it proves a return and not a
        // scene that was never left.
        game.Until(() => Stage.Scene.Name == SceneNames.Play);
        game.Until(() => Stage.Scene.Name == SceneNames.SongSelection);
    }

    [Fact]
    public void The_background_hears_of_the_play_and_its_clip_keeps_in_step_across_a_pause()
    {
        var (heard, clip) = (new List<string>(), new ClipPlayer(new AnimationClip("Bars") { Length = 10 }));
        var chart = TextChart.Of("#01:n 0 25 10;n 48 25 10 #02:n 0 25 10", bars: 3);
        // The listener is built from a template, so its handlers are attached when the play
        // creates its background.
        chart.m_GPBackground = new Template("Listener", root =>
        {
            var driver = root.Add(new CMP_BGAnim { m_Animation = root.Add(clip) });
            driver.onPlay += () => heard.Add("play");
            driver.onPause += () => heard.Add("pause");
            // The combo is read inside the handler, which shows that it has been raised before a
            // perfect is announced, and likewise cleared before a miss is.
            driver.onPerfect += note => heard.Add($"perfect {note.m_noteAsset.m_id} combo {Play.m_combo}");
            driver.onGood += _ => heard.Add("good");
            driver.onMiss += _ => heard.Add($"miss combo {Play.m_combo}");
            driver.onEnded += () => heard.Add("ended");
        });
        using var game = Scenario.Playing(chart);

        game.TapKeysAt(1, KeyCode.Space);
        game.Back();
        game.Tap("Resume");
        // The second note is due at 1.5, so this tap is 0.06 bar or 0.12 seconds late and earns a
        // good. The third note, at bar 2, gets no tap and becomes the miss.
        game.TapKeysAt(1.56, KeyCode.Space);
        // The clip runs in bars, not seconds: its time must equal the bar time even after the
        // pause.
        Assert.Equal(Play.barTime, clip.Default.Time, 0.01);
        game.Until(() => Play.isEnded);

        Assert.Equal(["play", "perfect 0 combo 1", "pause", "play", "good", "miss combo 0", "ended"], heard);
    }

    [Fact]
    public void A_note_let_pass_slides_under_the_song_strip_and_never_over_its_name()
    {
        using var game = Scenario.Playing(TextChart.Of("#01:n 0 25 10;n 0 75 10", bars: 4));
        float stripY = game.WaitFor(PlayScene.SongInfo).WorldPosition.Y;
        // Finds a visible note whose centre has sunk to less than 40 units above the strip's, or
        // null while there is none.
        Node? Sunk() => game.All("Normal").FirstOrDefault(note => EngineRig.IsShown(note) && note.WorldPosition.Y < stripY + 40);
        game.Until(() => Sunk() is not null, seconds: 30);

        var at = Sunk()!.WorldPosition;
        var picture = game.Screenshot("play-note-under-strip");
        // Turns scene units, with the origin in the middle of 1920 by 1080 and y upwards, into a
        // pixel counted from the top left. The point (0, 0) becomes the middle of the picture, and
        // y = 540 its top row.
        Color Seen(float x) => picture[(int)((x + 960) / 1920 * picture.Width), (int)((540 - at.Y) / 1080 * picture.Height)];
        var (seen, beside) = (Seen(at.X), Seen(at.X + 450));
        float difference = MathF.Abs(seen.R - beside.R) + MathF.Abs(seen.G - beside.G) + MathF.Abs(seen.B - beside.B);
        // The strip must look nearly the same over the note as 450 units beside it, and be dark in
        // both cases; the second bound rules out two equally bright spots.
        Assert.True(difference < 0.06f && seen.R + seen.G + seen.B < 0.45f, $"the note shows through the strip as {seen} beside {beside}");
    }
}
