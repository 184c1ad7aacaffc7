/*
 * Tests the event cycle: a player enters for a credit, plays, sends a result and gets fragments, a
 * prize or a wave test level. Enter pays and returns the entry that Finish or Result later closes.
 * Each test has its own server, whose clock the tests move by hand to reach other dates, bring
 * back credits or let a play last. Balances are read from the replies, and prizes from the event
 * result and the ledger.
 */
namespace Velorin.Services.Tests;

public sealed class EventTests : IDisposable
{
    private readonly Server _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void OnAnyDateOneSongRunsOneIsComingAndFiveWaveTestsAreOpen()
    {
        // The skips add up, so the dates tried lie 0, 5, 12, 412 and -2588 days from the start.
        foreach (int days in new[] { 0, 5, 7, 400, -3000 })
        {
            _server.Clock.SkipWallClock(TimeSpan.FromDays(days));
            long now = _server.Clock.GetUtcNow().ToUnixTimeMilliseconds();
            // A lookup keeps its keys in the order in which they first appear, so the assertion
            // below also fixes the order of the list: running song, wave tests, coming song. An
            // ended event would add a key with "over" and fail it.
            var events = _server.Player().UserData()["events"].AsArray().ToLookup(item =>
                (long.Parse((string)item!["timestart"]!) > now ? "coming " : long.Parse((string)item["timeend"]!) > now ? "" : "over ") +
                item["info"]!["eventType"]);

            Assert.Equal(["REGULAR 1", "WAVE_TEST 5", "coming REGULAR 1"], events.Select(kind => $"{kind.Key} {kind.Count()}"));
            Assert.All(events["WAVE_TEST"], test => Assert.Equal(3, test!["info"]!["maps"]!.AsArray().Count));
        }
    }

    [Fact]
    public void EnteringCostsACreditAndItsAssistsAndARefusalCostsNothing()
    {
        var player = _server.Player();
        var coming = player.UserData()["events"].AsArray().Last();
        Assert.Equal((3, 5, 5), Purse(player.UserData()));

        // One HP and two Heal cost four assists together, which leaves one, too few for the HP:2
        // of the next entry.
        Assert.Equal((2, 5, 1), Purse(player.Enter("FREE", "HP:1,Heal:2")));
        Assert.Equal("Assist Not Enough", player.Enter("PAID", "HP:2").Refusal);
        Assert.Equal("Event Not Running", player.Enter(item: coming).Refusal);
        Assert.NotNull(player.Enter(map: "_map_velvet_hard").Refusal);
        Assert.All(["HP:3", "HP:-1", "HP:1,HP:1", "Luck:1"], assist => Assert.NotNull(player.Enter(assist: assist).Refusal));
        // Four paid credits after this entry show that the refusals before it took none of the
        // five.
        Assert.Equal((2, 4, 1), Purse(player.Enter("PAID")));

        player.Enter();
        player.Enter();
        Assert.Equal("Credit Not Enough", player.Enter("FREE", "HP:1").Refusal);
        Assert.Equal((0, 4, 1), Purse(player.UserData()));
    }

    [Fact]
    public void AFreeCreditReturnsEveryTwelveHoursUpToThree()
    {
        var player = _server.Player();
        // Hours that pass while the credits are full must not count towards the next one, or the
        // first step below would already find credits.
        _server.Clock.SkipWallClock(TimeSpan.FromHours(100));
        player.Enter();
        player.Enter();
        player.Enter();

        // Counted from the entries, the steps fall at 11.9, 12.1, 23.9, 24.1 and 124.1 hours: just
        // before and after each of two returns, and then long enough to show the limit of three.
        Assert.All([(11.9, 0), (0.2, 1), (11.8, 1), (0.2, 2), (100, 3)], step =>
        {
            _server.Clock.SkipWallClock(TimeSpan.FromHours(step.Item1));
            Assert.Equal(step.Item2, player.UserData().Balance("freecredit"));
        });
    }

    [Fact]
    public void ARepeatedRequestGetsItsFirstReplyAndIsPaidOnce()
    {
        var (player, other) = (_server.Player(), _server.Player());
        player.RequestKey = other.RequestKey = "one flow";
        var entry = player.Enter();
        // The restart shows that the first reply outlives the running server and is not only held
        // in memory.
        _server.Restart();

        Assert.Equal(entry.Body, player.Enter().Body);
        Assert.NotEqual(entry.Body, other.Enter().Body);
        Assert.NotNull(other.Finish(entry).Refusal);

        // Without a key, the entry itself marks the repeat: the second result gets the first
        // reply, though its score differs.
        player.RequestKey = null;
        var result = player.Finish(entry);
        Assert.Equal(result.Body, player.Finish(entry, score: 1_000_000).Body);
        Assert.Equal((2, result.Balance("frag")), (player.UserData().Balance("freecredit"), player.UserData().Balance("frag")));
    }

    [Fact]
    public void AClearShowsThreePrizesAndAFailureOneAndTheBonusesAddUp()
    {
        var player = _server.Player();
        foreach (var (clear, prizes, bonuses) in new[] { (true, 3, "BASE PAID EVENT"), (false, 1, "BASE PAID") })
        {
            var result = player.Finish(player.Enter("PAID"), clear)["eventresult"];

            Assert.Equal(prizes, result["itemid"]!.AsArray().Count);
            Assert.All(result["itemid"]!.AsArray(), id => Assert.Matches("^(FRAG|BIT|EXP|CREDIT):[0-9]+$|^ITEM:_", (string?)id));
            Assert.Equal(bonuses, string.Join(' ', result["fragBonus"]!.AsArray()));
            Assert.Equal((int)result["frag"]!, result["fragBonusPc"]!.AsArray().Sum(amount => (int)amount!));
        }
    }

    [Fact]
    public void EveryKindOfPrizeReachesThePlayer()
    {
        var player = _server.Player();

        var fragments = Win("""{ "kind": "FRAG", "amount": 1000 }""", "FRAG:1000");
        Assert.Equal((int)fragments["eventresult"]["frag"]! + 1000, fragments.Balance("frag"));
        // Two paid entries have brought the five credits down to three by now, and the prize makes
        // them five again.
        Assert.Equal(5, Win("""{ "kind": "CREDIT", "amount": 2 }""", "CREDIT:2").Balance("paidcredit"));
        Win("""{ "kind": "BIT", "amount": 50 }""", "BIT:50");
        Win("""{ "kind": "ITEM", "item": "_back_orbit" }""", "ITEM:_back_orbit");
        // Of the four prizes only the bits and the item leave a ledger entry; fragments and
        // credits show in their balances alone.
        Assert.Equal(["EVENT/BITS/50/0", "EVENT/ITEM/_back_orbit/0"], player.Ledger());
        Assert.All(["Time", "OrderID"], field =>
            Assert.Distinct(player.SyncPlayer()["purchaseRecord"].AsArray().Select(e => $"{e![field]}")));

        // The prize comes on top of the experience of the play itself, once, and carries into the next level.
        Win("""{ "kind": "EXP", "amount": 200 }""", "EXP:200");
        Assert.All([player.SyncPlayer(1, 100), player.SyncPlayer(1, 100)], copy => Assert.Equal("2/152", $"{copy["rank"]}/{copy["exp"]}"));

        Answer Win(string prize, string id)
        {
            _server.RigPrize(prize);
            var result = player.Finish(player.Enter("PAID"));
            Assert.Equal(id, (string?)result["eventresult"]["itemid"]![0]);
            return result;
        }
    }

    [Fact]
    public void APassedWaveTestGivesItsTitleAndNeverLowersTheLevel()
    {
        var player = _server.Player();
        (bool Clear, int Score, string Prize, int Level)[] runs =
            [(false, 990_000, "NONE:0", 0), (true, 900_000, "ITEM:_wttitle_s1c2_3", 3), (true, 500_000, "ITEM:_wttitle_s1c2_1", 3)];

        // Class 2 is the second place of the list. A failed run leaves it at 0 despite 990,000
        // points, 900,000 raises it to 3, and the later pass with 500,000 earns the title of level
        // 1 but keeps the 3.
        Assert.All(runs, run =>
        {
            var result = player.Finish(player.Enter(item: player.Event(waveClass: 2)), run.Clear, run.Score);
            Assert.Equal(run.Prize, (string?)result["eventresult"]["itemid"]!.AsArray().Single());
            Assert.Equal($"[0,{run.Level},0,0,0,0,0,0,0,0,0,0]", result["userdata"]["wavetestmap"]!["s1"]!.ToJsonString());
        });
        Assert.Equal(["EVENT/ITEM/_wttitle_s1c2_3/0", "EVENT/ITEM/_wttitle_s1c2_1/0"], player.Ledger());
    }

    [Fact]
    public void AResultNeedsTheTimeItsPlayTakesAndAScoreThatPlayCanGive()
    {
        // A row of class 0 has one chart to last and a row of class 2 three, so a cleared wave
        // test is still too soon after two lengths. Halfway through one chart, 600,000 of
        // 1,000,000 is too much, but two thirds through a wave test it is possible.
        var length = Server.Length;

        // A play can end early only at game over, and can then have scored on the notes that had come by then.
        (int WaveClass, TimeSpan After, bool Clear, int Score, string? Refusal)[] results =
        [
            (0, TimeSpan.FromMilliseconds(50), true, 1_000_000, "Result Too Soon"),
            (0, length * 0.9, true, 900_000, "Result Too Soon"),
            (0, length / 2, false, 600_000, "Result Too Soon"),
            (0, length / 2, false, 400_000, null),
            (0, length, true, 1_000_000, null),
            (2, length * 2, true, 900_000, "Result Too Soon"),
            (2, length * 2, false, 600_000, null),
            (2, length * 3, true, 1_000_000, null),
        ];

        Assert.All(results, result =>
        {
            var player = _server.Player();
            var entry = player.Enter(item: player.Event(result.WaveClass));
            _server.Clock.Advance(result.After.TotalSeconds);
            Assert.Equal(result.Refusal, player.Result(entry, result.Clear, result.Score).Refusal);

            // Refused, it stays open for the game to send again.
            _server.Clock.Advance(3 * length.TotalSeconds);
            Assert.Null(player.Result(entry, result.Clear, result.Score).Refusal);
        });
    }

    [Fact]
    public void AChartWithoutNotesScoresNothing()
    {
        // The combo of 400 becomes 0 before the player enters, which brings the highest score down
        // to 0. A single point is refused, and the entry stays open for the score of 0 that
        // follows.
        _server.Put("catalogue.json", _server.CatalogueText.Replace("\"combo\":400", "\"combo\":0", StringComparison.Ordinal));
        var player = _server.Player();
        var entry = player.Enter("PAID");

        Assert.Equal("Invalid score", player.Finish(entry, score: 1).Refusal);
        Assert.Null(player.Finish(entry, score: 0).Refusal);
    }

    private static (int Free, int Paid, int Assists) Purse(Answer reply) =>
        (reply.Balance("freecredit"), reply.Balance("paidcredit"), reply.Balance("assist"));
}
