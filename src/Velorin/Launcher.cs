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
    /// <param name="titlePages">The title's pages being decoded, or null where the game does not open on the title.</param>
    public static void Run(Options options, BuildSettings settings, Task<Texture[]>? titlePages)
    {
        using var folderLock = Claim(options.DataDirectory, out var files);

        // The services start beside the window and the first scene, and take their port off the main thread: the first use of
        // sockets can wait there for the system to finish loading OpenGL. The game has their address before its first scene.
        var local = settings.Game.RunsOwnServices ? LocalServices(options, settings) : null;
        var starting = local is null ? null : Task.Run(() => ServiceHost.StartOnFreePort(local));
        try
        {
            settings.ApplySave();
            TitlePreparation? prepare = null;
            if (titlePages is not null)
            {
                VelorinGame.ReadAhead(files);
                prepare = new TitlePreparation(titlePages);
            }

            // The window opens on a thread of its own while the first scene and the title are built, up to the first frame's
            // drawing.
            using var window = GameWindow.OpenAhead("Velorin", settings.Game.WindowWidth, settings.Game.WindowHeight, settings.Game.FullScreen, prepare);
            Screen.Resize(window.PixelSize.Width, window.PixelSize.Height);
            Play(options, settings, files, window, starting);
        }
        finally
        {
            Stop(starting);
        }

        // What stopped the services stops the game, and is said as it would have been had the game waited for them.
        if (starting is { IsCompletedSuccessfully: true } && starting.Result.Started.Exception?.GetBaseException() is { } failure)
        {
            BuildSettings.Checked<object>(() => throw failure);
            throw new StartException($"The services did not start: {failure.Message}");
        }
    }

    private static void Play(Options options, BuildSettings settings, IFileStore files, GameWindow window, Task<StartingServices>? starting)
    {
        FrameLoop.Start(new Host
        {
            Time = TimeProvider.System,
            Random = Random.Shared,
            Log = static (level, text) => Console.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {level}: {text}"),
            Files = files,
            Http = new SocketsHttpHandler { UseCookies = false, UseProxy = !settings.Game.ServicesAreLocal },
            System = new DesktopSystem(settings.Game.ServicesAreLocal),
            Graphics = window.Graphics,
            Audio = new SdlAudioDevice(),
            AudioBufferFrames = VelorinGame.AudioBufferFrames,
            GameService = new LocalGameService(files),
        });
        try
        {
            using var loop = new WindowLoop(window);
            // Their port was taken off the main thread, as a rule long before now.
            var services = starting?.GetAwaiter().GetResult();
            services?.Started.ContinueWith(static _ => App.Quit(), TaskContinuationOptions.OnlyOnFaulted);
            settings.ApplyGame(services?.ServerListAddress, services?.NewsAddress);
            if (options.PreviewDirectory is { } charts)
            {
                VelorinGame.StartPreview(charts);
            }
            else
            {
                VelorinGame.Start();
            }

            // Once the first scene is built, in which time the sound has opened and can tell its delay; before any frame, which
            // could show the calibration.
            CSaveFactory2.PlayerSetting.SeedCalibration(AudioOutput.Latency);

            loop.Run();
        }
        finally
        {
            FrameLoop.Stop();
        }
    }

    /// <summary>Stops the services once they are up; those that failed to start have nothing to stop.</summary>
    private static void Stop(Task<StartingServices>? starting)
    {
        if (starting is null)
        {
            return;
        }

        try
        {
            starting.Wait();
            starting.Result.Started.Wait();
        }
        catch (AggregateException)
        {
            return;
        }

        starting.Result.Started.Result.Dispose();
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

            // Saves and the services' database are the player's alone, in a folder made for them or one that was there.
            if (!OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            }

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
