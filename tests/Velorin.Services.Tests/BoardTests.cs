/*
 * Checks the score boards: their order and length, whose score counts, and which names, scores and
 * charts are accepted. A play reaches the server in two steps, first the score and then the
 * player's record on the chart. Submit sends both, while Post sends the score alone, for tests
 * that look at the time between them. Rows turns the board into short lines, so that rank, name
 * and score are compared together.
 */
namespace Velorin.Services.Tests;

public sealed class BoardTests : IDisposable
{
    private const string Chart = "_map_satellites_hard";

    private readonly Server _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void ABoardShowsTheTopFiftyToAnyoneAndRanksThoseBelow()
    {
        var players = Enumerable.Range(0, 52).Select(_ => _server.Player()).ToList();
        foreach (var (index, player) in players.Index())
        {
            // Scores rise from 1000 for P0 to 51000 for P50, and P51 is held at 51000 as well.
            // That tie shows that the earlier of two equal scores ranks higher.
            Submit(player, 1000 * Math.Min(index + 1, 51), $"P{index}");
        }

        // Asked by a client that has not logged in; the userId field alone picks whose rank is
        // told. P0 comes 52nd, outside the fifty rows, and still gets a rank and score.
        var board = new Client(_server).Post("/game/fetchScore", ("mapId", Chart), ("userId", players[0].UserId));

        Assert.Equal(50, board["data"].AsArray().Count);
        Assert.Equal(["1 P50 51000", "2 P51 51000", "3 P49 50000"], Rows(board).Take(3));
        Assert.Equal((52, 52, 1000), ((int)board["total"], (int)board["myRank"], (int)board["myScore"]));
    }

    [Fact]
    public void TheLoginDecidesWhoseScoreItIsAndOnlyABetterOneReplacesIt()
    {
        var (ann, bob) = (_server.Player(), _server.Player());
        Assert.Null(Submit(ann, 800_000, "Ann").Json["previousRecord"]);

        // Bob names Ann's id, but the score must land on his own row.
        bob.Post("/game/submitScore", ("mapId", Chart), ("userId", ann.UserId), ("score", 900_000), ("playerName", "B\nob"));
        bob.Play(Chart, 900_000);
        // Neither the lower score nor the lower record sent with it may pull Ann's 800000 down.
        var worse = Submit(ann, 700_000, "Ann");

        Assert.False((bool)worse["isHighScore"]);
        Assert.Equal(["1 Bob 900000", "2 Ann 800000"], Rows(ann.Post("/game/fetchScore", ("mapId", Chart))));
    }

    [Fact]
    public void ANameLosesWhatWouldBreakItsLineOrTurnAndHideTheTextAroundIt()
    {
        var player = _server.Player();
        (string Sent, string Shown)[] names =
        [
            ("B\nob", "Bob"), ("\u202Eevil\u202C", "evil"), ("Ze\u200Bro\u2028", "Zero"), ("  Ann\u200F  ", "Ann"),
            (new string('x', 40), new string('x', 32)), ("名前", "名前"),
        ];

        // Each name comes with the same score of 1000, so the new name has to show in the answer
        // even when the score is no better than the last.
        Assert.All(names, name => Assert.Equal(name.Shown, (string?)Submit(player, 1000, name.Sent)["record"]["playerName"]));
    }

    [Fact]
    public void ImpossibleScoresAndChartsWithoutABoardAreRefused()
    {
        var player = _server.Player();
        (string Map, object Score)[] bad =
            [(Chart, 1_000_001), (Chart, -1), (Chart, "many"), ("_map_satellites_normal", 5), ("_map_unknown", 5)];

        // 1,000,001 is one above the highest score taken; the last two entries have a valid score,
        // so the chart alone gets them refused.
        Assert.All(bad, entry =>
            Assert.StartsWith("Invalid", player.Post("/game/submitScore", ("mapId", entry.Map), ("score", entry.Score)).Refusal));
        Assert.Empty(Rows(player.Post("/game/fetchScore", ("mapId", Chart))));
    }

    /// <summary>A play's score and then its record, as the game sends them.</summary>
    [Fact]
    public void AScoreStandsAsFarAsThePlayersRecordOnTheChartBearsItOut()
    {
        var (ann, forger, silent) = (_server.Player(), _server.Player(), _server.Player());
        Submit(ann, 700_000, "Ann");
        // No record follows yet, so the score leads the board for now.
        Post(forger, 1_000_000, "Forger");
        Assert.Equal(["1 Forger 1000000", "2 Ann 700000"], Rows(Fetch(forger)));

        // The record that follows the score is lower, and the score stands only as high as the record.
        forger.Play(Chart, 600_000);
        Assert.Equal(["1 Ann 700000", "2 Forger 600000"], Rows(Fetch(forger)));
        Assert.Equal((2, 600_000), ((int)Fetch(forger)["myRank"], (int)Fetch(forger)["myScore"]));

        // A better play sends its score and then its record.
        Post(ann, 900_000, "Ann");
        ann.Play(Chart, 900_000);
        Assert.Equal(["1 Ann 900000", "2 Forger 600000"], Rows(Fetch(ann)));

        // A score whose record never comes stands for a while only.
        Post(silent, 1_000_000, "Silent");
        Assert.Equal("1 Silent 1000000", Rows(Fetch(silent)).First());
        // Advance takes seconds, here 600. Forger's row outlasts the wait because a record bears
        // it out; Silent's has none.
        _server.Clock.Advance(TimeSpan.FromMinutes(10).TotalSeconds);
        Assert.Equal(["1 Ann 900000", "2 Forger 600000"], Rows(Fetch(silent)));
        // Rank 0 means that the player is not on the board, and the lapsed score is gone from the
        // total too.
        Assert.Equal((0, 2), ((int)Fetch(silent)["myRank"], (int)Fetch(silent)["total"]));
    }

    [Fact]
    public void OnlyAChartThePlayerMayPlayTakesAScore()
    {
        var player = _server.Player();
        var songEvent = player.Event();
        string eventChart = (string)songEvent["info"]!["maps"]![2]!["mapid"]!;
        string[] closed = ["_map_cathedral_hard", eventChart];

        // Both charts are known but not open to this player, which is refused in other words than
        // the "Invalid" of a bad chart or score.
        Assert.All(closed, map => Assert.Equal("Not Playable", Post(player, 900_000, "P", map).Refusal));
        Assert.Null(player.Enter(item: songEvent, map: eventChart).Refusal);
        Assert.Null(Post(player, 900_000, "P", eventChart).Refusal);
        // Entering the event opened its own chart only.
        Assert.Equal("Not Playable", Post(player, 900_000, "P", "_map_cathedral_hard").Refusal);
    }

    /// <summary>A score alone, without the record that the game sends after it.</summary>
    private static Answer Post(Client player, int score, string name, string map = Chart) =>
        player.Post("/game/submitScore", ("mapId", map), ("userId", player.UserId), ("score", score), ("playerName", name));

    private static Answer Fetch(Client player) => player.Post("/game/fetchScore", ("mapId", Chart));

    private static Answer Submit(Client player, int score, string name)
    {
        var submitted = player.Post("/game/submitScore", ("mapId", Chart), ("userId", player.UserId), ("score", score), ("playerName", name));
        player.Play(Chart, score);
        // The answer is the one to the score, given before the record was sent.
        return submitted;
    }

    private static IEnumerable<string> Rows(Answer board) =>
        board["data"].AsArray().Select(row => $"{row!["rank"]} {row["playerName"]} {row["score"]}");
}
