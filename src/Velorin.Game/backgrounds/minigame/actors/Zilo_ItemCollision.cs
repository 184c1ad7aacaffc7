/*
 * Destroys the item's node when the runner enters its trigger, and keeps that trigger enabled only
 * while the item is within a tile of the screen.
 */
namespace Velorin.Game.Backgrounds;

/// <summary>Removes its item when the runner touches it.</summary>
public sealed class Zilo_ItemCollision : Component
{
    public required Body2D circleCollider2D;

    protected override void OnFirstRun() => circleCollider2D.TriggerEntered += other =>
    {
        // Other bodies can enter as well, so the runner is told by his component.
        if (other.Node.Get<Zilo_TAVIKControl>() is not null)
        {
            Node.Destroy();
        }
    };

    protected override void OnUpdate()
    {
        if (Zilo_TAVIK_Camera.Instance.Shows(Node.X, margin: 1) != circleCollider2D.Enabled)
        {
            circleCollider2D.Enabled = !circleCollider2D.Enabled;
        }
    }
}
