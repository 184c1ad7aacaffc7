using System.Threading.RateLimiting;
using Velorin.Services.Boards;
using Velorin.Services.Events;
using Velorin.Services.News;
using Velorin.Services.Shop;

namespace Velorin.Services;

/// <summary>The account, game, news and content services behind one HTTP listener.</summary>
public sealed class ServiceHost : IAsyncDisposable, IDisposable
{
    private readonly WebApplication _app;
    private int _disposed;

    private ServiceHost(WebApplication app)
    {
        _app = app;
        Address = app.Urls.First().TrimEnd('/');
    }

    /// <summary>Scheme, host and port. Given as <see cref="ServiceOptions.Urls"/>, it restarts the services in place.</summary>
    public string Address { get; }

    public string ServerListAddress => Address + Routes.ServerList;

    public string NewsAddress => Address + Routes.News;

    /// <summary>Starts on the thread pool, so a caller may block on the task whatever its synchronisation context.</summary>
    public static Task<ServiceHost> StartAsync(ServiceOptions options) => Task.Run(async () =>
    {
        var settings = ServiceSettings.From(options.Configuration);
        var app = Build(options, settings);
        try
        {
            MapServices(app, options, settings);
            await app.StartAsync();
            return new ServiceHost(app);
        }
        catch
        {
            await app.DisposeAsync();
            throw;
        }
    });

    public Task WaitForShutdownAsync() => _app.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref _disposed, 1) == 0)
        {
            await _app.StopAsync().ConfigureAwait(false);
            await _app.DisposeAsync().ConfigureAwait(false);
        }
    }

    public void Dispose() => Task.Run(() => DisposeAsync().AsTask()).GetAwaiter().GetResult();

    private static WebApplication Build(ServiceOptions options, ServiceSettings settings)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().UseUrls(options.Urls);
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = settings.MaxBodyBytes);
        builder.Services.AddSingleton(_ => new Database(options.DataDirectory));
        builder.Services.AddRoutingCore();
        builder.Services.AddRateLimiter(limits =>
        {
            limits.AddPolicy(AccountService.NewAccounts, http => RateLimitPartition.GetFixedWindowLimiter(
                http.Connection.RemoteIpAddress?.ToString() ?? "",
                _ => new FixedWindowRateLimiterOptions { PermitLimit = settings.NewAccountsPerHour, Window = TimeSpan.FromHours(1) }));
            limits.OnRejected = (refused, _) => new ValueTask((Reply.Json(new { err = "Too Many Requests" }) with
            {
                Status = StatusCodes.Status429TooManyRequests,
            }).SendTo(refused.HttpContext.Response));
        });
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(1));
        options.ConfigureLogging?.Invoke(builder.Logging);
        if (!options.StopsOnSignals)
        {
            builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        }

        return builder.Build();
    }

    private static void MapServices(WebApplication app, ServiceOptions options, ServiceSettings settings)
    {
        var database = app.Services.GetRequiredService<Database>();
        var content = new ContentFolder(options.ContentDirectory).Folder("server");
        var data = new ServiceData(content);

        app.UseTrustedProxies(settings.TrustedProxies);
        app.UseAccessLog();
        app.UseFailureAnswers(app.Services.GetRequiredService<ILoggerFactory>().CreateLogger(typeof(Failures).FullName!));
        app.UseHeadAsGet();
        app.UseRouting();
        app.UseRateLimiter();
        app.MapHealth(database);
        app.MapContent(content, settings);
        new NewsService(content.Folder("news")).Map(app.MapGroup(Routes.News));
        AccountService.Map(new Router(app.MapGroup(Routes.Account), database, settings, options.Clock));

        var game = new Router(app.MapGroup(Routes.Game), database, settings, options.Clock);
        new PlayerService(RecordMask.From(options.Configuration), data).Map(game);
        new BoardService(data).Map(game);
        new EventService(data, options.RandomSeed is { } seed ? new Random(seed) : new Random()).Map(game);
        new ShopService(data).Map(game);

        // A ledger kept before the services held the balance is counted once, before any request.
        database.InTransaction(sql => Ledger.ReckonOldLedgers(sql, () => data.Catalogue)).GetAwaiter().GetResult();
    }
}
