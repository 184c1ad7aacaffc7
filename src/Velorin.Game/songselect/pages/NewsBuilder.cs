/*
 * Builds the news window with its scroll view and close button, and hands CFP_Announcement the
 * content node and a row template. The window is built whether or not there are news: on its first
 * run that component destroys the whole node if it has nothing to show, and otherwise makes one
 * row for each item.
 */
namespace Velorin.Game.SongSelect;

/// <summary>Builds the news board, a window over the dimmed scene.</summary>
internal static class NewsBuilder
{
    private const float ViewHeight = 720;

    public static void Build(Node news)
    {
        news.Order = SelectionScene.NewsOrder;
        news.Shield();
        var window = news.Child("Window");
        window.Panel("Panel", 0, 0, 1180, 990);
        window.Sprite("Mark", "select/icons/event", -514, 432, Theme.Accent);
        window.Caption("Heading", "_select_news", -472, 432, 46, align: TextAlign.Left);

        var content = window.ScrollView("View", 0, 16, CFP_Announcement.RowWidth, ViewHeight).Content;

        var close = window.Button("CloseNews", "_select_close", 0, -420, 300, style: ButtonStyle.Primary);
        close.Node.Add(new BackKeyWhenReachable(close));
        close.onPressedEvent += () => news.EaseOut(Vector2.Zero);
        news.Add(new CFP_Announcement { parent = content, rows = new Template("NewsRow", BuildRow) });
    }

    private static void BuildRow(Node row)
    {
        // 286 high in rows that stand 300 apart, which leaves a gap of 14 between neighbours.
        var size = new Vector2(CFP_Announcement.RowWidth, CFP_Announcement.RowHeight - 14);
        var picture = row.Child("Picture");
        picture.Add(new Box { Size = size });
        var image = picture.Add<Image>();
        // Centred 26 above the picture's lower edge, so its height of 52 ends flush with that
        // edge.
        row.Block("Strip", 0, -size.Y / 2 + 26, size.X, 52, Theme.Night.WithAlpha(0.82f));
        row.Outline("Frame", 0, 0, size.X + 8, size.Y + 8, Theme.Line);
        // Starts 24 from the left edge and may be 973 wide, which ends it 26 short of the link
        // mark.
        var message = row.Text("Message", "", -size.X / 2 + 24, -size.Y / 2 + 26, 26);
        (message.Align, message.MaxWidth) = (TextAlign.Left, size.X - 110);
        var link = row.Sprite("Link", "select/icons/link", size.X / 2 - 38, -size.Y / 2 + 27, 44, 44, Theme.Accent);
        row.Add(new Collider { Size = size });
        row.Add<Button>().Clicked += row.Add(new CFP_AnnouncementRow(image, message, link.Node)).OnPressed;
    }
}
