namespace Velorin.Game.Shop;

/// <summary>Sets a scroller's limits from the number of rows, in every frame.</summary>
public abstract class K7_ShopUI_UpdateScrollerLimit : Component
{
    private const int SingleRowPlay = 10;

    public required K7_ShopUI_PageScroller scrollerScript;

    protected abstract int updateRowCountToUse();

    protected virtual int getRowHeight() => K7_ShopUI_Utility.DEFAULT_ROWHEIGHT;

    protected override void OnUpdate() => updateScrollerLimit(updateRowCountToUse(), getRowHeight());

    private void updateScrollerLimit(int rowCount, int rowHeight)
    {
        scrollerScript.upperLimit = 0;
        scrollerScript.lowerLimit = rowCount == 1 ? SingleRowPlay : rowCount * rowHeight - K7_ShopUI_Utility.FirstRowHeight;
    }
}
