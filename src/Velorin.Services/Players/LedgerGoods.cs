namespace Velorin.Services.Players;

/// <summary>What a ledger entry grants, spelled as on the wire.</summary>
internal enum LedgerGoods
{
    NONE,
    BITS,
    PACKAGE,
    PREMIUM,
    DOUBLE_EXP,
    RANK,
    ITEM,
    TRACK,
    CREDIT,
    CONSUMABLE,
}
