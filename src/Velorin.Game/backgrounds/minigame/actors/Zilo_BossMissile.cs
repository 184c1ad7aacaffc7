namespace Velorin.Game.Backgrounds;

/// <summary>Flies along its own right axis and steers for the ground just behind the runner; it hits nothing.</summary>
public sealed class Zilo_BossMissile : Component
{
    private const float SecondsToFade = 1;

    public float lifeTimeInSecond = 5;
    public float destoryBelowWorldY;
    public float initSpeed;

    /// <summary>The speed gained in each physics step.</summary>
    public float accelaration;

    /// <summary>Degrees a second, when the runner is at a right angle.</summary>
    public float trackStrength;
    public required SpriteRenderer spriteRenderer;
    public required ParticleSystem tailParticle;
    public required Sprite[] spriteListLoop;
    public float spriteChangeTime = 0.1f;

    private float speed;
    private Body2D rb = null!;
    private Node target = null!;
    private bool _isRecycling;

    public void ExplodeSelf()
    {
        if (!_isRecycling)
        {
            Run(Recycle());
        }
    }

    protected override void OnFirstRun()
    {
        target = Zilo_TAVIKControl.Instance.Node;
        rb = Node.Add(new Body2D { Kind = BodyKind.Dynamic });

        // Only the first flight has a life and a flip-book: returning to the pool ends both, and a later hand-out flies on until
        // it reaches the ground, which its steering always brings it to.
        After(Wait.Seconds(lifeTimeInSecond), ExplodeSelf);
        Run(FlipBook.Show(spriteRenderer, () => spriteListLoop, spriteChangeTime));
    }

    protected override void OnEnable() => (speed, _isRecycling) = (initSpeed, false);

    protected override void OnFixedStep()
    {
        rb.Kind = Zilo_BGATimer.IsTicking ? BodyKind.Dynamic : BodyKind.Kinematic;
        if (rb.Kind == BodyKind.Kinematic)
        {
            return;
        }

        var away = Node.XY - target.XY + Vector2.UnitX;
        var right = Vector2.Transform(Vector2.UnitX, Node.LocalRotation);
        rb.AngularVelocity = away == default ? 0 : Vector2.Cross(Vector2.Normalize(away), right) * trackStrength;
        rb.Velocity = right * speed;
        speed += accelaration;
        if (Node.WorldPosition.Y <= destoryBelowWorldY)
        {
            ExplodeSelf();
        }
    }

    private Steps Recycle()
    {
        (_isRecycling, spriteRenderer.Enabled, tailParticle.Emits) = (true, false, true);
        yield return Wait.Seconds(SecondsToFade);
        spriteRenderer.Enabled = true;
        rb.Sleep();
        Zilo_BullletPool.Instance.PoolDestroy(Node);
    }
}
