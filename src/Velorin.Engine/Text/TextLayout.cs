/*
 * Turns text into placed glyphs and draws them as quads. Set runs the layout: ReadLetters resolves
 * colour tags and glyphs, BreakLines measures at the current Size and is repeated while the text
 * shrinks and is then shortened, and PlaceLetters sets each pen relative to the node. Breaking
 * uses static scratch lists that all layouts share, so Set must not run on two threads at once.
 * Draw works from what the last Set left behind.
 */
using System.Runtime.InteropServices;
using System.Text;
using Velorin.Engine.Rendering;

namespace Velorin.Engine.Text;

/// <summary>A text set in lines. One that exceeds its limits shrinks to the smallest size, and is then cut with an ellipsis.</summary>
internal sealed class TextLayout
{
    public static readonly Vector2 CrispEdge = new(0.495f, 0);

    private const float LargeFrom = 60;
    private const float CapHeight = 0.66f;
    private const float TabEms = 2;
    // A reader of Chinese or Japanese expects no line to start with a closing mark, a prolonged sound or a small kana, and none
    // to end with an opening mark.
    private const string NeverFirst =
        "、。，．・：；？！ー）」』】〉》〕］｝〙〗〟’”…‥゛゜ゝゞ々〻ヽヾぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ〜～‐゠–,.!?:;)]}%";

    private const string NeverLast = "（「『【〈《〔［｛〘〖〝‘“([{";

    private static readonly Rune Ellipsis = new('…');
    private static readonly Stack<Color> OpenColors = [];
    private static readonly List<(int Start, int End, float Width)> Lines = [];

    private readonly List<Letter> _letters = [];
    /// <summary>
    /// A copy of the line ranges for LineTexts, since the next Set of any layout overwrites Lines.
    /// </summary>
    private readonly List<(int Start, int End)> _lines = [];
    private TextStyle _style;

    /// <summary>The size in use, after shrinking.</summary>
    public float Size { get; private set; }

    public Rect Bounds { get; private set; }

    public bool IsCut { get; private set; }

    /// <summary>The letters of each line, as set.</summary>
    public IEnumerable<string> LineTexts =>
        _lines.Select(line => string.Concat(_letters.GetRange(line.Start, line.End - line.Start).Select(letter => letter.Character.ToString())));

    private Span<Letter> Letters => CollectionsMarshal.AsSpan(_letters);

    /// <summary>
    /// Reads the shared Lines, so it holds only from BreakLines to the end of Set. Three lines at
    /// size 32 and line height 1.3 give 32 * (1 + 2 * 1.3) = 115.2.
    /// </summary>
    private float Height => Size * (1 + (Lines.Count - 1) * _style.LineHeight);

    public void Set(ReadOnlySpan<char> text, in TextStyle style)
    {
        (_style, Size, IsCut) = (style, style.Size, false);
        ReadLetters(text);
        // The clamp makes the last try exactly MinSize: from 32 down to 22 takes ten steps.
        while (!BreakLines() && Size > style.MinSize)
        {
            Size = MathF.Max(style.MinSize, Size * 0.96f);
        }

        while (_letters.Count > 1 && !BreakLines())
        {
            Shorten();
        }

        // The loop above can stop on its letter count, just after Shorten changed the letters,
        // which leaves Lines out of date.
        BreakLines();
        PlaceLetters();
    }

    public void Prepare() => _letters.ForEach(static letter => _ = letter.Glyph is { IsBlank: false, Field: not null });

    /// <summary>Starts making the fields that the letters lack, off the main thread.</summary>
    public void BeginFields()
    {
        foreach (ref readonly var letter in Letters)
        {
            letter.Glyph?.BeginField();
        }
    }

    /// <summary>Adds the glyphs whose fields are yet to be made.</summary>
    public void ListUnmade(UnmadeGlyphs unmade)
    {
        foreach (ref readonly var letter in Letters)
        {
            if (letter.Glyph is { IsBlank: false, HasField: false } glyph)
            {
                unmade.Add(glyph);
            }
        }
    }

    /// <param name="edge">The field's value where the ink ends, and over how much of it the ink fades.</param>
    /// <param name="usesTags">Whether tagged letters take their own colour.</param>
    public void Draw(Batch batch, Material material, in Matrix4x4 world, Color color, bool additive, Vector2 edge, bool usesTags = true)
    {
        uint packed = Vertex.Pack(color, additive);
        foreach (ref readonly var letter in Letters)
        {
            if (letter.Glyph is { IsBlank: false } glyph)
            {
                batch.Use(material, glyph.Field.Texture);
                uint ink = usesTags && letter.Color is { } own ? Vertex.Pack(own with { A = own.A * color.A }, additive) : packed;
                batch.AddQuad(world, Rect.At(letter.Pen + glyph.Area.Min * Size, glyph.Area.Size * Size), glyph.Field.Uv, ink, new(edge, 0));
            }
        }
    }

    /// <summary>
    /// A line may break after a space or hyphen and on either side of a character from 0x2E80 up,
    /// unless the mark lists forbid it. The space stays on the line it ends.
    /// </summary>
    private static Break BreakBetween(Rune before, Rune after) =>
        !(before.Value is ' ' or '-' or >= 0x2E80 || after.Value >= 0x2E80)
        || NeverFirst.Contains((char)after.Value) || NeverLast.Contains((char)before.Value) ? Break.None
        : IsKatakana(before) && IsKatakana(after) ? Break.InsideWord
        : Break.Between;

    // Katakana spell loanwords, which a reader takes as one word: the middle dot between two of them is where they part.
    private static bool IsKatakana(Rune letter) =>
        letter.Value is (>= 0x30A1 and <= 0x30FA) or (>= 0x30FC and <= 0x30FF) or (>= 0x31F0 and <= 0x31FF) or (>= 0xFF66 and <= 0xFF9F);

    /// <summary>
    /// Goes by the style's size, not the shrunk one, so shrinking needs no new glyphs.
    /// </summary>
    private Letter LetterOf(Rune character, Color? color) =>
        new(character, Rune.IsControl(character) ? null : _style.Font.GlyphOf(character, _style.Size >= LargeFrom), color);

    /// <summary>
    /// A tab runs to the next multiple of two ems from the line's start: at size 32, one at 70
    /// advances 58, to 128.
    /// </summary>
    private float AdvanceOf(in Letter letter, float fromLineStart) =>
        letter.Character.Value == '\t' ? TabEms * Size - fromLineStart % (TabEms * Size)
        : letter.Glyph is null ? 0
        : (letter.Glyph.Advance + _style.Tracking) * Size;

    private void ReadLetters(ReadOnlySpan<char> text)
    {
        _letters.Clear();
        OpenColors.Clear();
        for (int length; !text.IsEmpty; text = text[length..])
        {
            if (_style.Markup && (length = ColorTags.Read(text, out var color)) > 0)
            {
                if (color is { } opened)
                {
                    OpenColors.Push(opened);
                }
                else
                {
                    OpenColors.TryPop(out _);
                }

                continue;
            }

            Rune.DecodeFromUtf16(text, out var character, out length);
            _letters.Add(LetterOf(character, OpenColors.TryPeek(out var current) ? current : null));
        }
    }

    // Returns whether the lines keep within the limits.
    private bool BreakLines()
    {
        Lines.Clear();
        var letters = Letters;
        // Tracking follows the last glyph of a line too, so the limit allows for it here and the
        // stored width drops it.
        float limit = _style.MaxWidth > 0 ? _style.MaxWidth + _style.Tracking * Size : float.MaxValue;
        bool fits = true;
        // Empty text still gives one line, and a final newline adds an empty one. A newline is
        // skipped, while a wrapped line's end is the next start.
        for (int start = 0, end; start <= letters.Length; start = end < letters.Length && letters[end].Character.Value != '\n' ? end : end + 1)
        {
            (float pen, float width, int lastBreak, float widthAtBreak, int lastInWord, float widthInWord) = (0, 0, 0, 0, 0, 0);
            for (end = start; end < letters.Length && letters[end].Character.Value != '\n'; end++)
            {
                switch (end > start ? BreakBetween(letters[end - 1].Character, letters[end].Character) : Break.None)
                {
                    case Break.Between:
                        (lastBreak, widthAtBreak) = (end, width);
                        break;
                    case Break.InsideWord:
                        (lastInWord, widthInWord) = (end, width);
                        break;
                }

                pen += AdvanceOf(letters[end], pen);
                // Spaces move the pen but not the width, so those at a line's end hang past the
                // limit uncounted.
                if (letters[end].Character.Value == ' ')
                {
                    continue;
                }

                // Falls back to the last break between words, then to one inside a katakana word,
                // then to just before this letter. 0 stands for no break, as none is recorded at a
                // line's first letter. Each line keeps that first letter, or the outer loop would
                // never advance.
                if (_style.Wrap && pen > limit && end > start)
                {
                    (end, width) = lastBreak > 0 ? (lastBreak, widthAtBreak) : lastInWord > 0 ? (lastInWord, widthInWord) : (end, width);
                    break;
                }

                width = pen;
            }

            fits &= width <= limit;
            Lines.Add((start, end, MathF.Max(0, width - _style.Tracking * Size)));
        }

        // A single line passes whatever its height, as removing letters could not lower it.
        return fits && (_style.MaxHeight <= 0 || Lines.Count == 1 || Height <= _style.MaxHeight);
    }

    /// <summary>
    /// The first cut swaps the last letter for the ellipsis; later ones remove that ellipsis and a
    /// letter more. Above 400 letters an eighth goes at once: 800 become 701.
    /// </summary>
    private void Shorten()
    {
        // A hostile length must not cost its square.
        int surplus = Math.Max(IsCut ? 2 : 1, _letters.Count > 400 ? _letters.Count / 8 : 0);
        _letters.RemoveRange(_letters.Count - surplus, surplus);
        _letters.Add(LetterOf(Ellipsis, null));
        IsCut = true;
    }

    private void PlaceLetters()
    {
        // Relies on the enum's order: Left, Center and Right put 0, 0.5 and 1 of the width before
        // x.
        float across = (int)_style.Align / 2f;
        float top = Height * (int)_style.VerticalAlign / 2;
        // Centres capitals in the line: at size 32 the baseline lies 26.56 below the top, leaving
        // 5.44 above and below them.
        float baseline = top - Size * (1 + CapHeight) / 2;
        float widest = 0;
        _lines.Clear();
        foreach (var (start, end, width) in Lines)
        {
            _lines.Add((start, end));
            float pen = -width * across;
            foreach (ref var letter in Letters[start..end])
            {
                letter.Pen = new(pen, baseline);
                // Adding the offset back gives the distance from the line's start, so tabs measure
                // as in BreakLines.
                pen += AdvanceOf(letter, pen + width * across);
            }

            widest = MathF.Max(widest, width);
            baseline -= Size * _style.LineHeight;
        }

        Bounds = new Rect(-widest * across, top - Height, widest, Height);
    }

    private enum Break
    {
        None,
        InsideWord,
        Between,
    }

    private record struct Letter(Rune Character, Glyph? Glyph, Color? Color)
    {
        public Vector2 Pen { get; set; }
    }
}
