/*
 * Plays charts behind the tunnel background and checks how its shared manager drives the view
 * angle, the red flash at a miss and the fade-in of the fog. Every reading goes through the
 * manager's one instance and its shared material, so a scenario has to be playing before these
 * properties are used. The scenario's stepping calls set the moment of each reading, which is how
 * a test can catch a flash or a fade half done.
 */
using Velorin.Game.Backgrounds;

namespace Velorin.Game.Tests.Backgrounds;

public sealed class TunnelTests
{
    private static BGA_SharedTunnelMasterManager Tunnel => BGA_SharedTunnelMasterManager.Instance;

    private static Color Rim => Tunnel.OpaqueTunnelSharedMaterial!.GetColor(TunnelShaders.RimColor);

    private static Color Fog => Tunnel.OpaqueTunnelSharedMaterial!.GetColor(TunnelShaders.FogColor);

    [Fact]
    public void The_view_widens_from_70_to_120_degrees_as_health_halves_and_every_miss_flashes_the_rim_red()
    {
        using var game = Scenario.Playing(TextChart.Of(Backdrops.Taps(5), bars: 8).Behind("Tunnel"), mod => mod.Bleed = true);
        // Copied before the first miss, as the baseline for the jump to red and for the return
        // after it.
        var rim = Rim;
        game.PlayPerfectlyWithKeys(untilBar: 2.4);
        Assert.Equal((70f, false), (Tunnel.BGACamera.FieldOfView, Tunnel.takeDamageisLocking));

        // The hands rest: ten misses take half the health.
        game.UntilBar(2.8);
        Assert.True(Tunnel.takeDamageisLocking);
        Assert.True(Rim.R > rim.R + 0.2f, $"The rim is {Rim} at a miss.");
        game.Screenshot("background-tunnel-miss");
        game.UntilBar(7);
        Assert.Equal(CMapPlayer.Instance.m_hp_max / 2, CMapPlayer.Instance.m_hp);
        Assert.Equal(120, Tunnel.BGACamera.FieldOfView, 0.5f);
        Assert.True(!Tunnel.takeDamageisLocking && Close(rim, Rim), $"The rim is {Rim} after the flash.");
    }

    [Fact]
    public void A_miss_during_the_fade_in_returns_the_fog_to_the_background_the_flash_began_on()
    {
        using var game = Scenario.Playing(TextChart.Of("#01:n 0 25 10", bars: 8).Behind("Tunnel"));
        game.Until(() => Tunnel.takeDamageisLocking);

        // The flash is over before the fade-in is: the walls keep the half-faded fog that it began on.
        game.Until(() => !Tunnel.takeDamageisLocking);
        var fog = Fog;
        // Blue strictly between black and the final fog shows that the flash began part way
        // through the fade-in.
        Assert.InRange(fog.B, 0.02f, Tunnel.originalFogColor.B - 0.05f);

        // The background alone fades in to the end.
        game.Seconds(8);
        // The tuples compare exactly: in eight seconds the fog may not move, while the background
        // must arrive.
        Assert.Equal((fog, Tunnel.originalFogColor), (Fog, Tunnel.BGACamera.Background));
    }

    [Fact]
    public void Outside_the_bleed_mode_the_view_is_wide_and_a_pause_freezes_the_flight_and_the_fade_in()
    {
        using var game = Scenario.Playing(TextChart.Of("", bars: 8).Behind("Tunnel"));
        game.UntilBar(0.5);

        // Without the bleed mode the health reads as a tenth, and the flight is at its widest.
        Assert.Equal(120, Tunnel.BGACamera.FieldOfView);
        game.Back();
        game.WaitFor("PauseMenu");
        var frozen = (Tunnel.BGACamera.Background, Tunnel.BGACamera.Node.WorldPosition);
        game.Seconds(2);
        Assert.Equal(frozen, (Tunnel.BGACamera.Background, Tunnel.BGACamera.Node.WorldPosition));

        game.Back();
        game.Seconds(2);
        Assert.NotEqual(frozen.WorldPosition, Tunnel.BGACamera.Node.WorldPosition);
    }

    /// <summary>
    /// The channel differences are summed, so 0.0004 in each of the three makes 0.0012 and fails.
    /// Alpha is not compared.
    /// </summary>
    private static bool Close(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 1e-3f;
}
