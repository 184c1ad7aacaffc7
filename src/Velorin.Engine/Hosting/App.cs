using System.Text;
using Velorin.Engine.Storage;

namespace Velorin.Engine.Hosting;

/// <summary>The running application: its host, its pace and its way out.</summary>
public static class App
{
    private const string InstallationIdFile = "installation-id";

    private static Host? _host;
    private static string? _installationId;
    private static List<Action> _onceShown = [];

    public static Host Host
    {
        get => _host ?? throw new InvalidOperationException("The frame loop has not been started.");
        internal set => _host = value;
    }

    public static IFileStore Files => Host.Files;

    public static ISystemServices System => Host.System;

    /// <summary>Three numbers with dots between them.</summary>
    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    /// <summary>Frames a second that the host should aim for.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>The window is minimised or has lost the focus.</summary>
    public static bool IsInBackground { get; internal set; }

    /// <summary>
    /// Whether frames go on while the window is in the background. When it is off, the host runs no frame until the window comes
    /// back. A desktop window keeps running unless the game says otherwise.
    /// </summary>
    public static bool RunInBackground { get; set; } = true;

    public static bool IsQuitting { get; private set; }

    /// <summary>A random id that stays with the data folder.</summary>
    public static string InstallationId => _installationId ??= ReadInstallationId();

    /// <summary>Ends the application after this frame.</summary>
    public static void Quit() => IsQuitting = true;

    /// <summary>
    /// Runs the action once the frame under way has gone to the screen, before the next frame begins; one asked for then waits
    /// for the next frame to be shown.
    /// </summary>
    public static void OnceShown(Action action) => _onceShown.Add(action);

    /// <summary>Whether <see cref="OpenInBrowser"/> would open it.</summary>
    public static bool IsWebAddress(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is ("http" or "https");

    /// <summary>Opens an http or https address; anything else is refused, since addresses come from outside.</summary>
    public static bool OpenInBrowser(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            Log.Warning($"Not a web address: {address}");
            return false;
        }

        System.OpenBrowser(uri);
        return true;
    }

    internal static void RunShown()
    {
        if (_onceShown.Count == 0)
        {
            return;
        }

        var due = _onceShown;
        _onceShown = [];
        foreach (var action in due)
        {
            Log.Guard(action, static action => action());
        }
    }

    internal static void ForgetShown() => _onceShown = [];

    private static string ReadInstallationId()
    {
        if (!Files.Exists(InstallationIdFile))
        {
            Files.Write(InstallationIdFile, Encoding.UTF8.GetBytes(Guid.NewGuid().ToString("N")));
        }

        return Encoding.UTF8.GetString(Files.Read(InstallationIdFile));
    }
}
