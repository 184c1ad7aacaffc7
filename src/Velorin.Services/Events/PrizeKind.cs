namespace Velorin.Services.Events;

/// <summary>What a prize is, spelled as on the wire.</summary>
internal enum PrizeKind
{
    NONE,
    ITEM,
    FRAG,
    BIT,
    EXP,
    CREDIT,
}
