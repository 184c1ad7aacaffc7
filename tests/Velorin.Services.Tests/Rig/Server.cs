using System.Text.Json;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging;

namespace Velorin.Services.Tests;

/// <summary>The services on a stepped clock, with the real schedule, prices and odds over a made-up catalogue.</summary>
public sealed class Server : IDisposable
{
    /// <summary>The notes of every chart.</summary>
    public const int Notes = 400;

    /// <summary>How long a play of any chart takes, from the start of its music to its last note.</summary>
    public static readonly TimeSpan Length = TimeSpan.FromSeconds(90);

    // Velvet is open to all here, so that its locks can be met by plays alone; cathedral's charts must be bought.
    private static readonly Dictionary<string, string> Types = new() { ["cathedral"] = "HIDDEN", ["kite"] = "EVENT", ["frostline"] = "EVENT" };

    private static readonly string[] Levels = ["BASIC", "NORMAL", "HARD", "MEGA", "GIGA"];

    /// <summary>Every chart of the catalogue.</summary>
    public static IEnumerable<string> Charts => Directory.GetDirectories(Repository.PathOf("content/songs")).Select(Path.GetFileName)
        .SelectMany(slug => Levels.Select(name => $"_map_{slug}_{name.ToLowerInvariant()}"));

    private readonly TempFolder _folder = new();
    private ServiceHost _host;

    public Server(params (string Key, string? Value)[] settings)
    {
        Configuration = new ConfigurationBuilder()
            .AddJsonFile(Repository.PathOf("velorin.json"))
            .AddInMemoryCollection(settings.ToDictionary())
            .Build();
        foreach (string file in Directory.GetFiles(Repository.PathOf("content/events"), "*.json"))
        {
            Put(Path.GetRelativePath(Repository.PathOf("content"), file), File.ReadAllText(file));
        }

        CatalogueText = JsonSerializer.Serialize(Catalogue());
        Put("catalogue.json", CatalogueText);
        _host = Start(ServiceOptions.FreeLoopbackPort);
    }

    public IConfiguration Configuration { get; }

    /// <summary>The catalogue that the services start with.</summary>
    public string CatalogueText { get; }

    public LogLines Log { get; } = new();

    public SteppedClock Clock { get; } = new();

    public string Address => _host.Address;

    public string DataDirectory => Path.Combine(_folder.Path, "data");

    /// <summary>A new player, logged in to both services.</summary>
    public Client Player(string? platformId = null) => new Client(this).LogIn(platformId ?? Guid.NewGuid().ToString("N"));

    /// <summary>The number of rows in a table of the database, read beside the running services.</summary>
    public long Rows(string table)
    {
        using var file = new SqliteConnection($"Data Source={Path.Combine(DataDirectory, "services.db")};Mode=ReadOnly;Pooling=False");
        file.Open();
        using var count = file.CreateCommand();
        count.CommandText = $"SELECT count(*) FROM {table}";
        return (long)count.ExecuteScalar()!;
    }

    /// <summary>Writes a file of the content that the services read.</summary>
    public void Put(string path, string text)
    {
        var file = new FileInfo(Path.Combine(_folder.Path, "server", path));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }

    /// <summary>Makes every cleared event song win this prize.</summary>
    public void RigPrize(string prize)
    {
        var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip };
        var rewards = JsonNode.Parse(File.ReadAllText(Repository.PathOf("content/events/rewards.json")), documentOptions: options)!;
        rewards["prizes"] = JsonNode.Parse($"[{prize}]");
        Put("events/rewards.json", rewards.ToJsonString());
    }

    /// <summary>Stops the services and starts them again on the same file, after whatever must happen while they are stopped.</summary>
    public void Restart(Action? whileStopped = null)
    {
        _host.Dispose();
        whileStopped?.Invoke();
        _host = Start(Address);
    }

    public void Dispose()
    {
        _host.Dispose();
        _folder.Dispose();
    }

    private static object Catalogue() => new
    {
        songs = Directory.GetDirectories(Repository.PathOf("content/songs")).Select(Path.GetFileName).Select(slug => new
        {
            id = $"_song_{slug}",
            type = Types.GetValueOrDefault(slug!, "FREE"),
            maps = Levels.Select((name, index) => new
            {
                id = $"_map_{slug}_{name.ToLowerInvariant()}",
                levelName = name,
                level = 2 + (3 * index),
                combo = slug!.StartsWith("course", StringComparison.Ordinal) ? 0 : Notes,
                seconds = Length.TotalSeconds,
            }),
        }),
        avatars = new[]
        {
            new { id = "_avator_ember", currency = "BIT", price = 300 },
            new { id = "_avator_tide", currency = "FRAG", price = 12000 },
            new { id = "_title_rookie", currency = "BIT", price = 20 },
            new { id = "_back_orbit", currency = "NONE", price = 0 },
            new { id = "_wttitle_s1c2_1", currency = "NONE", price = 0 },
            new { id = "_wttitle_s1c2_3", currency = "NONE", price = 0 },
        },
    };

    private ServiceHost Start(string urls) => ServiceHost.StartAsync(new ServiceOptions
    {
        Urls = urls,
        DataDirectory = DataDirectory,
        ContentDirectory = _folder.Path,
        Configuration = Configuration,
        Clock = Clock,
        RandomSeed = 1,
        ConfigureLogging = logging => logging.AddProvider(Log),
    }).GetAwaiter().GetResult();
}
