namespace Velorin.Game.Gameplay;

/// <summary>The judgement of a note. NO is the state before it, and a grade that notes ignore.</summary>
public enum ENoteHitGrade
{
    PERFECT,
    GOOD,
    MISS,
    NO,
}
