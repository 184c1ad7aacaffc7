/*
 * Lets the engine run without drawing: commands return at once, and Read gives a new, zero-filled
 * picture of the requested size.
 */
namespace Velorin.Engine.Rendering;

/// <summary>Takes everything and draws nothing.</summary>
public sealed class NullGraphicsDevice : IGraphicsDevice
{
    public void SetTarget(RenderTexture? target, Rect viewport) { }

    public void Clear(Color? color) { }

    public void Draw(in DrawState state, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices) { }

    public Picture Read(RenderTexture? source, int width, int height) => new(width, height);
}
