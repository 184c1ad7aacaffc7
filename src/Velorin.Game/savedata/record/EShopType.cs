namespace Velorin.Game.Saves;

/// <summary>Where a ledger entry comes from. Files and the game service hold the member names.</summary>
public enum EShopType
{
    NONE = 0,
    GOOGLE_PLAY = 1,
    APP_STORE = 2,
    CODE = 3,
    BITS = 4,
    VER1 = 5,
    SHARE = 6,
    FREE = 7,
    FRAG = 8,
    EVENT = 9,
    Ads = 10,
}
