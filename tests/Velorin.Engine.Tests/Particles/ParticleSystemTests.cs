/*
 * Checks how many particles a ParticleSystem holds, and where they lie, after the rig has run for
 * a given time. Each test adds systems to the stage, lets simulated seconds pass and reads Count
 * or Particles.
 */
using Velorin.Engine.Particles;

namespace Velorin.Engine.Tests.Particles;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly EngineRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void RatesAndBurstsDoNotDependOnTheFrameRate()
    {
        foreach (int frameRate in new[] { 5, 60, 300 })
        {
            _rig.FrameRate = frameRate;
            // 21 a second for half a second gives 10 whole particles, and the bursts add 5 and 7,
            // making 22. The lifetime of 9 keeps any from dying within the second.
            var once = Add(new() { Rate = 21, Bursts = [(0, 5), (0.3f, 7)], Duration = 0.5f, Loop = false, Lifetime = 9 });
            // Loops start at 0, 0.15 and so on to 0.9, seven bursts of 2. At 5 frames a second one
            // frame is longer than a loop.
            var looping = Add(new() { Bursts = [(0, 2)], Duration = 0.15f, Lifetime = 9 });
            var crowded = Add(new() { Rate = 1000, Capacity = 30, Lifetime = 9 });
            _rig.Seconds(1);
            Assert.Equal((22, false, 14, 30), (once.Count, once.IsPlaying, looping.Count, crowded.Count));
        }
    }

    [Fact]
    public void APauseFreezesTheSystemsBelowAndAStopLetsThemDieOut()
    {
        var parent = Add(new());
        var child = parent.Node.Child("Child").Add(new ParticleSystem { Rate = 50, Speed = 10 });
        _rig.Seconds(0.5);
        parent.Pause();
        var frozen = child.Particles.ToArray();
        _rig.Seconds(2);
        Assert.Equal(frozen, child.Particles.ToArray());

        parent.Play();
        _rig.Seconds(0.25);
        parent.Stop();
        Assert.True(child.Count > frozen.Length);
        _rig.Seconds(1.1);
        Assert.Equal(0, child.Count);
    }

    [Fact]
    public void WorldParticlesAreBornWhereAndAsTheNodeLies()
    {
        var system = Add(new() { WorldSpace = true, Direction = 0, Speed = 100, Lifetime = 9 });
        (system.Node.XY, system.Node.Angle) = (new(7, 0), 90);
        system.Emit(1);
        // Moved after the birth, the node must not take the particle along: it starts at (7, 0)
        // and flies 100 units up, the node's 90 degrees having turned its direction.
        system.Node.X = 500;
        _rig.Seconds(1);
        Assert.InRange(Vector3.Distance(new(7, 100, 0), system.Particles[0].Position), 0, 0.1);
    }

    private static ParticleSystem Add(ParticleSystem system) => Stage.Scene.Child("Particles").Add(system);
}
