using System.Diagnostics;

namespace Velorin.Program.Tests;

/// <summary>An X server without a monitor, with a mouse and a keyboard that the test works.</summary>
public sealed class VirtualDisplay : IDisposable
{
    public const int Width = 960;
    public const int Height = 540;

    private readonly Process _server;

    public VirtualDisplay()
    {
        string[] arguments = ["-displayfd", "1", "-noreset", "-nolisten", "tcp", "-screen", "0", $"{Width}x{Height}x24"];
        _server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        _server.BeginErrorReadLine();
        Name = ":" + (_server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));
    }

    public string Name { get; }

    public static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(program, arguments);
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program} {string.Join(' ', arguments)} failed.");
    }

    /// <summary>No window manager runs here, so the focus is given by hand.</summary>
    public void FocusGame() => Do("search", "--sync", "--onlyvisible", "--name", "^Velorin$", "windowfocus", "--sync");

    /// <summary>Clicks a position of a 1920 x 1080 screen, counted from the lower left.</summary>
    public void Click(Vector2 position) =>
        Do("mousemove", $"{(int)(position.X * Width / 1920)}", $"{(int)(Height - position.Y * Height / 1080)}", "click", "1");

    public void Do(params string[] command) => Run("env", [$"DISPLAY={Name}", "xdotool", .. command]);

    public void Dispose()
    {
        Run("bash", "-c", $"kill {_server.Id}");
        _server.WaitForExit();
        _server.Dispose();
    }
}
