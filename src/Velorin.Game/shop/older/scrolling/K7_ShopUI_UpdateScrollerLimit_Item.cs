namespace Velorin.Game.Shop;

/// <summary>Keeps the item page's scroller within its rows.</summary>
public sealed class K7_ShopUI_UpdateScrollerLimit_Item : K7_ShopUI_UpdateScrollerLimit
{
    public required K7_ShopUI_ItemPageManager itemPagemanager;

    protected override int updateRowCountToUse() => itemPagemanager.concreteBuyableScriptableObjectList.Length;
}
