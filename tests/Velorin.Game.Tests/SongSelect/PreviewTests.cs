using Velorin.Game.SongSelect;

namespace Velorin.Game.Tests.SongSelect;

public sealed class PreviewTests
{
    private static CFreePlaySceneMgr Selection => Scenario.Selection;

    [Fact]
    public void A_preview_swells_in_once_the_cover_rests_and_dies_away_when_the_cover_moves_on()
    {
        using var game = Scenario.AtSongSelection();
        var preview = Selection._ref.Preview;
        game.FlingTo("Lantern Street");
        Assert.InRange(preview.Volume, 0, 0.5f);
        game.Seconds(0.3);
        Assert.InRange(preview.Volume, 0.3f, 0.8f);
        game.Seconds(0.4);
        Assert.Equal(1, preview.Volume);

        game.Drag(Scenario.OnCover, Scenario.OnCover + new Vector2(0, 450), seconds: 0.1);
        game.Until(() => Selection.m_currentSong?.Name != "Lantern Street", seconds: 3);
        game.Frames(3);
        Assert.Equal(("_preview_lantern", true), (preview.Clip?.Name, preview.IsPlaying));
        Assert.InRange(preview.Volume, 0.01f, 0.99f);
        game.Seconds(0.25);
        Assert.True(!preview.IsPlaying || preview.Clip?.Name != "_preview_lantern");
    }
}
