namespace Velorin.Engine.Rendering;

/// <summary>How a texture is sampled between its pixels.</summary>
public enum TextureFilter
{
    Point,
    Bilinear,

    /// <summary>Bilinear within the nearest of the smaller copies, which are made when the texture is uploaded.</summary>
    Mipmapped,
}
