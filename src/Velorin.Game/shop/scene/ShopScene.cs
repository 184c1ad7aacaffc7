/*
 * Puts the whole shop scene together in code. Build creates the sound, the room, four list pages
 * and the header, then hands them to the master manager and the scene manager, which get their
 * parts only through these fields. The pages come before the header because the tabs look up
 * content inside them. BuildPage gives every page the same scrolling list and varies only the page
 * component, the list type and the entry template.
 */
using Velorin.Game.UI;
using Language = Velorin.Game.Shop.K7_ShopUI_MultiLangManager.Language;

namespace Velorin.Game.Shop;

/// <summary>The shop: a header with the balances and the tabs, the shopkeeper on the left, and one list at a time on the right.</summary>
public static partial class ShopScene
{
    /// <summary>
    /// The tabs and the lists are both centred on this x, so they stay lined up.
    /// </summary>
    private const float ListX = 196;
    private const float FirstEntryY = 314;

    /// <summary>
    /// Shared by the shop sign and the store button: a language added here needs its pictures for
    /// both.
    /// </summary>
    private static readonly (Language Language, string Suffix)[] Letterings =
        [(Language.English, "en"), (Language.Chinese, "zh"), (Language.Japanese, "jp")];

    public static void Build(Node scene)
    {
        scene.ScreenCamera();
        var shop = scene.Child("ShopInterface");
        shop.Add(new K7_ShopUI_MultiLangManager { LanguageOption = Language.English });
        var music = shop.Child("Music");
        // Three faders share the node: one loops the shop's tune, the other two form a pair for
        // the previews, so that one preview can fade into the next. Only the tune gets its clip
        // here.
        var tune = CSoundFade.AddTo(music, loop: true);
        tune.m_audioSource.Clip = Resources.Sound("sounds/music-shop");
        var previews = music.Add(new CSoundCrossFade(CSoundFade.AddTo(music, loop: true), CSoundFade.AddTo(music, loop: true)));
        music.Add(new CShop_AudioManager(tune, previews.audioMain, previews.audioSub));
        BuildRoom(shop.Child("Room"));

        var packages = BuildPage<K7_ShopUI_PackagePageManager, CShop_Page_PackageScroll>(shop, "PackagePage", EntryTemplates.Package);
        var bundles = BuildPage<CShop_Page_Bundle, CShop_Page_BundleScroll>(shop, "BundlePage", EntryTemplates.Bundle);
        var items = BuildPage<K7_ShopUI_ItemPageManager, CShop_Page_ItemScroll>(shop, "ItemPage", EntryTemplates.Item);
        var tracks = BuildPage<K7_ShopUI_MusicPageManager, CShop_Page_TrackScroll>(shop, "TrackPage", EntryTemplates.Track);

        var header = BuildHeader(shop.Child("Header"));
        // Each balance yields a text for the master manager and a counter for the scene manager.
        // At 400 wide the two plates span 76 to 476 and 496 to 896.
        var (bitText, bits) = BuildBalance(header, "Bits", "_profile_bits", "currency/bit", 276, Theme.Gold, CShopSetBit.Curreny.BIT);
        var (fragText, frags) = BuildBalance(header, "Frags", "_profile_frags", "currency/frag", 696, Theme.Violet, CShopSetBit.Curreny.FRAG);

        // Between the way out and the balances, above the tabs: the balances count up after a purchase just as its achievement is
        // announced, and every other place is a button or a row of the list.
        header.Child("NoticeRoom", -226, 474).Add(new NoticeRoom { Entry = Vector2.UnitY });
        // Initializers run from top to bottom, so the black cover is the last child added to the
        // shop and lies over the rest.
        shop.Add(new K7_ShopUI_MasterManager
        {
            Tab = BuildTabs(header.Child("Tabs", ListX, 374), packages.Node, bundles.Node, items.Node, tracks.Node),
            packageManager = packages,
            bundleManager = bundles,
            itemManager = items,
            musicManager = tracks,
            backButton = header.BackButton(),
            bitText = bitText,
            fragText = fragText,
            screenBlackOverlay = shop.Shield("BlackCover", darkness: 1),
        });
        // Comes last because it takes the finished shop and both counters. It sits on a node
        // beside the shop, not inside it.
        scene.Child("ShopScene").Add(new CShopSceneMgr
        {
            ShopItem_Exp2 = FixedItem.DoubleExperience.ToOffer(),
            ShopItem_Chip = FixedItem.Assists.ToOffer(),
            ShopItem_Frag01 = FixedItem.FragmentPack.ToOffer(),
            ShopItem_Frag02 = FixedItem.FragmentCrate.ToOffer(),
            setBit = bits,
            setFrag = frags,
            shopPrefab = shop,
        });
    }

    private static void BuildRoom(Node room)
    {
        // The negative order puts the room behind the pages and the header, whatever the order of
        // creation.
        room.Order = -2;
        room.Sprite("Backdrop", "shop/backdrop");
        // Prewarm fills the air with dust from the start, so the scene does not open on an empty
        // room.
        room.Child("Dust", 0, -100).Add(new ParticleSystem
        {
            Sprite = Resources.Sprite("ui/disc"),
            Shape = EmitterShape.Box(1920, 900),
            Rate = 7,
            Prewarm = true,
            Lifetime = (5, 9),
            Size = (3, 7),
            Direction = (70, 110),
            Speed = (8, 26),
            StartColor = Theme.Accent.WithAlpha(0.5f),
            OtherColor = Theme.Violet.WithAlpha(0.5f),
            AlphaOverLife = ParticleSystem.FadeInAndOut,
            Additive = true,
        });

        // Starts with the English sign; the component holds one picture for each lettering.
        var sign = room.Sprite("Sign", "shop/open-en", -742, 388).Node;
        sign.Add(new K7_ShopUI_MultiLangSprite
        {
            spriteSet = [.. Letterings.Select(each => new K7_ShopUI_MultiLangSprite.MultiLangSpriteData(each.Language, Resources.Sprite($"shop/open-{each.Suffix}")))],
        });

        var keeper = room.Child("Shopkeeper", -738, -192);
        keeper.Scale = 0.76f;
        // Body, mouth and eyes are separate pictures on the same origin, so they must be drawn to
        // match. The eyes come last, as their renderer is what the blinking changes.
        keeper.Sprite("Body", "mascot/body-left-hand-up");
        keeper.Sprite("Mouth", "mascot/mouth-half-open");
        keeper.Add(new Shopkeeper(keeper.Sprite("Eyes", "mascot/eyes-full-open")));
        // Added after the keeper, so that it covers her lower part.
        room.Sprite("Counter", "shop/counter", -736, -404);
    }

    // The list reaches up behind the header, so that an open entry comes to rest just below it.
    private static TPage BuildPage<TPage, TList>(Node shop, string name, Template entry)
        where TPage : Component, new()
        where TList : CUI_ScrollViewLayout, new()
    {
        // The top padding equals the extra height above FirstEntryY, so the two cancel out and an
        // unscrolled list starts at 314. The margin of 20 leaves room for the rim by which an
        // entry's panel exceeds its box; a smaller one would clip it.
        const float Top = FirstEntryY + ExpandablePage.OpenEntryDepth, Bottom = -540, Margin = 20;
        var page = shop.Child(name);
        var content = page.Child("TabContent");
        content.Add<CShop_TabContent>();

        var view = content.Child("List", ListX, (Top + Bottom) / 2);
        CUI_ScrollViewLayout.BuildScrollView(view, ExpandableEntryModel.CollapsedSize.X + 2 * Margin, Top - Bottom).Add(new TList
        {
            Prefab = entry,
            Padding = new(Margin, ExpandablePage.OpenEntryDepth, Margin, Margin),
            SpacingY = 18,
            verticalFit = CUI_ScrollViewLayout.FitMode.PreferredSize,
        });
        // At 834 long and centred on -103, the bar runs from 314, where the first entry starts,
        // down to -520, one margin above the bottom.
        content.ScrollBar(view.Require<ScrollView>(), 928, -103, 834);
        // The page component is added once the content and the list below it exist.
        return page.Add<TPage>();
    }
}
