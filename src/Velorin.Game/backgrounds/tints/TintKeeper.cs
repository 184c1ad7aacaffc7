namespace Velorin.Game.Backgrounds;

/// <summary>Keeps the tint of a shared material at a colour that clips animate.</summary>
public abstract class TintKeeper : Component
{
    public required Renderer addQuad;
    public Color addColor;

    protected override void OnUpdate() => addQuad.SharedMaterial.Set(SceneryShaders.TintColor, addColor);
}
