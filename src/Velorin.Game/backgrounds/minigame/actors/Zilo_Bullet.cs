namespace Velorin.Game.Backgrounds;

/// <summary>A shot of the companion; it flies level and hits nothing.</summary>
public sealed class Zilo_Bullet : Component
{
    public float speed;
    public float lifeTime;

    /// <summary>Flies to the left.</summary>
    public bool flipX;

    private float lifeTimeRemain;
    private Animator animator = null!;

    protected override void OnEnable()
    {
        lifeTimeRemain = lifeTime;
        animator = Node.Require<Animator>();
    }

    protected override void OnUpdate()
    {
        Node.X += (flipX ? -speed : speed) * Zilo_BGATimer.DeltaTime;
        lifeTimeRemain -= Zilo_BGATimer.DeltaTime;
        animator.Enabled = Zilo_BGATimer.IsTicking;
        if (lifeTimeRemain < 0)
        {
            Zilo_BullletPool.Instance.PoolDestroy(Node);
        }
    }
}
