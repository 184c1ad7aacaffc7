namespace Velorin.Engine.Rendering;

/// <summary>What draws triangles. Rectangles are pixels from the lower left; a null render texture is the window.</summary>
public interface IGraphicsDevice
{
    DeviceFeatures Features => DeviceFeatures.Standard;

    void SetTarget(RenderTexture? target, Rect viewport);

    /// <summary>Clears the viewport's depth, and its colour when one is given.</summary>
    void Clear(Color? color);

    void Draw(in DrawState state, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices);

    Picture Read(RenderTexture? source, int width, int height);

    /// <summary>Gives a decoded texture to the device ahead of the frame that first draws it. A device may leave it to that draw.</summary>
    void Prepare(Texture texture)
    {
    }
}
