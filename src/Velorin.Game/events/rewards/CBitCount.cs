using System.Globalization;

namespace Velorin.Game.Events;

/// <summary>A count of bits that eases towards its target, its icon swelling as it rises and shrinking as it falls, with a tick.</summary>
public sealed class CBitCount : Component
{
    private const float Rising = 1.8f;
    private const float Falling = 0.6f;

    public required CNumberView numbers;
    public required Node bitsSp;
    public int numberBuff;
    public float numberShow;
    public AudioClip? m_sfx;
    public bool setLocation = true;

    /// <summary>Units a character, by which the digits move right so that the number starts at the same place.</summary>
    public const float CharacterStep = 14.5f;

    /// <summary>Where the digits stand in depth: before the icon and the panel.</summary>
    public const float Depth = -100;

    private bool _shown;

    public int number
    {
        get => numberBuff;
        set => numberBuff = value;
    }

    protected override void OnEnable()
    {
        if (!_shown)
        {
            _shown = true;
            numberShow = numberBuff;
            Show((int)numberShow);
        }
    }

    protected override void OnUpdate()
    {
        int shown = (int)numberShow;
        int target = numberBuff;
        float k = Clock.Delta;
        if (target == shown)
        {
            if (MathF.Abs(bitsSp.LocalScale.X - 1) > 1e-6f)
            {
                bitsSp.LocalScale = Vector3.Lerp(bitsSp.LocalScale, Vector3.One, MathF.Min(1, 8 * k));
            }

            return;
        }

        // The ease would only creep up on the last unit.
        if (target - shown == 1)
        {
            numberShow = target;
        }

        shown = (int)numberShow;
        if (shown != target)
        {
            float size = shown < target ? Rising : Falling;
            bitsSp.LocalScale = Vector3.Lerp(bitsSp.LocalScale, new Vector3(size), MathF.Min(1, 5 * k));
        }

        numberShow = float.Lerp(numberShow, target, MathF.Min(1, 5 * k));
        Show((int)numberShow);
        if (Clock.Frame % 3 == 0)
        {
            CSFX_Mgr.Play(m_sfx);
        }
    }

    private void Show(int value)
    {
        string text = value.ToString(CultureInfo.InvariantCulture);
        numbers.setNumber(text);
        if (setLocation)
        {
            numbers.Node.LocalPosition = new(CharacterStep * text.Length, 0, Depth);
        }
    }
}
