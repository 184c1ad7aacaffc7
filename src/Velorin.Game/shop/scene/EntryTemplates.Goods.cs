/*
 * Lays out the shop's entries for single items and for tracks. Each template holds a callback that
 * receives the entry's node, calls Panel first, hangs texts, pictures and buttons on the node it
 * returns, and adds the entry's component with those parts as its fields. The helpers shared with
 * packages, such as Thumb and Price, belong to the same partial class.
 */
using Velorin.Game.UI;

namespace Velorin.Game.Shop;

// What has a price: items and tracks.
internal static partial class EntryTemplates
{
    /// <summary>
    /// A name starts at TextX and is 690 wide, so it ends at 214, short of the price, which is 150
    /// wide and ends at PriceX.
    /// </summary>
    private const float PriceX = 378, CurrencyX = 416;

    public static Template Item { get; } = new("ItemEntry", entry =>
    {
        var front = Panel(entry);
        Well(front);
        var name = front.Text("Name", "", TextX, UpperY, 44, align: TextAlign.Left, width: 690);
        name.Markup = true;
        // An entry hangs from its top edge, so y is negative. At the preview height of 720 the
        // recess runs from -220 to -696, and -456 is about its middle.
        var stage = front.Child("Preview", 380, -456);
        stage.Sprite("Stage", "shop/stage", 0, 4);
        // The Bit and Frag icons share one spot, and so do Detail and Hide, so only one of each
        // pair may be active at a time.
        entry.Add(new CShop_Page_ItemItem
        {
            PlainSize = new(1400, 420),
            PreviewSize = new(1400, 720),
            ItemThumb = Thumb(front, ThumbX, RowY, ThumbSize),
            NameText = name,
            DescText = Description(front, "Description", "", TextX, -122, 900),
            DescTextLong = Description(front, "LongDescription", "", -636, -250, 1270, size: 30),
            AvatorWrap = stage,
            PriceText = Price(front, PriceX),
            PriceType_Bit = front.Sprite("Bit", "currency/bit", CurrencyX, UpperY).Node,
            PriceType_Frag = front.Sprite("Frag", "currency/frag", CurrencyX, UpperY).Node,
            BuyButton = BuyButton(front),
            DetailButton = DetailButton(front),
            HideButton = HideButton(front),
            InActiveBaseImage = Shade(entry),
        });
    });

    public static Template Track { get; } = new("TrackEntry", entry =>
    {
        var front = Panel(entry);
        // No field refers to this icon: a track's currency is fixed here, while an item's is
        // switched.
        front.Sprite("Frag", "currency/frag", CurrencyX, UpperY);
        entry.Add(new CShop_Page_TrackItem
        {
            TrackThumb = Thumb(front, ThumbX, RowY, ThumbSize - 12),
            NameText = front.Text("Name", "", TextX, UpperY, 44, align: TextAlign.Left, width: 690),
            NameImage = Picture(front, "Title", TextX, UpperY),
            PriceText = Price(front, PriceX),
            TimeText = front.Text("Until", "", 674, LowerY, 26, Theme.Amber, TextAlign.Right, width: 290),
            BuyButton = BuyButton(front),
            Casual = LevelChip(front, EMapLevelName.BASIC),
            Normal = LevelChip(front, EMapLevelName.NORMAL),
            Hard = LevelChip(front, EMapLevelName.HARD),
            Mega = LevelChip(front, EMapLevelName.MEGA),
            Giga = LevelChip(front, EMapLevelName.GIGA),
        });
    });

    private static CShop_Page_TrackLevelName LevelChip(Node front, EMapLevelName level)
    {
        // The enum's number picks the column: 0 gives x -390 and 2 gives -62. With chips 160 wide,
        // the pitch of 164 leaves 4 units between neighbours.
        var node = front.Child(level.ToString(), TextX + 86 + 164 * (int)level, LowerY);
        var face = node.Child("Face");
        var chip = node.Add(new CShop_Page_TrackLevelName
        {
            BaseColorImage = face.Sprite("Base", "shop/chip-base", color: Theme.Of(level)),
            ArrowImage = face.Sprite("Arrow", "shop/chip-arrow", color: Theme.Of(level)),
            LevelNameText = face.Text("Label", CSongList.LevelNameString(level), 4, 0, 26, width: 118),
            LockImage = face.Sprite("Lock", "shop/lock", 56, 30),
        });
        node.Add(new Collider { Size = new(160, 72) });
        node.Add(new PressFeedback(face));
        // The chip passes the press to whatever callback OnClick last stored, and ignores it while
        // there is none.
        node.Add<Button>().Clicked += chip.UI_OnClick;
        return chip;
    }
}
