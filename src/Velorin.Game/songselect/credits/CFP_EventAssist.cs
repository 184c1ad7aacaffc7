namespace Velorin.Game.SongSelect;

/// <summary>The count of assists that would be left. It flashes when it drops, and the cost floats off beside it.</summary>
public sealed class CFP_EventAssist(CNumberView number, CNumberView numberMinus, SpriteRenderer light) : Component
{
    private const float RestY = -82.5f;
    private const float FadedY = -40;
    private const float HalfDigit = 15;

    // The count last shown, and how long the cost has yet to stand still.
    private int o = -1;
    private float timer;

    public void setAssistNumber(int a)
    {
        var tint = a < 0 ? Theme.Danger : Color.White;
        if (a < o)
        {
            light.Color = tint;
        }

        o = a;
        (number.number, number.color) = ($"{a}", tint);
        number.Node.XY = new(HalfDigit * (number.number.Length - 1), RestY);
        numberMinus.Node.X = number.Node.X + 4 * HalfDigit;
    }

    public void setMinusNumber(int m)
    {
        (numberMinus.number, numberMinus.color) = ($"-{m}", Theme.Danger);
        (numberMinus.Node.Y, numberMinus.Node.Opacity, timer) = (RestY, 1, 0.2f);
    }

    protected override void OnUpdate()
    {
        light.Color = Color.Lerp(light.Color, Color.White.WithAlpha(0), 15 * Clock.Delta);
        timer -= Clock.Delta;
        if (timer < 0)
        {
            numberMinus.Node.Opacity = MathX.Lerp(numberMinus.Node.Opacity, 0, 5 * Clock.Delta);
            numberMinus.Node.Y = MathX.Lerp(numberMinus.Node.Y, FadedY, 5 * Clock.Delta);
        }
    }
}
