/*
 * Moves its node in OnUpdate until a hit or the countdown calls recycle. That hides the sprite and
 * leaves the smoke trail behind under the missile's parent. waitAndReconstructParticle takes the
 * trail back once its smoke has gone, and only then deactivates the node.
 */
namespace Velorin.Game.Backgrounds.BGAMissiles;

/// <summary>Flies along its own up axis until it hits a target or its time is over, and leaves its trail to fade.</summary>
public sealed class Missile : Component
{
    public const float TrailRate = 100;

    public float speed = 100;
    public float lifeTime = 1;

    private float currentLifeTime;
    private ParticleSystem smokeTrailParticle = null!;

    protected override void OnFirstRun()
    {
        currentLifeTime = lifeTime;
        smokeTrailParticle = Node.AllBelow<ParticleSystem>().First();
        Node.Get<Body2D>()?.TriggerEntered += other =>
        {
            // Other missiles do not count as hits; a target is a node with a SinMove below it.
            if (other.Node.Get<Missile>() is null && other.Node.GetBelow<SinMove>() is not null)
            {
                recycle();
            }
        };
    }

    protected override void OnUpdate()
    {
        Node.LocalPosition += Vector3.Transform(Vector3.UnitY, Node.LocalRotation) * speed * Clock.Delta;
        currentLifeTime -= Clock.Delta;
        if (currentLifeTime <= 0)
        {
            recycle();
        }
    }

    private void recycle()
    {
        // An expired countdown left as it is would recycle again in the next OnUpdate.
        currentLifeTime = lifeTime;
        smokeTrailParticle.Node.SetParent(Node.Parent!, keepWorldTransform: true);
        smokeTrailParticle.Rate = 0;
        Run(waitAndReconstructParticle());
        Node.Require<SpriteRenderer>().Enabled = false;
    }

    private Steps waitAndReconstructParticle()
    {
        // With the rate at 0 no new smoke appears, so the longest particle life is enough for the
        // rest to fade.
        yield return Wait.Seconds(smokeTrailParticle.Lifetime.Max);
        var trail = smokeTrailParticle.Node;
        trail.SetParent(Node);
        (trail.LocalPosition, trail.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        smokeTrailParticle.Rate = TrailRate;
        smokeTrailParticle.Stop();
        Node.Active = false;
    }
}
