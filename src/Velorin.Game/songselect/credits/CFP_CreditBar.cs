namespace Velorin.Game.SongSelect;

/// <summary>A row of credit slots. The credit that a start would spend can pulse.</summary>
/// <param name="credits">One for each slot; the empty slots' pictures lie behind them.</param>
public sealed class CFP_CreditBar(SpriteRenderer[] credits) : Component
{
    public int Slots => credits.Length;

    /// <summary>The slot that pulses, or -1.</summary>
    public int usingIndex { get; private set; } = -1;

    public void SetCreditNumber(int num, bool usingCredit)
    {
        for (int slot = 0; slot < Slots; slot++)
        {
            (credits[slot].Node.Active, credits[slot].Color) = (slot < num, Color.White);
        }

        usingIndex = usingCredit && num >= 1 ? Math.Min(Slots, num) - 1 : -1;
    }

    protected override void OnUpdate()
    {
        if (usingIndex >= 0)
        {
            credits[usingIndex].Alpha = MathX.Clamp01(0.6f + 0.5f * (float)Math.Sin(10 * Clock.Time));
        }
    }
}
