namespace Velorin.Game.Gameplay;

// The frame, numbered like a keypad: 1 to 3 close the end, 4 and 6 are the sides, 7 to 9 the head.
public abstract partial class HoldNote
{
    public const float CornerWidth = 37;
    public const float HeadHeight = 40;
    public const float EndHeight = 28;

    /// <summary>The sides reach a tenth of a unit into the piece that closes the end, so that no seam shows between them.</summary>
    private const float SidesGap = HeadHeight + EndHeight - 0.1f;

    /// <summary>The sparks of a held hold rise in front of the notes.</summary>
    private const float SparksDepth = -150;

    public SpriteRenderer _frame1 = null!;
    public SpriteRenderer _frame2 = null!;
    public SpriteRenderer _frame3 = null!;
    public SpriteRenderer _frame4 = null!;
    public SpriteRenderer _frame6 = null!;
    public SpriteRenderer _frame7 = null!;
    public SpriteRenderer _frame8 = null!;
    public SpriteRenderer _frame9 = null!;
    public Node _frameCenter = null!;
    public HoldPattern _patternRend = null!;
    public ParticleSystem particleEffect = null!;

    protected override void LayOut(float width)
    {
        // A pad's hold is a piano's turned a quarter turn, so in its own space the lanes run along x as well.
        Bind(_noteMovementFront, m_noteAsset, lanesAlongY: false);
        Bind(_noteMovementBack, End, lanesAlongY: false);
        Squeeze(_noteMovementBack.Node, width, 2 * CornerWidth);
        width = Squeeze(_noteMovementFront.Node, width, 2 * CornerWidth);
        Stretch(_frame2.Node, width - 2 * CornerWidth);
        Stretch(_frame8.Node, width - 2 * CornerWidth);
        _frame3.Node.X = _frame6.Node.X = _frame9.Node.X = width - CornerWidth;
        _patternRend.Width = width;
        particleEffect.Node.LocalPosition = new(Track.IsSide ? width / 2 : width / 2 - CornerWidth, 0, SparksDepth);
        particleEffect.Shape = EmitterShape.Box(width);
        particleEffect.Rate = m_noteAsset.m_width * (Track.IsSide ? 15 : 30);
        setLine();
    }

    private void setLine()
    {
        var (head, end) = (_noteMovementFront.Node, _noteMovementBack.Node);

        // An end that is not due to appear waits unseen at the spawn point; a pad's would else reach across the whole screen.
        float spawn = _noteMovementBack.m_startLoc.Y;
        _patternRend.IsClosed = end.Y < spawn;
        end.Opacity = _patternRend.IsClosed ? 1 : 0;
        end.Y = Math.Max(Math.Min(end.Y, spawn), head.Y + (_hit ? 0 : HeadHeight + EndHeight));

        float length = end.Y - head.Y;
        _frameCenter.LocalScale = new(1, Math.Max(length - SidesGap, 0), 1);
        _patternRend.Length = length;
        _patternRend.Scroll = (float)(1 - _noteMovementBack.enterT) * (spawn - _noteMovementBack.m_endLoc.Y);
    }

    private void ShowHeld(bool held)
    {
        _patternRend.IsLit = held;
        particleEffect.Node.Active = held && CMapPlayer.EffectsEnabled;
    }
}
