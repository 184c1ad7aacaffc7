using System.Net;
using System.Net.Sockets;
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

    private ServiceHost(WebApplication app, string address)
    {
        _app = app;
        Address = address;
    }

    /// <summary>Scheme, host and port. Given as <see cref="ServiceOptions.Urls"/>, it restarts the services in place.</summary>
    public string Address { get; }

    public string ServerListAddress => Address + Routes.ServerList;

    public string NewsAddress => Address + Routes.News;

    /// <summary>Starts on the thread pool, so a caller may block on the task whatever its synchronisation context.</summary>
    public static Task<ServiceHost> StartAsync(ServiceOptions options) => Start(options, listener: null);

    /// <summary>
    /// Takes a free port of the loopback address at once, and starts the services on it on the thread pool: the caller has the
    /// address before they are up, and a request that comes sooner waits for them in the socket's queue.
    /// </summary>
    /// <param name="options">Their <see cref="ServiceOptions.Urls"/> are not used.</param>
    public static StartingServices StartOnFreePort(ServiceOptions options)
    {
        var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
            listener.Listen(512);
        }
        catch
        {
            listener.Dispose();
            throw;
        }

        return new($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndPoint!).Port}", Start(options, listener));
    }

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

    private static Task<ServiceHost> Start(ServiceOptions options, Socket? listener) => Task.Run(async () =>
    {
        string? address = listener is null ? null : $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndPoint!).Port}";
        var settings = ServiceSettings.From(options.Configuration);
        var app = Build(options, settings, listener);

        // The server closes the socket when it stops: this object must never close it as well.
        listener?.SafeHandle.SetHandleAsInvalid();
        try
        {
            MapServices(app, options, settings);
            await app.StartAsync();
            return new ServiceHost(app, address ?? app.Urls.First().TrimEnd('/'));
        }
        catch
        {
            await app.DisposeAsync();
            throw;
        }
    });

    /// <param name="listener">A socket that listens already; the services take it over, and close it when they stop.</param>
    private static WebApplication Build(ServiceOptions options, ServiceSettings settings, Socket? listener)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore();
        ulong? handle = listener is null ? null : (ulong)listener.Handle;
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.Limits.MaxRequestBodySize = settings.MaxBodyBytes;
            if (handle is { } listening)
            {
                kestrel.ListenHandle(listening);
            }
        });
        if (listener is null)
        {
            builder.WebHost.UseUrls(options.Urls);
        }

        builder.Services.AddSingleton(_ => new Database(options.DataDirectory));
        builder.Services.AddRoutingCore();
        builder.Services.AddRateLimiter(limits => limits.AddNewAccountLimit(settings));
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
