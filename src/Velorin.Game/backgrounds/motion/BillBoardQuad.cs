namespace Velorin.Game.Backgrounds;

/// <summary>Turns its node to face a camera.</summary>
public sealed class BillBoardQuad : Component
{
    public required Camera lookAtCamera;

    protected override void OnUpdate() => Node.LookAt(lookAtCamera.Node.WorldPosition);
}
