using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velorin.Engine.Rendering;

/// <summary>
/// Pixels in memory: premultiplied RGBA, top row first, or bottom row first as a graphics device takes them. Any thread may
/// decode or encode one.
/// </summary>
public sealed class Picture(int width, int height, byte[]? pixels = null, bool rowsFromBottom = false)
{
    private const int LongestSide = 8192;

    public int Width { get; } = width;

    public int Height { get; } = height;

    public byte[] Pixels { get; } = pixels ?? new byte[width * height * 4];

    /// <summary>Whether <see cref="Pixels"/> holds the bottom row first, so that a device can take them without turning them over.</summary>
    public bool RowsFromBottom { get; } = rowsFromBottom;

    /// <summary>The colour at a column and a row counted from the top, still premultiplied.</summary>
    public Color this[int x, int y]
    {
        get
        {
            var pixel = Pixels.AsSpan((RowAt(y) * Width + x) * 4, 4);
            return new Color(pixel[0], pixel[1], pixel[2], pixel[3]) * (1 / 255f);
        }
    }

    private SKImageInfo Info => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);

    /// <summary>Reads a PNG or JPEG file; null when it is neither, is damaged or is absurdly large.</summary>
    /// <param name="rowsFromBottom">Whether to keep the rows bottom first, as they are decoded, without a second copy.</param>
    public static Picture? Decode(ReadOnlySpan<byte> file, bool rowsFromBottom = false)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is not { Info: { Width: > 0 and <= LongestSide, Height: > 0 and <= LongestSide } })
        {
            return null;
        }

        var picture = new Picture(codec.Info.Width, codec.Info.Height, rowsFromBottom: rowsFromBottom);
        var pin = GCHandle.Alloc(picture.Pixels, GCHandleType.Pinned);
        try
        {
            nint start = pin.AddrOfPinnedObject();
            int stride = picture.Width * 4;

            // Bottom first, row by row into place, unless the codec cannot give the rows in order: then whole and turned over.
            if (!rowsFromBottom || codec.ScanlineOrder != SKCodecScanlineOrder.TopDown || codec.StartScanlineDecode(picture.Info) != SKCodecResult.Success)
            {
                if (codec.GetPixels(picture.Info, start) != SKCodecResult.Success)
                {
                    return null;
                }

                if (rowsFromBottom)
                {
                    picture.TurnRowsOver();
                }

                return picture;
            }

            for (int row = 0; row < picture.Height; row++)
            {
                if (codec.GetScanlines(start + (picture.Height - 1 - row) * stride, 1, stride) != 1)
                {
                    return null;
                }
            }

            return picture;
        }
        finally
        {
            pin.Free();
        }
    }

    /// <summary>The picture at half the width and height, rounded down and at least 1: each pixel the mean of the 2 x 2 it covers.</summary>
    public Picture HalfSize()
    {
        var half = new Picture(Math.Max(1, Width / 2), Math.Max(1, Height / 2), rowsFromBottom: RowsFromBottom);
        int right = Math.Min(1, Width - 1), down = Math.Min(1, Height - 1);

        // Kept from the bottom, a picture of an odd height begins with the row that halving from the top leaves out.
        int first = RowsFromBottom ? Math.Max(0, Height - 2 * half.Height) : 0;
        for (int y = 0; y < half.Height; y++)
        {
            var top = Pixels.AsSpan((first + 2 * y) * Width * 4, Width * 4);
            var bottom = Pixels.AsSpan((first + 2 * y + down) * Width * 4, Width * 4);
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

    private int RowAt(int y) => RowsFromBottom ? Height - 1 - y : y;

    private void TurnRowsOver()
    {
        int stride = Width * 4;
        var spare = new byte[stride];
        for (int top = 0, bottom = Height - 1; top < bottom; top++, bottom--)
        {
            var upper = Pixels.AsSpan(top * stride, stride);
            var lower = Pixels.AsSpan(bottom * stride, stride);
            upper.CopyTo(spare);
            lower.CopyTo(upper);
            spare.CopyTo(lower);
        }
    }

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        byte[] topFirst = Pixels;
        if (RowsFromBottom)
        {
            var copy = new Picture(Width, Height, (byte[])Pixels.Clone());
            copy.TurnRowsOver();
            topFirst = copy.Pixels;
        }

        using var image = SKImage.FromPixelCopy(Info, topFirst);
        using var data = image.Encode(format, quality);
        return data.ToArray();
    }
}
