using System.Text;
using SkiaSharp;

namespace Velorin.Engine.Text;

/// <summary>A family of the system's fonts in one weight. Characters that it lacks come from the fall-back families.</summary>
public sealed class Font(string family, bool bold = false)
{
    private static readonly Dictionary<(string Family, bool Bold), Face?> Faces = [];

    // By Face.KeyOf.
    private readonly Dictionary<int, Glyph> _glyphs = [];
    private int _glyphsVersion;

    /// <summary>The font of labels that are given none.</summary>
    public static Font Default { get; set; } = new("sans-serif");

    /// <summary>
    /// Tried in order, and before the system is asked: Chinese and Japanese share characters but not their shapes, and the
    /// system does not tell them apart. Every label follows a change.
    /// </summary>
    public static IReadOnlyList<string> Fallbacks
    {
        get;
        set
        {
            Version += field.SequenceEqual(value) ? 0 : 1;
            field = value;
        }
    } = [];

    internal static int Version { get; private set; }

    private SKFontStyle Style => bold ? SKFontStyle.Bold : SKFontStyle.Normal;

    /// <summary>
    /// Finds the family's font off the main thread, so that the first text set in it does not wait for the system to read its
    /// list of fonts.
    /// </summary>
    public void OpenAhead() => BackgroundWork.Run(() => Open(family)).Forget();

    internal Glyph GlyphOf(Rune character, bool large)
    {
        if (_glyphsVersion != Version)
        {
            _glyphsVersion = Version;
            _glyphs.Clear();
        }

        int key = Face.KeyOf(character, large);
        if (!_glyphs.TryGetValue(key, out var glyph))
        {
            _glyphs[key] = glyph = FaceWith(character).GlyphOf(character, large);
        }

        return glyph;
    }

    private Face FaceWith(Rune character) =>
        Fallbacks.Prepend(family).Select(Open).FirstOrDefault(face => face?.Has(character) == true)
        ?? Open(SKFontManager.Default.MatchCharacter(null, Style, null, character.Value)?.FamilyName)
        ?? Open(family)
        ?? Face.LastResort;

    private Face? Open(string? name)
    {
        if (name is null)
        {
            return null;
        }

        lock (Faces)
        {
            if (!Faces.TryGetValue((name, bold), out var face))
            {
                Faces[(name, bold)] = face = SKFontManager.Default.MatchFamily(name, Style) is { } typeface ? new Face(typeface) : null;
            }

            return face;
        }
    }
}
