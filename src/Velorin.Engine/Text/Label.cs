using System.Globalization;
using Velorin.Engine.Rendering;

namespace Velorin.Engine.Text;

/// <summary>Text at a node, sharp at any size. Lengths are units.</summary>
public sealed class Label() : Renderer(TextMaterial)
{
    private readonly TextLayout _layout = new();
    private TextStyle _style = new(Font.Default);
    private char[] _characters = new char[16];
    private int _length;
    private string? _text = "";
    private int _laidOutFor = -1;

    public static Material TextMaterial { get; } = new(new Shader("Text", """
        void main()
        {
            float field = texture(_MainTex, vUv).a;
            float fade = max(vNormal.y, 0.62 * length(vec2(dFdx(field), dFdy(field))) + 0.001);
            float ink = smoothstep(vNormal.x - fade, vNormal.x + fade, field);
            fragColor = vColor * (vNormal.y > 0.0 ? ink * ink : ink);
        }
        """));

    /// <summary>The page of glyphs that text goes on next, which a device can make room for before the first text is drawn.</summary>
    public static Texture GlyphPage => GlyphAtlas.Page;

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get => _text ??= new string(_characters, 0, _length);
        set
        {
            SetText(value);
            _text = value ?? "";
        }
    }

    public Font Font { get => _style.Font; set => Restyle(_style with { Font = value }); }

    public float Size { get => _style.Size; set => Restyle(_style with { Size = value }); }

    public TextAlign Align { get => _style.Align; set => Restyle(_style with { Align = value }); }

    public VerticalAlign VerticalAlign { get => _style.VerticalAlign; set => Restyle(_style with { VerticalAlign = value }); }

    /// <summary>Longer lines wrap, or else the text shrinks to <see cref="MinSize"/> and is then cut. 0 is no limit.</summary>
    public float MaxWidth { get => _style.MaxWidth; set => Restyle(_style with { MaxWidth = value }); }

    public float MaxHeight { get => _style.MaxHeight; set => Restyle(_style with { MaxHeight = value }); }

    public float MinSize { get => _style.MinSize; set => Restyle(_style with { MinSize = value }); }

    public bool Wrap { get => _style.Wrap; set => Restyle(_style with { Wrap = value }); }

    /// <summary>Reads colour tags. Leave it off for any text that comes from other players or a service.</summary>
    public bool Markup { get => _style.Markup; set => Restyle(_style with { Markup = value }); }

    /// <summary>Extra room between letters, in ems.</summary>
    public float Tracking { get => _style.Tracking; set => Restyle(_style with { Tracking = value }); }

    /// <summary>From one baseline to the next, in ems.</summary>
    public float LineHeight { get => _style.LineHeight; set => Restyle(_style with { LineHeight = value }); }

    /// <summary>A soft halo behind the letters; a dark one is a shadow.</summary>
    public Color Glow { get; set; }

    /// <summary>A firm line around the letters.</summary>
    public Color Outline { get; set; }

    /// <summary>The measured block of lines, in the node's coordinates.</summary>
    public Rect Bounds => Layout.Bounds;

    /// <summary>The text did not fit, and ends in an ellipsis.</summary>
    public bool IsCut => Layout.IsCut;

    /// <summary>The text of each line, as wrapped.</summary>
    public IEnumerable<string> Lines => Layout.LineTexts;

    private TextLayout Layout
    {
        get
        {
            if (_laidOutFor != Font.Version)
            {
                _laidOutFor = Font.Version;
                _layout.Set(_characters.AsSpan(0, _length), _style);
                _layout.BeginFields();
            }

            return _layout;
        }
    }

    /// <summary>Sets the text without making a string.</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(_characters.AsSpan(0, _length)))
        {
            return;
        }

        if (text.Length > _characters.Length)
        {
            _characters = new char[text.Length * 2];
        }

        text.CopyTo(_characters);
        (_length, _text, _laidOutFor) = (text.Length, null, -1);
    }

    /// <summary>Shows a number, in a format such as "D7", without making a string.</summary>
    public void SetNumber(long number, string? format = null)
    {
        Span<char> digits = stackalloc char[32];
        number.TryFormat(digits, out int length, format, CultureInfo.InvariantCulture);
        SetText(digits[..length]);
    }

    /// <summary>Readies these characters in this font and size, so that the frame that first shows them has nothing to do.</summary>
    public void Prepare(string characters)
    {
        var layout = new TextLayout();
        layout.Set(characters, _style with { MaxWidth = 0, MaxHeight = 0 });
        layout.Prepare();
    }

    /// <summary>
    /// Starts making, off the main thread, the glyphs of a text that this label is to show as it is styled now, so that the
    /// frame that first shows it need not wait for them.
    /// </summary>
    public void PrepareAhead(string text, bool markup = false)
    {
        var layout = new TextLayout();
        layout.Set(text, _style with { Markup = markup });
        layout.BeginFields();
    }

    internal override void ListUnmade(UnmadeGlyphs glyphs) => Layout.ListUnmade(glyphs);

    /// <summary>Lays the text out now, and so starts making its glyphs' fields off the main thread.</summary>
    internal void LayOutAhead() => _ = Layout;

    protected internal override void Draw(Batch batch, Color tint)
    {
        if (Glow.A > 0)
        {
            Layout.Draw(batch, SharedMaterial, Node.WorldMatrix, Glow with { A = Glow.A * tint.A }, Additive, new(0.3f, 0.3f), usesTags: false);
        }

        if (Outline.A > 0)
        {
            Layout.Draw(batch, SharedMaterial, Node.WorldMatrix, Outline with { A = Outline.A * tint.A }, Additive, new(0.38f, 0), usesTags: false);
        }

        Layout.Draw(batch, SharedMaterial, Node.WorldMatrix, tint, Additive, TextLayout.CrispEdge);
    }

    private void Restyle(in TextStyle style)
    {
        if (style != _style)
        {
            (_style, _laidOutFor) = (style, -1);
        }
    }
}
