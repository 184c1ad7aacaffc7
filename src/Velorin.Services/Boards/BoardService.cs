/*
 * Answers requests to read a chart's board and to enter a score on it. Both find the chart through
 * ChartOf, which refuses other levels, and leave storage and ranking to Board. A submission writes
 * only after Playable has let the player play the chart.
 */
using System.Text;

namespace Velorin.Services.Boards;

/// <summary>The game service's score boards, which the HARD, MEGA and GIGA charts have.</summary>
internal sealed class BoardService(ServiceData data)
{
    private const int RowsShown = 50;
    private const int MaxNameLength = 32;

    public void Map(Router router)
    {
        router.Post("/fetchScore", Fetch, reads: true);
        router.Post("/submitScore", Submit);
    }

    private Reply Fetch(Call call)
    {
        var board = BoardOf(call);

        // Boards are public, so a reader without a login may say whose rank to point out.
        long? reader = SessionCookie.Game.Find(call) ?? Wire.Number(call.Form.Optional("userId"));
        var mine = reader is { } player ? board.RowOf(player) : null;
        long total = board.Count();
        // Rank 3 of 200 gives a percentile of 1.5, so lower is better.
        return Reply.Json(new
        {
            total,
            myRank = mine?.Rank ?? 0,
            myScore = mine?.Score ?? 0,
            myPercentile = mine is null ? 0 : 100f * mine.Rank / total,
            data = board.Top(RowsShown).Select(row => row.ToWire()),
        });
    }

    private Reply Submit(Call call)
    {
        var player = call.Player;
        var board = BoardOf(call);
        int score = call.Form.Number("score", max: Wire.MaxScore);
        string name = Presentable(call.Form.Optional("playerName"));
        if (!new Playable(data, player, call.Sql).MayPlay(ChartOf(call)))
        {
            throw new RefusalException("Not Playable");
        }

        // Read before Enter replaces the row, as the reply shows it too.
        var previous = board.SentBy(player.Id);
        // An equal score is no high score: the row then keeps its id and time, and so its place
        // among equals.
        bool isHighScore = previous is null || score > previous.Score;
        if (isHighScore)
        {
            board.Enter(player.Id, name, score);
        }
        else
        {
            board.Rename(player.Id, name);
        }

        // RowOf gives null while the row does not stand, for instance when the player's record is
        // 0. SentBy then finds the row entered or renamed above, with rank 0.
        var row = board.RowOf(player.Id) ?? board.SentBy(player.Id)!;
        return Reply.Json(new { record = row.ToWire(), previousRecord = previous?.ToWire(), isHighScore });
    }

    private Board BoardOf(Call call) => new(call.Sql, ChartOf(call).Id, call.Now);

    private Catalogue.Chart ChartOf(Call call) =>
        data.Catalogue.FindChart(call.Form.Text("mapId")) is { LevelName: "HARD" or "MEGA" or "GIGA" } chart
            ? chart
            : throw RefusalException.Invalid("mapId");

    // A name is drawn on other players' screens, on one line, and must not turn or hide the text around it.
    private static string Presentable(string name)
    {
        string shown = string.Concat(name.EnumerateRunes().Where(IsShown)).Trim();
        // Counting runes keeps a surrogate pair whole, and the cut may leave a space at the end,
        // hence the second trim.
        return string.Concat(shown.EnumerateRunes().Take(MaxNameLength)).TrimEnd();

        static bool IsShown(Rune rune) => !Rune.IsControl(rune) && Rune.GetUnicodeCategory(rune) is not
            (UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator);
    }
}
