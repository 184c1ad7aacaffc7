namespace Velorin.Game.Shop;

/// <summary>Keeps the package page's scroller within its rows.</summary>
public sealed class K7_ShopUI_UpdateScrollerLimit_Package : K7_ShopUI_UpdateScrollerLimit
{
    public required K7_ShopUI_PackagePageManager packagePagemanager;

    protected override int updateRowCountToUse() => packagePagemanager.concreteBuyableScriptableObjectList.Length;
}
