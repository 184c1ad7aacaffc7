/*
 * Fits two caps, a centred mark and two stretched bars to the note's width, while SingleNote does
 * the judging and removes a link missed by touch at once.
 */
namespace Velorin.Game.Gameplay;

/// <summary>One link of a chain: a thin bar with a mark at its centre. Every link is judged by itself.</summary>
public abstract class ChainNote : SingleNote
{
    public const float CapWidth = 20;
    public const float MarkWidth = 80;

    public SpriteRenderer m_rendL = null!;
    public SpriteRenderer m_rendLM = null!;
    public SpriteRenderer m_rendC = null!;
    public SpriteRenderer m_rendRM = null!;
    public SpriteRenderer m_rendR = null!;

    protected override bool LingersWhenMissed => false;

    protected override void LeaveRegion() => Region.removeC(this);

    protected override void LayOut(float width)
    {
        Bind(m_noteMovement, m_noteAsset, Track.IsSide);
        width = Squeeze(m_rendL.Node.Parent!, width, MarkWidth + 2 * CapWidth);
        // Each bar fills the gap between mark and cap: 20 at a width of 160, and nothing at the
        // least width of 120, where both are switched off.
        float half = (width - MarkWidth) / 2 - CapWidth;
        m_rendLM.Enabled = m_rendRM.Enabled = half > 0;
        Stretch(m_rendLM.Node, half);
        Stretch(m_rendRM.Node, half);
        m_rendC.Node.X = width / 2;
        m_rendRM.Node.X = (width + MarkWidth) / 2;
        m_rendR.Node.X = width - CapWidth;
    }
}
