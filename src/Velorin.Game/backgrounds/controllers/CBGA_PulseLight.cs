namespace Velorin.Game.Backgrounds;

/// <summary>A light that is brightest on even bars and dimmest on odd ones.</summary>
public sealed class CBGA_PulseLight : Component
{
    public required Renderer lightRen;

    protected override void OnUpdate()
    {
        if (CMapPlayer.Instance.m_isPlaying)
        {
            float alpha = Math.Abs(BarSync.Now % 2 - 1) * 0.2f + 0.1f;
            lightRen.OwnMaterial.Set(SceneryShaders.TintColor, new Color(0.5f, 0.5f, 0.5f, alpha));
        }
    }
}
