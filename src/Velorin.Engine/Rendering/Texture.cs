using Velorin.Engine.Assets;

namespace Velorin.Engine.Rendering;

/// <summary>
/// A picture for drawing. Any thread may create one: it goes to the graphics device when it is first drawn, and leaves
/// the device when it is disposed of or collected.
/// </summary>
public class Texture : Asset, IDisposable
{
    public Texture(Picture picture, TextureFilter filter = TextureFilter.Bilinear)
        : this(picture.Width, picture.Height)
    {
        PendingPixels = picture;
        Filter = filter;
    }

    private protected Texture(int width, int height) => (Width, Height) = (width, height);

    public static Texture White { get; } = new(new Picture(1, 1, [255, 255, 255, 255])) { Name = "white" };

    public int Width { get; }

    public int Height { get; }

    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;

    /// <summary>Whether coordinates outside 0..1 tile the picture instead of smearing its edge.</summary>
    public bool Repeats { get; set; }

    /// <summary>For the graphics device: the pixels it has yet to upload. It clears this once it has.</summary>
    public Picture? PendingPixels { get; set; }

    /// <summary>For the graphics device: its own counterpart of this texture.</summary>
    public IDisposable? DeviceObject { get; set; }

    /// <summary>Reads a PNG or JPEG file; null when it cannot be read.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> file, TextureFilter filter = TextureFilter.Bilinear) =>
        Picture.Decode(file) is { } picture ? new Texture(picture, filter) : null;

    /// <summary>Frees the memory now. A texture that is drawn afterwards is transparent.</summary>
    public void Dispose()
    {
        DeviceObject?.Dispose();
        DeviceObject = null;
        PendingPixels = null;
    }
}
