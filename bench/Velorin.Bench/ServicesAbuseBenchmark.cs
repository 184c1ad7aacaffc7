using System.Text.Json.Nodes;
using Microsoft.Extensions.Configuration;
using Velorin.Bench.Services;

namespace Velorin.Bench;

/// <summary>
/// One player's purchases while three other accounts send, in a loop, the largest uploads that the services program takes: a
/// record for every chart of the catalogue, a ledger of as many entries as an upload may carry, and records of one chart
/// repeated up to the unpacked limit. The figure is the purchases' 99th percentile, beside that of as many purchases alone.
/// </summary>
public sealed class ServicesAbuseBenchmark : Benchmark
{
    private const int Abusers = 3;
    private const int Purchases = 400;

    public override void Run()
    {
        using var data = new TempFolder();
        using var services = new ServicesProcess(data.Path, settings: [
            ("Services:NewAccountsPerHour", "1000000"),
            ("Services:NewPlayer:Bits", "100000000"),
        ]);
        var settings = new ConfigurationBuilder().AddJsonFile(Repository.PathOf("velorin.json")).Build();
        byte[][] uploads = Uploads(settings);

        var buyer = new Device(services.Address, 0);
        var abusers = Enumerable.Range(1, Abusers).Select(number => new Device(services.Address, number)).ToList();
        Task.WaitAll([buyer.SignUp(), .. abusers.Select(abuser => abuser.SignUp())]);

        // The same purchases with no one else about tell the machine's share of the figure from the abuse's. The first ready
        // the code on both sides.
        double alone = Purchase(buyer, Purchases);
        using var stop = new CancellationTokenSource();
        var abuse = abusers.Select(abuser => Task.Run(async () =>
        {
            for (int turn = 0; !stop.IsCancellationRequested; turn++)
            {
                string path = turn % uploads.Length == 1 ? "/game/uploadPlayerData" : "/game/uploadRecord";
                await abuser.Post(path, ("version", 2), ("getRecordMode", 1), ("data", uploads[turn % uploads.Length]));
            }
        })).ToList();
        double underAbuse = Purchase(buyer, Purchases);

        stop.Cancel();
        Task.WaitAll(abuse);
        Report("services_write_p99_under_abuse_ms", underAbuse);
        Report("services_write_p99_alone_ms", alone);
    }

    /// <returns>The 99th percentile of their milliseconds, after 50 more that let the load settle.</returns>
    private static double Purchase(Device buyer, int count)
    {
        for (int i = 0; i < 50 + count; i++)
        {
            if (i == 50)
            {
                buyer.Times.Clear();
            }

            if (buyer.Post("/game/event/buyFrag", ("number", 15_000)).GetAwaiter().GetResult().Refusal is { } refusal)
            {
                throw new InvalidOperationException($"A purchase was refused: {refusal}");
            }
        }

        return Percentile(buyer.Times, 0.99);
    }

    /// <summary>The three uploads, gzipped, in the masked form of the wire.</summary>
    private static byte[][] Uploads(IConfiguration settings)
    {
        var masks = settings.GetSection("Save:Version2");
        int maskB = masks.GetValue<int>("MaskB"), maskC = masks.GetValue<int>("MaskC"), key = masks.GetValue<int>("KeyCharacter");
        object Record(string map, int notes) => new
        {
            i = string.Concat(map.Select(unit => (char)(unit ^ key))),
            s = 900_000 ^ maskB,
            p = notes ^ maskB,
            g = 0 ^ maskB,
            m = 0 ^ maskB,
            c = notes ^ maskC,
            mh = new { p = 0, n = 100, a = 0 },
        };

        var catalogue = JsonNode.Parse(File.ReadAllText(Repository.PathOf("artifacts/content/server/catalogue.json")))!;
        var charts = catalogue["songs"]!.AsArray().SelectMany(song => song!["maps"]!.AsArray())
            .Select(chart => Record((string)chart!["id"]!, (int)chart["combo"]!)).ToList();

        var ledger = Enumerable.Range(0, settings.GetValue<int>("Services:MaxLedgerEntries")).Select(i => new
        {
            Content = "_avator_forged",
            ItemSku = "forged",
            OrderID = $"GPA.{i:D8}",
            ShopType = "GOOGLE_PLAY",
            ItemType = "ITEM",
            Time = $"{638_000_000_000_000_000L + i}",
            Cost = 0,
            Finished = true,
        });

        // One chart's record as often as the unpacked limit holds it.
        int unpacked = settings.GetValue<int>("Services:MaxUnpackedBytes");
        int copies = unpacked / (System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(charts[0]).Length + 1) - 1;
        return
        [
            Device.Gzip(new { maps = charts }),
            Device.Gzip(new { rank = 1, exp = 0, purchaseRecord = ledger }),
            Device.Gzip(new { maps = Enumerable.Repeat(charts[0], copies) }),
        ];
    }
}
