/*
 * Checks the calibration screen, where the player shifts the notes against the music in steps of a
 * hundredth of a second. Each test sets or reads the stored setting, starts the calibration chart
 * as a play and works its buttons by tap or mouse. A step moves the running song clock at once,
 * while the stored setting changes only on leaving by "Save" or by answering "Yes". Shown reads
 * the value as the player sees it, from the sign's picture and the two groups of digits.
 */
namespace Velorin.Game.Tests.Gameplay;

public class CalibrationTests
{
    private const string Chart = "_map_calibration";

    private static CSaveFactory2.PlayerSetting Setting => CGlobalMgr.SaveMgr.saveData.Setting;

    /// <summary>
    /// Gives an empty text when no calibration screen is open, so a comparison fails plainly
    /// instead of raising an error.
    /// </summary>
    private static string Shown =>
        Stage.Root.GetBelow<CCalibrationScene>() is { } screen
            ? $"{(screen.sign.Sprite == screen.minusSprite ? '-' : '+')}{screen.digi.number}.{screen.point.number}"
            : "";

    [Fact]
    public void Steps_move_the_song_clock_at_once_and_reach_a_plain_zero()
    {
        using var game = Scenario.ReadyToPlay();
        Setting.Calibration = -0.15f;
        game.StartPlay(Chart, mod => mod.speed = 1);
        Assert.False(game.IsShown("Region_System") || game.IsShown("SongInfo"));

        game.Tap("Later");
        Assert.Equal("-0.16", Shown);
        // A bar lasts two seconds here, so barTime * 2 is the song's time in seconds, plus the
        // calibration of -0.16.
        Assert.Equal(CMapPlayer.Instance._reference.m_audioSource.Time - 0.16, CMapPlayer.Instance.barTime * 2, 0.001);
        game.Tap("Reset");
        // Reset goes back to the stored -0.15 and not to zero, so 15 steps of 0.01 are needed.
        // Their rounding errors must not leave a "-0.00".
        for (int step = 0; step < 15; step++)
        {
            game.Tap("Earlier");
        }

        Assert.Equal("+0.00", Shown);

        // The key comes 0.03 bars, or 0.06 seconds, early, which puts the marker 85 above the
        // line.
        game.TapKeysAt(1.97, KeyCode.Space);
        Assert.Equal(PlayField.PianoLineY + 85, game.WaitFor("Pointer").Y, 5f);

        // The marker keeps beside the track, off the lanes' keys, and the instructions lie on the bar that the notes pass beneath.
        float track = MathF.Abs(NoteTrack.Piano.OffsetOf(0));
        Assert.All(game.WaitFor("Pointer").AllBelow<SpriteRenderer>(), part =>
        {
            float[] edges = [part.Node.ToWorld(new(part.Bounds.X, 0, 0)).X, part.Node.ToWorld(new(part.Bounds.Right, 0, 0)).X];
            // Both edges must lie on the same side of the middle and no nearer to it than the
            // track's edge.
            Assert.True(edges.Min(MathF.Abs) >= track && MathF.Sign(edges[0]) == MathF.Sign(edges[1]), part.Node.Name);
        });
        var bar = game.WaitFor("Bar").Require<SpriteRenderer>();
        float hint = game.WaitFor("Hint").WorldPosition.Y;
        Assert.InRange(hint, bar.Node.ToWorld(new(0, bar.Bounds.Y + 20, 0)).Y, bar.Node.ToWorld(new(0, bar.Bounds.Top, 0)).Y);
        game.Screenshot("calibration");
        game.Tap("Save");
        game.Until(() => Stage.Scene.Name == SceneNames.Title);
        Assert.Equal(0, Setting.Calibration);
    }

    [Fact]
    public void A_step_held_down_steps_once_when_it_is_let_go()
    {
        using var game = Scenario.ReadyToPlay();
        Setting.Calibration = 0;
        game.StartPlay(Chart, mod => mod.speed = 1);
        var later = game.WaitToReach("Later");

        game.MouseDown(later);
        // Holding for 0.8 seconds must not repeat the step; the single step comes with the
        // release.
        game.Seconds(0.8);
        Assert.Equal("+0.00", Shown);
        game.MouseUp(later);
        game.Seconds(0.5);
        Assert.Equal("-0.01", Shown);

        foreach (var language in (ELanguage[])[ELanguage.en, ELanguage.zh_tw, ELanguage.jp])
        {
            Setting.Language = language;
            CStartUp_Setting.resetLanguage();
            game.Frames();
            game.Screenshot($"calibration-{language}");
        }
    }

    [Fact]
    public void Only_yes_stores_the_value_at_the_end_and_going_back_stores_nothing()
    {
        using var game = Scenario.ReadyToPlay();
        game.FrameRate = 30;
        // The first two ways store nothing, so the third again starts from 0 and its one step
        // stores 0.01. Had an earlier value been kept, the sum would show it.
        Leave(game.Back, stored: 0);
        Leave(() => game.Answer("_mess_apply_setting", "No"), stored: 0);
        Leave(() => game.Answer("_mess_apply_setting", "Yes"), stored: 0.01f);

        void Leave(Action leave, float stored)
        {
            game.StartPlay(Chart);
            game.Tap("Earlier");
            leave();
            game.Until(() => Stage.Scene.Name == SceneNames.Title);
            Assert.Equal(stored, Setting.Calibration);
        }
    }
}
