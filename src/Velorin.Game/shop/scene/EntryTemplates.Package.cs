/*
 * Lays out a package entry and fits its songs into it. The template builds the fixed parts once
 * and hands the component a MakeRoom callback, which keeps hold of the entry's Songs node. That
 * callback adds missing thumbnails, then works out where every song sits in the closed row and in
 * the open column, and how tall the open entry is.
 */
using Velorin.Game.UI;

namespace Velorin.Game.Shop;

// A package: its banner and a row of thumbnails, which open into a column of songs.
internal static partial class EntryTemplates
{
    private const int SongsAtFullSize = 4;
    private const float SongPitch = 148, SongThumbSize = 124;

    public static Template Package { get; } = new("PackageEntry", entry =>
    {
        var front = Panel(entry);
        Well(front);
        var name = front.Child("Name", -674, RowY);
        var songs = front.Child("Songs");
        entry.Add(new CShop_Page_PackageItem
        {
            NameWrap = name.Add(new Box { Pivot = LeftMiddle }),
            NameWrap0 = new(540, 135),
            NameWrap1 = new(688, 172),
            NameImage = name.Add(new Image { KeepsAspect = true }),
            NameText = name.Text("Text", "", 20, 0, 52, align: TextAlign.Left, width: 500),
            MakeRoom = (package, count) => MakeRoomForSongs(package, songs, count),
            PriceText = Price(front, 440),
            BuyButton = BuyButton(front),
            DetailButton = DetailButton(front),
            HideButton = HideButton(front),
            InActiveBaseImage = Shade(entry),
        });
    });

    /// <summary>More songs than fit at full size are drawn smaller.</summary>
    private static void MakeRoomForSongs(CShop_Page_PackageItem package, Node songs, int count)
    {
        // Thumbnails are only ever added, so an entry reused for fewer songs keeps the surplus.
        // The thumbnail goes in last because its list's count names the song and ends the loop;
        // the three lists must stay equally long.
        while (package.TrackThumbs.Count < count)
        {
            var song = songs.Child($"Song{package.TrackThumbs.Count}");
            package.TrackName.Add(Picture(song, "Title", 0, 0));
            package.AuthorName.Add(Picture(song, "Author", 0, 0));
            package.AuthorName[^1].Color = Theme.Muted;
            package.TrackThumbs.Add(Thumb(song, 0, 0, SongThumbSize));
        }

        // Eight songs give a scale of 0.5 and a pitch of 74, so they fill the same 592 units as
        // four at full size. A count of zero divides to infinity, which Min turns into 1.
        float scale = MathF.Min(1, (float)SongsAtFullSize / count), pitch = SongPitch * scale;
        package.TrackThumbs0.Clear();
        package.TrackThumbs1.Clear();
        // Surplus thumbnails get places too, which keeps the index the same in all five lists.
        foreach (var (i, thumb) in package.TrackThumbs.Index())
        {
            var place = new Vector2(ThumbX, -228 - pitch * (i + 0.5f));
            package.TrackThumbs0.Add(new(-126 + pitch * (i + 0.5f), RowY));
            package.TrackThumbs1.Add(place);
            package.TrackName[i].Node.XY = place + new Vector2(100, 22) * scale;
            package.AuthorName[i].Node.XY = place + new Vector2(100, -30) * scale;
            thumb.Node.Scale = package.TrackName[i].Node.Scale = package.AuthorName[i].Node.Scale = scale;
        }

        package.Size1 = package.Size0 + new Vector2(0, 40 + pitch * count);
    }
}
