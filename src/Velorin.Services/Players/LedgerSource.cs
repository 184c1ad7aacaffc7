namespace Velorin.Services.Players;

/// <summary>Where a ledger entry comes from, spelled as on the wire.</summary>
internal enum LedgerSource
{
    NONE,
    GOOGLE_PLAY,
    APP_STORE,
    CODE,
    BITS,
    VER1,
    SHARE,
    FREE,
    FRAG,
    EVENT,
    Ads,
}
