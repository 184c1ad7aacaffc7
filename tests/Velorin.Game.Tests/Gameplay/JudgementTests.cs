/*
 * Pins down how touches become grades and grades become a score, for taps, chains, holds and the
 * mixer's slider. Most tests write a small chart as text, start it with Scenario.Playing, bring
 * the song to a bar with UntilBar or TapKeysAt, and feed touches there. The result is then read
 * from the static player, mainly through Grades. Positions in the chart text count 96 to a bar, so
 * 48 is half a bar. Bars only run forward within a test, so the touches must be given in the order
 * of their times.
 */
using static Velorin.Engine.Input.KeyCode;

namespace Velorin.Game.Tests.Gameplay;

// These charts have the HARD windows: PERFECT within 0.039 bars, GOOD within 0.102 and MISS within 0.156.
public class JudgementTests
{
    private static CMapPlayer Play => CMapPlayer.Instance;

    /// <summary>
    /// The letters stand in the order of judging, which can differ from the order of the notes,
    /// since a missed note is logged only once its window has passed.
    /// </summary>
    private static string Grades => string.Concat(Play.m_scoreMap.Select(point => point.value switch { 1 => 'P', 0 => 'M', _ => 'G' }));

    [Fact]
    public void A_tap_is_graded_by_how_early_or_late_it_is()
    {
        using var game = Scenario.Playing(TextChart.Of(string.Concat(Enumerable.Range(1, 8).Select(bar => $"#0{bar}:n 0 25 10")), bars: 10));

        // The seventh is too early to count, and that note then passes unplayed like the eighth.
        foreach (var (bar, error) in new[] { (1, -0.035), (2, 0.035), (3, -0.045), (4, 0.095), (5, -0.11), (6, 0.11), (7, -0.17) })
        {
            game.TapKeysAt(bar + error, Space);
        }

        // The eighth note is given up at 8 + 0.156, so 8.2 is late enough to see its miss.
        game.UntilBar(8.2);
        Assert.Equal("PPGGMMMM", Grades);
        // With eight notes, a PERFECT is worth 920,000 / 8 = 115,000 and a GOOD 60 percent of
        // that. The combo of four adds 4 * 80,000 / 8.
        Assert.Equal(2 * 115_000 + 2 * 69_000 + 4 * 10_000, Play.m_score);
        Assert.Equal((0, 4), (Play.m_combo, Play.m_combo_peak));
    }

    [Fact]
    public void One_frames_touches_judge_a_chord_but_not_the_notes_after_it_in_any_region()
    {
        using var game = Scenario.Playing(TextChart.Of(
            "#01:n 0 25 10;n 0 25 30;n 6 25 10 #02:n 0 5 10",
            pad: "#02:n 4 5 10"));

        // The third note lies at 1 + 6 / 96 = 1.0625, only 0.0825 bars away and so within GOOD. It
        // must not be hit, because one touch takes just the notes that share the nearest time.
        game.TapKeysAt(0.98, Space);
        Assert.Equal("PP", Grades);
        game.TapKeysAt(1.06, Space);

        // The piano's hit is late, so the pad's, which is early, is refused; the note can still be hit afterwards.
        game.TapKeysAt(2.01, D, Q);
        Assert.Equal("PPPP", Grades);
        game.TapKeysAt(2.03, Q);
        Assert.Equal("PPPPP", Grades);
    }

    [Fact]
    public void A_resting_finger_takes_chains_close_to_their_time_and_never_a_tap()
    {
        using var game = Scenario.Playing(TextChart.Of("#01:c 0 25 10- 12 35 10- 24 25 10;n 48 25 10"));

        InputFeed.Key(Space, down: true);
        // At 0.025 bars early the chain is not yet taken, although that is within PERFECT; by
        // 0.015 early it is.
        game.UntilBar(0.975);
        Assert.Equal("", Grades);
        game.UntilBar(0.985);
        Assert.Equal("P", Grades);
        game.UntilBar(2);
        // The third chain lies where the first did and is taken too. The second, at 35, is out of
        // the finger's reach and is given up at 1.125 + 0.156 = 1.281, after the third was judged.
        // The last miss is the tap at 1.5, which needs a fresh touch.
        Assert.Equal("PPMM", Grades);
    }

    [Fact]
    public void A_hold_judges_its_end_by_when_it_was_let_go()
    {
        using var game = Scenario.Playing(TextChart.Of(string.Concat(Enumerable.Range(1, 6).Select(bar => $"#0{bar}:h 0 25 10- 48 25 10")), bars: 8));

        Hold(1, 1.5);
        // The ends lie at half past each bar. Letting go 0.08 early is GOOD, and 0.4 early, in the
        // next line, is a MISS.
        Hold(2, 2.42);
        Hold(3, 3.1);
        game.UntilBar(3.9);
        Assert.Equal("PP" + "PG" + "PM", Grades);

        // A slip of less than a fifth of a second is forgiven.
        Hold(4, 4.1);
        Hold(4.18, 4.5);

        // A head that is missed, by passing or by an early touch, loses the end with it, and each counts once.
        Hold(5.87, 5.88);
        Hold(6, 6.5);
        game.UntilBar(7);
        Assert.Equal("PP" + "MM" + "MM", Grades[6..]);

        void Hold(double from, double to)
        {
            game.UntilBar(from);
            InputFeed.Key(Space, down: true);
            game.UntilBar(to);
            InputFeed.Key(Space, down: false);
        }
    }

    [Fact]
    public void The_mixers_slider_follows_its_finger_out_of_the_area_and_stays_where_it_is_left()
    {
        using var game = Scenario.Playing(TextChart.Of("", mixer: "#01:c 0 45 10- 48 5 10 #02:c 0 5 10- 48 45 10"));
        var slider = ((CMP_RegionMixer)Play._reference.m_regionRight!).m_slider;

        InputFeed.FingerDown(7, At(850, 340));
        game.UntilBar(1.1);
        InputFeed.FingerMove(7, At(100, -520));
        game.UntilBar(1.6);
        // The finger is far below the area, and the slider stops at its lowest place.
        Assert.Equal(-305, slider.Y);

        // The next finger is given the lifted one's id, and is somewhere else.
        InputFeed.FingerUp(7, At(100, -520));
        game.Frames();
        InputFeed.FingerDown(8, At(0, 300));
        game.UntilBar(2.7);
        // The slider left at the bottom takes the chain at 2 with no finger on it. The new finger
        // lies off the slider and does not move it, so the chain at 2.5 is missed.
        Assert.Equal("PPPM", Grades);

        static Vector2 At(float x, float y) => CMP_Camera.g_camera.WorldToScreen(new(x, y, 0));
    }

    [Fact]
    public void A_mixers_flash_rides_its_slider_and_a_jump_announces_the_mixer_but_not_the_pad()
    {
        using var game = Scenario.Playing(TextChart.Of("", pad: "#01:n 0 25 10 #05:n 0 25 10", mixer: "#01:c 0 0 10 #02:c 0 0 10 #05:c 0 25 10", bars: 8));
        var (pad, mixer) = (Play._reference.m_regionLeft!, (CMP_RegionMixer)Play._reference.m_regionRight!);

        // The first chain lies clear of the resting slider, which a finger brings over it late; the next one finds it there.
        // Idle flashes wait on the slider too, out of sight.
        var lowest = CMP_Camera.g_camera.WorldToScreen(new(850, -288, 0));
        game.UntilBar(1.07);
        InputFeed.FingerDown(7, lowest);
        game.Frames();
        InputFeed.FingerUp(7, lowest);
        // The finger arrives 0.07 bars late, past PERFECT and within GOOD.
        Assert.Equal(1, Play.m_num_Good);
        Assert.Equal(new(0, 0, 10), Assert.Single(mixer.m_slider.AllBelow<CNE_MixerEffect>(), flash => flash.Node.IsLive).Node.LocalPosition);
        game.UntilBar(2);
        Assert.Equal(1, Play.m_num_Perfect);
        Assert.Equal(new(0, 0, 50), Assert.Single(mixer.m_slider.AllBelow<CNE_MixerEffect>(), flash => flash.Node.IsLive).Node.LocalPosition);

        game.UntilBar(3);
        Assert.False(Entry(pad).IsPlaying || Entry(mixer).IsPlaying);
        // Both regions have a note at bar 5, so the jump to 4.5 puts them in the same position and
        // only the mixer may play its entry.
        Play.play(4.5f);
        Assert.Equal((false, true), (Entry(pad).IsPlaying, Entry(mixer).IsPlaying));

        static ClipPlayer Entry(CMP_NoteRegion region) => region.Node.Require<ClipPlayer>();
    }

    [Fact]
    public void Odd_note_ids_are_played_and_notes_overdue_after_a_stall_are_skipped()
    {
        // The ids are neither in order nor within the number of notes, so code that used them as
        // an index would fail.
        var chart = TextChart.Of("#01:n 0 25 10;n 48 25 10 #03:n 0 25 10 #04:n 0 25 10");
        (chart.m_notes.m_notes[0].m_id, chart.m_notes.m_notes[1].m_id) = (-5, 900);
        using var game = Scenario.Playing(chart, mod => mod.PAuto = true);

        game.UntilBar(2.4);
        // 1.5 seconds are 0.75 bars, so a single frame goes from 2.4 to 3.15 and passes the note
        // at 3.
        game.Step(1.5);
        Assert.Equal(3.15, Play.barTime, 0.01);
        game.UntilBar(4.5);
        // The three grades are for 1, 1.5 and 4. The note at 3 leaves no grade at all, not even a
        // MISS.
        Assert.Equal("PPP", Grades);
    }

    [Fact]
    public void Windows_and_score_follow_their_formulas()
    {
        Assert.Equal((0.09375f, 0.1875f, 0.234375f), CMapPlayer.WindowsFor(EMapLevelName.BASIC, 60));
        Assert.Equal((0.0390625f, 0.125f, 0.15625f), CMapPlayer.WindowsFor(EMapLevelName.NORMAL, 40));
        Assert.Equal((0.0390625f / 2, 0.1015625f / 2, 0.15625f / 2), CMapPlayer.WindowsFor(EMapLevelName.TERA, 15));

        // 920,000 is shared over the notes and 80,000 goes to the combo: 2 / 3 of 920,000 is
        // 613,333, and the one GOOD brings 60 percent of 306,667, which is 184,000.
        Assert.Equal(613_333 + 80_000 + 184_000, CMapPlayer.ScoreOf(perfect: 2, good: 1, comboPeak: 3, notes: 3));
        Assert.Equal(788_571 + 45_714, CMapPlayer.ScoreOf(6, 0, 4, 7));
        Assert.Equal(1_000_000, CMapPlayer.ScoreOf(3000, 0, 3000, 3000));
        // A chart without notes scores 0 and must not fail on the division.
        Assert.Equal(0, CMapPlayer.ScoreOf(0, 0, 0, 0));
    }

    [Fact]
    public void Every_entry_curve_brings_a_note_onto_the_line_at_its_time()
    {
        // At 3.75 half of the approach has passed. The even curve is halfway, the second has
        // covered 1 - √0.5 = 0.2929, and the third the square of that, 0.0858. All must meet at
        // the line at time 4.
        foreach (var (accel, halfway) in new[] { (0, 0.5), (1, 0.2929), (2, 0.0858) })
        {
            var movement = new Node("Note").Add(new CNoteMovement { m_poolObj = new(), accel = accel, m_endLoc = new(0, -100, 0) });
            movement.m_noteAsset = new() { m_time = 4 };

            movement.noteSetTime(3.75);
            Assert.Equal(-100 * halfway, movement.Node.Y, 0.01);
            movement.noteSetTime(4);
            Assert.Equal(-100, movement.Node.Y, 0.001);
        }
    }
}
