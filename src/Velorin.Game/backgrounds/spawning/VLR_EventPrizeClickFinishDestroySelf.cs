namespace Velorin.Game.Backgrounds;

/// <summary>Lets the last event of an effect's clip remove the whole effect.</summary>
public sealed class VLR_EventPrizeClickFinishDestroySelf : Component
{
    public void DestroyParentGO() => Node.Parent?.Destroy();
}
