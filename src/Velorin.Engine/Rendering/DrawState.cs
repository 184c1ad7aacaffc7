namespace Velorin.Engine.Rendering;

/// <summary>All that the triangles of one draw call share.</summary>
public struct DrawState
{
    public Material Material;
    public Texture Texture;
    public Matrix4x4 ViewProjection;
    public Vector3 Eye;

    /// <summary>The pixels that may be touched.</summary>
    public Rect Clip;
}
