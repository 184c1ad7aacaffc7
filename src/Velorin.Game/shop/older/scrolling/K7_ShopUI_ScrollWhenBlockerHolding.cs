/*
 * Forwards scroll calls to one of three page scrollers, picked afresh at each call from the active
 * page, so a widget such as a preview thumbnail need not know which page it is on.
 */
namespace Velorin.Game.Shop;

/// <summary>Hands drags that begin on a widget to the scroller of the page in view.</summary>
public sealed class K7_ShopUI_ScrollWhenBlockerHolding : CSingleton<K7_ShopUI_ScrollWhenBlockerHolding>
{
    public required K7_ShopUI_PageSelection pageSelectionScript;
    public required K7_ShopUI_PageScroller packageScroller, itemScroller, musicScroller;

    /// <summary>
    /// A value outside the three pages gives null, and the call then does nothing.
    /// </summary>
    private K7_ShopUI_PageScroller? Scroller => pageSelectionScript.ActivePage switch
    {
        K7_ShopUI_PageSelection.Page.Package => packageScroller,
        K7_ShopUI_PageSelection.Page.Item => itemScroller,
        K7_ShopUI_PageSelection.Page.Music => musicScroller,
        _ => null,
    };

    public void StartScroll() => Scroller?.StartDirectMouseControl();

    public void EndScroll() => Scroller?.EndDirectMouseControl();

    public void ResetVelocityY() => Scroller?.ResetVelocityY();
}
