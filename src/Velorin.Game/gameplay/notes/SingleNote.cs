/*
 * Judges a note by touch in noteHit, or by time in updateNoteTime when it plays itself or passes
 * the line. Both report through Grade to the region, and destroy then returns the note to its
 * pool. Subclasses supply the layout, the region's list to leave and whether a touched miss
 * lingers.
 */
namespace Velorin.Game.Gameplay;

/// <summary>A note with one judgement: a tap, or one link of a chain.</summary>
public abstract class SingleNote : NoteObject
{
    public ENoteHitGrade gradeGot { get; private set; } = ENoteHitGrade.NO;

    /// <summary>Missed by a touch, it stays on the track and fades instead of vanishing.</summary>
    protected abstract bool LingersWhenMissed { get; }

    public override void updateNoteTime(double time)
    {
        double ahead = m_noteAsset.m_time - time;
        if (Region.m_autoPlay && ahead <= 0)
        {
            Grade(ENoteHitGrade.PERFECT);
            destroy();
            return;
        }

        if (!_slowMiss && ahead < -CMapPlayer.MISS_TIME)
        {
            // This keeps the miss from being reported again in later steps and ends touch
            // detection, while the note travels on to its exit.
            _slowMiss = true;
            Grade(ENoteHitGrade.MISS);
        }

        m_noteMovement.noteSetTime(time);
        Node.Opacity = _fadeOut ? FadeAlpha : AlphaAt(ahead);
        if (m_noteMovement.exited || HasFadedAway())
        {
            destroy();
        }
    }

    public override bool noteHit(Touch touch, ENoteHitGrade grade)
    {
        if (grade == ENoteHitGrade.NO)
        {
            return false;
        }

        // Grading comes before destroy, whose ReportUngraded would otherwise find NO and report a
        // miss for a note that was hit.
        Grade(grade);
        _fadeOut = grade == ENoteHitGrade.MISS && LingersWhenMissed;
        if (!_fadeOut)
        {
            destroy();
        }

        return true;
    }

    protected override void restart()
    {
        base.restart();
        gradeGot = ENoteHitGrade.NO;
    }

    /// <param name="ahead">Bars until the note is due.</param>
    protected virtual float AlphaAt(double ahead) => ahead < -CMapPlayer.PREFECT_TIME / 2 ? 1 - m_noteMovement.exitT : ApproachAlpha;

    protected override void ReportUngraded()
    {
        if (gradeGot == ENoteHitGrade.NO)
        {
            Grade(ENoteHitGrade.MISS);
        }
    }

    private void Grade(ENoteHitGrade grade)
    {
        gradeGot = grade;
        Region.Report(grade, this, m_noteAsset);
    }
}
