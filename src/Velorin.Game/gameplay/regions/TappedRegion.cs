namespace Velorin.Game.Gameplay;

/// <summary>A region whose notes are touched: the piano, or a pad.</summary>
public abstract class TappedRegion : CMP_NoteRegion
{
    /// <summary>In lanes, to either side of a touch.</summary>
    private const float FingerReach = 0.3f;

    public sealed override void notePerfect(INote note, CMapNoteAsset noteAsset)
    {
        ReportOnce(ENoteHitGrade.PERFECT, note, noteAsset);
        ShowEffect("PerfectHit", note);
    }

    public sealed override void noteGood(INote note, CMapNoteAsset noteAsset)
    {
        ReportOnce(ENoteHitGrade.GOOD, note, noteAsset);
        ShowEffect("GoodHit", note);
    }

    public sealed override void noteMiss(INote note, CMapNoteAsset noteAsset)
    {
        ReportOnce(ENoteHitGrade.MISS, note, noteAsset);

        // Only a touch that came too early leaves a mark.
        if (Player.barTime < note.m_noteAsset.m_time)
        {
            ShowEffect("MissHit", note);
        }
    }

    protected sealed override void checkHits(float now)
    {
        foreach (var touch in Touches.Current)
        {
            if (LaneAt(CMP_Camera.ToWorld(touch)) is { } lane)
            {
                checkNotes(touch, lane, now);
                checkHoldHit(lane);
            }
        }
    }

    private void checkNotes(Touch touch, float lane, float now)
    {
        foreach (var note in Snapshot())
        {
            float ahead = note.m_noteAsset.m_time - now;
            if (ahead > CMapPlayer.MISS_TIME)
            {
                return;
            }

            if (!note.m_noteDetection || ahead < -CMapPlayer.MISS_TIME || !Reaches(lane, FingerReach, note.m_noteAsset))
            {
                continue;
            }

            if (note is ChainNote)
            {
                checkChainHit(note, touch, ahead);
            }
            else if (touch.Phase == TouchPhase.Began)
            {
                checkNormalHit(note, touch, ahead);
            }
        }
    }

    private void checkHoldHit(float lane)
    {
        foreach (var hold in _holds)
        {
            if (hold.m_noteDetection && Reaches(lane, FingerReach, hold.m_noteAsset))
            {
                hold.holding();
            }
        }
    }

    /// <summary>A tap, or the head of a hold; one that is already held takes nothing and counts for nothing.</summary>
    private static void checkNormalHit(INote note, Touch touch, float ahead)
    {
        float time = note.m_noteAsset.m_time;
        if ((ahead < 0 || MayHitEarly(time)) && note.noteHit(touch, GradeOf(ahead)))
        {
            CountHit(time, ahead);
        }
    }

    /// <summary>A chain takes a resting or sliding finger too, but then no earlier than half the PERFECT window.</summary>
    private static void checkChainHit(INote note, Touch touch, float ahead)
    {
        float time = note.m_noteAsset.m_time;
        bool counts = touch.Phase == TouchPhase.Began && (ahead < 0 || (ahead <= CMapPlayer.PREFECT_TIME && MayHitEarly(time)));
        if (counts)
        {
            CountHit(time, ahead);
        }

        if (counts || ahead <= CMapPlayer.PREFECT_TIME / 2)
        {
            note.noteHit(touch, GradeOf(ahead));
        }
    }

    /// <summary>The touches of one frame must not also take the notes that follow those they were meant for, in any region.</summary>
    private static bool MayHitEarly(float time) => Player is { hitCountFastN: 0, hitCountSlowN: 0 } || Player.hitFastTime == time;

    private static void CountHit(float time, float ahead)
    {
        if (ahead < 0)
        {
            Player.hitCountSlowN++;
        }
        else
        {
            Player.hitCountFastN++;
            Player.hitFastTime = time;
        }
    }
}
