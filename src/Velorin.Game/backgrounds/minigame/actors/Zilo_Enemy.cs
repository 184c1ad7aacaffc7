/*
 * Walks by the mini-game's clock and turns round when its trigger meets a node with a
 * Zilo_EnemyTurnAroundLocator. DeadNow ends that: it disables the body, shows the dead sprite and
 * leaves the rest to HopOff, which deactivates the node far below the road.
 */
namespace Velorin.Game.Backgrounds;

/// <summary>Walks to and fro between gaps until the runner knocks it off the road.</summary>
public class Zilo_Enemy : Component
{
    private const float Gravity = 30;
    private const float Abyss = -10;

    public Vector3 moveDirection = new(-1, 0, 0);
    public float moveSpeed = 3;
    public required SpriteRenderer spriteRenderer;
    public required Sprite[] walkSpriteList;
    public required Sprite deadSprite;
    public float walkSpriteAnimationWaitSecPerFrame = 0.1f;

    public bool isAlive { get; private set; } = true;

    public void DeadNow()
    {
        isAlive = false;
        Node.Require<Body2D>().Enabled = false;
        // Ends the flip-book, which would otherwise put a walking picture back over the dead one.
        // It has to come before HopOff is started, or it would stop that too.
        StopRoutines();
        spriteRenderer.Sprite = deadSprite;
        Run(HopOff());
    }

    protected override void OnFirstRun()
    {
        Node.Require<Body2D>().TriggerEntered += other =>
        {
            if (other.Node.Get<Zilo_EnemyTurnAroundLocator>() is not null)
            {
                moveDirection.X = -moveDirection.X;
                spriteRenderer.FlipX = !spriteRenderer.FlipX;
            }
        };
        Run(FlipBook.Show(spriteRenderer, () => walkSpriteList, walkSpriteAnimationWaitSecPerFrame));
    }

    protected override void OnUpdate() => Node.LocalPosition += moveDirection * Zilo_BGATimer.DeltaTime * moveSpeed;

    private Steps HopOff()
    {
        // Rises for a third of a second, about 1.7 tiles, before gravity pulls it down.
        var velocity = new Vector2(3, 10);
        while (Node.Y > Abyss)
        {
            velocity.Y -= Gravity * Zilo_BGATimer.DeltaTime;
            Node.XY += velocity * Zilo_BGATimer.DeltaTime;
            yield return Wait.NextFrame;
        }

        Node.Active = false;
    }
}
