namespace Velorin.Game.UI;

/// <summary>
/// Moves picture digits, which stand right-aligned on their own node, so that the number they show starts at their parent's
/// origin or has its middle there.
/// </summary>
public sealed class DigitsAlignment(CNumberView view, TextAlign align) : Component
{
    // Late, after the number of this frame has been set.
    protected override void OnLateUpdate()
    {
        float advance = view.spacing * view.Node.Scale;
        int shown = Math.Min(view.length, view.digits.Count);
        view.Node.X = align == TextAlign.Center ? (shown - 1) * advance / 2 : (shown - 0.5f) * advance;
    }
}
