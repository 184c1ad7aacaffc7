namespace Velorin.Game.Shop;

/// <summary>The offer of a fixed item or an avatar.</summary>
public sealed class K7_ShopUI_ItemDataScriptableObject : K7_ShopUI_BuyableScriptableObject
{
    /// <summary>Rich text.</summary>
    public string itemName = "";
    public Sprite? itemSprite;
    public K7_ShopUI_PriceType.PriceType itemPriceType;
    public string itemPrice = "";

    /// <summary>The package of the avatar's display template; empty for an item without a preview.</summary>
    public string AvatorPrefabId = "";
    public DescriptionInfo[] descriptionInfoList = [];

    /// <summary>The short and the long description in one language.</summary>
    public readonly record struct DescriptionInfo(
        ELanguage language, string itemPreviewDescription, string itemDetailDescriptionText, Sprite? itemDetailDescriptionSprite = null);
}
