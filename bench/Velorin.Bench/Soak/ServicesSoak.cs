using System.Collections.Concurrent;
using System.IO.Compression;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Configuration;
using Velorin.Bench.Services;

namespace Velorin.Bench.Soak;

/// <summary>
/// The services program on its own, as players and strangers use it. Hostile requests (forged ledgers, impossible records,
/// oversized and malformed bodies) are refused, pay for nothing and leave the database as it was. 200 times, players buy and
/// upload at once until the process is killed, and it starts again on the same data: nothing that was answered is lost, and an
/// order sent again after the kill is charged once. Then 20,000 new players log in from 16 clients, and the log names no secret.
/// </summary>
public sealed class ServicesSoak : Soak
{
    private const string Chart = "_map_satellites_hard";
    private const int Pack = 15_000;
    private const int PackBits = 100;
    private const int Players = 16;

    private static readonly IConfiguration Masks = new ConfigurationBuilder()
        .AddJsonFile(Repository.PathOf("velorin.json")).Build().GetSection("Save:Version2");

    private readonly List<string> _secrets = [];
    private int _answeredFailures;

    protected override string Name => "services";

    protected override void Run()
    {
        using var data = new TempFolder();
        var services = new ServicesProcess(data.Path);
        string address = services.Address;
        try
        {
            Hostile(address, data.Path);
            CheckLog(services, hostile: true);
            Report("services_hostile_failures_logged", _answeredFailures);
            services.Dispose();

            // From here on, players have the bits for every order that the soak sends.
            (string, string)[] settings = [("Services:NewPlayer:Bits", "100000000")];
            services = Restart(data.Path, address, settings);
            var players = Enumerable.Range(0, Players).Select(number => new Player(new Device(address, number))).ToList();
            Task.WaitAll(players.Select(player => player.Device.SignUp()));
            _secrets.AddRange(players.SelectMany(player => player.Device.Secrets));

            int rounds = Count(200), orders = 0, uploads = 0;
            for (int round = 0; round < rounds; round++)
            {
                var (sent, answered) = Burst(players, services);
                CheckLog(services);
                services.Dispose();
                services = Restart(data.Path, address, settings);
                orders += sent;
                uploads += answered;
                Check(players, round);
            }

            Report("services_kills", rounds);
            Report("services_orders", orders);
            Report("services_uploads_answered", uploads);
            Report("services_orders_resent", players.Sum(player => player.Resent));

            var load = LoginLoad.Run(address, Count(20_000), firstDevice: 1000);
            foreach (string failure in load.Failures.Distinct().Take(5))
            {
                Fault($"{load.Failures.Count} of the load's players failed: {failure}");
            }

            Report("services_load_players", Count(20_000));
            Report("services_load_rps", load.RequestsPerSecond);
            Report("services_load_p99_ms", load.P99);
            CheckStore(players, data.Path);
            CheckLog(services);
            Report("services_database_kb", DatabaseBytes(data.Path) / 1024.0);
        }
        finally
        {
            services.Dispose();
        }
    }

    /// <summary>Starts the process again on the same data and address, which the killed one may take a moment to let go of.</summary>
    private static ServicesProcess Restart(string data, string address, (string, string)[] settings)
    {
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                return new ServicesProcess(data, address, settings);
            }
            catch (InvalidOperationException) when (attempt < 20)
            {
                Thread.Sleep(250);
            }
        }
    }

    /// <summary>
    /// Every player buys packs and uploads results at once until the process is killed at a random moment. Returns the orders
    /// sent and the uploads answered.
    /// </summary>
    private static (int Sent, int Answered) Burst(List<Player> players, ServicesProcess services)
    {
        using var stop = new CancellationTokenSource();
        int sent = 0, answered = 0;
        var work = players.Select(player => Task.Run(async () =>
        {
            for (int step = 0; !stop.IsCancellationRequested; step++)
            {
                try
                {
                    if (step % 3 == 0)
                    {
                        Interlocked.Increment(ref sent);
                        await player.Order();
                    }
                    else
                    {
                        await player.Upload(records: step % 3 == 1);
                        Interlocked.Increment(ref answered);
                    }
                }
                catch (Exception failure) when (failure is HttpRequestException or TaskCanceledException or IOException)
                {
                    // The process is gone; what was answered before counts.
                    return;
                }
            }
        })).ToList();

        Thread.Sleep(Random.Next(50, 600));
        services.Kill();
        stop.Cancel();
        Task.WaitAll(work);
        return (sent, answered);
    }

    /// <summary>After a restart: each order whose answer was lost is sent again with its key, and then all is as answered.</summary>
    private void Check(List<Player> players, int round)
    {
        foreach (var player in players)
        {
            string trouble;
            try
            {
                trouble = player.ResendAndCheck().GetAwaiter().GetResult();
            }
            catch (Exception failure) when (failure is HttpRequestException or TaskCanceledException or IOException)
            {
                trouble = $"the restarted services did not answer: {failure.Message}";
            }

            if (trouble.Length > 0 && !player.Faulted)
            {
                // Once a player's figures are off, they stay off: each is told once.
                player.Faulted = true;
                Fault($"after kill {round + 1}, player {player.Device.UserId}: {trouble}");
            }
        }
    }

    /// <summary>Each kept order is one ledger entry and one remembered reply; nothing else that a player sent is kept.</summary>
    private void CheckStore(List<Player> players, string data)
    {
        using var database = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(data, "services.db"),
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ConnectionString);
        database.Open();
        long Count(string query)
        {
            using var command = database.CreateCommand();
            command.CommandText = query;
            return (long)command.ExecuteScalar()!;
        }

        string ids = string.Join(',', players.Select(player => player.Device.UserId));
        long orders = players.Sum(player => player.Keys.Count);
        long charged = Count($"SELECT count(*) FROM ledger WHERE player IN ({ids}) AND source = 'BITS' AND cost = {PackBits}");
        long replies = Count($"SELECT count(*) FROM replies WHERE player IN ({ids})");
        long records = Count($"SELECT count(*) FROM records WHERE player IN ({ids})");
        if (charged != orders || replies != orders || records > Players)
        {
            Fault($"{orders} orders were kept, but the database holds {charged} charges, {replies} replies and {records} records");
        }
    }

    /// <summary>
    /// The process's log: no secret, and no failure that went unanswered. A request that failed in a way no handler foresaw is
    /// answered in the wire format and logged on one line; that is a fault too, except among the hostile requests.
    /// </summary>
    private void CheckLog(ServicesProcess services, bool hostile = false)
    {
        lock (services.Output)
        {
            foreach (string line in services.Output.Where(line => _secrets.Any(secret => secret.Length >= 16 && line.Contains(secret))).Take(1))
            {
                Fault($"the log shows a secret: {line}");
            }

            bool Answered(string line) => line.Contains(" fail: Velorin.Services.Http.Failures", StringComparison.Ordinal);
            var failures = services.Output
                .Where(line => line.Contains(" fail: ", StringComparison.Ordinal) || line.Contains(" crit: ", StringComparison.Ordinal))
                .ToList();
            _answeredFailures += failures.Count(Answered);
            foreach (string line in failures.Where(line => !hostile || !Answered(line)).Take(3))
            {
                Fault($"the services logged a failure: {line}");
            }

            services.Output.Clear();
        }

        lock (services.Errors)
        {
            foreach (string line in services.Errors.Take(3))
            {
                Fault($"the services complained: {line}");
            }

            services.Errors.Clear();
        }
    }

    /// <summary>
    /// A stranger's requests, each of which the services must refuse in their wire format, and which must give him nothing and
    /// leave the database as it was.
    /// </summary>
    private void Hostile(string address, string data)
    {
        using var stranger = new Device(address, 999);
        stranger.SignUp().GetAwaiter().GetResult();
        _secrets.AddRange(stranger.Secrets);

        // He spends the bits that every new player has, on assists, which nothing here looks at.
        for (int i = 0; i < 2; i++)
        {
            if (stranger.Post("/game/event/buyAssist", ("number", 10)).GetAwaiter().GetResult().Refusal is { } refusal)
            {
                Fault($"a new player could not buy assists: {refusal}");
            }
        }

        long before = DatabaseBytes(data);
        int refused = 0, repeats = Count(100);
        var requests = HostileRequests(stranger).ToList();
        for (int repeat = 0; repeat < repeats; repeat++)
        {
            foreach (var (what, send) in requests)
            {
                Answer answer;
                try
                {
                    answer = send().GetAwaiter().GetResult();
                }
                catch (HttpRequestException)
                {
                    // A body that the services will not read is cut off, and the services go on.
                    answer = new Answer(0, []);
                }

                // A refusal in the wire format, whatever its status, or a body too large to be read at all.
                if (answer.Status == 0 && stranger.Get("/health").GetAwaiter().GetResult().Status == 200
                    || answer.Json is JsonObject { } json && json["err"] is not null || answer.Status == 413)
                {
                    refused++;
                }
                else if (repeat == 0)
                {
                    string text = answer.Json?.ToJsonString() ?? answer.Text;
                    Fault($"{what} was answered {answer.Status} {text[..Math.Min(100, text.Length)].ReplaceLineEndings(" ")}");
                }
            }
        }

        var records = stranger.Post("/game/uploadRecord", ("version", 2), ("getRecordMode", 1), ("data", Device.Gzip(new { maps = Array.Empty<object>() })))
            .GetAwaiter().GetResult();
        var progress = Sync(stranger, 1, 0).GetAwaiter().GetResult();
        if (records.Json?["maps"]?.AsArray().Count is not 0 || (int?)progress.Json?["rank"] is not 1)
        {
            Fault($"the stranger's records or progress were kept: {records.Json?["maps"]?.ToJsonString()}, rank {progress.Json?["rank"]}");
        }

        long grown = DatabaseBytes(data) - before;
        Report("services_hostile_requests", requests.Count * repeats);
        Report("services_hostile_refused", refused);
        Report("services_hostile_growth_kb", grown / 1024.0);
        if (grown > 256 << 10)
        {
            Fault($"{requests.Count * repeats} hostile requests grew the database by {grown / 1024} KB");
        }
    }

    /// <summary>Each a request that no game sends, by a logged-in stranger who has spent his bits; none may succeed.</summary>
    private static IEnumerable<(string What, Func<Task<Answer>> Send)> HostileRequests(Device stranger)
    {
        object Forged(string source, string goods, string content, int cost, int length = 0) => new
        {
            Content = content + new string('x', length),
            ItemSku = "forged",
            OrderID = Guid.NewGuid().ToString("N"),
            ShopType = source,
            ItemType = goods,
            Time = $"{Random.NextInt64(1, long.MaxValue / 2)}",
            Cost = cost,
            Finished = true,
        };

        Task<Answer> Ledger(params object[] entries) =>
            stranger.Post("/game/uploadPlayerData", ("data", Device.Gzip(new { rank = 1, exp = 0, purchaseRecord = entries })));

        // Each forged upload is followed by a purchase that only forged bits or goods could pay for.
        yield return ("a purchase with forged bits", async () =>
        {
            await Ledger(Forged("GOOGLE_PLAY", "BITS", "2000000000", 0), Forged("CODE", "BITS", "2000000000", -2_000_000_000));
            return await stranger.Post("/game/event/buyFrag", ("number", Pack));
        }
        );
        yield return ("a forged avatar", async () =>
        {
            // Buying what one owns costs nothing, so only an owner of the avatar, who has no fragments, is answered.
            await Ledger(Forged("CODE", "ITEM", "_avator_tide", 0), Forged("FREE", "ITEM", "_avator_tide", 0));
            return await stranger.Post("/game/event/buyItem", ("itemid", "_avator_tide"));
        }
        );
        yield return ("a ledger of 100 KB texts", async () =>
        {
            await Ledger([.. Enumerable.Range(0, 4).Select(_ => Forged("GOOGLE_PLAY", "ITEM", "big", 0, 25_000))]);
            return await stranger.Post("/game/event/buyFrag", ("number", Pack));
        }
        );
        yield return ("a ledger of 5,000 entries", async () =>
        {
            await Ledger([.. Enumerable.Range(0, 5_000).Select(_ => Forged("GOOGLE_PLAY", "ITEM", "many", 0))]);
            return await stranger.Post("/game/event/buyFrag", ("number", Pack));
        }
        );

        Task<Answer> Records(object record) =>
            stranger.Post("/game/uploadRecord", ("version", 2), ("data", Device.Gzip(new { maps = new[] { record } })));
        yield return ("a score above a million", () => Records(Masked(Chart, 1_000_001, 7, 2, 1, 10)));
        yield return ("a chart the catalogue lacks", () => Records(Masked("_map_nowhere_hard", 900_000, 7, 2, 1, 10)));
        yield return ("more notes than the chart has", () => Records(Masked(Chart, 900_000, 100_000, 2, 1, 100_000)));
        yield return ("rank 200 with all the experience", () => Sync(stranger, 200, int.MaxValue));

        yield return ("a body over the limit", () => stranger.PostRaw("/game/uploadPlayerData", Multipart(new byte[2 << 20])));
        yield return ("a gzip bomb", () => stranger.PostRaw("/game/uploadPlayerData", Multipart(Bomb())));
        yield return ("a cut gzip body", () => stranger.PostRaw("/game/uploadPlayerData", Multipart(Device.Gzip(new { rank = 1 })[..12])));
        yield return ("JSON of the wrong shape", () => stranger.PostRaw("/game/uploadPlayerData", Multipart(Device.Gzip(new[] { 1, 2 }))));
        yield return ("a torn multipart body", () => stranger.PostRaw("/game/uploadRecord", Raw("multipart/form-data; boundary=x", "--x\r\nContent-Disp")));
        yield return ("a form in UTF-7", () => stranger.PostRaw("/game/event/buyFrag", Raw("application/x-www-form-urlencoded; charset=utf-7", "number=15000")));
        yield return ("a form of 10,000 fields", () => stranger.PostRaw("/game/event/buyFrag", Raw("application/x-www-form-urlencoded", string.Join('&', Enumerable.Range(0, 10_000).Select(i => $"f{i}=1")))));
        yield return ("a request key of 10 KB", () => stranger.PostOnce("/game/event/buyFrag", new string('k', 10_000), ("number", Pack)));
    }

    private static object Masked(string map, int score, int perfect, int good, int miss, int combo)
    {
        int maskB = Masks.GetValue<int>("MaskB"), maskC = Masks.GetValue<int>("MaskC"), key = Masks.GetValue<int>("KeyCharacter");
        return new
        {
            i = string.Concat(map.Select(unit => (char)(unit ^ key))),
            s = score ^ maskB,
            p = perfect ^ maskB,
            g = good ^ maskB,
            m = miss ^ maskB,
            c = combo ^ maskC,
            mh = new { p = 1, n = 75, a = 0 },
        };
    }

    private static int Unmasked(JsonNode masked, string name) => (int)masked[name]! ^ Masks.GetValue<int>("MaskB");

    private static Task<Answer> Sync(Device device, int rank, int exp) =>
        device.Post("/game/uploadPlayerData", ("getRecordMode", 1), ("data", Device.Gzip(new { rank, exp, purchaseRecord = Array.Empty<object>() })));

    private static MultipartFormDataContent Multipart(byte[] data) => new() { { new ByteArrayContent(data), "data", "data.dat" } };

    private static ByteArrayContent Raw(string type, string body)
    {
        var content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
        content.Headers.ContentType = MediaTypeHeaderValue.Parse(type);
        return content;
    }

    /// <summary>A few kilobytes that unpack to 64 MB.</summary>
    private static byte[] Bomb()
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.SmallestSize))
        {
            var zeros = new byte[1 << 20];
            for (int i = 0; i < 64; i++)
            {
                gzip.Write(zeros);
            }
        }

        return packed.ToArray();
    }

    /// <summary>The bytes that the database's pages hold, the write-ahead log included.</summary>
    private static long DatabaseBytes(string data)
    {
        using var database = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(data, "services.db"),
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ConnectionString);
        database.Open();
        using var command = database.CreateCommand();
        command.CommandText = "SELECT (page_count - freelist_count) * page_size FROM pragma_page_count, pragma_freelist_count, pragma_page_size";
        return (long)command.ExecuteScalar()!;
    }

    /// <summary>One player's device and everything the services have answered it.</summary>
    private sealed class Player(Device device)
    {
        private readonly ConcurrentDictionary<string, bool> _unanswered = new();
        private int _uploads;
        private int _bestScore;
        private int _standing;

        public Device Device => device;

        /// <summary>The keys of the orders that were answered, or sent again and answered after a restart.</summary>
        public HashSet<string> Keys { get; } = [];

        public int Resent { get; private set; }

        public bool Faulted { get; set; }

        public async Task Order()
        {
            string key = Guid.NewGuid().ToString("N");
            _unanswered[key] = true;
            var answer = await device.PostOnce("/game/event/buyFrag", key, ("number", Pack));
            Answered(key, answer);
        }

        /// <summary>A better result of the chart, or a higher standing: level and experience in one count.</summary>
        public async Task Upload(bool records)
        {
            int next = Interlocked.Increment(ref _uploads);
            if (records)
            {
                // Four hundred perfect notes in one combo can score more than any upload of the soak sends.
                var record = Masked(Chart, 100_000 + next, 400, 0, 0, 400);
                var answer = await device.Post("/game/uploadRecord", ("version", 2), ("data", Device.Gzip(new { maps = new[] { record } })));
                if (answer.Refusal is null)
                {
                    InterlockedMax(ref _bestScore, 100_000 + next);
                }
            }
            else if ((await Sync(device, 1 + (next / 100), next % 100)).Refusal is null)
            {
                InterlockedMax(ref _standing, next);
            }
        }

        /// <summary>What is wrong; empty when all that was answered is still there, and every order was charged once.</summary>
        public async Task<string> ResendAndCheck()
        {
            foreach (string key in _unanswered.Keys)
            {
                Resent++;
                Answered(key, await device.PostOnce("/game/event/buyFrag", key, ("number", Pack)));
            }

            var problems = new List<string>();
            if (!_unanswered.IsEmpty)
            {
                problems.Add($"{_unanswered.Count} orders refused after the restart");
            }

            var data = await device.Get("/game/event/userdata");
            if ((int?)data.Json?["userdata"]?["frag"] != Keys.Count * Pack)
            {
                problems.Add($"{data.Json?["userdata"]?["frag"]} fragments for {Keys.Count} packs");
            }

            var progress = await Sync(device, 1, 0);
            int charged = progress.Json?["purchaseRecord"]?.AsArray().Count(entry => (int?)entry?["Cost"] == PackBits) ?? -1;
            int standing = ((int?)progress.Json?["rank"] - 1) * 100 + (int?)progress.Json?["exp"] ?? -1;
            if (charged != Keys.Count || standing < _standing)
            {
                problems.Add($"{charged} charges for {Keys.Count} packs, standing {standing} where {_standing} was answered");
            }

            var records = await device.Post("/game/uploadRecord", ("version", 2), ("getRecordMode", 1), ("data", Device.Gzip(new { maps = Array.Empty<object>() })));
            int best = records.Json?["maps"]?.AsArray().Select(map => Unmasked(map!, "s")).DefaultIfEmpty(0).Max() ?? -1;
            if (best < _bestScore)
            {
                problems.Add($"best score {best} where {_bestScore} was answered");
            }

            return string.Join("; ", problems);
        }

        private static void InterlockedMax(ref int target, int value)
        {
            for (int seen = target; value > seen && Interlocked.CompareExchange(ref target, value, seen) != seen; seen = target)
            {
            }
        }

        private void Answered(string key, Answer answer)
        {
            if (answer.Refusal is not null)
            {
                return;
            }

            lock (Keys)
            {
                Keys.Add(key);
            }

            _unanswered.TryRemove(key, out _);
        }
    }
}
