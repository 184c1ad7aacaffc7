/*
 * Builds a sheet with the best scores of one board, in a panel that grows with its rows. Open
 * picks at most seven profiles from a ranking that must come best first, each with a score on this
 * board, and Fill draws one row. Profiles are compared by reference, so the player's own row is
 * found only if the ranking holds the same object.
 */
using System.Globalization;
using Velorin.Engine.Animation;
using Velorin.Engine.Scenes;
using Velorin.Engine.Text;

namespace Velorin.Desktop.Profiles;

/// <summary>One score board: the best of this computer's players.</summary>
internal static class BoardScreen
{
    private const int MostRows = 7;
    private const float RowPitch = 88;

    private static readonly Vector2 Row = new(928, 76);

    public static void Open(Overlay overlay, PlatformCatalogue catalogue, string boardId, List<Profile> ranking, Profile player)
    {
        // A player further down takes the last row, so that they always find themselves.
        int places = ranking.IndexOf(player) < MostRows ? MostRows : MostRows - 1;
        // The index is taken before the filter, so a player at index 9 follows the first six and
        // still shows rank 10. One without a score has index -1, which leaves all seven places to
        // others.
        var shown = ranking.Index().Where(entry => entry.Index < places || entry.Item == player).ToList();
        // At least two rows' height, 492, even for an empty board; seven rows make 932.
        var size = new Vector2(1040, 316 + RowPitch * Math.Max(shown.Count, 2));
        var sheet = Sheet.Open(overlay, "BoardScreen", size, "podium", catalogue.Boards[boardId], catalogue.Text("board"));
        if (shown.Count == 0)
        {
            sheet.Panel.Child("Empty", 0, -12).Text(catalogue.Text("emptyBoard"), 30, Look.Ink, Row.X, TextAlign.Center);
        }

        foreach (var (slot, (index, profile)) in shown.Index())
        {
            var row = sheet.Panel.Child("Row", 40, size.Y / 2 - 212 - RowPitch * slot);
            Fill(row, index + 1, profile, profile.Scores[boardId], profile == player);
            row.Opacity = 0;
            row.FadeTo(1, 0.25f).WithDelay(0.05f * slot);
            row.MoveTo(row.XY with { X = 0 }, 0.35f).WithEase(Ease.OutCubic).WithDelay(0.05f * slot);
        }

        CardButton.Add(sheet.Panel.Child("CloseBoard", 0, 80 - size.Y / 2), catalogue.Text("close"), Look.Accent, sheet.Dismiss);
    }

    private static void Fill(Node row, int rank, Profile profile, long score, bool isOwn)
    {
        row.Card(Row, isOwn ? Look.Accent : Look.Dormant, isOwn ? 1 : 0.7f);
        var place = row.Child("Rank", -408);
        if (rank <= 3)
        {
            // Tiers run from bronze up, so rank 1 takes index 2, gold, and rank 3 takes index 0.
            place.Picture("badge", Look.Tiers[3 - rank], new(78));
        }

        place.Heading(rank.ToString(CultureInfo.InvariantCulture), 30, rank <= 3 ? Look.Ink : Look.Muted, 64, TextAlign.Center);
        row.Child("Emblem", -336).Picture("icon-player", Look.PlayerColor(profile), new(36));
        row.Child("Name", -300).Heading(profile.Name, 32, Look.Ink, 480);
        // D7 pads to seven digits, 45210 to 0045210, and shows longer scores whole.
        row.Child("Score", 432)
            .Heading(score.ToString("D7", CultureInfo.InvariantCulture), 38, isOwn ? Look.Accent : Look.Ink, 230, TextAlign.Right);
    }
}
