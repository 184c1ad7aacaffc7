using System.Text;
using SkiaSharp;
using Velorin.Engine.Rendering;

namespace Velorin.Engine.Text;

/// <summary>
/// A character's measures in ems, and its distance field, which is made when it is first drawn or, beside others, ahead of the
/// frame that draws it.
/// </summary>
internal sealed class Glyph
{
    /// <summary>How far, in ems, the field reaches beyond the outline: the room for a glow.</summary>
    public const float Spread = 0.25f;

    // Those whose fields are being made ahead, until their fields are placed.
    private static readonly List<Glyph> Ahead = [];

    private readonly SKFont _font;
    private readonly ushort _id;
    private readonly SKRectI _pixels;
    private Sprite? _field;
    private Task<Picture>? _making;

    public Glyph(SKFont font, Rune character)
    {
        _font = font;
        _id = font.GetGlyph(character.Value);
        Advance = font.MeasureText([_id], out var ink) / font.Size;
        IsBlank = ink.IsEmpty;
        int margin = (int)(Spread * font.Size);
        _pixels = SKRectI.Inflate(SKRectI.Ceiling(ink, outwards: true), margin, margin);
        Area = Rect.At(new Vector2(_pixels.Left, -_pixels.Bottom) / font.Size, new Vector2(_pixels.Width, _pixels.Height) / font.Size);
    }

    public float Advance { get; }

    public bool IsBlank { get; }

    /// <summary>Where the field lies, from the pen on the baseline.</summary>
    public Rect Area { get; }

    public bool HasField => _field is not null;

    public Sprite Field => _field ??= Place();

    /// <summary>Starts making the field off the main thread, so that the frame that first draws it finds it made.</summary>
    public void BeginField()
    {
        if (!IsBlank && _field is null && _making is null)
        {
            _making = Task.Run(MakeField);
            Ahead.Add(this);
        }
    }

    /// <summary>
    /// Places on their page the fields made ahead that are ready, on the main thread before a frame draws: their pixels then go
    /// to the device with the next draw of the page, which may well be a frame behind a cover, and not with the frame that
    /// first shows them. A field that could not be made is left to that frame, which says why.
    /// </summary>
    public static void PlaceMade() => Ahead.RemoveAll(static glyph => glyph.PlaceIfMade());

    private bool PlaceIfMade()
    {
        if (_making is { IsCompleted: false })
        {
            return false;
        }

        if (_making is { IsCompletedSuccessfully: true })
        {
            _ = Field;
        }

        return true;
    }

    private Picture MakeField() => DistanceField.From(Rasterise(), _pixels.Width, Spread * _font.Size);

    private Sprite Place()
    {
        var picture = _making?.Result ?? MakeField();
        _making = null;
        return GlyphAtlas.Add(picture);
    }

    private byte[] Rasterise()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(_pixels.Width, _pixels.Height, SKColorType.Alpha8));
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true };
        using var outline = _font.GetGlyphPath(_id) ?? new SKPath();
        canvas.Clear();
        canvas.Translate(-_pixels.Left, -_pixels.Top);
        canvas.DrawPath(outline, paint);
        return bitmap.Bytes;
    }
}
