/*
 * Carries the z scale of a driving node into a material property on every update, so that whatever
 * animates the node's scale also animates the shader. OnWake has to run first, since it fetches
 * the material that OnUpdate writes to.
 */
namespace Velorin.Game.Backgrounds;

/// <summary>Lets the z scale of nodes drive values of materials.</summary>
public sealed class K7_ConvertScaleZToShaderFloat : Component
{
    private const float NearlyZero = 0.01f;

    public required AnimSet[] sets;

    public enum ConvertTo
    {
        Float,
        ColorA_Only,
        FullColorRGBA,
    }

    protected override void OnWake()
    {
        foreach (var set in sets)
        {
            set.materialToAnim = set.meshRenderer.OwnMaterial;
        }
    }

    protected override void OnUpdate()
    {
        foreach (var set in sets)
        {
            float z = set.controlBy.LocalScale.Z;
            float value = set.ClampZ_Inside01 ? MathX.Clamp01(z) : z;
            // Written on every update, so switching the renderer off elsewhere does not last. With
            // the flag set, a value of 0.005 turns it off and the material keeps its last value
            // until z passes 0.01.
            set.meshRenderer.Enabled = value > NearlyZero || !set.disableRendererIfZeroValue;
            if (set.meshRenderer.Enabled)
            {
                // ColorA_Only reads the vector back to keep its first three parts, while
                // FullColorRGBA puts the value in all four.
                set.materialToAnim.Set(set.shaderPropertyName, set.convertTo switch
                {
                    ConvertTo.Float => new Vector4(value, 0, 0, 0),
                    ConvertTo.ColorA_Only => set.materialToAnim.GetVector(set.shaderPropertyName) with { W = value },
                    _ => new Vector4(value),
                });
            }
        }
    }

    /// <summary>One value, and the node that drives it.</summary>
    public sealed class AnimSet
    {
        public required string shaderPropertyName;
        public required Renderer meshRenderer;
        public required Node controlBy;
        public bool disableRendererIfZeroValue;
        public ConvertTo convertTo;
        /// <summary>
        /// Turn this off to let values above 1 through, such as a z of 3.
        /// </summary>
        public bool ClampZ_Inside01 = true;

        internal Material materialToAnim = null!;
    }
}
