namespace Velorin.Game.Backgrounds;

/// <summary>Grows a piece as the camera nears it. Each time the camera has passed, chance decides whether it shows next time.</summary>
public sealed class BGA_SharedTunnelMeshScaleToCamDistance : Component
{
    public float lerpDistance = 1;

    /// <summary>Nearer than this the piece has its full size.</summary>
    public float offset = 1;
    public required Curve scaleCurve;
    public float showPossibility = 0.5f;
    public required MeshRenderer meshRenderer;

    private Node _camera = null!;
    private float objectDistanceToCamera;
    private bool previousIsPassed;
    private bool shouldRender;

    public void onCameraPassObject() => shouldRender = Rng.Value < showPossibility;

    protected override void OnFirstRun() => _camera = BGA_SharedTunnelMasterManager.Instance.BGACamera.Node;

    protected override void OnUpdate()
    {
        bool isPassed = _camera.WorldPosition.Z > Node.WorldPosition.Z;
        if (isPassed && !previousIsPassed)
        {
            onCameraPassObject();
        }

        previousIsPassed = isPassed;
        objectDistanceToCamera = Vector3.Distance(_camera.WorldPosition, Node.WorldPosition);
        float share = (objectDistanceToCamera - offset) / lerpDistance;
        Node.Scale = share > 1 ? 0 : share < 0 ? 1 : scaleCurve.Evaluate(share);
        meshRenderer.Enabled = shouldRender && Node.Scale > 0;
    }
}
