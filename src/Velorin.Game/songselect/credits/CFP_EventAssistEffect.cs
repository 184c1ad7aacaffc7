namespace Velorin.Game.SongSelect;

/// <summary>The flash over an assist button whose level has risen.</summary>
public sealed class CFP_EventAssistEffect(SpriteRenderer Sp) : Component
{
    public void show() => (Sp.Alpha, Sp.Node.Scale) = (1, 1);

    protected override void OnUpdate()
    {
        if (Sp.Alpha > 0)
        {
            Sp.Alpha = Sp.Alpha < 0.004f ? 0 : MathX.Lerp(Sp.Alpha, 0, 5 * Clock.Delta);
            Sp.Node.Scale = MathX.Lerp(Sp.Node.Scale, 1.2f, 10 * Clock.Delta);
        }
    }
}
