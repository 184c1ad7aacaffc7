/*
 * Reads the size and the data- attributes from the root element of an SVG file, without touching
 * the drawing below it. Each numeric attribute becomes a list of numbers, and the length of that
 * list picks the case: empty means the default where there is one, and an unexpected count is an
 * error. Errors are XmlExceptions with a line number, which Studio turns into a ContentException
 * that names the file.
 */
using System.Globalization;
using System.Xml;

namespace Velorin.ContentBuilder.Pictures;

/// <summary>The measures that the root element of an SVG file gives; see docs/content.md.</summary>
internal sealed record SvgHeader(Vector2 Size, float Density, Vector2 Pivot, Edges Border, bool Tiles, bool MayBeGrey, bool AtSize)
{
    private const float LargestDoubled = 400;

    /// <exception cref="XmlException">An attribute is missing or malformed.</exception>
    public static SvgHeader Read(byte[] file)
    {
        using var xml = XmlReader.Create(new MemoryStream(file), new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore });
        xml.MoveToContent();

        Vector2 size = (Numbers("width"), Numbers("height")) is ([> 0 and var width], [> 0 and var height])
            ? new(width, height)
            : throw Malformed("width\" or \"height");
        // Without the attribute, a longer side of up to 400 units gets two pixels a unit: 400 x
        // 300 is painted at 800 x 600, but 401 x 300 stays at 401 x 300.
        float density = Numbers("data-density") switch
        {
            [] => Math.Max(size.X, size.Y) <= LargestDoubled ? 2 : 1,
            [> 0 and var given] => given,
            _ => throw Malformed("data-density"),
        };
        Vector2 pivot = Numbers("data-pivot") switch
        {
            [] => new(0.5f),
            [var x, var y] => new(x, y),
            _ => throw Malformed("data-pivot"),
        };
        Edges border = Numbers("data-slice") switch
        {
            [] => default,
            [var all] => new(all),
            [var left, var top, var right, var bottom] => new(left, top, right, bottom),
            _ => throw Malformed("data-slice"),
        };
        return new SvgHeader(size, density, pivot, border, xml.GetAttribute("data-tile") == "true", xml.GetAttribute("data-grey") != "false",
            xml.GetAttribute("data-at-size") == "true");

        // A missing attribute and an empty one both give an empty list; "10px 20" gives 10 and 20.
        float[] Numbers(string name) =>
        [
            .. (xml.GetAttribute(name) ?? "").Replace("px", "").Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(text => float.TryParse(text, CultureInfo.InvariantCulture, out float value) ? value : throw Malformed(name)),
        ];

        XmlException Malformed(string name) => new($"\"{name}\" is missing or malformed.", null, ((IXmlLineInfo)xml).LineNumber, 1);
    }
}
