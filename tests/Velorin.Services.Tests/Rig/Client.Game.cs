using Microsoft.Extensions.Configuration;

namespace Velorin.Services.Tests;

// The requests that several tests make of the game service.
public sealed partial class Client
{
    public static object Entry(
        string source, string goods, long time, string content = "", int cost = 0, string order = "", string sku = "", bool finished = true) => new
        {
            Content = content,
            ItemSku = sku,
            OrderID = order,
            ShopType = source,
            ItemType = goods,
            Time = $"{time}",
            Cost = cost,
            Finished = finished,
        };

    /// <summary>
    /// A chart's best result in the masked form of the wire. Unless told otherwise, every note was perfect, which allows any
    /// score; a wave test's course, whose record sums its three charts, has three charts' notes.
    /// </summary>
    public object Record(string map, int score, int? combo = null, int? perfect = null, int good = 0, int miss = 0)
    {
        int notes = map.StartsWith("_course", StringComparison.Ordinal) ? 3 * Server.Notes : Server.Notes;
        return new
        {
            i = string.Concat(map.Select(unit => (char)(unit ^ Mask("KeyCharacter")))),
            s = score ^ Mask("MaskB"),
            p = (perfect ?? notes) ^ Mask("MaskB"),
            g = good ^ Mask("MaskB"),
            m = miss ^ Mask("MaskB"),
            c = (combo ?? notes) ^ Mask("MaskC"),
            mh = new { p = 1, n = 75, a = 0 },
        };
    }

    public Answer SyncRecords(params object[] maps) =>
        Post("/game/uploadRecord", ("version", 2), ("getRecordMode", 1), ("data", Gzip(new { maps })));

    /// <summary>The upload that follows a play.</summary>
    public Answer Play(string map, int score) => Play(Record(map, score));

    /// <inheritdoc cref="Play(string, int)"/>
    public Answer Play(object record) => Post("/game/uploadRecord", ("version", 2), ("data", Gzip(new { maps = new[] { record } })));

    public Answer SyncPlayer(int rank = 1, int exp = 0, params object[] purchaseRecord) =>
        Post("/game/uploadPlayerData", ("getRecordMode", 1), ("data", Gzip(new { rank, exp, purchaseRecord })));

    /// <summary>The ledger as "source/goods/content/cost", after the grant that every account starts with.</summary>
    public string[] Ledger() =>
        [.. SyncPlayer()["purchaseRecord"].AsArray().Skip(1).Select(e => $"{e!["ShopType"]}/{e["ItemType"]}/{e["Content"]}/{e["Cost"]}")];

    public Answer UserData() => Get("/game/event/userdata");

    /// <summary>The running event of a wave-test class, or with 0 that of the week's song.</summary>
    public JsonNode Event(int waveClass = 0) => UserData()["events"].AsArray().First(item =>
        waveClass == 0
            ? (string?)item!["info"]!["eventType"] == "REGULAR"
            : (string?)item!["info"]!["songid"] == $"_course_s1c{waveClass}")!;

    public Answer Enter(string credit = "FREE", string assist = "", JsonNode? item = null, string? map = null)
    {
        item ??= Event();
        return Post(
            "/game/event/enter",
            ("credittype", credit),
            ("mapid", map ?? (string)item["info"]!["maps"]![0]!["mapid"]!),
            ("eventid", (int)item["eventid"]!),
            ("assist", assist),
            ("avator", "_avator_d"));
    }

    /// <summary>The result of an entered play, sent once a wave test's whole run could have been played.</summary>
    public Answer Finish(Answer entry, bool clear = true, int score = 900_000)
    {
        server.Clock.Advance(3 * Server.Length.TotalSeconds);
        return Result(entry, clear, score);
    }

    /// <summary>The result of an entered play, sent at once.</summary>
    public Answer Result(Answer entry, bool clear = true, int score = 900_000) =>
        Post("/game/event/result", ("code", (string)entry["eventcreditrecord"]["code"]!), ("clear", clear ? "T" : "F"), ("score", score));

    public Answer Buy(string goods, string field, object value) => Post("/game/event/buy" + goods, (field, value));

    /// <summary>The bits that the services hold for the player, in whole hundreds: all that the cheapest pack can spend.</summary>
    public int SpendAllBits()
    {
        int spent = 0;
        for (; spent < 5000 && Buy("Frag", "number", 15_000).Refusal is null; spent += 100)
        {
        }

        Assert.Equal("Bits Not Enough", Buy("Frag", "number", 15_000).Refusal);
        return spent;
    }

    /// <summary>The charts on sale this week.</summary>
    public IEnumerable<JsonNode> Offers() =>
        UserData()["tracks"]["tracks"]!.AsArray().SelectMany(track => track!["info"]!["maps"]!.AsArray())!;

    /// <summary>A chart's lock and the progress towards it, as "LOCK progress".</summary>
    public string LockOf(string map) =>
        Offers().Where(offer => (string?)offer["mapid"] == map).Select(offer => $"{offer["unlocktype"]} {offer["unlockprogress"]}").Single();

    private int Mask(string name) => server.Configuration.GetValue<int>("Save:Version2:" + name);
}
