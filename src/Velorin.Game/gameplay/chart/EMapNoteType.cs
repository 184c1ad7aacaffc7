namespace Velorin.Game.Gameplay;

/// <summary>The kind of a chart note. SUB is the end of a hold; BAR is never judged.</summary>
public enum EMapNoteType
{
    NORMAL,
    CHAIN,
    HOLD,
    SUB,
    BAR,
}
