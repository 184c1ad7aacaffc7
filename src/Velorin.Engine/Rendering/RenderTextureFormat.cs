namespace Velorin.Engine.Rendering;

/// <summary>How a render texture stores its pixels; see <see cref="RenderTexture.Supports"/>.</summary>
public enum RenderTextureFormat
{
    Default,

    /// <summary>Four bytes a pixel, which is the default.</summary>
    Rgba8,
    RgbaHalf,
}
