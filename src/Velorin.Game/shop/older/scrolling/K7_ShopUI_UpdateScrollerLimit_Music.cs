namespace Velorin.Game.Shop;

/// <summary>Keeps the track page's scroller within its rows, which are always of the one height.</summary>
public sealed class K7_ShopUI_UpdateScrollerLimit_Music : Component
{
    public required K7_ShopUI_PageScroller scrollerScript;
    public required K7_ShopUI_MusicPageManager musicPagemanager;

    protected override void OnUpdate() => K7_ShopUI_UpdateScrollerLimit.updateScrollerLimit(
        scrollerScript, musicPagemanager.concreteBuyableScriptableObjectList.Length, K7_ShopUI_Utility.DEFAULT_ROWHEIGHT);
}
