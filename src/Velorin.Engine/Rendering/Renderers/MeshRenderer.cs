namespace Velorin.Engine.Rendering;

/// <summary>Draws a mesh.</summary>
public sealed class MeshRenderer() : Renderer(Material.Sprite)
{
    public Mesh? Mesh { get; set; }

    /// <summary>When set, the mesh's texture coordinates span this sprite instead of the material's texture.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>One for each of the mesh's blend shapes; 1 is the full shape.</summary>
    public float[] BlendWeights { get; set; } = [];

    protected internal override void Draw(Batch batch, Color tint)
    {
        if (Mesh is not null)
        {
            batch.Use(SharedMaterial, Sprite?.Texture);
            Mesh.AddTo(batch, Node.WorldMatrix, tint, Additive, Sprite?.Uv, BlendWeights);
        }
    }
}
