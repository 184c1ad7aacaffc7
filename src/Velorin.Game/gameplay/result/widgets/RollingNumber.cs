using System.Globalization;

namespace Velorin.Game.Gameplay;

/// <summary>A label that counts from one value to another while an animation moves <see cref="t"/> from 0 to 1.</summary>
public sealed class RollingNumber(Label shown) : Component
{
    public int From;
    public int To;

    /// <summary>A format such as "0000000".</summary>
    public string format = "0";
    public float t;

    private float _shown = -1;

    public Label label => shown;

    /// <summary>The value shown at <see cref="t"/>.</summary>
    public int Value => (int)double.Lerp(From, To, MathX.Clamp01(t));

    /// <summary>Rolls again from <see cref="From"/>.</summary>
    public void Restart() => (t, _shown) = (0, -1);

    // Late, so that the frame shows what its animations have just set.
    protected override void OnLateUpdate()
    {
        if (t != _shown)
        {
            _shown = t;
            shown.Text = Value.ToString(format, CultureInfo.InvariantCulture);
        }
    }
}
