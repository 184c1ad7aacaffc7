/*
 * Feeds event announcements and balances to the event manager as JSON and checks what it lists,
 * offers and saves. UpdateCahce takes in a reply, but a list that has already been worked out
 * stays until ReCalEvent is called. The Event helper builds announcements with times relative to
 * the game clock. The last test covers how wave test ids are split up and matched with the levels
 * held in the account.
 */
using System.Text.Json;
using Velorin.Game.Events;
using static Velorin.Game.Events.CWaveTestManager;

namespace Velorin.Game.Tests.Online;

public sealed class EventListTests
{
    private const string Chart = "_map_lantern_basic";

    [Fact]
    public void RunningEventsAreOrderedAndFollowedByTheNextToCome()
    {
        using var game = Scenario.WithoutScenes();
        var events = CGlobalMgr.EventMgr;
        // Times are hours from now. Four entries must drop out whatever their order: one that is
        // over, one whose type is in the wrong case, one with an unknown chart and one without
        // usable details.
        object[] announced =
        [
            Event("later", 2, 3), Event("next", 1, 3), Event("coming wave", 1, 2, "WAVE_TEST"), Event("over", -2, 0),
            Event("low priority", -1, 1, priority: 2), Event("wave", -1, 1, "WAVE_TEST"), Event("b", -1, 2), Event("a", -1, 2),
            Event("ends first", -1, 1), Event("odd kind", -1, 1, "regular"), Event("unknown chart", -1, 1, map: "_map_unknown"),
            new { timestart = "0", timeend = $"{long.MaxValue}", info = new { songid = "no date" } },
        ];

        events.UpdateCahce(JsonSerializer.Serialize(new { events = announced }));
        // An empty list does not wipe out the events received before it.
        events.UpdateCahce("""{"events":[]}""");

        // Running events go by priority, then regular before wave test, then by the earlier end.
        // Events "a" and "b" tie and come out by name, though announced the other way round. Only
        // one coming event follows, the regular one that starts soonest.
        Assert.Equal(["ends first", "a", "b", "wave", "low priority", "next"], events.getEvent().Select(item => item.info.songid));
        // Being listed is not enough: "next" is in the list but has not started.
        Assert.Equal([true, false, false], new[] { "wave", "next", "later" }.Select(events.isSongAvailableNow));

        events.UpdateCahce(JsonSerializer.Serialize(new { events = new[] { Event("new", -1, 1) } }));
        // The new reply is held but not yet applied, so the six earlier events still stand.
        Assert.Equal(6, events.getEvent().Count);
        events.ReCalEvent();
        Assert.Equal("new", events.getEventInfoByMapId(Chart)?.info.songid);
    }

    [Fact]
    public void BalancesReachTheSaveOnlyFromAReplyThatHasThem()
    {
        using var game = Scenario.WithoutScenes();
        CGlobalMgr.EventMgr.UpdateCahce("""{"userdata":{"freecredit":1,"frag":70,"freecredittime":"1700000000000"}}""");
        // None of these replies may throw or touch the balances, which are compared below.
        Assert.All(["{}", "nonsense", ""], CGlobalMgr.EventMgr.UpdateCahce);

        var saved = game.Account;
        // The reply has no paid credit, which reads as 0, and the wave test list is filled up to
        // twelve entries.
        Assert.Equal((1, 0, 70, 12), (saved.FreeCredit, saved.PaidCredit, saved.Frags, saved.WaveTest.s1.Count));
        // The timestamp falls at 22:13:20 in UTC, so the expected ticks are two hours ahead of it.
        Assert.Equal(new DateTime(2023, 11, 15, 0, 13, 20).Ticks, game.Account.FreeCreditAddedLastTime);

        // Too many milliseconds for a DateTime to hold, so the saved time becomes 0 instead of the
        // call failing.
        CGlobalMgr.EventMgr.UpdateCahce("""{"userdata":{"freecredittime":"999999999999999999"}}""");
        Assert.Equal(0, game.Account.FreeCreditAddedLastTime);
    }

    [Fact]
    public void AWaveTestPartIsOfferedForExactlyTheLevelHeld()
    {
        using var game = Scenario.WithoutScenes();
        // Levels held by classes 1, 2 and 3. Class 3 holds 2, so "_2" is offered while the lower
        // "_1" is not. An id without a level is offered even for class 32, which is beyond the
        // list, whereas class 0 with a level is not. Ids that do not fit the pattern give no
        // detail.
        game.Account.WaveTest.s1 = [7, 0, 2];
        (string Id, WaveTestDetail? Detail, bool Offered)[] ids =
        [
            ("abc_s1c3_2", new("s1", "3", EWaveTestClassLevel.NORMAL), true),
            ("abc_s1c3_1", new("s1", "3", EWaveTestClassLevel.SUB), false),
            ("abc_S1C3_2", new("S1", "3", EWaveTestClassLevel.NORMAL), false),
            ("abc_s1c3_02", new("s1", "3", EWaveTestClassLevel.NONE), false),
            ("abc_s1c32", new("s1", "32", EWaveTestClassLevel.NONE), true),
            ("abc_s1c1", new("s1", "1", EWaveTestClassLevel.NONE), true),
            ("abc_s1c0_4", new("s1", "0", EWaveTestClassLevel.PRIME), false),
            ("abc_s1c3_2_", null, false),
            ("s1c3_2", null, false),
        ];

        Assert.All(ids, row => Assert.Equal((row.Detail, row.Offered), (GetDetailFromId(row.Id), isWaveTestPartsAvaliable(row.Id))));
    }

    /// <summary>
    /// Builds one announcement, with its times as millisecond strings taken from the game's own
    /// clock. An end of 0 hours means that the event is just over.
    /// </summary>
    private static object Event(string songid, int startHours, int endHours, string eventType = "REGULAR", int priority = 1, string map = Chart)
    {
        var now = new DateTimeOffset(Clock.UtcNow);
        return new
        {
            timestart = $"{now.AddHours(startHours).ToUnixTimeMilliseconds()}",
            timeend = $"{now.AddHours(endHours).ToUnixTimeMilliseconds()}",
            info = new { songid, eventType, priority, maps = new[] { new { mapid = map } } },
        };
    }
}
