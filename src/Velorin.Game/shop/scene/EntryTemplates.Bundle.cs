/*
 * Builds the nodes of a bundle entry: a panel with icon, name, description and buttons, and under
 * them a scrolling list of songs and avatars. Parts that the entry's component needs are handed to
 * CShop_Page_BundleItem as references. The list has a template of its own, BuildBundleLine, which
 * does the same for each line with CShop_Page_BundleItem_DetailItem.
 */
using Velorin.Game.UI;

namespace Velorin.Game.Shop;

// An event bundle, and the lines of songs and avatars inside it.
internal static partial class EntryTemplates
{
    private const float LineWidth = 1320, LineHeight = 148;
    /// <summary>
    /// Three lines of 148 take 444, so a fourth has to be scrolled to.
    /// </summary>
    private const float BundleListHeight = 460;

    public static Template Bundle { get; } = new("BundleEntry", entry =>
    {
        var front = Panel(entry);
        Well(front);
        var icon = front.Child("Icon", ThumbX, RowY);

        // The name rides on the lower edge of its frame, which grows to take it to the middle once the description has gone.
        var nameFrame = front.Child("NameFrame", TextX).Add(new Box { Pivot = new(0, 1) });
        var name = nameFrame.Node.Text("Name", "", 0, 0, 46, align: TextAlign.Left, width: 880);
        name.Node.Add(new Box { Anchors = default });

        // -222 - 230 gives -452, half a list below -222, so a list centred on this node has its
        // top edge at -222.
        var content = front.Child("Content", 0, -222 - BundleListHeight / 2);
        var list = CUI_ScrollViewLayout.BuildScrollView(content.Child("Lines"), LineWidth, BundleListHeight).Add(new CShop_Page_BundleItem_DetailScroll
        {
            Prefab = new Template("BundleLine", BuildBundleLine),
            Padding = new(0, 8, 0, 8),
            verticalFit = CUI_ScrollViewLayout.FitMode.PreferredSize,
        });
        content.ScrollBar(list.ScrollView, 656, 0, BundleListHeight - 32);
        // Size1 is the collapsed size made 460 + 28 = 488 taller. It follows BundleListHeight, as
        // do the list's position and its bar, so they change together.
        entry.Add(new CShop_Page_BundleItem
        {
            Size1 = ExpandableEntryModel.CollapsedSize + new Vector2(0, BundleListHeight + 28),
            BundleThumbWrap = icon,
            BundleThumbWrap1 = 1.08f,
            BundleThumb = Thumb(icon, 0, 0, ThumbSize),
            NameWrap = nameFrame,
            NameWrap0 = new(0, 62),
            NameWrap1 = new(0, -RowY),
            NameText = name,
            DescText = Localised(Description(front, "Description", "", TextX, -112, 900), "_shop_bundle_desc"),
            DetailScroll = list,
            DetailScrollRect = content,
            PriceText = Price(front, 440),
            BuyButton = BuyButton(front),
            DetailButton = DetailButton(front),
            HideButton = HideButton(front),
            InActiveBaseImage = Shade(entry),
        });
    });

    private static void BuildBundleLine(Node line)
    {
        line.Add(new Box(LineWidth, LineHeight));
        // The visible parts sit under this inner node, so the component can treat them as one
        // while the line's own box keeps its size for the list.
        var all = line.Child("Line");
        var author = Picture(all, "Author", -270, -30);
        author.Color = Theme.Muted;
        // The song's pictures and the avatar's texts take the same two rows, at 22 and -30, and
        // both headings share one place. A line can therefore show only one of the two kinds
        // legibly.
        line.Add(new CShop_Page_BundleItem_DetailItem
        {
            CanvasGroup = all,
            TrackCap = Localised(Heading("TrackCap", ""), "_shop_bundle_tracks"),
            AvatorCap = Heading("AvatorCap", CAvatorList.AvatorInfo.GetAvatorTypeText(CAvatorList.EAvatorType.CHAR)),
            Thumb = Thumb(all, -370, 0, SongThumbSize),
            SongNameImage = Picture(all, "Title", -270, 22),
            AuthorNameImage = author,
            AvatorNameText = all.Text("AvatorName", "", -266, 22, 44, align: TextAlign.Left, width: 750),
            AvatorTypeText = all.Text("AvatorType", "", -266, -30, 28, Theme.Muted, TextAlign.Left, bold: false),
        });

        Label Heading(string name, string text)
        {
            var heading = all.Text(name, text, -622, 0, 28, Theme.Accent, TextAlign.Left, width: 170);
            // The mark is a child of the heading's node, so it moves and hides with the text.
            heading.Node.Block("Mark", -16, 0, 5, 34, Theme.Accent);
            return heading;
        }
    }
}
