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

    /// <summary>The picture at half the width and height, rounded down and at least 1: each pixel the mean of the 2 x 2 it covers.</summary>
    public Picture HalfSize()
    {
        var half = new Picture(Math.Max(1, Width / 2), Math.Max(1, Height / 2));
        int right = Math.Min(1, Width - 1), down = Math.Min(1, Height - 1);
        for (int y = 0; y < half.Height; y++)
        {
            var top = Pixels.AsSpan(2 * y * Width * 4, Width * 4);
            var bottom = Pixels.AsSpan((2 * y + down) * Width * 4, Width * 4);
            var target = half.Pixels.AsSpan(y * half.Width * 4, half.Width * 4);
            for (int x = 0; x < half.Width; x++)
            {
                int left = 8 * x, next = left + 4 * right;
                for (int channel = 0; channel < 4; channel++)
                {
                    int sum = top[left + channel] + top[next + channel] + bottom[left + channel] + bottom[next + channel];
                    target[4 * x + channel] = (byte)((sum + 2) >> 2);
                }
            }
        }

        return half;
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
