using System.Runtime.InteropServices;
using SkiaSharp;
using Svg.Skia;

namespace Velorin.ContentBuilder.Pictures;

/// <summary>Everything that makes pixels. A change to this file repaints all cached pictures.</summary>
internal static class Painter
{
    /// <exception cref="InvalidDataException">Nothing can be drawn from the text.</exception>
    public static Picture Svg(byte[] file, int width, int height)
    {
        using var svg = new SKSvg();
        var drawing = svg.Load(new MemoryStream(file)) ?? throw new InvalidDataException("The drawing is empty.");
        return Paint(width, height, canvas =>
        {
            canvas.Scale(width / drawing.CullRect.Width, height / drawing.CullRect.Height);
            canvas.DrawPicture(drawing);
        });
    }

    /// <summary>The largest central part of the picture that has the new shape, at the new size.</summary>
    public static Picture Fill(Picture source, int width, int height) => Paint(width, height, canvas =>
    {
        using var image = SKImage.FromPixelCopy(InfoOf(source), source.Pixels);
        canvas.Translate(width / 2f, height / 2f);
        canvas.Scale(Math.Max((float)width / source.Width, (float)height / source.Height));
        canvas.DrawImage(image, -source.Width / 2f, -source.Height / 2f, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    });

    /// <summary>One line of white text, as wide as it needs to be.</summary>
    public static Picture Lettering(string text, int height, bool bold)
    {
        const float fontShare = 0.82f, baselineShare = 0.77f;
        const int margin = 2;
        var style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
        using var font = new SKFont(SKTypeface.FromFamilyName("Play", style), height * fontShare) { Hinting = SKFontHinting.None };
        if (text.EnumerateRunes().FirstOrDefault(rune => font.GetGlyph(rune.Value) == 0) is { Value: > 0 } foreign)
        {
            font.Typeface = SKFontManager.Default.MatchCharacter(null, style, ["ja"], foreign.Value) ?? font.Typeface;
        }

        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        int width = (int)MathF.Ceiling(font.MeasureText(text)) + 2 * margin;
        return Paint(width, height, canvas => canvas.DrawText(text, margin, height * baselineShare, SKTextAlign.Left, font, paint));
    }

    /// <summary>Copies a picture onto a page and repeats its edge outwards, so that filtering never reaches a neighbour.</summary>
    public static void Stamp(Picture page, Picture picture, int left, int top, int bleed)
    {
        var target = MemoryMarshal.Cast<byte, uint>(page.Pixels);
        var source = MemoryMarshal.Cast<byte, uint>(picture.Pixels);
        for (int y = -bleed; y < picture.Height + bleed; y++)
        {
            var from = source.Slice(Math.Clamp(y, 0, picture.Height - 1) * picture.Width, picture.Width);
            var to = target.Slice((top + y) * page.Width + left - bleed, picture.Width + 2 * bleed);
            to[..bleed].Fill(from[0]);
            from.CopyTo(to[bleed..]);
            to[^bleed..].Fill(from[^1]);
        }
    }

    /// <summary>Whether no pixel lets what lies behind it show through.</summary>
    public static bool IsOpaque(Picture picture)
    {
        foreach (uint pixel in MemoryMarshal.Cast<byte, uint>(picture.Pixels))
        {
            if (pixel >> 24 != 0xFF)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Whether every pixel is white at some alpha, so that a grey picture of its alphas samples exactly the same. No tolerance:
    /// the art drawn white is white to the last bit, and none of the rest comes within a few steps of it.
    /// </summary>
    public static bool IsWhite(Picture picture)
    {
        foreach (uint pixel in MemoryMarshal.Cast<byte, uint>(picture.Pixels))
        {
            if (pixel != (pixel >> 24) * 0x01010101u)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The grey picture of a white one's alphas.</summary>
    public static Picture Grey(Picture white)
    {
        var grey = new Picture(white.Width, white.Height, isGrey: true);
        for (int at = 0; at < grey.Pixels.Length; at++)
        {
            grey.Pixels[at] = white.Pixels[(4 * at) + 3];
        }

        return grey;
    }

    private static SKImageInfo InfoOf(Picture picture) => new(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);

    private static Picture Paint(int width, int height, Action<SKCanvas> draw)
    {
        var picture = new Picture(width, height);
        using var bitmap = new SKBitmap(InfoOf(picture));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        draw(canvas);
        bitmap.GetPixelSpan().CopyTo(picture.Pixels);
        return picture;
    }
}
