using Velorin.Desktop;
using Velorin.Desktop.Audio;
using Velorin.Desktop.Profiles;
using Velorin.Desktop.Windowing;
using Velorin.Engine.Audio;
using Velorin.Engine.Rendering;
using Velorin.Engine.Storage;
using Velorin.Game;
using Velorin.Game.Saves;
using Velorin.Services;

namespace Velorin;

/// <summary>Ties the game to a window, a data folder and its services, and runs it until it quits.</summary>
internal static class Launcher
{
    public static void Run(Options options, BuildSettings settings)
    {
        using var folderLock = Claim(options.DataDirectory, out var files);

        // The services start while the window opens.
        var starting = settings.Game.RunsOwnServices ? ServiceHost.StartAsync(LocalServices(options, settings)) : null;
        using var window = GameWindow.Open("Velorin", settings.Game.WindowWidth, settings.Game.WindowHeight);
        window.IsFullScreen = settings.Game.FullScreen;
        Screen.Resize(window.PixelSize.Width, window.PixelSize.Height);
        using var services = BuildSettings.Checked(() => starting?.GetAwaiter().GetResult());
        settings.Apply(services);

        FrameLoop.Start(new Host
        {
            Time = TimeProvider.System,
            Random = Random.Shared,
            Log = static (level, text) => Console.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {level}: {text}"),
            Files = files,
            Http = new SocketsHttpHandler { UseCookies = false, UseProxy = !settings.Game.ServicesAreLocal },
            System = new DesktopSystem(settings.Game.ServicesAreLocal),
            Graphics = window.Device,
            Audio = new SdlAudioDevice(),
            GameService = new LocalGameService(files),
        });
        try
        {
            using var loop = new WindowLoop(window);
            CSaveFactory2.PlayerSetting.SeedCalibration(AudioOutput.Latency);
            if (options.PreviewDirectory is { } charts)
            {
                VelorinGame.StartPreview(charts);
            }
            else
            {
                VelorinGame.Start();
            }

            loop.Run();
        }
        finally
        {
            FrameLoop.Stop();
        }
    }

    private static ServiceOptions LocalServices(Options options, BuildSettings settings)
    {
        try
        {
            return settings.LocalServices(options.DataDirectory);
        }
        catch (DirectoryNotFoundException missing)
        {
            throw new StartException(missing.Message);
        }
    }

    // The system lets go of the lock when the process ends, in whatever way.
    private static FileStream Claim(string folder, out IFileStore files)
    {
        string lockFile = Path.Combine(folder, "lock");
        try
        {
            files = new DiskFileStore(folder);
            return new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new StartException(failure is IOException && File.Exists(lockFile)
                ? $"The data folder {folder} is in use by another copy of the game."
                : $"The data folder {folder} cannot be used: {failure.Message}");
        }
    }
}
