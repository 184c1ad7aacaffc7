/*
 * Checks that a song's preview plays at full volume when the cover rests, falls silent as soon as
 * another song takes its place, and gives way to that song's own clip.
 */
using Velorin.Game.SongSelect;
using Velorin.Game.UI;

namespace Velorin.Game.Tests.SongSelect;

public sealed class PreviewTests
{
    private static CFreePlaySceneMgr Selection => Scenario.Selection;

    [Fact]
    public void A_preview_starts_at_full_volume_once_the_cover_rests_and_stops_the_moment_the_cover_steps_on()
    {
        using var game = Scenario.AtSongSelection();
        var preview = Selection._ref.Preview;
        Assert.Same(Stage.Scene.RequireBelow<CSoundCrossFade>().audioMain.m_audioSource, preview);
        game.FlingTo("Lantern Street");
        Assert.Equal(1, preview.Volume);

        int before = Selection.m_songCounter;
        game.MouseDown(Scenario.OnCover);
        // Drags 30 units a frame, at most 900, and stops in the very frame in which the counter
        // changes, so the silence is checked before any further frame can hide a late stop.
        for (int step = 1; Selection.m_songCounter == before && step <= 30; step++)
        {
            game.MouseMove(Scenario.OnCover + new Vector2(0, 30 * step));
            game.Frames();
        }

        Assert.NotEqual(before, Selection.m_songCounter);
        Assert.False(preview.IsPlaying);
        game.MouseUp(Scenario.OnCover + new Vector2(0, 900));

        game.Until(() => preview.IsPlaying, seconds: 10);
        Assert.Equal((Selection.m_currentAudio?.Name, 1f), (preview.Clip?.Name, preview.Volume));
        Assert.NotEqual("_preview_lantern", preview.Clip?.Name);
    }
}
