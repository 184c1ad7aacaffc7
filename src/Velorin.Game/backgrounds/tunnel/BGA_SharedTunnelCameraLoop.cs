namespace Velorin.Game.Backgrounds;

/// <summary>Carries the camera from one point to another and jumps back, so the tunnel must repeat over that distance.</summary>
public sealed class BGA_SharedTunnelCameraLoop : Component
{
    public float originalLoopCycleTime = 5;
    public float speedMultiplier = 1;
    public required Node startPos;
    public required Node endPos;

    private float timeInLoop;
    private BGA_SharedTunnelMasterManager? masterManager;

    protected override void OnUpdate()
    {
        masterManager ??= BGA_SharedTunnelMasterManager.Instance;
        Node.WorldPosition = MathX.Lerp(startPos.WorldPosition, endPos.WorldPosition, timeInLoop / originalLoopCycleTime);
        timeInLoop = (timeInLoop + masterManager.ManagedDeltaTime * speedMultiplier) % originalLoopCycleTime;
    }
}
