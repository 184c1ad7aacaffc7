namespace Velorin.Game.Shop;

/// <summary>Sets a scroller's limits from the number of rows, in every frame.</summary>
public abstract class K7_ShopUI_UpdateScrollerLimit : Component
{
    private const int SingleRowPlay = 10;

    public required K7_ShopUI_PageScroller scrollerScript;

    /// <summary>The content runs from the first row at the top to the last in view; a page of one row still gives a little.</summary>
    internal static void updateScrollerLimit(K7_ShopUI_PageScroller scroller, int rowCount, int rowHeight)
    {
        scroller.upperLimit = 0;
        scroller.lowerLimit = rowCount == 1 ? SingleRowPlay : rowCount * rowHeight - K7_ShopUI_Utility.FirstRowHeight;
    }

    protected abstract int updateRowCountToUse();

    protected virtual int getRowHeight() => K7_ShopUI_Utility.DEFAULT_ROWHEIGHT;

    protected override void OnUpdate() => updateScrollerLimit(scrollerScript, updateRowCountToUse(), getRowHeight());
}
