namespace Velorin.Game.Backgrounds;

/// <summary>Puts a copy of a template on its node.</summary>
public sealed class BGA_SharedTunnelSpawnObjectOnStart : Component
{
    public required Template goToSpawn;

    protected override void OnFirstRun()
    {
        var copy = goToSpawn.Build();
        (copy.LocalPosition, copy.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        Node.Adopt(copy);
    }
}
