using Velorin.Engine.Text;

namespace Velorin.Engine.Rendering;

/// <summary>A component that cameras draw.</summary>
public abstract class Renderer(Material material) : Component
{
    private Material? _ownMaterial;

    /// <summary>Multiplies what is drawn.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha { get => Color.A; set => Color = Color with { A = value }; }

    /// <summary>Added to the node's order for this renderer alone; higher is in front.</summary>
    public int Order { get; set; }

    /// <summary>Adds its light to what lies behind instead of covering it.</summary>
    public bool Additive { get; set; }

    /// <summary>The material in use, which others may use too.</summary>
    public Material SharedMaterial { get; set; } = material;

    /// <summary>This renderer's own copy of its material, made when it is first asked for. It costs a draw call.</summary>
    public Material OwnMaterial => SharedMaterial == _ownMaterial ? _ownMaterial : SharedMaterial = _ownMaterial = SharedMaterial.Copy();

    /// <summary>Adds the glyphs that it is about to draw and that have no field yet, so that the frame makes them all at once.</summary>
    internal virtual void ListUnmade(UnmadeGlyphs glyphs)
    {
    }

    /// <param name="tint">The renderer's colour with the opacity of the nodes above it.</param>
    protected internal abstract void Draw(Batch batch, Color tint);
}
