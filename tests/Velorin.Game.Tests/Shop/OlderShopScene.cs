/*
 * Builds the node tree of the older shop in code and connects its components by handing them
 * references to each other. Build makes the cover and the music, then the three pages, then the
 * tab bar, and last the components that need both pages and tabs, so its order follows those
 * references. The item and track rows are templates, which Build gives to the managers of their
 * pages. The small helpers place one page, tab, word, button or level mark each and return what
 * the caller has to connect.
 */
using Velorin.Game.Shop;
using Velorin.Game.UI;
using Marker = Velorin.Game.Shop.K7_ShopUI_MusicLevelPrefabControl;

namespace Velorin.Game.Tests.Shop;

/// <summary>
/// The shop's earlier page set, which the game no longer opens: pages side by side under a selector, a column of track rows
/// that is dragged and flung, previews on the thumbnails and a backdrop that turns to the cover of the song playing.
/// Its positions are those it was laid out in: the screen runs from (0, 0) at the lower left to (1920, 1080).
/// </summary>
internal static class OlderShopScene
{
    /// <summary>
    /// The distance from one page to the next: the pages start at x = 0, 1920 and 3840.
    /// </summary>
    private const float PageWidth = 1920;

    public static void Build(Node scene)
    {
        // The earlier pages measure from the lower left corner of the screen.
        scene.Find("Camera")!.LocalPosition = new(960, 540, 0);
        // The scene may have no backdrop, but it must have a camera. The cover built below takes
        // the backdrop's place.
        scene.Find("Backdrop")?.Destroy();
        var root = scene.Child("OlderShop");
        root.Add(new K7_ShopUI_MultiLangManager { LanguageOption = K7_ShopUI_MultiLangManager.Language.English });

        var covers = root.Child("Cover", 960, 540);
        // Puts the covers behind the pages and the tab bar. The node stands at the centre of the
        // screen, so its two sprites fill the screen from (0, 0).
        covers.Order = -2;
        root.Add(new K7_ShopUI_BGCoverManager
        {
            oldSpriteRenderer = covers.Sprite("Old", "shop/backdrop", 0, 0, 1920, 1080),
            currentSpriteRenderer = covers.Sprite("Current", "shop/backdrop", 0, 0, 1920, 1080),
        });
        var music = root.Child("Music");
        root.Add(new K7_Shop_UI_AudioManager
        {
            backgroundAudioPlayer = music.Add(new K7_Shop_UI_AudioPlayer { scrollable = false, AudioClipID = K7_ShopUI_BGCoverManager.DefaultCover }),
            BGM = Resources.Sound("sounds/music-shop"),
        });

        // The index of a page sets its place and has to agree with the index of its tab and words
        // further down: packages 0, items 1, tracks 2.
        var pages = root.Child("Pages");
        var packages = Page(pages, "PackagePage", 0);
        var items = Page(pages, "ItemPage", 1);
        var tracks = Page(pages, "MusicPage", 2);
        // This page has no manager and no rows, only the label.
        packages.Node.Text("Empty", "Packages", 960, 400, 40, Theme.Muted);
        // The managers sit on the "Rows" node that Page has made, so Find cannot fail here. Their
        // scrollerScript takes the page's node, not the scroller component.
        items.Node.Find("Rows")!.Add(new K7_ShopUI_ItemPageManager { scrollerScript = items.Node, itemNonIconPrefab = ItemRow, itemIconPrefab = ItemIcon });
        var trackRows = tracks.Node.Find("Rows")!.Add(new K7_ShopUI_MusicPageManager { musicPrefab = MusicRow, scrollerScript = tracks.Node });
        // Needs the scroller and the row manager, so both must exist by now. Unlike the managers
        // above, it takes the scroller component itself.
        tracks.Node.Add(new K7_ShopUI_UpdateScrollerLimit_Music { scrollerScript = tracks, musicPagemanager = trackRows });

        var bar = root.Child("TabBar");
        // Draws the bar above the pages, whose rows have order 1 and are dragged up beneath it.
        bar.Order = 2;
        bar.Sprite("Bar", "shop/header", 960, 900, 1920, 240);
        // Has the pages' common parent and, for each page, the tab and its two words. The light
        // starts at x = 240, the centre of the first tab.
        var selector = root.Add(new K7_ShopUI_PageSelection
        {
            pageRoot = pages,
            packageOverlay = Overlay(bar, "PackageTab", 0),
            itemOverlay = Overlay(bar, "ItemTab", 1),
            musicOverlay = Overlay(bar, "MusicTab", 2),
            movingLight = bar.Sprite("Light", "shop/tab-light", 240, 800).Node,
            packageWordOn = Word(bar, "package", 0, on: true),
            packageWordOff = Word(bar, "package", 0, on: false),
            itemWordOn = Word(bar, "item", 1, on: true),
            itemWordOff = Word(bar, "item", 1, on: false),
            musicWordOn = Word(bar, "track", 2, on: true),
            musicWordOff = Word(bar, "track", 2, on: false),
        });
        // Comes last because it needs the selector and all three scrollers.
        root.Add(new K7_ShopUI_ScrollWhenBlockerHolding
        {
            pageSelectionScript = selector,
            packageScroller = packages,
            itemScroller = items,
            musicScroller = tracks,
        });
    }

    /// <summary>A page with its column of rows and the collider that drags them.</summary>
    private static K7_ShopUI_PageScroller Page(Node pages, string name, int index)
    {
        var page = pages.Child(name, PageWidth * index);
        // Reaches from y = -20 to y = 780, where the tab bar begins (900 less half of 240), so a
        // drag on a page does not cover the tabs. The offset is needed because the page's origin
        // is its lower left corner.
        page.Add(new Collider { Size = new(1920, 800), Offset = new(960, 380) });

        // The rows' own presses come before the page's drag.
        var rows = page.Child("Rows");
        rows.Order = 1;
        // Only the rows are the scroller's target; the collider stays on the page, so the area
        // that takes the drag does not move away with them.
        return page.Add(new K7_ShopUI_PageScroller { target = rows });
    }

    private static Node Overlay(Node bar, string name, int index)
    {
        // The tabs are centred at x = 240, 720 and 1200. The collider is 460 wide, which leaves 20
        // between neighbours.
        var overlay = bar.Child(name, 240 + 480 * index, 850);
        overlay.Add(new Collider { Size = new(460, 90) });
        overlay.Add<K7_UI_buttonEvent>();
        // Starts with a height of zero and so cannot be seen until something scales it up.
        overlay.Sprite("Lit", "shop/tab-on", 0, 0, 440, 76).Node.LocalScale = new(1, 0, 1);
        return overlay;
    }

    /// <summary>
    /// The lit and the unlit word use the same picture at the same place and differ only in colour
    /// and name, so only one of the two should show at a time. The place follows the tab's formula.
    /// </summary>
    private static SpriteRenderer Word(Node bar, string page, int index, bool on) =>
        bar.Sprite($"{page}-{(on ? "on" : "off")}", $"shop/icon-{page}", 240 + 480 * index, 830, on ? Theme.Accent : Theme.Muted);

    /// <summary>
    /// Has no picture of its own; the sprite gets only its size here, and
    /// K7_ShopUI_SongIconSwitchSprite stands beside it on the same node.
    /// </summary>
    private static Template ItemIcon { get; } = new("OlderItemIcon", icon =>
    {
        icon.Add(new SpriteRenderer { Size = new(200, 200) });
        icon.Add<K7_ShopUI_SongIconSwitchSprite>();
    });

    /// <summary>
    /// Positions in a row count from its centre. The panel is 280 high, so it reaches from -140 to
    /// 140, and the line at -138 lies just inside its lower edge.
    /// </summary>
    private static Template ItemRow { get; } = new("OlderItemRow", row =>
    {
        row.Sprite("Panel", "shop/entry", 0, 0, 1760, 280);
        row.Text("Name", "", -270, 60, 44, align: TextAlign.Left, width: 700).Node.Add<K7_ShopUI_ItemPage_SetItemName>();
        row.Text("Price", "", 520, 60, 42, align: TextAlign.Right, width: 200).Node.Add<K7_ShopUI_ItemPage_SetItemPrice>();
        // Both currency icons lie on the same spot and would cover each other if both were shown.
        // The bit is handed over as a node, the frag as a renderer.
        row.Add(new K7_ShopUI_SetPriceTypeIcon
        {
            bitPrefab = row.Sprite("Bit", "currency/bit", 570, 60).Node,
            fragSpriteRenderer = row.Sprite("Frag", "currency/frag", 570, 60),
        });
        // Kept in a variable because the animator below needs the same text.
        var preview = row.Text("Preview", "", -270, -30, 28, Theme.Muted, TextAlign.Left, width: 900);
        preview.Node.Add<K7_ShopUI_ItemPage_SetItemPreviewDescription>();
        var buy = Button(row, "Buy", 720, -72);
        var detail = Button(row, "Detail", 480, -72);
        // Lies exactly where the detail button is, so only one of them should be in use at a time.
        // This is a bare holder whose button is a child, whereas buy and detail are the buttons
        // themselves.
        var back = row.Child("DetailBack", 480, -72);
        Button(back, "Close", 0, 0);
        row.Add(new K7_ShopUI_ItemPrefabButtonsReference { buyButtonHolder = buy, detailButtonHolder = detail, detailButtonBackHolder = back });
        // Gets the same three nodes as the reference component above. The detail picture and its
        // text lie at y = -300, below the panel's edge at -140, so they are outside the closed
        // row.
        row.Add(new K7_ShopUI_ItemPrefabAnimator
        {
            bottomWhiteLine = row.Block("Line", 0, -138, 1700, 2, Theme.Line).Node,
            buyButton = buy,
            detailButton = detail,
            detailBackButton = back,
            detailDescriptionSprite = row.Sprite("DetailPicture", "shop/backdrop", 0, -300, 600, 200),
            detailDescriptionText = row.Text("DetailText", "", 0, -300, 28, width: 1200),
            previewDescriptionText = preview,
        });
    });

    /// <summary>
    /// Returns the node that carries the collider and CUI_Button, not the face, so that hiding or
    /// moving it takes the whole button along. The collider has the size of the face; change both
    /// together, or presses will miss what is seen. The position counts from the parent.
    /// </summary>
    private static Node Button(Node parent, string name, float x, float y)
    {
        var node = parent.Child(name, x, y);
        var face = node.Sprite("Face", "shop/tab-on", 0, 0, 200, 70);
        node.Add(new Collider { Size = new(200, 70) });
        node.Add(new CUI_Button { sp = face });
        return node;
    }

    private static Template MusicRow { get; } = new("OlderMusicRow", row =>
    {
        row.Sprite("Panel", "shop/entry", 0, 0, 1760, 280);
        var name = row.Text("Name", "", -270, 60, 44, align: TextAlign.Left, width: 700);
        name.Node.Add<K7_ShopUI_SetNameTextMesh>();
        // Lies on the same spot as the text above: a song's name can be shown as text or as a
        // picture, and the holder below gets the scripts of both.
        var title = row.Sprite("Title", "shop/backdrop", -270, 60);
        title.Node.Add<K7_ShopUI_SetNameSprite>();
        var price = row.Text("Price", "", 520, 60, 42, align: TextAlign.Right, width: 200);
        price.Node.Add<K7_ShopUI_SetPriceString>();
        var bit = row.Sprite("Bit", "currency/bit", 570, 60).Node;
        var frag = row.Sprite("Frag", "currency/frag", 570, 60);
        // Holds the two states of the button as children, "ForSale" and "Owned", both at its
        // centre. K7_ShopUI_BuyButtonManager gets both nodes, and only the first can be pressed.
        var buy = row.Child("Buy", 720, 60);
        var forSale = buy.Child("ForSale");
        forSale.Sprite("Face", "shop/tab-on", 0, 0, 200, 70);
        forSale.Text("Label", "Buy", 0, 0, 30, Theme.Night);
        forSale.Add(new Collider { Size = new(200, 70) });
        // Looks the face up by name, so this must match the sprite made three lines above.
        forSale.Add(new CUI_Button { sp = forSale.Find("Face")!.Get<SpriteRenderer>() });
        var owned = buy.Child("Owned");
        owned.Text("Label", "Owned", 0, 0, 30, Theme.Accent);
        buy.Add(new K7_ShopUI_BuyButtonManager { originalBuyButton = forSale, ownedBuyButton = owned });

        // The thumbnail is picture, press area and audio player in one, with the collider as large
        // as the picture.
        var thumb = row.Child("Thumb", -760, 0);
        thumb.Add(new SpriteRenderer { Size = new(200, 200) });
        thumb.Add<K7_ShopUI_SongIconSwitchSprite>();
        thumb.Add(new Collider { Size = new(200, 200) });
        thumb.Add(new K7_Shop_UI_AudioPlayer { BGCoverSpriteID = K7_ShopUI_BGCoverManager.DefaultCover });
        var pause = thumb.Sprite("Pause", "shop/pause", 60, -60, 72, 72);
        // Play and pause share one place, so a new row shows only the play icon.
        pause.Enabled = false;
        thumb.Add(new K7_Shop_UI_PlayPauseIconControl { playIcon = thumb.Sprite("Play", "shop/play", 60, -60, 72, 72), pauseIcon = pause });

        // The scripts read with Get must have been added to their nodes by now, as the "!" only
        // silences the compiler. The Add calls inside the braces run first, so those components
        // join the row before the holder does.
        row.Add(new K7_ShopUI_MusicHolderManager
        {
            setNameTextMeshScript = name.Node.Get<K7_ShopUI_SetNameTextMesh>()!,
            setNameSpriteScript = title.Node.Get<K7_ShopUI_SetNameSprite>()!,
            setPriceTypeIconScript = row.Add(new K7_ShopUI_SetPriceTypeIcon { bitPrefab = bit, fragSpriteRenderer = frag }),
            setPriceStringScript = price.Node.Get<K7_ShopUI_SetPriceString>()!,
            DescTextMesh = row.Text("Until", "", 800, -70, 26, Theme.Amber, TextAlign.Right, width: 300),
            musicLevelController = new()
            {
                casual = Level(row, EMapLevelName.BASIC),
                normal = Level(row, EMapLevelName.NORMAL),
                hard = Level(row, EMapLevelName.HARD),
                mega = Level(row, EMapLevelName.MEGA),
                giga = Level(row, EMapLevelName.GIGA),
            },
            musicPrefabbuttonsRef = row.Add(new K7_ShopUI_MusicPrefabButtonReference { buyButtonHolder = forSale }),
        });
        // The holder's braces only create the level controller; it becomes a component of the row
        // here. It has to be the same object the holder refers to, hence the way through Get.
        row.Add(row.Get<K7_ShopUI_MusicHolderManager>()!.musicLevelController);
    });

    /// <summary>
    /// Marks stand 180 apart by the number of their level: value 0 is at x = -470 and value 2 at
    /// -110. The collider is 170 wide, so neighbours do not overlap.
    /// </summary>
    private static Marker Level(Node row, EMapLevelName level)
    {
        var node = row.Child($"{level}", -470 + 180 * (int)level, -60);
        node.Add(new Collider { Size = new(170, 72) });
        node.Add(new K7_ShopUIMusicLevelAddUnlockNotice { songLevel = level });
        // Base and arrow take the colour of the level. The component is returned because the level
        // controller keeps one for each level.
        return node.Add(new Marker
        {
            BGWhite = node.Sprite("Base", "shop/chip-base", color: Theme.Of(level)),
            arrow = node.Sprite("Arrow", "shop/chip-arrow", color: Theme.Of(level)),
            levelText = node.Text("Label", CSongList.LevelNameString(level), 4, 0, 26, width: 130),
            lockIcon = node.Sprite("Lock", "shop/lock", 60, 30),
        });
    }
}
