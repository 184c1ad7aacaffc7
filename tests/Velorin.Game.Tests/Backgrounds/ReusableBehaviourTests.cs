/*
 * Checks stepped animation playback, the schedule that changes its rate, spawning from a pool in
 * turn, and a node's scale driving a material value. Each test builds its parts in the callback of
 * Scenario.InScene, which fills the variables declared before it. The test then runs frames or
 * calls the part directly and compares the results with figures worked out from the rates and
 * counts it was set up with.
 */
using Velorin.Game.Backgrounds;
using Schedule = Velorin.Game.Backgrounds.K7ControlAnimationFrameRate.FpsChangeEventData;

namespace Velorin.Game.Tests.Backgrounds;

/// <summary>The small parts that backgrounds are put together from, each in a scene of its own.</summary>
public sealed class ReusableBehaviourTests
{
    [Fact]
    public void A_stepped_clip_shows_each_of_its_24_frames_a_second_for_two_or_three_screen_frames()
    {
        K7PlayAnimationAtFrameRateStepped player = null!;
        using var game = Scenario.InScene(scene =>
        {
            var clips = scene.Add(new ClipPlayer(new AnimationClip("Spin").Event(30, () => { })));
            player = scene.Add(new K7PlayAnimationAtFrameRateStepped { targetClip = clips, ClipName = "Spin" });
        });
        game.FrameRate = 60;

        var shown = new List<float>();
        // 120 frames at 60 a second are two seconds, which hold 48 clip frames; one more or less
        // is allowed below for where the steps fall.
        for (int frame = 0; frame < 120; frame++)
        {
            game.Frames();
            shown.Add(player.targetClip["Spin"].Time);
        }

        // A time on a 24th of a second gives a whole number when multiplied by 24, so the rest
        // must be 0 to three decimals.
        Assert.All(shown, time => Assert.Equal(0, time * 24 - MathF.Round(time * 24), 3));
        // Turns the times into lengths of equal runs by comparing each with the next: two frames
        // at one time and then three at another give 2, 3.
        var runs = shown.Zip(shown.Skip(1)).Aggregate(new List<int> { 1 }, (lengths, pair) =>
        {
            if (pair.First == pair.Second)
            {
                lengths[^1]++;
            }
            else
            {
                lengths.Add(1);
            }

            return lengths;
        });
        // 60 / 24 is 2.5 screen frames for each clip frame, so runs last 2 or 3. The first and
        // last may be cut short by the sampling and are left out.
        Assert.All(runs.Skip(1).SkipLast(1), length => Assert.InRange(length, 2, 3));
        Assert.InRange(runs.Count, 47, 49);
    }

    [Fact]
    public void The_schedule_samples_at_12_frames_a_second_from_10_to_15_seconds_and_at_60_otherwise()
    {
        K7PlayAnimationAtFrameRateStepped player = null!;
        using var game = Scenario.InScene(scene =>
        {
            var clips = scene.Add(new ClipPlayer(new AnimationClip("Spin").Event(30, () => { })));
            // Starting at 9 puts a second at the full rate before the slow stretch, which begins
            // at 10 and lasts 5 seconds.
            player = scene.Add(new K7PlayAnimationAtFrameRateStepped { targetClip = clips, ClipName = "Spin", playTimeOffset = 9 });
            scene.Add(new K7ControlAnimationFrameRate { events = [new Schedule(10, 5, 12)], steppedAnimationPlayScript = player });
        });
        game.FrameRate = 20;
        float reported = -1;
        player.onNextFrame += time => reported = time;

        var seen = new List<(float Time, int Rate)>();
        while (reported < 16)
        {
            game.Frames();
            seen.Add((reported, player.targetFrameRate));
        }

        Assert.All(seen.Skip(1), frame => Assert.Equal(frame.Time is >= 10 and <= 15 ? 12 : 60, frame.Rate));
        // Without this the check above could pass with no sample inside the slow stretch.
        Assert.Contains(seen, frame => frame.Rate == 12);
    }

    [Fact]
    public void Three_spawn_points_and_ten_copies_the_eleventh_spawn_moves_the_first_copy_to_the_second_point()
    {
        K7FoxGOSpawnInOrder spawner = null!;
        Node[] points = [];
        using var game = Scenario.InScene(scene =>
        {
            points = [.. Enumerable.Range(0, 3).Select(i => scene.Child($"Point{i}", -300 + 300 * i, 100 * i))];
            var spark = new Template("Spark", node =>
            {
                node.Add(new SpriteRenderer { Sprite = Sprite.White, Size = new(40) });
                node.Add(new ParticleSystem());
            });
            spawner = scene.Add(new K7FoxGOSpawnInOrder { prefabToSpawn = spark, spawnPositions = points });
        });

        // The ten copies exist, inactive, before anything is spawned. The list is a snapshot, so
        // an index keeps meaning the same copy whatever order the pool's children take later.
        var copies = Stage.Scene.Find("ObjectPoolRoot")!.Children.ToList();
        Assert.Equal((10, 0), (copies.Count, copies.Count(copy => copy.Active)));
        for (int spawn = 0; spawn < 10; spawn++)
        {
            spawner.SpawnPrefab();
        }

        Assert.Equal(points[0].WorldPosition, copies[0].WorldPosition);
        spawner.SpawnPrefab();
        game.Frames();
        // Counting from 0, spawn n uses copy n % 10 and point n % 3. Spawn 9 put the last copy at
        // point 0, and spawn 10 takes copy 0 again and moves it to point 1.
        Assert.Equal((points[1].WorldPosition, points[0].WorldPosition), (copies[0].WorldPosition, copies[9].WorldPosition));
        Assert.All(copies, copy => Assert.True(copy.Active));
    }

    /// <summary>
    /// A scale of 0.005 counts as zero and hides the renderer, 0.02 passes through unchanged, and 3
    /// is held to 1.
    /// </summary>
    [Theory]
    [InlineData(0.005f, false, 0f)]
    [InlineData(0.02f, true, 0.02f)]
    [InlineData(3f, true, 1f)]
    public void A_z_scale_drives_a_material_value_and_near_zero_hides_the_renderer(float z, bool shown, float value)
    {
        MeshRenderer renderer = null!;
        Node driver = null!;
        using var game = Scenario.InScene(scene =>
        {
            renderer = scene.Add<MeshRenderer>();
            driver = scene.Child("Driver");
            driver.LocalScale = new(1, 1, z);
            scene.Add(new K7_ConvertScaleZToShaderFloat
            {
                sets = [new() { shaderPropertyName = "_Glow", meshRenderer = renderer, controlBy = driver, disableRendererIfZeroValue = true }],
            });
        });

        game.Frames();
        Assert.Equal((shown, value), (renderer.Enabled, renderer.SharedMaterial.GetFloat("_Glow")));
    }
}
