/*
 * Checks 2D bodies in a physics space, both those moved by velocity and those moved by code. The
 * rig runs the frames, and the Collided and TriggerEntered events record what was met.
 */
namespace Velorin.Engine.Tests.Physics;

public sealed class BodyTests : IDisposable
{
    private readonly EngineRig _rig = new();
    private readonly Node _space = Stage.Scene.Child("Space").Add(new PhysicsSpace { UnitsPerMetre = 200 }).Node;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void AHardThrowBouncesOffAThinWallUntilTheBodyIsHeld()
    {
        _space.Child("Wall", 1000).Add(new Body2D { BoxSize = new(20, 2000) });
        var ball = _space.Child("Ball", z: -7).Add(new Body2D { Kind = BodyKind.Dynamic, Radius = 50, Bounciness = 0.5f });
        var hits = 0;
        ball.Collided += _ => hits++;
        // In a sixtieth of a second this covers 250 units, far more than the wall's thickness of
        // 20, so testing end positions alone would miss the wall.
        ball.Velocity = new(15000, 0);
        _rig.Seconds(0.3);
        Assert.Equal((1, -7), (hits, ball.Node.Z));
        Assert.Equal(-7500, ball.Velocity.X, 1.0);
        Assert.True(ball.Node.X < 0);

        // Held, the body must drop the speed it still had and stay where code puts it.
        ball.Kind = BodyKind.Kinematic;
        ball.Node.XY = new(5, 6);
        _rig.Seconds(0.3);
        Assert.Equal(new Vector2(5, 6), ball.Node.XY);
    }

    [Fact]
    public void AnActorMovedByCodeEntersEachTriggerOnceAndMaySwitchItOff()
    {
        var met = new List<string>();
        var actor = _space.Child("Actor").Add(new Body2D { Radius = 50 });
        actor.TriggerEntered += other =>
        {
            met.Add(other.Node.Name);
            // The coin is switched off inside its own callback, while the sign stays active and
            // must still be reported only once.
            other.Node.Active = other.Node.Name != "Coin";
        };
        _space.Child("Coin", 300).Add(new Body2D { Radius = 50, IsTrigger = true });
        _space.Child("Sign", 900).Add(new Body2D { BoxSize = new(200), IsTrigger = true });
        _rig.Seconds(2);
        for (; actor.Node.X < 1500; actor.Node.X += 10)
        {
            _rig.Frames();
        }

        Assert.Equal(["Coin", "Sign"], met);
    }
}
