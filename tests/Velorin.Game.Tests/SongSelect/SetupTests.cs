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
        while (overlay.timer < overlay.length)
        {
            game.Frames();
            foreach (var cell in overlay.Modifiers.Btn)
            {
                Assert.Equal(cell.rend.Color, cell.rendBaseBtn.Color);
                seen.Add(cell.rend.Color.R);
            }
        }

        Assert.Contains(seen, light => light is > 0.1f and < 0.9f);
        Assert.All(overlay.Modifiers.Btn, cell => Assert.Equal(Color.White, cell.rend.Color));
    }
}
