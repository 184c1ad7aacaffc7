using System.Text;
using SkiaSharp;

namespace Velorin.Engine.Text;

/// <summary>One font file and the glyphs taken from it, in two sizes of picture: one for text and one for headlines.</summary>
internal sealed class Face(SKTypeface typeface)
{
    private readonly SKFont _small = Sized(typeface, 64);
    private readonly SKFont _large = Sized(typeface, 144);
    private readonly Dictionary<(Rune, bool), Glyph> _glyphs = [];

    public static Face LastResort => field ??= new Face(SKTypeface.Default);

    public bool Has(Rune character) => _small.ContainsGlyph(character.Value);

    public Glyph GlyphOf(Rune character, bool large)
    {
        if (!_glyphs.TryGetValue((character, large), out var glyph))
        {
            _glyphs[(character, large)] = glyph = new Glyph(large ? _large : _small, character);
        }

        return glyph;
    }

    private static SKFont Sized(SKTypeface typeface, float size) =>
        new(typeface, size) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
}
