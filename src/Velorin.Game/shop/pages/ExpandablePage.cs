/*
 * Opens and closes entries for any page with expandable entries. Connect puts the callbacks on a
 * model; Open then closes the previous entry, stops the scroller and moves the content, and Close
 * gives scrolling back.
 */
namespace Velorin.Game.Shop;

/// <summary>The page's side of opening and closing an entry.</summary>
public static class ExpandablePage
{
    /// <summary>How far below the top of the viewport an open entry stands.</summary>
    public const float OpenEntryDepth = 172;

    private static readonly Motion ScrollToEntry = new(0.3f);

    /// <summary>Gives the model what every expandable entry needs of its page.</summary>
    public static void Connect(this IExpandablePage page, ExpandableEntryModel model, Action onBuy)
    {
        model.Manager = page;
        model.OnBuy = onBuy;
        model.OnDetail = entry => Open(page, entry);
        model.OnHide = entry => Close(page, entry);
    }

    private static Steps Open(IExpandablePage page, IExpandableEntry entry)
    {
        var closing = page.ExpandedItem?.OnHideClick();
        // Replaced before the wait, so that if the old entry's Close runs during it, the entry no
        // longer matches and scrolling stays off.
        page.ExpandedItem = entry;
        SetScrolling(page, false);
        if (closing is not null)
        {
            yield return closing;
        }

        var content = page.ContentRectTransform;
        // Measured after the wait, when the old entry has closed. An entry at -500 with an offset
        // of 300 stands 200 down, and -172 + 500 - 300 raises the content by 28.
        float rise = -OpenEntryDepth - entry.RectTransform.AnchoredPosition.Y - ScrollViewOf(page).Offset.Y;
        ScrollToEntry.Move(content.Node, content.Node.XY + new Vector2(0, rise));
    }

    private static void Close(IExpandablePage page, IExpandableEntry entry)
    {
        if (page.ExpandedItem == entry)
        {
            page.ExpandedItem = null;
            page.ContentRectTransform.Node.StopTweens();
            SetScrolling(page, true);
        }
    }

    private static void SetScrolling(IExpandablePage page, bool scrolls)
    {
        ScrollViewOf(page).StopMovement();
        ScrollViewOf(page).Enabled = scrolls;
    }

    private static ScrollView ScrollViewOf(IExpandablePage page) => page.ContentRectTransform.Node.GetAbove<ScrollView>()!;
}
