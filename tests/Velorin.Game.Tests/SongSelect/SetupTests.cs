/*
 * Checks how the setup overlay looks as it opens and while its start button pulses. One test steps
 * the opening animation frame by frame and compares the colours of each modifier cell; the other
 * measures real pixels, comparing two captures of the screen.
 */
using Velorin.Game.SongSelect;

namespace Velorin.Game.Tests.SongSelect;

public sealed class SetupTests
{
    [Fact]
    public void AsTheSetupOpensEachModifierLightsItsIconAndItsBaseAsOne()
    {
        using var game = Scenario.AtSongSelection();
        var overlay = Scenario.Selection._ref.m_startOverlay;
        game.Tap("Start");
        var seen = new HashSet<float>();
        // Runs frame by frame up to the overlay's full length, since icon and base could drift
        // apart in the middle and still agree at the end.
        while (overlay.timer < overlay.length)
        {
            game.Frames();
            foreach (var cell in overlay.Modifiers.Btn)
            {
                Assert.Equal(cell.rend.Color, cell.rendBaseBtn.Color);
                seen.Add(cell.rend.Color.R);
            }
        }

        // A value strictly between dark and lit proves that the cells fade in; a jump from 0 to 1
        // would pass the comparison in the loop.
        Assert.Contains(seen, light => light is > 0.1f and < 0.9f);
        Assert.All(overlay.Modifiers.Btn, cell => Assert.Equal(Color.White, cell.rend.Color));
    }

    [Fact]
    public void TheArmedStartButtonWearsALitFrameThroughoutItsPulse()
    {
        using var game = Scenario.AtSongSelection();
        game.OpenSetup();
        var armed = Scenario.Selection._ref.m_startOverlay.Parts.flick;
        var centre = EngineRig.ScreenPositionOf(armed)!.Value;
        // Turns the vertical position round, because the capture counts its rows from the other
        // edge of the screen.
        int row = Screen.Height - 1 - (int)centre.Y;
        // Scales 1920 by 1080 layout units to pixels: at 1280 by 720 a unit is two thirds of a
        // pixel.
        float unit = MathF.Min(Screen.Width / 1920f, Screen.Height / 1080f);

        // The light that the armed look adds to a band just outside the face, right of its centre.
        float Lift()
        {
            // Both captures are taken with no frame between them, so the armed look is their only
            // difference. Its opacity is put back afterwards, or later samples would measure
            // nothing.
            using var lit = Screen.Capture();
            float opacity = armed.Opacity;
            armed.Opacity = 0;
            using var bare = Screen.Capture();
            armed.Opacity = opacity;
            return Enumerable.Range(90, 30).Select(offset => (X: (int)(centre.X + offset * unit), Y: row))
                .Max(at => Light(lit[at.X, at.Y]) - Light(bare[at.X, at.Y]));
        }

        var lifts = new List<float>();
        // Twelve samples a tenth of a second apart follow the pulse, so its dimmest moments are
        // measured too.
        for (int moment = 0; moment < 12; moment++)
        {
            lifts.Add(Lift());
            game.Seconds(0.1);
        }

        Assert.All(lifts, lift => Assert.True(lift > 0.3f, $"lifted by {string.Join(", ", lifts.Select(each => each.ToString("0.00")))}"));
    }

    /// <summary>
    /// The sum runs from 0 for black to 3 for white, so the required lift of 0.3 is a tenth of the
    /// full range.
    /// </summary>
    private static float Light(Color colour) => colour.R + colour.G + colour.B;
}
