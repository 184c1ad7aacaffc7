namespace Velorin.Game.Gameplay;

/// <summary>The combo, from four on. It pops with every note, most on a new peak, and fades when the combo breaks.</summary>
public sealed class CMP_ComboMeter : Component
{
    private const int LeastShown = 4;
    private const float PopSeconds = 0.05f;

    private bool _fadeOut = true;
    private float _timer = 1;
    private int _comboPeak;
    private bool _popPeak;
    private float _popTimer = PopSeconds;

    /// <summary>The ones digit first, evenly spaced on one node.</summary>
    public required SpriteRenderer[] digits { get; init; }

    public required Sprite[] numbers { get; init; }

    /// <summary>The digits and the caption, which pop and fade together.</summary>
    public required Node warp { get; init; }

    public required Node warp2 { get; init; }

    public void setNumbers(int combo)
    {
        _fadeOut = combo < LeastShown;
        if (_fadeOut)
        {
            return;
        }

        int leftmost = 0;
        for (int place = 0, rest = combo; place < digits.Length; place++, rest /= 10)
        {
            digits[place].Enabled = rest > 0;
            digits[place].Sprite = numbers[rest % 10];
            leftmost = rest > 0 ? place : leftmost;
        }

        digits[0].Node.Parent!.X = -(digits[0].Node.X + digits[leftmost].Node.X) / 2;
        _popPeak = combo > _comboPeak;
        _comboPeak = Math.Max(_comboPeak, combo);
        _timer = _popTimer = 0;
    }

    public void fadeOut() => _fadeOut = true;

    /// <summary>Takes the combo away at once, as a play that starts over does; a broken combo fades instead.</summary>
    public void clear()
    {
        (_fadeOut, _timer, _comboPeak) = (true, 1, 0);
        warp.Opacity = warp2.Opacity = 0;
    }

    protected override void OnUpdate()
    {
        _timer += _fadeOut ? Clock.Delta : 0;
        _popTimer += Clock.Delta;
        warp.Opacity = warp2.Opacity = MathX.Clamp01(1 - _timer);
        warp.Scale = warp2.Scale = _popTimer >= PopSeconds ? 1 : _popPeak ? 1.25f : 1.15f;
    }
}
