/*
 * Works the offset out afresh from the clock in each update instead of adding to it, so a speed of
 * 0.5 gives an offset of 5 at second 10.
 */
namespace Velorin.Game.Backgrounds;

/// <summary>Slides a material's texture, by texture sizes a second.</summary>
public sealed class K7_MaterialScroll : Component
{
    public required Renderer materialToScroll;
    public materialType materialTypeOption;
    public Vector2 offsetSpeed;

    public enum materialType
    {
        CloneSeperate,
        Shared,
    }

    protected override void OnUpdate()
    {
        var material = materialTypeOption == materialType.Shared ? materialToScroll.SharedMaterial : materialToScroll.OwnMaterial;
        material.TextureOffset = offsetSpeed * (float)Clock.Time;
    }
}
