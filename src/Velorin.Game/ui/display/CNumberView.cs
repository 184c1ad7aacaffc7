namespace Velorin.Game.UI;

/// <summary>A number in picture digits. Slot 0, the last character, stands on the node and the others run to its left.</summary>
public sealed class CNumberView : Component
{
    // The size of the type that the built-in digits were drawn from.
    private const float BuiltInSize = 214;

    private readonly Dictionary<char, Sprite?> sprite = [];
    private char[] _text = new char[16];
    private int _length = -1;
    private Color _color = Color.White;
    private bool setuped;

    /// <summary>Shown until a text is set.</summary>
    public string startUpNuber { get; set; } = "";

    public Color startUpColor { get; set; } = Color.White;

    public float spacing { get; set; } = 130;

    public required IReadOnlyList<SpriteRenderer> digits { get; init; }

    public required IReadOnlyList<Sprite> numberSprite { get; init; }

    public Sprite? dotSprite { get; init; }

    public Sprite? slashSprite { get; init; }

    public Sprite? plusSprite { get; init; }

    public Sprite? minusSprite { get; init; }

    public string number
    {
        get => _length < 0 ? "" : new string(_text, 0, _length);
        set => setNumber(value);
    }

    /// <summary>The characters of the shown text, none before one is set.</summary>
    public int length => Math.Max(_length, 0);

    public Color color
    {
        get => _color;
        set
        {
            _color = value;
            for (int i = 0; i < digits.Count; i++)
            {
                digits[i].Color = value;
            }
        }
    }

    /// <summary>Puts the built-in digits on a node, which is scaled so that they match a label of <paramref name="size"/>.</summary>
    public static CNumberView AddTo(Node node, int slots, float size, Color? color = null, string text = "")
    {
        node.Scale = size / BuiltInSize;
        return node.Add(new CNumberView
        {
            digits = [.. Enumerable.Range(0, slots).Select(slot => node.Child($"Digit{slot}").Add<SpriteRenderer>())],
            numberSprite = [.. Enumerable.Range(0, 10).Select(digit => Resources.Sprite($"digits/{digit}"))],
            dotSprite = Resources.Sprite("digits/dot"),
            slashSprite = Resources.Sprite("digits/slash"),
            plusSprite = Resources.Sprite("digits/plus"),
            minusSprite = Resources.Sprite("digits/minus"),
            startUpColor = color ?? Color.White,
            startUpNuber = text,
        });
    }

    /// <summary>Shows as much of the text's end as there are slots; a character without a picture leaves its slot empty.</summary>
    public void setNumber(ReadOnlySpan<char> text)
    {
        _text = _text.Length < text.Length ? new char[text.Length] : _text;
        text.CopyTo(_text);
        _length = text.Length;
        setUp();
        for (int i = 0; i < digits.Count; i++)
        {
            digits[i].Sprite = i < text.Length ? sprite.GetValueOrDefault(text[^(i + 1)]) : null;
            digits[i].Enabled = digits[i].Sprite is not null;
        }
    }

    /// <summary>Shows a value, in a format such as "D7", without making a string.</summary>
    public void setNumber(long value, string? format = null)
    {
        Span<char> text = stackalloc char[32];
        value.TryFormat(text, out int length, format, System.Globalization.CultureInfo.InvariantCulture);
        setNumber(text[..length]);
    }

    public void setUp()
    {
        if (setuped)
        {
            return;
        }

        setuped = true;
        for (int digit = 0; digit < numberSprite.Count; digit++)
        {
            sprite[(char)('0' + digit)] = numberSprite[digit];
        }

        (sprite['.'], sprite['/'], sprite['+'], sprite['-']) = (dotSprite, slashSprite, plusSprite, minusSprite);
        for (int i = 0; i < digits.Count; i++)
        {
            digits[i].Node.LocalPosition = new(-spacing * i, 0, 0);
        }

        if (_length < 0)
        {
            setNumber(startUpNuber);
        }

        if (color != startUpColor)
        {
            color = startUpColor;
        }
    }

    protected override void OnWake() => setUp();
}
