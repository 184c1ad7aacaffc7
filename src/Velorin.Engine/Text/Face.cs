using System.Text;
using SkiaSharp;

namespace Velorin.Engine.Text;

/// <summary>One font file and the glyphs taken from it, in two sizes of picture: one for text and one for headlines.</summary>
internal sealed class Face(SKTypeface typeface)
{
    private readonly SKFont _small = Sized(typeface, 64);
    private readonly SKFont _large = Sized(typeface, 144);
    private readonly Dictionary<int, Glyph> _glyphs = [];

    public static Face LastResort => field ??= new Face(SKTypeface.Default);

    public bool Has(Rune character) => _small.ContainsGlyph(character.Value);

    public Glyph GlyphOf(Rune character, bool large)
    {
        int key = KeyOf(character, large);
        if (!_glyphs.TryGetValue(key, out var glyph))
        {
            _glyphs[key] = glyph = new Glyph(large ? _large : _small, character);
        }

        return glyph;
    }

    /// <summary>
    /// A glyph's key: the character's number with a last bit for the size. A dictionary keyed by a plain number runs on code
    /// that comes compiled with the runtime; one keyed by a pair of a character and a flag had it compiled as the first label
    /// was laid out, before the first frame.
    /// </summary>
    public static int KeyOf(Rune character, bool large) => (character.Value << 1) | (large ? 1 : 0);

    private static SKFont Sized(SKTypeface typeface, float size) =>
        new(typeface, size) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
}
