/*
 * Builds the strip along the top of the shop. BuildHeader makes the bar and the folding page
 * buttons and returns the node, on which the scene then places the balances and the tabs.
 * BuildTabs looks up the content node inside each page, so all four pages must exist before it is
 * called. Positions count from the middle of the screen, and captions are given as text keys.
 */
using Velorin.Game.UI;

namespace Velorin.Game.Shop;

// The header: the way out, the page buttons, the balances and the tabs.
public static partial class ShopScene
{
    private const float HeaderY = 470;
    private const float TabPitch = 353;

    private static Node BuildHeader(Node header)
    {
        // The list runs on behind the header, and this collider keeps presses from reaching it
        // there. It covers y 336 to 540, which leaves the lowest 36 units of the bar open.
        header.Sprite("Bar", "shop/header", 0, 420, Theme.ScreenSize.X, 240).Node.Add(new Collider { Size = new(1920, 204), Offset = new(0, 18) });
        header.Caption("Motto", "_shop_motto", -920, 374, 26, Theme.Muted, TextAlign.Left, width: 396, bold: false);

        var menu = header.Child("PageButtons", -668, HeaderY);
        var column = menu.Child("Column", -74, 0);
        column.Order = 1;
        // The order is that of EFreePlayPage, 0 to 2, and the fields below pick the buttons by
        // index. All three start at the column's origin.
        CUI_Button[] buttons = [PageButton(column, "RegularPage", "regular"), PageButton(column, "EventPage", "event"), PageButton(column, "ExtraPage", "extra")];
        // Select adds a renderer to each button while it runs; the spread runs it once, so each
        // button gets just one.
        var pages = menu.Add(new CShop_pageBtn
        {
            pageBtn = column.Add(new CUI_PageBtn([.. buttons.Select(button => button.Node.Add<SpriteRenderer>())])),
            store = BuildStoreButton(menu.Child("Store")),
            normal = buttons[0],
            special = buttons[1],
            extra = buttons[2],
        });

        // Shown together with the first button, and behind all three: a press beside them folds the column.
        var veil = buttons[0].Node.Block("Veil", 0, 0, 2 * Theme.ScreenSize.X, 2 * Theme.ScreenSize.Y, Theme.Night.WithAlpha(0.6f)).Node;
        // A larger z lies further back. The veil is twice the screen's size because it is centred
        // on the column near x -742, where a single screen's width would leave the right side
        // bare.
        veil.Z = 100;
        veil.Add<Collider>();
        veil.Add<Button>().Clicked += pages.UIMinimun;
        return header;
    }

    private static CUI_Button BuildStoreButton(Node node)
    {
        // One above the column's order, so the store button covers the page buttons where they
        // overlap.
        node.Order = 2;
        var face = node.Sprite("Face", "shop/store-en");
        node.Add(new Collider { Size = new(280, 84) });
        node.Add(new PressFeedback(face.Node) { Style = ButtonStyle.Plain with { Sound = "toggle" } });
        // Each suffix in Letterings needs two pictures here, such as store-zh and store-zh-down.
        // The face starts with the English one.
        node.Add(new K7_ShopUI_MultiLangCUIButton
        {
            buttonSpriteSet = Array.ConvertAll(Letterings, each => new K7_ShopUI_MultiLangCUIButton.MultiLangCUIButtonData(
                each.Language, Resources.Sprite($"shop/store-{each.Suffix}"), Resources.Sprite($"shop/store-{each.Suffix}-down"))),
        });
        return node.Add(new CUI_Button { sp = face });
    }

    private static CUI_Button PageButton(Node column, string name, string page)
    {
        var button = column.BlankButton(name, 0, 0, 340, 120, ButtonStyle.Outlined(Theme.Accent));
        // The page string is part of both the icon's path and the caption's key, so a new page
        // needs both under the same name.
        button.Face().Sprite("Icon", $"select/icons/{page}", -112, 0, Theme.Accent);
        button.Face().Caption("Caption", $"_select_page_{page}", -62, 0, 36, align: TextAlign.Left, width: 210);
        return button;
    }

    /// <param name="unitKey">The currency's name, in the player's language, as the profile gives it.</param>
    private static (Label Text, CShopSetBit Counter) BuildBalance(
        Node header, string name, string unitKey, string icon, float x, Color color, CShopSetBit.Curreny kind)
    {
        const float Width = 400;
        // The parts must share 400 units: the unit's name runs from -124 to at most 40 and the
        // count from 50 to 180, so a wider count would run into the name.
        var balance = header.Child(name, x, HeaderY + 6);
        balance.Plate("Plate", 0, 0, Width, 72, Color.Lerp(Theme.Night, color, 0.1f));
        balance.Outline("Line", 0, 0, Width, 72, color.WithAlpha(0.6f));
        balance.Sprite("Icon", icon, -Width / 2 + 40, 0);
        var count = balance.Text("Count", "0", Width / 2 - 20, 0, 40, align: TextAlign.Right, width: 130);
        balance.Caption("Unit", unitKey, -Width / 2 + 76, 0, 24, color, TextAlign.Left, width: 164);
        // The text and the counter are returned separately because they go to different managers.
        return (count, balance.Add(new CShopSetBit { toChange = kind, m_fx = Resources.Sound("sounds/count") }));
    }

    private static CShop_Tab BuildTabs(Node bar, Node packages, Node bundles, Node items, Node tracks)
    {
        // RequireBelow searches under each page's node for the content that BuildPage put there.
        // The indicator starts on the first tab, at x -529.5.
        var tabs = bar.Add(new CShop_Tab
        {
            TabButton_Package = BuildTab(bar, "PackageTab", "package", 0),
            TabButton_EventBundle = BuildTab(bar, "BundleTab", "bundle", 1),
            TabButton_Item = BuildTab(bar, "ItemTab", "item", 2),
            TabButton_Track = BuildTab(bar, "TrackTab", "track", 3),
            TabContent_Package = packages.RequireBelow<CShop_TabContent>(),
            TabContent_EventBundle = bundles.RequireBelow<CShop_TabContent>(),
            TabContent_Item = items.RequireBelow<CShop_TabContent>(),
            TabContent_Track = tracks.RequireBelow<CShop_TabContent>(),
            MovingIndicator = bar.Child("Indicator", -1.5f * TabPitch),
        });
        tabs.MovingIndicator.Sprite("Light", "shop/tab-light", 0, -38);
        return tabs;
    }

    private static CShop_TabButton BuildTab(Node bar, string name, string page, int index)
    {
        // Subtracting 1.5 centres four tabs: they sit at -529.5, -176.5, 176.5 and 529.5. A fifth
        // would need another offset, here and for the indicator.
        var node = bar.Child(name, (index - 1.5f) * TabPitch);
        var face = node.Child("Face");
        // Both looks are built on top of each other under the face, so the press feedback moves
        // whichever is showing.
        var tab = node.Add(new CShop_TabButton
        {
            Off = Look("Off", "shop/tab-off", Theme.Muted, Theme.Muted),
            On = Look("On", "shop/tab-on", Theme.Accent, Theme.Text),
            OffPosition = new(0, -4),
        });
        node.Add(new Collider { Size = new(340, 76) });
        node.Add(new PressFeedback(face) { Style = ButtonStyle.Plain with { Sound = "change" } });
        node.Add<Button>().Clicked += tab.UI_Selected;
        return tab;

        Node Look(string look, string plate, Color icon, Color ink)
        {
            var root = face.Sprite(look, plate).Node;
            root.Sprite("Icon", $"shop/icon-{page}", -124, 2, icon);
            root.Caption("Caption", $"_shop_tab_{page}", 26, 2, 30, ink, width: 236);
            return root;
        }
    }
}
