/*
 * Recognises a colour tag at the very start of a span and reports its length, so that a caller can
 * step over it. Read finds the tag's bounds and Parse turns the value between them into a colour,
 * or null.
 */
using System.Globalization;

namespace Velorin.Engine.Text;

/// <summary>Reads <c>&lt;color=cyan&gt;</c>, <c>&lt;color="#5CF2C8"&gt;</c> and <c>&lt;/color&gt;</c>; anything else is plain text.</summary>
internal static class ColorTags
{
    private const string Opening = "<color=";
    private const string Closing = "</color>";

    /// <summary>The length of the tag that the text begins with, or 0. A closing tag gives no colour.</summary>
    public static int Read(ReadOnlySpan<char> text, out Color? color)
    {
        color = null;
        if (text.StartsWith(Closing))
        {
            return Closing.Length;
        }

        // The value ends at the first closing bracket: for red that is index 10, so the slice
        // 7..10 is read and the length is 11.
        if (!text.StartsWith(Opening) || text.IndexOf('>') is not (> 0 and var end))
        {
            return 0;
        }

        color = Parse(text[Opening.Length..end].Trim('"'));
        // An unknown colour gives 0, which leaves the tag standing as text.
        return color is null ? 0 : end + 1;
    }

    /// <summary>
    /// Names match in lower case only. Eight digits end in the alpha: 5CF2C880 splits into 5CF2C8
    /// and 128 / 255.
    /// </summary>
    private static Color? Parse(ReadOnlySpan<char> value) => value switch
    {
        ['#', .. var digits] when uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out uint number) => digits.Length switch
        {
            6 => Color.Hex((int)number),
            8 => Color.Hex((int)(number >> 8), (number & 255) / 255f),
            _ => null,
        },
        "white" => Color.White,
        "black" => Color.Black,
        "grey" or "gray" => Color.Hex(0x909090),
        "red" => Color.Hex(0xFF4D5E),
        "orange" => Color.Hex(0xFFA500),
        "yellow" => Color.Hex(0xFFEB3B),
        "green" or "lime" => Color.Hex(0x4DF27A),
        "cyan" or "aqua" => Color.Hex(0x33FFFF),
        "blue" => Color.Hex(0x5C8DFF),
        "magenta" or "purple" => Color.Hex(0xE066FF),
        _ => null,
    };
}
