/*
 * Builds the top bar from mounts, each holding one group of controls, and returns the nodes in a
 * TopBarParts. The shop button stands on its own mount but is wired by the menu's component, so it
 * is created first and passed to BuildMenu. That method also picks the menu component, by the page
 * type and by whether there are events.
 */
namespace Velorin.Game.SongSelect;

/// <summary>Builds the top bar: the way back and the page's name on the left; sorting, the shop and the pages on the right.</summary>
internal static class TopBarBuilder
{
    public const float Y = 474;
    public const float BackX = -880;

    private const float ButtonWidth = 224;

    public static TopBarParts Build(Node bar)
    {
        var back = bar.Child("BackMount", BackX, Y);
        back.ExitButton("ToTitle");
        var name = PageName(bar.Child("PageName", -806, Y));

        // The three mounts on the right stand at 357, 597 and 837, 240 apart, so buttons 224 wide
        // leave gaps of 16.
        var sort = bar.Child("SortMount", 960 - 603, Y);
        var sortButton = sort.BarButton("Sort", "sort", null, 0, 0, ButtonWidth);
        var sortFace = sortButton.Node.Find("Content")!;
        // One caption for each sort key, in the order of the enum's values, all on the face of the
        // same button.
        Node[] keys = [.. Enum.GetValues<EFreePlaySort>().Select(key => sortFace.BarCaption(SortPanelBuilder.TextKey(key), ButtonWidth).Node)];
        sort.Add(new CFP_SortBtn { button = sortButton, sortTypeGO = keys });

        var store = bar.Child("StoreMount", 960 - 363, Y);
        var storeButton = store.BarButton("Store", "store", "_select_store", 0, 0, ButtonWidth);
        var menu = bar.Child("MenuMount", 960 - 123, Y);
        // Has to run before the return below, which finds the "Pages" button by the name that
        // BuildMenu gives it; renaming it there alone would make Find miss it.
        BuildMenu(menu, storeButton);

        return new()
        {
            Root = bar,
            Title = back,
            PageName = name,
            MenuBase = menu,
            MenuBtn = menu.Find("Pages")!.Find("Content")!,
            StoreBase = store,
            StoreBtn = store.Find("Content")!,
            SortBase = sort,
            SortBtn = sortFace,
        };
    }

    private static Node PageName(Node node)
    {
        node.Caption("Heading", "_select_heading", 2, 26, 22, Theme.Accent, TextAlign.Left).Tracking = 0.2f;
        // The three names share one place, as CFP_PageTypeName leaves only the current page's name
        // active.
        Node Name(string page) => node.Caption(page, $"_select_page_{page}", 0, -14, 46, align: TextAlign.Left).Node;
        node.Add(new CFP_PageTypeName(Name("regular"), Name("event"), Name("extra")));
        return node;
    }

    private static void BuildMenu(Node menu, CUI_Button store)
    {
        var column = menu.Child("Column", 0, 96);
        var regular = PageButton(column, "RegularPage", "regular");
        var special = PageButton(column, "EventPage", "event");
        var extra = PageButton(column, "ExtraPage", "extra");
        // The fold gets a sprite renderer added to each page button, in the order regular, event,
        // extra.
        var fold = column.Add(new CUI_PageBtn([.. new[] { regular, special, extra }.Select(button => button.Node.Add<SpriteRenderer>())]));
        var opener = menu.BarButton("Pages", "pages", "_select_pages", 0, 0, ButtonWidth);

        // The extra page's own menu says that events are yet to come, so it is only used while that is true.
        if (CFreePlaySceneMgr.pageType == EFreePlayPage.EXTRA && CGlobalMgr.EventMgr.getEvent().Count == 0)
        {
            // The column's own extra button stands for the page already open and gets no action,
            // so it takes no presses. The component's extra is the opener instead, as
            // CFP_PageBtnExtra folds and unfolds the column with that button.
            extra.Node.Pressable = false;
            menu.Add(new CFP_PageBtnExtra { pageBtn = fold, normal = regular, special = special, extra = opener, store = store });
            return;
        }

        // Here extra is the column's button, which leads to the page, and the opener goes in as
        // menuBtn.
        menu.Add(new CFP_PageBtn
        {
            pageBtn = fold,
            normal = regular,
            special = special,
            extra = extra,
            store = store,
            menuBtn = opener,
            NewIcon_Menu = opener.Face().Chip("New", "NEW", 76, -40, 80, Theme.Danger, height: 32),
            NewIcon_Event = special.Face().Chip("New", "NEW", 72, 50, 80, Theme.Danger, height: 32),
        });
    }

    private static CUI_Button PageButton(Node column, string name, string page)
    {
        // The icon sits above the middle and the caption below it, with 15 kept free on either
        // side of the text.
        var button = column.BlankButton(name, 0, 0, ButtonWidth, 124);
        button.Face().Sprite("Icon", $"select/icons/{page}", 0, 20, Theme.Accent);
        button.Face().Caption("Caption", $"_select_page_{page}", 0, -32, 26, width: ButtonWidth - 30);
        return button;
    }
}
