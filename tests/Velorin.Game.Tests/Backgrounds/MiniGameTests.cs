/*
 * Checks the running game that plays in the "PilgrimRoad" background: the runner's jumps and
 * injuries, the pooling of missiles, and whether the play keys reach the runner. The tests start a
 * chart over that background and then watch the live objects through Runner and World, which look
 * up the current instance at each use and so need a play under way. Longer behaviour is sampled
 * while the game runs, and the samples are judged afterwards.
 */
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
            // Just the middle of a missing tile counts, up to 0.3 from its centre. The set keeps a
            // tile once, however many frames the runner spends above it.
            if (!road.isPositionXGround(tile) && MathF.Abs(place.X - tile) < 0.3f)
            {
                Assert.True(place.Y > 0, $"The runner walks over the gap at {tile}.");
                gaps.Add(tile);
            }

            // The chart's one note, at bar 12, is never played, so by 12.3 it has become a miss
            // and the runner is still flashing from it.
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
    public void Missiles_handed_out_again_have_no_life_of_their_own_yet_come_down_so_the_pool_stays_small()
    {
        using var game = Scenario.Playing(TextChart.Of("", bars: 200).Behind("PilgrimRoad"));
        // Since is the time at which the current flight was first seen, or -1 while the missile is
        // not flying; Times counts the flights seen. A missile enters the table once it has been
        // seen live, so its size is the number of missiles used.
        var flights = new Dictionary<Zilo_BossMissile, (double Since, int Times)>();
        double longest = 0;
        // 180 looks half a second apart cover 90 seconds.
        for (int look = 0; look < 180; look++)
        {
            game.Seconds(0.5);
            foreach (var missile in World.AllBelow<Zilo_BossMissile>())
            {
                var (since, times) = flights.GetValueOrDefault(missile, (-1, 0));
                if (missile.Node.IsLive && since < 0)
                {
                    flights[missile] = (Clock.Time, times + 1);
                }
                else if (!missile.Node.IsLive && since >= 0)
                {
                    flights[missile] = (-1, times);
                }

                // This uses the values read before the update above, so a new flight counts as 0
                // and one just ended still counts up to now.
                longest = Math.Max(longest, since < 0 ? 0 : Clock.Time - since);
            }
        }

        // Only the first flight has its five seconds; later ones last until the missile reaches the ground, which the runner's
        // ground always brings it to.
        Assert.Contains(flights.Values, flight => flight.Times >= 3);
        Assert.InRange(flights.Count, 10, 30);
        Assert.True(longest < 15, $"A missile flew for {longest} s.");

        // One that never comes down shows it: its first flight ends after five seconds and a second, its next one does not.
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
        var upwards = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        var first = Zilo_BullletPool.Instance.PoolInstantiate(climber, new(Runner.Node.X, 3, 0), upwards);
        game.Seconds(6.5);
        Assert.False(first.IsLive);
        var again = Zilo_BullletPool.Instance.PoolInstantiate(climber, new(Runner.Node.X, 3, 0), upwards);
        game.Seconds(10);
        // The pool hands back the very same node, and it is still live after 10 seconds although
        // its first flight was over within 6.5.
        Assert.Equal((first, true), (again, again.IsLive));
    }

    [Theory]
    [InlineData(false, Zilo_TAVIKControl.State.Run)]
    [InlineData(true, Zilo_TAVIKControl.State.Jump)]
    public void The_play_keys_steer_the_runner_only_when_the_settings_say_so(bool keyboardControl, Zilo_TAVIKControl.State afterSpace)
    {
        using var game = Scenario.ReadyToPlay(settings: new() { ["Game:MiniGame:KeyboardControl"] = keyboardControl ? "true" : "false" });
        game.StartPlay(TextChart.Of("", bars: 6).Behind("PilgrimRoad"));
        // The key must go down while the runner is running, or the state afterwards would not show
        // what the key did.
        game.Until(() => Runner.state == Zilo_TAVIKControl.State.Run);
        InputFeed.Key(KeyCode.Space, down: true);
        game.Frames();
        // No frame runs between the release and the check, so the state read is the one left by
        // the frame with the key down.
        InputFeed.Key(KeyCode.Space, down: false);
        Assert.Equal(afterSpace, Runner.state);
    }
}
