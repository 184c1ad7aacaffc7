/*
 * Checks what the game service keeps of uploaded records, levels and purchases, and what it
 * refuses or leaves out. Most tests log in a new player, send packed uploads through Client, and
 * compare the merged copy that a sync returns with what should have been stored. A sync is itself
 * an upload, so an empty one, or one with rank 1 and no experience, serves as the read. Numbers in
 * records travel masked, and are compared in that form or unmasked with the keys of the server's
 * own configuration.
 */
using System.Text.Json;
using Microsoft.Extensions.Configuration;
using static Velorin.Services.Tests.Client;

namespace Velorin.Services.Tests;

public sealed class UploadTests : IDisposable
{
    /// <summary>
    /// Velvet is open without an entry or a purchase, and the score on this chart is the progress
    /// towards the lock of "_map_velvet_mega".
    /// </summary>
    private const string Chart = "_map_velvet_hard";
    /// <summary>
    /// Its records count only once the player has entered the wave test of class 2.
    /// </summary>
    private const string Course = "_course_s1c2";
    private const string Beside = "_map_velvet_normal";

    /// <summary>
    /// Low limits, so that small uploads can cross either one: the first bounds the packed body,
    /// the second what it unpacks to.
    /// </summary>
    private readonly Server _server = new(("Services:MaxBodyBytes", "20000"), ("Services:MaxUnpackedBytes", "50000"));

    public void Dispose() => _server.Dispose();

    [Fact]
    public void TheBestScoreOfEachChartIsKeptAndEchoedMasked()
    {
        var player = _server.Player();
        // The best comes second, so neither the first nor the last score may win. XOR does not
        // preserve order, so the scores have to be compared unmasked.
        int[] scores = [400_000, 999_999, 524_288, 700_000, 1, 131_072];
        foreach (int score in scores)
        {
            Assert.Equal("succeed", (string?)player.Play(Chart, score)["result"]);
        }

        // A wave test's run is recorded under its course, as the sums of its three charts.
        player.Enter(item: player.Event(waveClass: 2));
        // The lower score with its combo of 300 must not touch the stored record, and the kite
        // record is left out: its score is 0 and its event was not entered.
        var copy = player.SyncRecords(
            player.Record(Chart, 500_000, combo: 300), player.Record(Course, 2_900_000), player.Record("_map_kite_basic", 0));

        Assert.True(copy.IsGzip);
        AssertJson(new[] { player.Record(Course, 2_900_000), player.Record(Chart, 999_999) }, copy["maps"]);
        Assert.Empty(_server.Player().SyncRecords()["maps"].AsArray());
    }

    [Fact]
    public void TheHigherLevelWinsAndWithinALevelTheHigherExperience()
    {
        // Each upload is judged against what the ones before it left: 4/520 loses to 5/10 although
        // its experience is higher, and 5/9 loses within the level.
        var player = _server.Player();
        (int Rank, int Exp, string Kept)[] uploads =
            [(4, 500, "4/500"), (5, 10, "5/10"), (4, 520, "5/10"), (5, 9, "5/10"), (5, 11, "5/11")];

        Assert.All(uploads, upload =>
        {
            var copy = player.SyncPlayer(upload.Rank, upload.Exp);
            Assert.Equal(upload.Kept, $"{copy["rank"]}/{copy["exp"]}");
        });
    }

    [Fact]
    public void LedgersAreUnitedByTheGamesEqualityAndForgedPrizesIgnored()
    {
        var player = _server.Player();
        // The two long times differ by 1, but doubles of this size lie 128 apart, so reading them
        // as floating point would make them equal.
        object[] genuine =
        [
            Entry("BITS", "ITEM", 639_000_000_000_000_001, "_avator_ember", cost: 300),
            Entry("BITS", "DOUBLE_EXP", 639_000_000_000_000_002, sku: "Exp2", cost: 100),
            Entry("SHARE", "ITEM", 3, "曲", sku: "song"),
        ];
        player.SyncPlayer(1, 0, genuine);

        // The first two entries repeat a purchase by its time and a share by its sku, and the
        // stored versions stay. The other two, a prize and an avatar at no cost, are not taken
        // into the ledger.
        var ledger = player.SyncPlayer(
            1,
            0,
            Entry("BITS", "ITEM", 639_000_000_000_000_001, "the same time is the same purchase"),
            Entry("SHARE", "ITEM", 4, "the same sku is the same share", sku: "song"),
            Entry("EVENT", "BITS", 5, "99999", order: "forged"),
            Entry("FRAG", "ITEM", 6, "_avator_tide"))["purchaseRecord"].AsArray();

        Assert.Equal("EVENT/BITS/500", $"{ledger[0]!["ShopType"]}/{ledger[0]!["ItemType"]}/{ledger[0]!["Content"]}");
        ledger.RemoveAt(0);

        // A share of a song is the game's to keep, but gives nothing that the services count.
        AssertJson(genuine[..2].Append(Entry("SHARE", "ITEM", 3, "曲", sku: "song", finished: false)), ledger);
    }

    [Fact]
    public void BadUploadsAreRefusedAndChangeNothing()
    {
        var player = _server.Player();
        object good = player.Record(Chart, 1000);
        object purchase = Entry("BITS", "ITEM", 1, "x");
        // Random bytes hardly shrink: as base64 they make 40,000 characters, under the unpacked
        // limit, but still pack to more than 20,000 bytes. The 60,000 spaces do the reverse. The
        // seed keeps the bytes the same in each run.
        byte[] noise = new byte[30_000];
        new Random(1).NextBytes(noise);
        (string Path, byte[] Data)[] uploads =
        [
            ("uploadRecord", [1, 2, 3]),
            ("uploadRecord", Gzip("text")),
            ("uploadRecord", Gzip(new { maps = new[] { good, null } })),
            ("uploadRecord", Gzip(new { maps = new[] { good }, padding = new string(' ', 60_000) })),
            ("uploadRecord", Gzip(new { maps = new[] { good }, padding = noise })),
            ("uploadPlayerData", Gzip(new { rank = 9 })),
            ("uploadPlayerData", Gzip(new { rank = 201, exp = 0, purchaseRecord = new[] { purchase } })),
            ("uploadPlayerData", Gzip(new { rank = 9, exp = 0, purchaseRecord = new[] { purchase, Entry("GIFT", "ITEM", 2) } })),
        ];

        Assert.All(uploads, upload =>
            Assert.StartsWith("Invalid", player.Post("/game/" + upload.Path, ("version", 2), ("data", upload.Data)).Refusal));
        // Several of the refused uploads also held a valid record or purchase, so empty results
        // show that an upload is refused as a whole.
        Assert.Empty(player.SyncRecords()["maps"].AsArray());
        Assert.Empty(player.Ledger());
        Assert.Equal(1, (int)player.SyncPlayer()["rank"]);
    }

    [Fact]
    public void WhatNoPlayCanGiveIsLeftOutAndOpensNoLock()
    {
        var player = _server.Player();
        // Opens the course, so that its records below fail by their numbers and not for want of an
        // entry.
        player.Enter(item: player.Event(waveClass: 2));
        int notes = Server.Notes;
        // Examples of the bounds: 400 perfect and 1 good make 401 notes of 400, a course ends at 3
        // * 1,000,000, and 1 perfect note gives at most 2,300 + 200, far below 80,000.
        object[] impossible =
        [
            player.Record("_map_unknown", 500_000),
            player.Record("_course_s9c9", 500_000),
            player.Record("_map_velvet_basic", -1),
            player.Record(Chart, 1_000_001),
            player.Record(Chart, 1_000_000, combo: 0, perfect: 0),
            player.Record(Chart, 1_000_000, miss: notes),
            player.Record(Chart, 900_000, perfect: notes, good: 1),
            player.Record(Chart, 900_000, combo: notes + 1),
            player.Record(Chart, 80_000, combo: notes, perfect: 1),
            player.Record("_map_course1_basic", 500_000),
            player.Record(Course, 3_000_001),
            player.Record(Course, 2_000_000, perfect: 3 * notes, miss: 1),
        ];
        (int Rank, int Exp)[] standings = [(200, int.MaxValue), (200, 1), (1, 1000), (5, 700), (0, 0), (3, -1)];

        // The record beside them is kept, and the copy comes back for the game to merge. A save holds a chart once, so the
        // record of the chart most of them claim came before.
        player.SyncRecords(player.Record(Chart, 1000));
        Assert.All(impossible, record => AssertJson(
            new[] { player.Record(Chart, 1000), player.Record(Beside, 1000) },
            player.SyncRecords(player.Record(Beside, 1000), record)["maps"]));
        // The same records sent as a play, without getRecordMode, are refused instead of being
        // left out.
        Assert.All(impossible, record => Assert.Equal("Invalid data", player.Play(record).Refusal));
        Assert.All(standings, standing => Assert.Equal("Invalid data", player.SyncPlayer(standing.Rank, standing.Exp).Refusal));
        // The progress is still the 1,000 of the valid record, so none of the higher claims
        // reached the lock.
        Assert.Equal("SCORE 1000", player.LockOf("_map_velvet_mega"));
        Assert.Equal(1, (int)player.SyncPlayer()["rank"]);

        // What a real play gives stands: the notes of the chart, and a score it can give.
        player.SyncRecords(player.Record(Chart, 950_000, combo: notes, perfect: notes - 10, good: 10, miss: 0));
        Assert.Equal("NONE 950000", player.LockOf("_map_velvet_mega"));
        // Level 200 stands with no experience, though 200/1 was refused above. The second call
        // sends 1/0, which does not lower it.
        Assert.Equal("200/0", $"{player.SyncPlayer(200, 0)["rank"]}/{player.SyncPlayer()["exp"]}");
    }

    /// <summary>
    /// With 400 notes, a perfect note gives 2,300, a good one 1,380, and each note of the combo
    /// 200. So 399 perfect, 1 good and a combo of 400 give 917,700 + 1,380 + 80,000 = 999,080. With
    /// 300 hits a claimed combo of 400 counts as 300, and without any counts all notes are taken as
    /// perfect.
    /// </summary>
    [Fact]
    public void AScoreStandsUpToWhatTheScoringRuleGivesForItsCountsAndCombo()
    {
        var player = _server.Player();

        // The combo of a record may be that of another play than its score's, but the score stands on no more of it than it hit.
        (string Map, int Score, int Perfect, int Good, int Miss, int Combo)[] plays =
        [
            ("_map_satellites_basic", 999_080, 399, 1, 0, 400),
            ("_map_satellites_normal", 750_000, 300, 0, 100, 300),
            ("_map_satellites_hard", 690_000 + 60_000, 300, 0, 0, 400),
            ("_map_satellites_mega", 200 + 1380, 0, 1, 399, 1),

            // The first saves kept no counts, only the score and the combo.
            ("_map_lantern_basic", 920_000 + 40_000, 0, 0, 0, 200),
        ];

        foreach (var (map, score, perfect, good, miss, combo) in plays)
        {
            // One point too many goes first: were it accepted, it would stay as the best score and
            // the comparison below would fail.
            foreach (int sent in new[] { score + 1, score })
            {
                player.SyncRecords(player.Record(map, sent, combo, perfect, good, miss));
            }
        }

        var kept = player.SyncRecords()["maps"].AsArray().Select(record => (int)record!["s"]! ^ Mask("MaskB"));
        Assert.Equal(plays.Select(play => play.Score).Order(), kept.Order());
    }

    [Fact]
    public void OnlyChartsThePlayerMayPlayAreRecordedAndAnEntryOpensAnEventsCharts()
    {
        var player = _server.Player();
        var songEvent = player.Event();
        string eventChart = (string)songEvent["info"]!["maps"]![1]!["mapid"]!;
        // Each is closed in its own way: by an event, by a wave test, and by a song that must be
        // bought.
        string[] closed = [eventChart, Course, "_map_cathedral_basic"];

        Assert.Empty(player.SyncRecords([.. closed.Select(map => player.Record(map, 600_000))])["maps"].AsArray());
        // Entering is enough, as no result is sent. The chart is named because Enter would
        // otherwise take the event's first.
        player.Enter(item: songEvent, map: eventChart);
        player.Enter(item: player.Event(waveClass: 2));
        player.Buy("Frag", "number", 15_000);
        player.Buy("Track", "mapid", "_map_cathedral_basic");

        var copy = player.SyncRecords([.. closed.Select(map => player.Record(map, 600_000))]);
        Assert.Equal(closed.Order(), copy["maps"].AsArray().Select(record => Unmasked((string)record!["i"]!)).Order());
    }

    /// <summary>
    /// XOR with the same key undoes the mask that Record put on each character.
    /// </summary>
    private string Unmasked(string map) => string.Concat(map.Select(unit => (char)(unit ^ Mask("KeyCharacter"))));

    private int Mask(string name) => _server.Configuration.GetValue<int>("Save:Version2:" + name);

    [Fact]
    public void AnUploadHoldsAtMostOneRecordAChartOrCourseAsASaveDoes()
    {
        var player = _server.Player();
        // JsonNode.Parse rejects comments by default, so they are skipped in case the schedule has
        // some.
        var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip };
        var schedule = JsonNode.Parse(File.ReadAllText(Repository.PathOf("content/events/schedule.json")), documentOptions: options)!;
        string[] everything = [.. Server.Charts, .. schedule["waveTests"]!.AsArray().Select(test => (string)test!["course"]!)];

        // One chart's record over and over would hold the writer as long as the unpacked limit allows.
        Assert.Equal("Invalid data", player.SyncRecords(player.Record(Chart, 1000), player.Record(Chart, 2000)).Refusal);
        Assert.Empty(player.SyncRecords()["maps"].AsArray());

        // Nor is more read than a save's records can take up, however much any upload may unpack to.
        using (var roomy = new Server())
        {
            // On the server of the other tests the unpacked limit of 50,000 bytes would refuse
            // this upload first and hide the bound meant here.
            var other = roomy.Player();
            byte[] padded = Gzip(new { maps = new[] { other.Record(Chart, 1000) }, padding = new string(' ', 200_000) });
            Assert.Equal("Invalid data", other.Post("/game/uploadRecord", ("version", 2), ("data", padded)).Refusal);
            Assert.Empty(other.SyncRecords()["maps"].AsArray());
        }

        // A save that holds a record of every chart and course is within the bound; what it may not play is left out, not refused.
        var whole = player.SyncRecords([.. everything.Select(map => player.Record(map, 1000))]);
        Assert.Null(whole.Refusal);
        Assert.NotEmpty(whole["maps"].AsArray());
    }

    /// <summary>
    /// DeepEquals ignores the order of properties but not that of array items, so expected records
    /// must be listed in the order of the reply. The actual JSON is shown on failure.
    /// </summary>
    private static void AssertJson(object expected, JsonNode actual) =>
        Assert.True(JsonNode.DeepEquals(JsonSerializer.SerializeToNode(expected), actual), actual.ToJsonString());
}
