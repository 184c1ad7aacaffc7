namespace Velorin.Game.Backgrounds;

/// <summary>Moves materials to other places in the drawing order.</summary>
public sealed class K7EditRenderQueueOnStart : Component
{
    public required MaterialsUseRenderQueue[] sets;

    protected override void OnWake()
    {
        foreach (var (material, queue) in sets)
        {
            material.Queue = queue;
        }
    }

    public sealed record MaterialsUseRenderQueue(Material materialsToEditRenderQueue, int newRenderQueue);
}
