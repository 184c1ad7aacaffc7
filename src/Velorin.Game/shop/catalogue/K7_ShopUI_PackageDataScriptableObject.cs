namespace Velorin.Game.Shop;

/// <summary>The offer of a song package.</summary>
public sealed class K7_ShopUI_PackageDataScriptableObject : K7_ShopUI_BuyableScriptableObject
{
    public SongData[] songDataList = [];
    public string packageNameString = "";

    /// <summary>Shown in place of the name's text.</summary>
    public Sprite? packageNameSprite;
    public string packagePriceString = "";

    /// <summary>One song of the package.</summary>
    public readonly record struct SongData(
        Sprite? authorNameSprite, Sprite? songNameSprite, Sprite? songIconSprite, string songAudioPreviewID, string BGCoverSpriteID = "");
}
