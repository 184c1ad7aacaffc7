using Velorin;
using Velorin.Desktop.Windowing;
using Velorin.Game;

GameWindow.PrepareHeap();
Task<Velorin.Engine.Rendering.Texture[]>? title = null;
try
{
    var options = Options.Parse(args);
    if (options.ShowsHelp || options.ShowsVersion)
    {
        Console.WriteLine(options.ShowsHelp ? Options.Usage : $"Velorin {App.Version}");
        return 0;
    }

    // The settings are read, and the title's pictures and fonts, off the main thread while it connects to the display, which
    // every later step waits for; a fault in the settings is said first all the same.
    var settings = Task.Run(() => BuildSettings.Load());
    title = options.PreviewDirectory is null ? Task.Run(VelorinGame.PreloadTitle) : null;

    // The log stamps its lines with the local time, and the first line would wait some milliseconds for the time zone to be
    // read: the first scene's lines are written on the main thread before the first frame.
    _ = Task.Run(static () => TimeZoneInfo.Local);
    GameWindow.ConnectAhead();
    Launcher.Run(options, settings.GetAwaiter().GetResult(), title);
    return 0;
}
catch (Exception failure) when (failure is StartException or DisplayException)
{
    Console.Error.WriteLine($"velorin: {failure.Message}");

    // A start refused early, such as a second copy's, may end while the driver and the title's pictures are still being
    // loaded on other threads; ending under them can crash the process on its way out instead of saying why it stopped.
    GameWindow.AbandonAhead();
    ((IAsyncResult?)title)?.AsyncWaitHandle.WaitOne(TimeSpan.FromSeconds(10));
    return failure is StartException { IsMisuse: true } ? 2 : 1;
}
