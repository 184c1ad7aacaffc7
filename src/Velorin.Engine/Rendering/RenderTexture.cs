namespace Velorin.Engine.Rendering;

/// <summary>A texture that cameras and <see cref="Graphics.Blit"/> can draw into.</summary>
public sealed class RenderTexture(int width, int height, int depthBits = 0, int samples = 1)
    : Texture(Math.Max(width, 1), Math.Max(height, 1))
{
    private const int SpareLimit = 6;

    private static readonly List<RenderTexture> Spares = [];

    public int DepthBits { get; } = depthBits;

    /// <summary>Samples a pixel, for smooth edges.</summary>
    public int Samples { get; } = samples;

    public static bool Supports(RenderTextureFormat format) => format is RenderTextureFormat.Default or RenderTextureFormat.Rgba8;

    /// <summary>A texture of unknown content from the pool; give it back with <see cref="Release"/>.</summary>
    public static RenderTexture Borrow(int width, int height, int depthBits = 0, int samples = 1)
    {
        foreach (var spare in Spares)
        {
            if ((spare.Width, spare.Height, spare.DepthBits, spare.Samples) == (width, height, depthBits, samples))
            {
                Spares.Remove(spare);
                spare.Filter = TextureFilter.Bilinear;
                return spare;
            }
        }

        return new RenderTexture(width, height, depthBits, samples);
    }

    /// <summary>Frees the spares: their scene is gone, and a texture that the next one borrows is made for it.</summary>
    internal static void DropSpares()
    {
        Spares.ForEach(spare => spare.Dispose());
        Spares.Clear();
    }

    public void Release()
    {
        if (!Spares.Contains(this))
        {
            Spares.Add(this);
        }

        if (Spares.Count > SpareLimit)
        {
            Spares[0].Dispose();
            Spares.RemoveAt(0);
        }
    }
}
