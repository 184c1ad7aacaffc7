using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velorin.Engine.Rendering;

/// <summary>Pixels in memory: premultiplied RGBA, top row first. Any thread may decode or encode one.</summary>
public sealed class Picture(int width, int height, byte[]? pixels = null)
{
    private const int LongestSide = 8192;

    public int Width { get; } = width;

    public int Height { get; } = height;

    public byte[] Pixels { get; } = pixels ?? new byte[width * height * 4];

    /// <summary>The colour at a column and a row counted from the top, still premultiplied.</summary>
    public Color this[int x, int y]
    {
        get
        {
            var pixel = Pixels.AsSpan((y * Width + x) * 4, 4);
            return new Color(pixel[0], pixel[1], pixel[2], pixel[3]) * (1 / 255f);
        }
    }

    private SKImageInfo Info => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);

    /// <summary>Reads a PNG or JPEG file; null when it is neither, is damaged or is absurdly large.</summary>
    public static Picture? Decode(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is not { Info: { Width: > 0 and <= LongestSide, Height: > 0 and <= LongestSide } })
        {
            return null;
        }

        var picture = new Picture(codec.Info.Width, codec.Info.Height);
        var pin = GCHandle.Alloc(picture.Pixels, GCHandleType.Pinned);
        try
        {
            return codec.GetPixels(picture.Info, pin.AddrOfPinnedObject()) == SKCodecResult.Success ? picture : null;
        }
        finally
        {
            pin.Free();
        }
    }

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, 100);

    public byte[] EncodeJpeg(int quality = 90) => Encode(SKEncodedImageFormat.Jpeg, quality);

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var image = SKImage.FromPixelCopy(Info, Pixels);
        using var data = image.Encode(format, quality);
        return data.ToArray();
    }
}
