namespace Velorin.Game.Backgrounds;

/// <summary>Turns its node to face another.</summary>
public sealed class LookAt : Component
{
    public required Node lookAtObject;

    protected override void OnLateUpdate() => Node.LookAt(lookAtObject.WorldPosition);
}
