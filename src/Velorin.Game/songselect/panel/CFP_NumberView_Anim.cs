namespace Velorin.Game.SongSelect;

/// <summary>A score that counts up from zero.</summary>
public sealed class CFP_NumberView_Anim(CNumberView numberView) : Component
{
    private int target;
    private float now;

    public void setNumber(int number) => (target, now) = (number, 0);

    /// <summary>Stops counting and shows a text as it is.</summary>
    public void setNumber(string number) => (now, numberView.number) = (target, number);

    protected override void OnUpdate()
    {
        if (now != target)
        {
            now = MathX.Lerp(now, target, Clock.Delta * 20);

            // Floats this large are too coarse to come closer than a few units by small steps.
            now = MathF.Abs(target - now) <= MathF.Max(0.5f, target * 1e-6f) ? target : now;
            numberView.number = $"{now:0000000}";
        }
    }
}
