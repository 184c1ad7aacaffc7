/*
 * Serves the three event routes. UserData announces the events, Enter charges for a play and hands
 * out a code that stands for its terms, and Result trades that code for the payout. The terms are
 * fixed at entry, so a result brings only the code, the score and whether the play was cleared.
 * Replies carry the player's balances, which are read after the changes.
 */
using Velorin.Services.Shop;

namespace Velorin.Services.Events;

/// <summary>The game service's events: what is on, entering a play and paying its result.</summary>
/// <param name="random">Used inside transactions only, which never overlap.</param>
internal sealed class EventService(ServiceData data, Random random)
{
    public void Map(Router router)
    {
        router.Get("/event/userdata", UserData, reads: true);
        // Each call of Enter spends credits and makes a new code, hence the wrapper. Result has
        // none because Settle repeats the stored reply.
        router.Post("/event/enter", Idempotency.Once(Enter));
        router.Post("/event/result", Result);
    }

    private Reply UserData(Call call)
    {
        var player = call.Player;
        var week = data.Schedule.WeekOf(call.Now);
        return Reply.Json(Balances(player) with
        {
            Events = data.Schedule.Announced(week, data.Catalogue).Select(announced => announced.ToWire()),
            Tracks = new TrackShelf(data, player, week).ToWire(),
        });
    }

    private Reply Enter(Call call)
    {
        var player = call.Player;
        bool paid = call.Form.Either("credittype", "PAID", "FREE");
        int assists = AssistCost(call.Form.Optional("assist"));
        // Weeks before the first have negative numbers, and so do their ids: the song event of
        // week -1 is -100.
        int id = call.Form.Number("eventid", min: int.MinValue);
        string map = call.Form.Text("mapid");
        string avatar = call.Form.Optional("avator");

        // Ids hold the week number, so last week's id no longer matches. Next week's song is
        // announced but not running, and is refused here.
        var running = data.Schedule.Running(data.Schedule.WeekOf(call.Now), data.Catalogue).FirstOrDefault(e => e.Id == id)
            ?? throw new RefusalException("Event Not Running");
        var chart = running.Charts.FirstOrDefault(chart => chart.Id == map) ?? throw RefusalException.Invalid("mapid");
        // An avatar that isn't featured, or that the player lacks, only loses the bonus; the entry
        // still goes through.
        bool featured = running.FeaturedAvatars.Contains(avatar) && data.Catalogue.FindAvatar(avatar)?.BelongsTo(player) == true;

        // A wave test is one run through all of its charts, and earns for all of them.
        int level = running.WaveClass == 0 ? chart.Level : running.Charts.Sum(each => each.Level);

        // Its one record is kept under the course.
        IReadOnlyList<Catalogue.Chart> played = running.WaveClass == 0 ? [chart] : running.Charts;
        // For a wave test, length and notes cover the whole course, whichever of its charts the
        // player named.
        var terms = new EventEntry(
            running.WaveClass,
            level,
            paid,
            featured,
            Played: running.WaveClass == 0 ? chart.Id : running.Song,
            Made: call.Now,
            Length: TimeSpan.FromSeconds(played.Sum(each => each.Seconds)),
            Notes: [.. played.Select(each => each.Notes)]);

        player.Wallet.SpendEntry(paid, assists, data.Prices.FreeCredits);
        string code = new EventEntries(call.Sql, player.Id).Open(terms);
        return Reply.Json(Balances(player) with { Entry = new { code } });
    }

    private Reply Result(Call call)
    {
        var player = call.Player;
        bool cleared = call.Form.Either("clear", "T", "F");
        int score = call.Form.Number("score", max: Wire.MaxScore);
        return new EventEntries(call.Sql, player.Id).Settle(call.Form.Text("code"), entry =>
        {
            // Must come before the payout, which changes the wallet. With a length of 120 seconds,
            // a failed play sent after 60 may claim at most half of the highest score, and a
            // cleared one is refused.
            ResultRule.Check(entry, cleared, score, call.Now);
            object result = new Payout(player, data.Rewards, data.Catalogue, random).Pay(entry, cleared, score);
            return Reply.Json(Balances(player) with { Result = result });
        });
    }

    /// <summary>The assists that a text such as "HP:1,Heal:2" costs.</summary>
    private int AssistCost(string text)
    {
        // "HP:1,Heal:2" costs the first price plus the second, and an empty text costs 0. Each
        // kind leaves the set once used, so naming it twice is refused, as is a level outside the
        // price list.
        var costs = data.Prices.AssistsByLevel;
        HashSet<string> unused = ["HP", "Heal"];
        return text.Split(',', StringSplitOptions.RemoveEmptyEntries).Sum(assist =>
            assist.Split(':') is [var kind, var digits] && unused.Remove(kind)
            && Wire.Number(digits) is long level and >= 1 && level <= costs.Count
                ? costs[(int)level - 1]
                : throw RefusalException.Invalid("assist"));
    }

    private EventReply Balances(Player player) => EventReply.For(player, data.Prices.FreeCredits);
}
