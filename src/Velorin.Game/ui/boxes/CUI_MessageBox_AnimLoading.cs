/*
 * Adds the icon's fade and rise to the base opening, and turns the icon in a late update of its
 * own, which does not look at the animation's timer.
 */
namespace Velorin.Game.UI;

/// <summary>The opening of the wait box, whose icon then keeps turning.</summary>
public sealed class CUI_MessageBox_AnimLoading : MessageBoxAnim
{
    private const float DegreesPerSecond = -140;

    public CUI_MessageBox_AnimLoading() => length = 0.6f;

    public required SpriteRenderer loadingIcon { get; init; }

    /// <summary>The icon's rise over 0..1.</summary>
    public Curve loadIconMovement { get; init; } = Curve.Smooth;

    protected override float TextY => -80;

    protected override void OnLateUpdate() => loadingIcon.Node.Angle += DegreesPerSecond * Clock.Delta;

    protected override void Animate()
    {
        base.Animate();
        if (inside(0.1f, 0.35f))
        {
            loadingIcon.Color = Color.White * t;
        }

        if (inside(0.1f, 0.6f))
        {
            // A curve value of 0 puts the icon at -60 and 1 at 140; a curve that passes 1 lifts it
            // higher.
            loadingIcon.Node.LocalPosition = new(0, -60 + 200 * loadIconMovement.Evaluate(t), -5);
        }
    }
}
