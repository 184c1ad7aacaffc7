using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velorin.Engine.Rendering;

/// <summary>
/// Pixels in memory: premultiplied RGBA, or one byte a pixel for a grey picture; top row first, or bottom row first as a graphics
/// device takes them. Any thread may decode or encode one.
/// </summary>
public sealed unsafe class Picture : IDisposable
{
    private const int LongestSide = 8192;

    private readonly byte[]? _array;
    private readonly OutsideHeap? _outside;

    public Picture(int width, int height, byte[]? pixels = null, bool rowsFromBottom = false, bool isGrey = false)
    {
        (Width, Height, RowsFromBottom, IsGrey) = (width, height, rowsFromBottom, isGrey);
        _array = pixels ?? new byte[width * height * BytesPerPixel];
    }

    private Picture(int width, int height, bool rowsFromBottom, bool isGrey, OutsideHeap outside)
    {
        (Width, Height, RowsFromBottom, IsGrey) = (width, height, rowsFromBottom, isGrey);
        _outside = outside;
    }

    public int Width { get; }

    public int Height { get; }

    /// <exception cref="ObjectDisposedException">The pixels were kept outside the managed heap, and have been freed.</exception>
    public Span<byte> Pixels => _array ?? _outside!.Bytes;

    /// <summary>
    /// Whether each pixel is one byte that stands for all four channels: white, premultiplied by that byte as its alpha. Art that
    /// is drawn white and tinted when it is shown needs no more, and takes a quarter of the memory.
    /// </summary>
    public bool IsGrey { get; }

    /// <summary>The bytes of one pixel in <see cref="Pixels"/>.</summary>
    public int BytesPerPixel => IsGrey ? 1 : 4;

    /// <summary>Whether <see cref="Pixels"/> holds the bottom row first, so that a device can take them without turning them over.</summary>
    public bool RowsFromBottom { get; }

    /// <summary>Whether the pixels are kept outside the managed heap, where they stay until the picture is disposed of or collected.</summary>
    public bool IsOutsideHeap => _outside is not null;

    /// <summary>Whether the pixels were kept outside the managed heap and have been freed.</summary>
    public bool IsFreed => _outside is { IsClosed: true };

    /// <summary>The colour at a column and a row counted from the top, still premultiplied.</summary>
    public Color this[int x, int y]
    {
        get
        {
            var pixel = Pixels.Slice((RowAt(y) * Width + x) * BytesPerPixel, BytesPerPixel);
            return (IsGrey ? new Color(pixel[0], pixel[0], pixel[0], pixel[0]) : new Color(pixel[0], pixel[1], pixel[2], pixel[3])) * (1 / 255f);
        }
    }

    private SKImageInfo Info => IsGrey
        ? new(Width, Height, SKColorType.Gray8, SKAlphaType.Opaque)
        : new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);

    /// <summary>Reads a PNG or JPEG file; null when it is neither, is damaged or is absurdly large.</summary>
    /// <param name="rowsFromBottom">Whether to keep the rows bottom first, as they are decoded, without a second copy.</param>
    /// <param name="outsideHeap">
    /// Whether to keep the pixels outside the managed heap, for a picture that is let go once a device has it: disposing of it
    /// gives the memory back at once, where an array would stay committed until the collector compacts its heap.
    /// </param>
    /// <param name="isGrey">Whether to read a grey file into a grey picture; a file in colour then gives null.</param>
    public static Picture? Decode(ReadOnlySpan<byte> file, bool rowsFromBottom = false, bool outsideHeap = false, bool isGrey = false)
    {
        if (file.IsEmpty)
        {
            return null;
        }

        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is not { Info: { Width: > 0 and <= LongestSide, Height: > 0 and <= LongestSide } }
            || (isGrey && codec.Info.ColorType != SKColorType.Gray8))
        {
            return null;
        }

        var picture = Create(codec.Info.Width, codec.Info.Height, rowsFromBottom, outsideHeap, isGrey);
        bool isWhole, isTopFirst;
        fixed (byte* pixels = picture.Pixels)
        {
            isWhole = Decode(codec, picture, (nint)pixels, out isTopFirst);
        }

        if (!isWhole)
        {
            picture.Dispose();
            return null;
        }

        if (rowsFromBottom && isTopFirst)
        {
            picture.TurnRowsOver();
        }

        return picture;
    }

    /// <summary>The picture at half the width and height, rounded down and at least 1: each pixel the mean of the 2 x 2 it covers.</summary>
    /// <remarks>It is kept where this one is, in the managed heap or outside it.</remarks>
    public Picture HalfSize()
    {
        var half = Create(Math.Max(1, Width / 2), Math.Max(1, Height / 2), RowsFromBottom, IsOutsideHeap, IsGrey);
        Span<byte> pixels = Pixels, halfPixels = half.Pixels;
        int right = Math.Min(1, Width - 1), down = Math.Min(1, Height - 1), size = BytesPerPixel;

        // Kept from the bottom, a picture of an odd height begins with the row that halving from the top leaves out.
        int first = RowsFromBottom ? Math.Max(0, Height - 2 * half.Height) : 0;
        for (int y = 0; y < half.Height; y++)
        {
            var top = pixels.Slice((first + 2 * y) * Width * size, Width * size);
            var bottom = pixels.Slice((first + 2 * y + down) * Width * size, Width * size);
            var target = halfPixels.Slice(y * half.Width * size, half.Width * size);
            for (int x = 0; x < half.Width; x++)
            {
                int left = 2 * size * x, next = left + size * right;
                for (int channel = 0; channel < size; channel++)
                {
                    int sum = top[left + channel] + top[next + channel] + bottom[left + channel] + bottom[next + channel];
                    target[size * x + channel] = (byte)((sum + 2) >> 2);
                }
            }
        }

        return half;
    }

    /// <summary>Frees pixels kept outside the managed heap; the picture must not be read afterwards. Pixels in an array stay.</summary>
    public void Dispose() => _outside?.Dispose();

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, 100);

    public byte[] EncodeJpeg(int quality = 90) => Encode(SKEncodedImageFormat.Jpeg, quality);

    private static Picture Create(int width, int height, bool rowsFromBottom, bool outsideHeap, bool isGrey) => outsideHeap
        ? new Picture(width, height, rowsFromBottom, isGrey, new OutsideHeap((nuint)width * (nuint)height * (isGrey ? 1u : 4u)))
        : new Picture(width, height, rowsFromBottom: rowsFromBottom, isGrey: isGrey);

    /// <summary>
    /// Whether the codec gave every pixel. Bottom first, row by row into place, unless the picture is kept top first or the codec
    /// cannot give the rows in order: then whole, top first.
    /// </summary>
    private static bool Decode(SKCodec codec, Picture picture, nint start, out bool isTopFirst)
    {
        int stride = picture.Width * picture.BytesPerPixel;
        isTopFirst = !picture.RowsFromBottom || codec.ScanlineOrder != SKCodecScanlineOrder.TopDown || codec.StartScanlineDecode(picture.Info) != SKCodecResult.Success;
        if (isTopFirst)
        {
            return codec.GetPixels(picture.Info, start) == SKCodecResult.Success;
        }

        for (int row = 0; row < picture.Height; row++)
        {
            if (codec.GetScanlines(start + (picture.Height - 1 - row) * stride, 1, stride) != 1)
            {
                return false;
            }
        }

        return true;
    }

    private int RowAt(int y) => RowsFromBottom ? Height - 1 - y : y;

    private void TurnRowsOver()
    {
        int stride = Width * BytesPerPixel;
        var spare = new byte[stride];
        for (int top = 0, bottom = Height - 1; top < bottom; top++, bottom--)
        {
            var upper = Pixels.Slice(top * stride, stride);
            var lower = Pixels.Slice(bottom * stride, stride);
            upper.CopyTo(spare);
            lower.CopyTo(upper);
            spare.CopyTo(lower);
        }
    }

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        ReadOnlySpan<byte> topFirst = Pixels;
        if (RowsFromBottom)
        {
            var copy = new Picture(Width, Height, Pixels.ToArray(), isGrey: IsGrey);
            copy.TurnRowsOver();
            topFirst = copy.Pixels;
        }

        using var image = SKImage.FromPixelCopy(Info, topFirst);
        using var data = image.Encode(format, quality);
        return data.ToArray();
    }

    /// <summary>Pixels in the C library's heap, which returns large blocks to the system as soon as they are freed.</summary>
    private sealed class OutsideHeap : SafeHandle
    {
        private readonly int _length;

        public OutsideHeap(nuint length)
            : base(0, ownsHandle: true)
        {
            _length = checked((int)length);
            SetHandle((nint)NativeMemory.Alloc(length));
        }

        public override bool IsInvalid => handle == 0;

        public Span<byte> Bytes
        {
            get
            {
                ObjectDisposedException.ThrowIf(IsClosed, this);
                return new((void*)handle, _length);
            }
        }

        protected override bool ReleaseHandle()
        {
            NativeMemory.Free((void*)handle);
            return true;
        }
    }
}
