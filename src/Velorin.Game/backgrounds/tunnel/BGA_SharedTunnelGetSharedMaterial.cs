namespace Velorin.Game.Backgrounds;

/// <summary>Gives a piece's renderers the two materials that the whole tunnel shares; the first piece supplies them.</summary>
public sealed class BGA_SharedTunnelGetSharedMaterial : Component
{
    public Renderer[] allOpaqueRendererWithSharedMaterial = [];
    public Renderer[] allGlowRendererWithSharedMaterial = [];

    protected override void OnFirstRun()
    {
        var manager = BGA_SharedTunnelMasterManager.Instance;
        foreach (var renderer in allOpaqueRendererWithSharedMaterial)
        {
            renderer.SharedMaterial = manager.OpaqueTunnelSharedMaterial ??= renderer.SharedMaterial.Copy();
        }

        foreach (var renderer in allGlowRendererWithSharedMaterial)
        {
            renderer.SharedMaterial = manager.GlowTunnelSharedMaterial ??= renderer.SharedMaterial.Copy();
        }
    }
}
