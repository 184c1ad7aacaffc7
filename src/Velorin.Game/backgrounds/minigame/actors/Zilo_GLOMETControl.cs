/*
 * Glides towards a place beside the runner in each late update. FireBursts calls ShootOnce for its
 * shots, and fireBullet takes a bullet from the pool and holds isShooting for one bulletWaitTime.
 * That flag and shouldBackToIdle choose between the two offsets. The runner and the pool must
 * exist by the first run.
 */
namespace Velorin.Game.Backgrounds;

/// <summary>The companion, who floats beside the runner and now and then fires a burst.</summary>
public sealed class Zilo_GLOMETControl : CSingleton<Zilo_GLOMETControl>
{
    public int minShootCount = 6;
    public int maxShootCount = 18;
    public Vector2 idleOffset;
    public Vector2 shootingOffset;
    public required SpriteRenderer spriteRenderer;
    public required Template bullet;
    public float bulletWaitTime = 0.1f;

    private Zilo_TAVIKControl tavik = null!;
    private bool isShooting;
    private float nonShootingTime;
    private bool shouldBackToIdle = true;

    /// <summary>Does nothing while the shot before is still running.</summary>
    public void ShootOnce()
    {
        if (!isShooting)
        {
            Run(fireBullet());
        }
    }

    protected override void OnFirstRun()
    {
        tavik = Zilo_TAVIKControl.Instance;
        // A burst has at most maxShootCount shots, so this many bullets cover the longest one.
        Zilo_BullletPool.Instance.PreSpawnObject(bullet, maxShootCount);
        Run(FireBursts());
    }

    protected override void OnUpdate()
    {
        if (isShooting)
        {
            nonShootingTime = 0;
        }
        else
        {
            // Half a second without a shot must pass first, so the companion keeps its shooting
            // place in the short gaps within a burst.
            shouldBackToIdle = nonShootingTime > 0.5f;
            nonShootingTime += Zilo_BGATimer.DeltaTime;
        }
    }

    protected override void OnLateUpdate() => updatePosition();

    private void updatePosition()
    {
        var offset = !isShooting && shouldBackToIdle ? idleOffset : shootingOffset;
        bool facesRight = spriteRenderer.FlipX = tavik.spriteRenderer.FlipX;
        var place = new Vector2(facesRight ? offset.X : -offset.X, offset.Y + 0.125f * MathF.Sin(5 * Zilo_BGATimer.Time));
        // Covers a share of the distance left, about 13 percent in a frame of 1/60 second, so it
        // slows as it gets near. With no time passed it stays where it is.
        Node.XY = MathX.Lerp(Node.XY, tavik.Node.XY + place, Zilo_BGATimer.DeltaTime * 8);
    }

    private Steps FireBursts()
    {
        while (true)
        {
            yield return Wait.Seconds(Rng.Range(6, 12));

            // The limit is drawn anew for every shot, which makes long bursts rare.
            for (int shots = 0; shots < Rng.Range(minShootCount, maxShootCount); shots++)
            {
                yield return Wait.Seconds(bulletWaitTime);
                ShootOnce();
            }
        }
    }

    private Steps fireBullet()
    {
        isShooting = true;
        var shot = Zilo_BullletPool.Instance.PoolInstantiate(bullet, Node.WorldPosition, Quaternion.Identity);
        // The two flags have opposite senses: a flipped companion faces right, a flipped bullet
        // flies left.
        shot.Require<Zilo_Bullet>().flipX = !spriteRenderer.FlipX;
        yield return Wait.Seconds(bulletWaitTime);
        isShooting = false;
    }
}
