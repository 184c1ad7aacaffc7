/*
 * Fades sprites by the z scale of driving nodes: OnEnable notes each sprite's colour, and OnUpdate
 * works from that note, so the fading does not build up from frame to frame.
 */
namespace Velorin.Game.Backgrounds;

/// <summary>Lets the z scale of nodes fade sprites.</summary>
public sealed class K7_ConvertScaleZToSpriteAlpha : Component
{
    public required AnimSet[] sets;

    public enum ConvertTo
    {
        ColorA_Only,
        FullColorRGBA,
    }

    protected override void OnEnable()
    {
        foreach (var set in sets)
        {
            set.originalSpriteRendererColor = set.spriteRenderer.Color;
        }
    }

    protected override void OnUpdate()
    {
        foreach (var set in sets)
        {
            float value = MathX.Clamp01(set.controlBy.LocalScale.Z);
            float light = set.convertTo == ConvertTo.FullColorRGBA ? value : 1;
            // The value replaces the noted alpha and is not multiplied with it. At z 0.5 both
            // modes give alpha 0.5, but only FullColorRGBA halves the colour as well.
            set.spriteRenderer.Color = (set.originalSpriteRendererColor * light).WithAlpha(value);
        }
    }

    /// <summary>One sprite, and the node that fades it.</summary>
    public sealed class AnimSet
    {
        public required SpriteRenderer spriteRenderer;
        public required Node controlBy;
        public ConvertTo convertTo;

        internal Color originalSpriteRendererColor;
    }
}
