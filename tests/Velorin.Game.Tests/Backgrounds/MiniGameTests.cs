using Velorin.Game.Backgrounds;

namespace Velorin.Game.Tests.Backgrounds;

public sealed class MiniGameTests
{
    private static Zilo_TAVIKControl Runner => Zilo_TAVIKControl.Instance;

    private static Node World => VLR_ZiloBGAMainController.Instance.Node;

    [Fact]
    public void The_runner_clears_every_gap_it_meets_and_a_miss_hurts_it()
    {
        using var game = Scenario.Playing(TextChart.Of("#12:n 0 25 10", bars: 16).Behind("PilgrimRoad"));
        var road = World.RequireBelow<Zilo_GroundSpawner>();
        var gaps = new HashSet<int>();
        game.Until(() =>
        {
            var place = Runner.Node.LocalPosition;
            int tile = (int)MathF.Round(place.X);
            if (!road.isPositionXGround(tile) && MathF.Abs(place.X - tile) < 0.3f)
            {
                Assert.True(place.Y > 0, $"The runner walks over the gap at {tile}.");
                gaps.Add(tile);
            }

            return CMapPlayer.Instance.barTime >= 12.3;
        }, 60);
        Assert.True(gaps.Count >= 2, $"The runner met {gaps.Count} gaps.");

        Assert.Equal(1, CMapPlayer.Instance.m_num_Miss);
        Assert.True(Runner.isFlashingTakeDamage);
        game.Screenshot("background-minigame-hurt");
        game.Seconds(1.8);
        Assert.False(Runner.isFlashingTakeDamage);
    }

    [Fact]
    public void Missiles_handed_out_again_live_out_their_lives_so_the_pool_stops_growing()
    {
        using var game = Scenario.Playing(TextChart.Of("", bars: 50).Behind("PilgrimRoad"));

        // One that climbs for ever: only the end of its life brings it back.
        var climber = new Template("Climber", root =>
        {
            root.Add(new Zilo_PoolObj { PrefabID = "Climber" });
            root.Add(new Zilo_BossMissile
            {
                spriteRenderer = root.Add(new SpriteRenderer()),
                tailParticle = root.Add(new ParticleSystem { Rate = 10 }),
                spriteListLoop = [Sprite.White],
                initSpeed = 2,
                destoryBelowWorldY = -1e6f,
            });
        });
        var pool = Zilo_BullletPool.Instance;
        for (int i = 0; i < 60; i++)
        {
            pool.PoolInstantiate(climber, new(Runner.Node.X, 3, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2));
            game.Seconds(1);
        }

        // Five seconds of flight and one of fading.
        Assert.InRange(World.AllBelow<Zilo_BossMissile>().Count(missile => missile.Node.Name == "Climber"), 6, 7);
    }

    [Theory]
    [InlineData(false, Zilo_TAVIKControl.State.Run)]
    [InlineData(true, Zilo_TAVIKControl.State.Jump)]
    public void The_play_keys_steer_the_runner_only_when_the_settings_say_so(bool keyboardControl, Zilo_TAVIKControl.State afterSpace)
    {
        using var game = Scenario.ReadyToPlay(settings: new() { ["Game:MiniGame:KeyboardControl"] = keyboardControl ? "true" : "false" });
        game.StartPlay(TextChart.Of("", bars: 6).Behind("PilgrimRoad"));
        game.Until(() => Runner.state == Zilo_TAVIKControl.State.Run);
        InputFeed.Key(KeyCode.Space, down: true);
        game.Frames();
        InputFeed.Key(KeyCode.Space, down: false);
        Assert.Equal(afterSpace, Runner.state);
    }
}
