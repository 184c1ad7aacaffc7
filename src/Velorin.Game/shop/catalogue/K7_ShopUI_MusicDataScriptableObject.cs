namespace Velorin.Game.Shop;

/// <summary>The offer of a song whose difficulties are sold one after another. "Casual" is the BASIC difficulty.</summary>
public sealed class K7_ShopUI_MusicDataScriptableObject : K7_ShopUI_BuyableScriptableObject
{
    public Sprite? musicIcon;
    public string musicNameString = "";

    /// <summary>The end of a time-limited offer.</summary>
    public string descString = "";
    public Sprite? musicNameSprite;

    /// <summary>The difficulty on offer.</summary>
    public EMapLevelName playerCurrentPlayingLevel;
    public K7_ShopUI_PriceType.PriceType priceType;
    public string musicPrice = "";
    public string eventPreviewMusicID = "";
    public bool isCasualAvailable = true, isNormalAvailable = true, isHardAvailable = true, isMegaAvailable = true, isGigaAvailable = true;
    public bool isCasualLocked, isNormalLocked, isHardLocked, isMegaLocked, isGigaLocked;

    /// <summary>Sets one difficulty's pair of flags; those above GIGA have none.</summary>
    public void SetLevel(EMapLevelName level, bool available, bool locked)
    {
        _ = level switch
        {
            EMapLevelName.BASIC => (isCasualAvailable, isCasualLocked) = (available, locked),
            EMapLevelName.NORMAL => (isNormalAvailable, isNormalLocked) = (available, locked),
            EMapLevelName.HARD => (isHardAvailable, isHardLocked) = (available, locked),
            EMapLevelName.MEGA => (isMegaAvailable, isMegaLocked) = (available, locked),
            EMapLevelName.GIGA => (isGigaAvailable, isGigaLocked) = (available, locked),
            _ => default,
        };
    }
}
