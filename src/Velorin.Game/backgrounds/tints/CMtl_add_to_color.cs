namespace Velorin.Game.Backgrounds;

/// <summary>Hands a colour to a shared material as its tint whenever the colour has changed.</summary>
public sealed class CMtl_add_to_color : Component
{
    public required Renderer rend;
    public Color color = Color.Black;

    private Color colorLast = Color.White;

    protected override void OnUpdate()
    {
        if (color != colorLast)
        {
            rend.SharedMaterial.Set(SceneryShaders.TintColor, color);
            colorLast = color;
        }
    }
}
