/*
 * Holds the measurements and part builders that all entry templates share. Panel comes first in a
 * template, as it creates the clipped node that the other parts hang on; Well relies on that
 * node's parent. Sibling order decides what covers what, so the order of the calls matters. The
 * buttons are built once per language, and the builders wire their clicks straight to the
 * component they return.
 */
using Velorin.Game.UI;

namespace Velorin.Game.Shop;

/// <summary>The entries of the shop's lists. An entry's origin is the middle of its top edge, and it grows downwards.</summary>
internal static partial class EntryTemplates
{
    private const float RowY = -110;
    private const float ThumbX = -590, ThumbSize = 172;
    private const float TextX = -476;
    /// <summary>
    /// Buttons are 208 wide and centred on ButtonX, so they reach from 466 to 674; texts and prices
    /// have to end before 466.
    /// </summary>
    private const float ButtonX = 570, UpperY = -66, LowerY = -154;

    private static readonly Vector2 ButtonSize = new(208, 70);
    private static readonly Vector2 LeftMiddle = new(0, 0.5f);

    /// <summary>Gives an entry its box and its glass panel, and returns the node for what is on it, which the panel's edge clips.</summary>
    private static Node Panel(Node entry)
    {
        // The pivot at the top middle keeps that edge in place when the height changes, so an
        // entry opens downwards.
        entry.Add(new Box { Size = ExpandableEntryModel.CollapsedSize, Pivot = new(0.5f, 1) });
        // The negative margin lets the panel's picture reach 20 units past the box on each side.
        // It hangs on the entry itself, outside the clipped node, or that rim would be cut off.
        Stretched(entry, "Panel", "shop/entry", new(-20));
        var inside = entry.Child("Inside");
        inside.Add(new Box { Pivot = new(0.5f, 1) }).Stretch();
        inside.Add<ClipArea>();
        return inside.Child("Front");
    }

    private static Image Stretched(Node parent, string name, string sprite, Edges margin)
    {
        var node = parent.Child(name);
        node.Add<Box>().Stretch(margin);
        return node.Add(new Image { Sprite = Resources.Sprite(sprite) });
    }

    /// <summary>The recess that an open entry shows its details in; it has no height while the entry is collapsed.</summary>
    private static void Well(Node front) => Stretched(front.Parent!, "Well", "shop/well", new(24, 220, 24, 24)).Node.SetSiblingIndex(0);

    private static Image Shade(Node entry)
    {
        // The shade has the panel's margin and hangs on the entry, so it covers the rim as well.
        // The templates call this last, which puts it above everything else.
        var shade = Stretched(entry, "Shade", "shop/entry-shade", new(-20));
        // An instant fade to 0 also deactivates the node, so a new entry starts unshaded.
        Motion.Instant.Fade(shade, 0);
        return shade;
    }

    private static Image Picture(Node parent, string name, float x, float y)
    {
        var node = parent.Child(name, x, y);
        // With the pivot at the left middle, pictures of different widths all start at x.
        node.Add(new Box { Pivot = LeftMiddle });
        return node.Add<Image>();
    }

    /// <summary>Keeps the label in the player's language.</summary>
    private static Label Localised(Label label, string key)
    {
        // Returns the label it was given, so that the call can wrap a builder inside an
        // initializer.
        label.Node.Add(Ui.Localised(label, key));
        return label;
    }

    private static Label Price(Node front, float x) => front.Text("Price", "", x, UpperY, 42, align: TextAlign.Right, width: 150);

    private static Label Description(Node front, string name, string text, float x, float y, float width, float size = 28)
    {
        // The colour lies 55% of the way from the muted tone to that of normal text.
        var label = front.Text(name, text, x, y, size, Color.Lerp(Theme.Muted, Theme.Text, 0.55f), TextAlign.Left, width, bold: false);
        (label.Markup, label.Wrap, label.VerticalAlign, label.LineHeight) = (true, true, VerticalAlign.Top, 1.45f);
        return label;
    }

    private static CShop_TrackThumb Thumb(Node parent, float x, float y, float size)
    {
        var node = parent.Child("Thumb", x, y);
        node.Add(new Box(size, size));
        // Only this inner node is turned and scaled during playback; the keys hang on the outer
        // one and keep still.
        var sway = node.Child("Picture");
        sway.Add(new Box(size, size));
        var thumb = node.Add(new CShop_TrackThumb
        {
            AnimationWrap = sway,
            TrackImage = sway.Add<Image>(),
            SongFrame = sway.Outline("Frame", 0, 0, size + 12, size + 12, Theme.Muted).Node,
            PlayButton = Key("Play", "shop/play"),
            PauseButton = Key("Pause", "shop/pause"),
        });
        // The handlers are methods of the thumbnail, so they can only be attached once it exists.
        thumb.PlayButton.Clicked += thumb.UI_PlayButton;
        thumb.PauseButton.Clicked += thumb.UI_PauseButton;
        return thumb;

        // The key sits in a corner, off the artwork, but the whole picture takes the press.
        Button Key(string name, string sprite)
        {
            var key = node.Child(name);
            // Both keys cover the whole picture, so they overlap; CheckMusicPlaying keeps at most
            // one of them active.
            key.Add(new Collider { Size = new(size) });
            // For a size of 172 the face is centred at (58, -56), the lower right corner.
            key.Add(new PressFeedback(key.Sprite("Face", sprite, size / 2 - 28, 30 - size / 2, 72, 72).Node));
            return key.Add<Button>();
        }
    }

    private static CShop_BuyButton BuyButton(Node front)
    {
        var node = front.Child("Buy", ButtonX, UpperY);
        // SetOwned switches between the two looks. All language variants hang below ForSaleLook,
        // so they vanish together once the entry is owned.
        var buy = node.Add(new CShop_BuyButton { ForSaleLook = node.Child("ForSale"), OwnedLook = node.Child("Owned") });
        AddVariants(buy, buy.ForSaleLook, "_shop_buy", "cart", ButtonStyle.Primary with { Sound = "select" });
        buy.OwnedLook.Plate("Plate", 0, 0, ButtonSize.X, ButtonSize.Y, Theme.Night.WithAlpha(0.55f));
        buy.OwnedLook.Icon("check", -68, 0, 34, Theme.Accent);
        buy.OwnedLook.Caption("Label", "_shop_owned", 20, 0, 28, Theme.Accent, width: 130);
        return buy;
    }

    private static CShop_SimpleButton DetailButton(Node front) =>
        SimpleButton(front, "Detail", "_shop_detail", "down", ButtonStyle.Plain with { Sound = "open" });

    private static CShop_SimpleButton HideButton(Node front) =>
        SimpleButton(front, "Hide", "_shop_hide", "up", ButtonStyle.Outlined(Theme.Violet) with { Sound = "close" });

    private static CShop_SimpleButton SimpleButton(Node front, string name, string key, string icon, ButtonStyle style)
    {
        // Detail and Hide both come to this same spot, so an entry should show just one of them.
        var button = front.Child(name, ButtonX, LowerY).Add<CShop_SimpleButton>();
        AddVariants(button, button.Node, key, icon, style);
        return button;
    }

    private static void AddVariants(IShop_MultiLangButton owner, Node parent, string key, string icon, ButtonStyle style)
    {
        foreach (var language in ShopText.Languages)
        {
            var node = parent.Child(language.ToString());
            var face = node.ButtonFace(ButtonSize.X, ButtonSize.Y, style).Face;
            face.Icon(icon, -62, 0, 36, style.Ink);
            // The text is fetched once for this variant's language and stays fixed; a change of
            // language calls for another variant, not another text.
            face.Text("Label", CMultiLangMgr.getStringWithLang(key, language), 20, 0, 30, style.Ink, width: 124);
            owner.langDatas.Add(new(language, node.Add<Button>()));
            // The last element is the variant just added. Each variant reports to the same owner,
            // so a click handler does not need to know the language.
            owner.langDatas[^1].Button.Clicked += owner.UI_OnClick;
        }
    }
}
