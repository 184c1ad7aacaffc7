/*
 * Adds the backdrop and the buttons to the frame and text that the base animates, each in its own
 * time window.
 */
namespace Velorin.Game.UI;

/// <summary>The opening of the button box.</summary>
public sealed class CUI_MessageBox_Anim : MessageBoxAnim
{
    /// <summary>
    /// Matches the end of the last windows, those of the buttons.
    /// </summary>
    public CUI_MessageBox_Anim() => length = 0.45f;

    public required Node YesBtn { get; init; }

    public required Node NoBtn { get; init; }

    public required Node OkBtn { get; init; }

    public required Renderer BGImage { get; init; }

    protected override float TextY => 0;

    protected override void Animate()
    {
        base.Animate();
        if (inside(0, 0.3f))
        {
            BGImage.Color = Color.Black.WithAlpha(0.3f * t);
        }

        if (inside(0.25f, 0.45f))
        {
            YesBtn.Opacity = NoBtn.Opacity = OkBtn.Opacity = t;
        }

        if (inside(0.15f, 0.45f))
        {
            // All three move, whichever are shown. The resting heights, 28 and -62, differ by 90,
            // as the builder's rows do.
            YesBtn.Y = NoBtn.Y = MathX.Lerp(-72, 28, sm_t);
            OkBtn.Y = MathX.Lerp(-162, -62, sm_t);
        }
    }
}
