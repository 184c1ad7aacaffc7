namespace Velorin.Game.Gameplay;

/// <summary>What the six kinds of note share: their place in a region and in its pool, and the fade after a miss.</summary>
public abstract class NoteObject : Component, INote
{
    /// <summary>It passed the line unplayed, and has said so.</summary>
    protected bool _slowMiss;
    protected bool _fadeOut;
    private float _fadeTimer;
    private CMapNoteAsset _noteAsset = null!;

    public CMapNoteAsset m_noteAsset
    {
        get => _noteAsset;
        set
        {
            _noteAsset = value;
            LayOut(value.m_width * Track.LaneWidth);
        }
    }

    public CNoteMovement m_noteMovement { get; set; } = null!;

    public virtual bool m_noteDetection => !_slowMiss && !_fadeOut;

    protected CMP_NoteRegion Region { get; private set; } = null!;

    protected abstract NoteTrack Track { get; }

    /// <summary>Side notes brighten on their way out from the centre, so that they do not hide the piano's.</summary>
    protected virtual float ApproachAlpha => 1;

    protected float FadeAlpha => MathX.Clamp01(1 - _fadeTimer);

    /// <summary>The square root of the way covered to the line.</summary>
    protected float Nearness => MathF.Sqrt(MathX.Clamp01(m_noteMovement.m_enteringTime));

    public void setup(CMP_NoteRegion region, CMapNoteAsset noteAsset)
    {
        Region = region;
        m_noteAsset = noteAsset;
    }

    public abstract void updateNoteTime(double time);

    public abstract bool noteHit(Touch touch, ENoteHitGrade grade);

    public void destroy()
    {
        ReportUngraded();
        Discard();
    }

    /// <summary>Leaves without a judgement, as when the chart is replaced.</summary>
    public void Discard()
    {
        LeaveRegion();
        m_noteMovement.m_poolObj.returnToPool();
    }

    protected override void OnWake() => m_noteMovement.m_poolObj.m_spawnedEvent += restart;

    protected virtual void restart()
    {
        (_slowMiss, _fadeOut, _fadeTimer) = (false, false, 0);
        Node.Opacity = 1;
    }

    /// <param name="width">The note's extent across the track, in units.</param>
    protected abstract void LayOut(float width);

    protected abstract void ReportUngraded();

    protected abstract void LeaveRegion();

    protected void Bind(CNoteMovement movement, CMapNoteAsset note, bool lanesAlongY)
    {
        (movement.m_note, movement.m_noteAsset) = (this, note);
        (movement.m_enterSpeed, movement.m_exitSpeed) = (Region.m_enterSpeed, Region.m_exitSpeed);
        movement.SetLane(lanesAlongY, Track.OffsetOf(note.m_position));
    }

    /// <summary>
    /// Runs the half-second fade of a missed note and returns whether it is over. It is part of the region's step, so that a
    /// pause freezes it and nothing is judged behind a menu.
    /// </summary>
    protected bool HasFadedAway() => _fadeOut && (_fadeTimer += 2 * Clock.Delta) >= 1;

    /// <summary>A note narrower than its fixed pieces is laid out at their width and squeezed. Returns the width to lay out.</summary>
    protected static float Squeeze(Node pieces, float width, float least)
    {
        Stretch(pieces, Math.Clamp(width / least, 0, 1));
        return Math.Max(width, least);
    }

    protected static void Stretch(Node node, float width) => node.LocalScale = node.LocalScale with { X = width };
}
