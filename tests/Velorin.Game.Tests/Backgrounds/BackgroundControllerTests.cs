/*
 * Plays short charts over named backgrounds and checks how their effects answer to the music, the
 * notes, a pause and a changed window. Scenario.Playing starts the game with a chart whose
 * background Behind has set, and Part then finds the component under test below the running
 * player. The tests move on by bars, seconds or frames and read the component's state directly.
 * Values that must come back later are noted before the event that changes them.
 */
using Velorin.Game.Backgrounds;

namespace Velorin.Game.Tests.Backgrounds;

public sealed class BackgroundControllerTests
{
    /// <summary>
    /// Needs a play already under way, since it searches below the current CMapPlayer.
    /// </summary>
    private static T Part<T>()
        where T : class => CMapPlayer.Instance.Node.RequireBelow<T>();

    [Fact]
    public void The_moth_that_rose_at_bar_15_stays_down_after_a_pause_while_its_particles_fly_on()
    {
        using var game = Scenario.Playing(TextChart.Of("", bars: 20).Behind("MothCathedral"));
        var entrance = Part<CBGA_LateEntrance>();
        var moth = entrance.character;
        game.UntilBar(14.5);
        Assert.False(moth.IsPlaying);
        game.UntilBar(15.5);
        Assert.True(moth.IsPlaying && entrance.particle.IsPlaying);

        game.Back();
        game.WaitFor("PauseMenu");
        Assert.False(moth.IsPlaying);
        // The second Back closes the menu, and play is running again 1.2 seconds later. The
        // particles resume with it, but the moth, though playing before the pause, must not.
        game.Back();
        game.Seconds(1.2);
        Assert.True(CMapPlayer.Instance.m_isPlaying);
        Assert.Equal((false, true), (moth.IsPlaying, entrance.particle.IsPlaying));
    }

    [Fact]
    public void Only_the_last_note_of_a_flawless_play_flares_the_kaleidoscope_and_it_settles_at_half_its_brightness()
    {
        using var game = Scenario.Playing(TextChart.Of("#01:n 0 25 10\n#02:n 0 25 10", bars: 5).Behind("GlassKaleidoscope"));
        var effect = Part<K7FoxGeneralPostProcess>();
        // Bar 0.9 lies before the first note, so these are the resting values that the later ones
        // are measured against.
        game.UntilBar(0.9);
        var (brightness, fringes) = (effect.Brightness, effect.ChromaticAberrationIntensity);
        game.PlayPerfectlyWithKeys(untilBar: 1.5);
        Assert.Equal((1, brightness, fringes), (CMapPlayer.Instance.m_num_Perfect, effect.Brightness, effect.ChromaticAberrationIntensity));

        game.PlayPerfectlyWithKeys(untilBar: 2.05);
        // The note of bar 2 completes the flawless play. After the flare the fringes return to
        // their old value, but the brightness settles at half of its own.
        Assert.True(effect.Brightness > 2 * brightness && effect.ChromaticAberrationIntensity > 10 * fringes);
        game.Seconds(4);
        Assert.Equal((brightness / 2, fringes), (effect.Brightness, effect.ChromaticAberrationIntensity));
    }

    [Fact]
    public void The_kaleidoscope_comes_back_enabled_on_the_plain_grid_until_a_mesh_setting_changes()
    {
        using var game = Scenario.Playing(TextChart.Of("", bars: 6).Behind("GlassKaleidoscope"));
        var effect = Part<K7FoxGeneralPostProcess>();
        game.UntilBar(0.5);
        // There are six positions to a pair, so 8 pairs give 48. After switching off and on, the
        // mesh is a grid of 32 by 18 cells with 3456 positions, and setting the pair count to 5
        // rebuilds it with 30.
        Assert.Equal(8 * 6, effect.PostProcessScreenMesh!.Positions.Length);

        effect.Enabled = false;
        game.Frames();
        effect.Enabled = true;
        game.Frames(3);
        Assert.Equal(32 * 18 * 6, effect.PostProcessScreenMesh!.Positions.Length);

        effect.s_KaleidoscopePairCount = 5;
        game.Frames();
        Assert.Equal(5 * 6, effect.PostProcessScreenMesh!.Positions.Length);
    }

    /// <summary>
    /// 149 seconds are 2 minutes and 29 seconds. Zero thousandths show as two digits but 500 as
    /// three, and a time below zero shows as zero.
    /// </summary>
    [Theory]
    [InlineData(149f, "02:29:00")]
    [InlineData(61.5f, "01:01:500")]
    [InlineData(-3f, "00:00:00")]
    public void The_countdown_shows_minutes_seconds_and_thousandths(float seconds, string shown) =>
        Assert.Equal(shown, VLR_BGACountdownClockTextMesh.generateTimeString(seconds));

    [Fact]
    public void In_silence_the_lamp_wall_lights_only_its_bottom_row()
    {
        using var game = Scenario.Playing(TextChart.Of("", bars: 4).Behind("Ballroom"));
        game.UntilBar(1);
        var cells = Part<BGA_StageAudioSpectrum>().quads2D;
        var lit = from column in Enumerable.Range(0, cells.GetLength(0))
                  from row in Enumerable.Range(0, cells.GetLength(1))
                  where cells[column, row].Enabled
                  select row;
        // The query yields the row number of each lit cell, so 23 zeros mean 23 columns with row 0
        // lit; a lamp higher up would add another number.
        Assert.Equal(Enumerable.Repeat(0, 23), lit);
    }

    [Theory]
    [InlineData("Ballroom")]
    [InlineData("Foundry")]
    [InlineData("KiteLetters")]
    [InlineData("TidalClock")]
    public void A_pause_blurs_the_backgrounds_that_ask_for_it_and_the_resume_clears_them(string template)
    {
        using var game = Scenario.Playing(TextChart.Of("", bars: 6).Behind(template));
        var blur = Part<K7CameraPauseCacheBlur>();
        game.UntilBar(1);
        game.Back();
        game.Seconds(1);
        // One second into the pause the blur must have finished and be holding its picture; 2.5
        // seconds after the resume it must be off again.
        Assert.Equal(K7CameraPauseCacheBlur.State.BlurFinBlit, blur.ProcessState);
        game.Screenshot($"background-paused-{template}");

        game.Back();
        game.Seconds(2.5);
        Assert.Equal(K7CameraPauseCacheBlur.State.Disable, blur.ProcessState);
    }

    [Theory]
    [InlineData("GlassKaleidoscope")]
    [InlineData("AuroraLine")]
    public void The_post_processing_follows_a_resized_window_and_the_render_scale(string template)
    {
        using var game = Scenario.Playing(TextChart.Of("", bars: 6).Behind(template));
        var effect = Part<K7FoxGeneralPostProcess>();
        // The last size also halves the render scale, which tells a texture that follows the
        // render size from one that follows the window.
        foreach (var (width, height, scale) in new[] { (1920, 1080, 1f), (2340, 1080, 1f), (1280, 960, 0.5f) })
        {
            Screen.RenderScale = scale;
            Screen.Resize(width, height);
            game.Frames();
            var picture = game.Screenshot($"background-{template}-{width}x{height}");
            var texture = effect.PostProcessRenderTexture!;
            Assert.Equal(
                ((int)MathF.Ceiling(effect.RenderTextureScale * Screen.RenderWidth), (int)MathF.Ceiling(effect.RenderTextureScale * Screen.RenderHeight)),
                (texture.Width, texture.Height));

            // The processed picture reaches every edge of the play screen, which keeps its shape in any window.
            var (frameWidth, frameHeight) = (Math.Min(width, height * 16 / 9), Math.Min(height, width * 9 / 16));
            // The play screen is the largest 16:9 area in the middle of the window. At 2340x1080
            // it is 1920 wide and starts at x = 210; at 1280x960 it is 720 high and starts at y =
            // 120. The points below lie four pixels inside its edges.
            var (left, top) = ((width - frameWidth) / 2, (height - frameHeight) / 2);
            Assert.All(new[] { (left + 4, top + 4), (left + frameWidth - 5, height / 2), (width / 2, top + 4) }, point =>
                Assert.True(Luminance(picture[point.Item1, point.Item2]) > 0.005f, $"{point} is bare."));
        }
    }

    /// <summary>
    /// A plain mean of the channels is enough here, as it only has to tell a drawn pixel from a
    /// black one.
    /// </summary>
    private static float Luminance(Color color) => (color.R + color.G + color.B) / 3;
}
