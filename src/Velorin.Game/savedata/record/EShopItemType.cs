namespace Velorin.Game.Saves;

/// <summary>What a ledger entry grants. Files and the game service hold the member names.</summary>
public enum EShopItemType
{
    NONE = 0,
    BITS = 1,
    PACKAGE = 2,
    PREMIUM = 3,
    DOUBLE_EXP = 4,
    RANK = 5,
    ITEM = 6,
    TRACK = 7,
    CREDIT = 8,
    CONSUMABLE = 9,
}
