namespace Velorin.Engine.Rendering;

/// <summary>What a graphics device can do.</summary>
/// <param name="Samples">The samples a pixel that the window is drawn with; 0 is no anti-aliasing.</param>
public sealed record DeviceFeatures(bool ImageEffects = true, bool RenderTextures = true, bool Stencil = true, int Samples = 0)
{
    /// <summary>What OpenGL 3.3 guarantees.</summary>
    public static DeviceFeatures Standard { get; } = new();
}
