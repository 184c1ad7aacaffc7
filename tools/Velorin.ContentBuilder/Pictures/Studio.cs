using System.Buffers.Binary;
using System.Xml;

namespace Velorin.ContentBuilder.Pictures;

/// <summary>Makes drawings from the sources, and PNG files from drawings.</summary>
internal sealed class Studio(SourceFolder sources, BuildCache cache)
{
    public static readonly string[] Extensions = [".svg", ".png", ".jpg"];

    private const int LetteringDensity = 2;

    /// <summary>A plain white square of one unit.</summary>
    public static Drawing White { get; } = new("white", 1, 1, Vector2.One, () => new Picture(1, 1, [255, 255, 255, 255]));

    /// <summary>An SVG file, or a PNG or JPEG file at one pixel a unit.</summary>
    public Drawing Open(string path)
    {
        byte[] file = sources.Read(path);
        string key = DownloadCache.HashOf(file);
        if (!path.EndsWith(".svg", StringComparison.Ordinal))
        {
            var picture = Picture.Decode(file) ?? throw sources.Fault(path, "This is not a picture.");
            return new Drawing(key, picture.Width, picture.Height, new(picture.Width, picture.Height), () => picture);
        }

        var header = Blaming(path, () => SvgHeader.Read(file));
        int width = (int)MathF.Ceiling(header.Size.X * header.Density), height = (int)MathF.Ceiling(header.Size.Y * header.Density);
        return new Drawing(key, width, height, header.Size, () => Blaming(path, () => Painter.Svg(file, width, height)))
        {
            Pivot = header.Pivot,
            Border = header.Border,
            Tiles = header.Tiles,
            MayBeGrey = header.MayBeGrey,
            AtSize = header.AtSize,
        };
    }

    /// <summary>Every picture in and below a folder, by its name there with <paramref name="prefix"/> before it.</summary>
    public Dictionary<string, Drawing> OpenAll(string folder, string prefix = "") =>
        sources.Files(folder, Extensions).ToDictionary(path => prefix + SourceFolder.NameOf(path, folder), Open);

    /// <summary>The centre of a drawing, cropped to a size in units.</summary>
    public Drawing Fill(Drawing source, Vector2 size, float density)
    {
        int width = (int)(size.X * density), height = (int)(size.Y * density);
        return (source.Width, source.Height) == (width, height)
            ? source with { Size = size }
            : new Drawing(BuildCache.KeyOf(source.Key, "fill"), width, height, size, () => Painter.Fill(Pixels(source), width, height));
    }

    /// <summary>A line of white text of a height in units.</summary>
    public Drawing Lettering(string text, int height, bool bold)
    {
        const int widthAt = 16;
        string key = BuildCache.KeyOf("lettering", text, height, bold);
        byte[] png = Cached(key, () => Painter.Lettering(text, height * LetteringDensity, bold));
        int width = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(widthAt));
        return new Drawing(key, width, height * LetteringDensity, new((float)width / LetteringDensity, height), () => Picture.Decode(png)!);
    }

    public byte[] Png(Drawing drawing) => Cached(BuildCache.KeyOf(drawing.Key, drawing.Width, drawing.Height), drawing.Paint);

    /// <summary>A grey PNG file of a drawing that is white throughout: each pixel its alpha.</summary>
    public byte[] GreyPng(Drawing drawing) =>
        Cached(BuildCache.KeyOf(drawing.Key, drawing.Width, drawing.Height, "grey"), () => Painter.Grey(drawing.Paint()));

    /// <summary>
    /// Whether every pixel of the drawing is white at some alpha. Kept with the pictures, so that a build that paints nothing
    /// decodes nothing.
    /// </summary>
    public bool IsWhite(Drawing drawing) => cache.Get(
        "pictures",
        BuildCache.KeyOf(drawing.Key, drawing.Width, drawing.Height, "white", BuildCache.HashOfCode(nameof(Painter))),
        () => [Painter.IsWhite(Pixels(drawing)) ? (byte)1 : (byte)0])[0] == 1;

    public bool IsOpaque(Drawing drawing) => cache.Get(
        "pictures",
        BuildCache.KeyOf(drawing.Key, drawing.Width, drawing.Height, "opaque", BuildCache.HashOfCode(nameof(Painter))),
        () => [Painter.IsOpaque(Pixels(drawing)) ? (byte)1 : (byte)0])[0] == 1;

    public Picture Pixels(Drawing drawing) => Picture.Decode(Png(drawing))!;

    private byte[] Cached(string key, Func<Picture> paint) =>
        cache.Get("pictures", BuildCache.KeyOf(key, BuildCache.HashOfCode(nameof(Painter))), () => paint().EncodePng());

    private T Blaming<T>(string path, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception failure) when (failure is XmlException or InvalidDataException or FormatException)
        {
            throw new ContentException(sources.FullPath(path), failure.Message, (failure as XmlException)?.LineNumber);
        }
    }
}
