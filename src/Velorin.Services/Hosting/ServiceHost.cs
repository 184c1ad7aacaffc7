using Velorin.Services.Content;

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
        var app = Build(options);
        try
        {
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

    private static WebApplication Build(ServiceOptions options)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().UseUrls(options.Urls);
        builder.Services.AddRoutingCore();
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(1));
        options.ConfigureLogging?.Invoke(builder.Logging);
        if (!options.StopsOnSignals)
        {
            builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        }

        var app = builder.Build();
        app.MapContent(new ContentFolder(options.ContentDirectory));
        return app;
    }
}
