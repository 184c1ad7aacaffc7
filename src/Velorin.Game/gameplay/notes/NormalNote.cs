/*
 * Fits a tap to its note's width, and lets one missed by touch fade on the track.
 */
namespace Velorin.Game.Gameplay;

/// <summary>A tap: two caps and a stretched middle.</summary>
public abstract class NormalNote : SingleNote
{
    public const float CapWidth = 40;

    public SpriteRenderer m_rendL = null!;
    public SpriteRenderer m_rendM = null!;
    public SpriteRenderer m_rendR = null!;

    protected override bool LingersWhenMissed => true;

    protected override void LeaveRegion() => Region.removeN(this);

    protected override void LayOut(float width)
    {
        Bind(m_noteMovement, m_noteAsset, Track.IsSide);
        width = Squeeze(m_rendL.Node.Parent!, width, 2 * CapWidth);
        // A width of 60 is laid out as 80 and squeezed to 0.75, which leaves the middle no width.
        Stretch(m_rendM.Node, width - 2 * CapWidth);
        m_rendR.Node.X = width - CapWidth;
    }
}
