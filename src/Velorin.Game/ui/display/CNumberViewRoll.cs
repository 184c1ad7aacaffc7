using System.Globalization;

namespace Velorin.Game.UI;

/// <summary>Rolls a number from one value to another as an animation moves <see cref="t"/> from 0 to 1.</summary>
public sealed class CNumberViewRoll(CNumberView view) : Component
{
    public int From;
    public int To;

    /// <summary>A composite format such as "{0:0000000}"; empty for a plain number.</summary>
    public string format = "";
    public float t;

    private float old_t = -1;

    public CNumberView number => view;

    // Late, so that the frame shows what its animations have just set.
    protected override void OnLateUpdate()
    {
        if (t == old_t)
        {
            return;
        }

        old_t = t;
        int value = (int)double.Lerp(From, To, MathX.Clamp01(t));
        if (format.Length == 0)
        {
            view.setNumber(value);
        }
        else
        {
            view.setNumber(string.Format(CultureInfo.InvariantCulture, format, value));
        }
    }
}
