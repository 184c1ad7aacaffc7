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
            Submit(player, 1000 * Math.Min(index + 1, 51), $"P{index}");
        }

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

        bob.Post("/game/submitScore", ("mapId", Chart), ("userId", ann.UserId), ("score", 900_000), ("playerName", "B\nob"));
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

        Assert.All(names, name => Assert.Equal(name.Shown, (string?)Submit(player, 1000, name.Sent)["record"]["playerName"]));
    }

    [Fact]
    public void ImpossibleScoresAndChartsWithoutABoardAreRefused()
    {
        var player = _server.Player();
        (string Map, object Score)[] bad =
            [(Chart, 1_000_001), (Chart, -1), (Chart, "many"), ("_map_satellites_normal", 5), ("_map_unknown", 5)];

        Assert.All(bad, entry =>
            Assert.StartsWith("Invalid", player.Post("/game/submitScore", ("mapId", entry.Map), ("score", entry.Score)).Refusal));
        Assert.Empty(Rows(player.Post("/game/fetchScore", ("mapId", Chart))));
    }

    private static Answer Submit(Client player, int score, string name) =>
        player.Post("/game/submitScore", ("mapId", Chart), ("userId", player.UserId), ("score", score), ("playerName", name));

    private static IEnumerable<string> Rows(Answer board) =>
        board["data"].AsArray().Select(row => $"{row!["rank"]} {row["playerName"]} {row["score"]}");
}
