namespace Velorin.Game.Shop;

/// <summary>Keeps the track page's scroller within its rows.</summary>
public sealed class K7_ShopUI_UpdateScrollerLimit_Music : K7_ShopUI_UpdateScrollerLimit
{
    public required K7_ShopUI_MusicPageManager musicPagemanager;

    protected override int updateRowCountToUse() => musicPagemanager.concreteBuyableScriptableObjectList.Length;
}
