namespace Velorin.Game.UI;

/// <summary>What the openings of both kinds of box share: the frame and the text rise and fade in. Run backwards, it ends the box.</summary>
public abstract class MessageBoxAnim : CAnim
{
    public required Node Frame { get; init; }

    public required Renderer FrameImage { get; init; }

    public required Label text { get; init; }

    private Node TextRect => text.Node;

    private CUI_MessageBox mb => Node.Require<CUI_MessageBox>();

    /// <summary>Where the text comes to rest.</summary>
    protected abstract float TextY { get; }

    protected override void OnWake() => AnimateAt(0, -1);

    protected override void OnUpdate()
    {
        AnimUpdate();
        if (animateSpeed < 0 && timer <= 0)
        {
            mb.Kill();
        }
    }

    protected override void Animate()
    {
        if (inside(0, 0.35f))
        {
            FrameImage.Color = Color.White * t;
        }

        if (inside(0, 0.4f))
        {
            Frame.Y = MathX.Lerp(-100, 0, sm_t);
        }

        if (inside(0.2f, 0.3f))
        {
            text.Alpha = sm_t;
        }

        if (inside(0.1f, 0.35f))
        {
            TextRect.Y = TextY + MathX.Lerp(-100, 0, sm_t);
        }
    }
}
