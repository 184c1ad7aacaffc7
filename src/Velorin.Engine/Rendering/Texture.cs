using Velorin.Engine.Assets;

namespace Velorin.Engine.Rendering;

/// <summary>
/// A picture for drawing. Any thread may create one: it goes to the graphics device when it is first drawn, and leaves
/// the device when it is disposed of or collected.
/// </summary>
public class Texture : Asset, IDisposable
{
    /// <summary>The smaller copies that a mipmapped texture has, each half the size of the one before.</summary>
    public const int MipLevels = 3;

    private Func<Picture?>? _decode;
    private Task<Decoded>? _decoding;
    private bool _isDecoded;

    public Texture(Picture picture, TextureFilter filter = TextureFilter.Bilinear)
        : this(picture.Width, picture.Height)
    {
        PendingPixels = picture;
        Filter = filter;
        IsGrey = picture.IsGrey;
    }

    /// <summary>A texture that is not decoded before it is drawn or <see cref="DecodeAhead"/> is called.</summary>
    public Texture(int width, int height, Func<Picture?> decode)
        : this(width, height) => _decode = decode;

    private protected Texture(int width, int height)
    {
        (Width, Height) = (width, height);
        LiveAssets.Track(this);
    }

    public static Texture White { get; } = new(new Picture(1, 1, [255, 255, 255, 255])) { Name = "white" };

    public int Width { get; }

    public int Height { get; }

    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;

    /// <summary>Whether coordinates outside 0..1 tile the picture instead of smearing its edge.</summary>
    public bool Repeats { get; set; }

    /// <summary>
    /// Whether the device keeps only the first channel of each pixel, and reads it back in all four: a quarter of the memory,
    /// for a picture whose channels are all the same, such as a page of distance fields or of white art. A texture that decodes
    /// its own picture decodes a grey one.
    /// </summary>
    public bool IsGrey { get; init; }

    /// <summary>
    /// For the graphics device: the pixels it has yet to upload. It clears this once it has, which frees a picture that is kept
    /// outside the managed heap. The smaller copies are the device's to free once it has read them.
    /// </summary>
    public Picture? PendingPixels
    {
        get
        {
            if (_decode is not null && !_isDecoded)
            {
                var decoded = _decoding is null ? Decode(_decode) : _decoding.Result;
                (field, PendingMips, _isDecoded, _decoding) = (decoded.Picture, decoded.Mips, true, null);
            }

            return field;
        }

        set
        {
            if (field != value)
            {
                field?.Dispose();
            }

            (field, PendingMips, _isDecoded, _decoding) = (value, null, true, null);

            // Pixels given from outside replace those of the source.
            if (value is not null)
            {
                _decode = null;
            }
        }
    }

    /// <summary>
    /// For the graphics device: the smaller copies of <see cref="PendingPixels"/>, made with it when it was decoded, so that
    /// the device need not make them. Null when it must.
    /// </summary>
    public Picture[]? PendingMips { get; private set; }

    /// <summary>For the graphics device: pictures yet to be written over parts of the texture, with their column and row from the top.</summary>
    public Queue<(int X, int Y, Picture Picture)> PendingPatches { get; } = new();

    /// <summary>Whether the picture can be decoded again, as it was the first time, after the device has let its pixels go.</summary>
    public bool CanDecodeAgain => _decode is not null;

    /// <summary>For the graphics device: its own counterpart of this texture.</summary>
    public IDisposable? DeviceObject { get; set; }

    /// <summary>Reads a PNG or JPEG file; null when it cannot be read.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> file, TextureFilter filter = TextureFilter.Bilinear) =>
        Picture.Decode(file) is { } picture ? new Texture(picture, filter) : null;

    /// <summary>Decodes the picture off the main thread, so that the frame that first draws it need not.</summary>
    public Task DecodeAhead() =>
        _decode is not { } source || _isDecoded ? Task.CompletedTask : _decoding ??= BackgroundWork.Run(() => Decode(source));

    /// <summary>
    /// For the graphics device: decodes the picture again off the main thread, with its smaller copies made as the first time.
    /// Null when it cannot be read.
    /// </summary>
    public Task<(Picture Picture, Picture[]? Mips)?> DecodeAgain()
    {
        var source = _decode;
        return BackgroundWork.Run<(Picture, Picture[]?)?>(() =>
            source is not null && Decode(source) is { Picture: { } picture } decoded ? (picture, decoded.Mips) : null);
    }

    /// <summary>Frees the memory now. A texture that is drawn afterwards is transparent.</summary>
    public void Dispose()
    {
        DeviceObject?.Dispose();
        DeviceObject = null;
        Array.ForEach(PendingMips ?? [], mip => mip.Dispose());
        PendingPixels = null;
        _decode = null;
    }

    private Decoded Decode(Func<Picture?> decode)
    {
        var picture = decode();
        if (picture is null || picture.Width != Width || picture.Height != Height || picture.IsGrey != IsGrey)
        {
            picture?.Dispose();
            return default;
        }

        if (Filter != TextureFilter.Mipmapped)
        {
            return new(picture, null);
        }

        var mips = new Picture[MipLevels];
        for (int level = 0; level < MipLevels; level++)
        {
            mips[level] = (level == 0 ? picture : mips[level - 1]).HalfSize();
        }

        return new(picture, mips);
    }

    private readonly record struct Decoded(Picture? Picture, Picture[]? Mips);
}
