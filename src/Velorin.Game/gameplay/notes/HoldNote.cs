namespace Velorin.Game.Gameplay;

/// <summary>A hold. Once its head is hit, that stays on the line and the hold judges its own end by whether a finger is on it.</summary>
public abstract partial class HoldNote : NoteObject
{
    private const int GracesPerSecond = 5;

    /// <summary>The head was hit.</summary>
    protected bool _hit;

    /// <summary>Whole frames without a finger: the region's touch check follows this note's step and resets it.</summary>
    private int _unholdingCount;

    public CNoteMovement _noteMovementFront => m_noteMovement;

    public CNoteMovement _noteMovementBack { get; set; } = null!;

    public ENoteHitGrade gradeGotFront { get; private set; } = ENoteHitGrade.NO;

    public ENoteHitGrade gradeGotBack { get; private set; } = ENoteHitGrade.NO;

    /// <summary>Which half is reported first when both are missed at once.</summary>
    protected abstract bool MissesHeadFirst { get; }

    private CMapNoteAsset End => m_noteAsset.m_subNote!;

    /// <summary>A finger is on the hold in this frame.</summary>
    public void holding() => _unholdingCount = 0;

    public override bool noteHit(Touch touch, ENoteHitGrade grade)
    {
        if (_hit)
        {
            holding();
            return false;
        }

        if (grade == ENoteHitGrade.NO || touch.Phase != TouchPhase.Began)
        {
            return false;
        }

        GradeHead(grade);
        return true;
    }

    public override void updateNoteTime(double time)
    {
        double headAhead = m_noteAsset.m_time - time;
        if (Region.m_autoPlay)
        {
            holding();
            if (!_hit && headAhead <= 0)
            {
                GradeHead(ENoteHitGrade.PERFECT);
            }
        }

        _noteMovementBack.noteSetTime(time);
        if (!_hit)
        {
            Approach(time, headAhead);
        }
        else if (JudgeEnd(End.m_time - time) is not ENoteHitGrade.NO and var grade)
        {
            GradeEnd(grade);
            destroy();
            return;
        }

        setLine();
        Node.Opacity = _fadeOut ? Math.Min(FadeAlpha, AlphaAt(headAhead)) : AlphaAt(headAhead);
        if (_noteMovementBack.exited || HasFadedAway())
        {
            destroy();
        }
    }

    /// <param name="headAhead">Bars until the head is due.</param>
    protected abstract float AlphaAt(double headAhead);

    protected override void restart()
    {
        base.restart();
        (_hit, _unholdingCount) = (false, 0);
        gradeGotFront = gradeGotBack = ENoteHitGrade.NO;
        ShowHeld(false);
    }

    protected override void LeaveRegion() => Region.removeH(this);

    protected override void ReportUngraded()
    {
        if (MissesHeadFirst && gradeGotFront == ENoteHitGrade.NO)
        {
            GradeHead(ENoteHitGrade.MISS);
        }

        if (gradeGotBack == ENoteHitGrade.NO)
        {
            GradeEnd(ENoteHitGrade.MISS);
        }

        if (gradeGotFront == ENoteHitGrade.NO)
        {
            GradeHead(ENoteHitGrade.MISS);
        }
    }

    private void Approach(double time, double headAhead)
    {
        _noteMovementFront.noteSetTime(time);
        if (!_slowMiss && headAhead < -CMapPlayer.MISS_TIME)
        {
            (_slowMiss, _fadeOut) = (true, true);
            ReportUngraded();
        }
    }

    /// <summary>The grade that completes the hold in this frame, if any. A hold let go for too long breaks, and fades.</summary>
    private ENoteHitGrade JudgeEnd(double endAhead)
    {
        if (endAhead < CMapPlayer.PREFECT_TIME)
        {
            return ENoteHitGrade.PERFECT;
        }

        if (_unholdingCount > 1 && endAhead < CMapPlayer.GOOD_TIME)
        {
            return ENoteHitGrade.GOOD;
        }

        if (_unholdingCount <= 1 / Clock.Delta / GracesPerSecond || endAhead <= CMapPlayer.GOOD_TIME)
        {
            _unholdingCount++;
        }
        else if (gradeGotBack != ENoteHitGrade.MISS)
        {
            _fadeOut = true;
            ShowHeld(false);
            GradeEnd(ENoteHitGrade.MISS);
        }

        return ENoteHitGrade.NO;
    }

    private void GradeHead(ENoteHitGrade grade)
    {
        gradeGotFront = grade;
        if (grade == ENoteHitGrade.MISS)
        {
            _fadeOut = true;
        }
        else
        {
            _hit = true;
            _noteMovementFront.noteSetTime(m_noteAsset.m_time);
            ShowHeld(true);
            setLine();
        }

        Region.Report(grade, this, m_noteAsset);
    }

    private void GradeEnd(ENoteHitGrade grade)
    {
        gradeGotBack = grade;
        Region.Report(grade, this, End);
    }
}
