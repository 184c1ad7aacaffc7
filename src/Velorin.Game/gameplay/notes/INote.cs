namespace Velorin.Game.Gameplay;

/// <summary>A note on screen. Times are in bars.</summary>
public interface INote
{
    /// <summary>The chart note, which for a hold is its head. Setting it lays the object out.</summary>
    CMapNoteAsset m_noteAsset { get; set; }

    CNoteMovement m_noteMovement { get; }

    /// <summary>Whether touches may still judge it.</summary>
    bool m_noteDetection { get; }

    /// <summary>Moves the note, and judges it when it plays itself or has passed the line.</summary>
    void updateNoteTime(double time);

    /// <summary>Applies the region's judgement of a touch, and returns whether the note took it.</summary>
    bool noteHit(Touch touch, ENoteHitGrade grade);

    /// <summary>Reports what was never graded as a miss, leaves the region and returns to the pool.</summary>
    void destroy();
}
