namespace Velorin.Game.UI;

/// <summary>Switches sprites off while they are fully transparent.</summary>
public sealed class K7_AutoDisableSpriteRendererIfZeroAlpha(params SpriteRenderer[] spriteRenderersToOptimize) : Component
{
    protected override void OnUpdate()
    {
        foreach (var renderer in spriteRenderersToOptimize)
        {
            renderer.Enabled = renderer.Alpha != 0;
        }
    }
}
