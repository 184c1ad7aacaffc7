namespace Velorin.Game.Shop;

/// <summary>One offer of the shop. It lives as long as the scene and is never saved.</summary>
public abstract class K7_ShopUI_BuyableScriptableObject
{
    /// <summary>A package's store id, an item's or avatar's id, or a track's song id.</summary>
    public string UID = "";
    public bool alreadyFullyPurchased;
}
