using System.Buffers.Binary;
using System.Diagnostics;

namespace Velorin.Program.Tests;

/// <summary>An X server without a monitor, with a mouse and a keyboard that the test works.</summary>
public sealed class VirtualDisplay : IDisposable
{
    public const int Width = 960;
    public const int Height = 540;

    /// <summary>How long a command or a screen is waited for. Reached only when something is wrong, so generous on a busy machine.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly Process _server;

    /// <summary>Why there can be no virtual display here, or null.</summary>
    public static string? Missing => OperatingSystem.IsLinux() ? null : "The program's window is tested on Linux, under Xvfb and xdotool.";

    public VirtualDisplay()
    {
        string[] arguments = ["-displayfd", "1", "-noreset", "-nolisten", "tcp", "-screen", "0", $"{Width}x{Height}x24"];
        _server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        _server.BeginErrorReadLine();
        Name = ":" + (_server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));
    }

    public string Name { get; }

    public static void Run(string program, params string[] arguments) =>
        Assert.True(Succeeds(program, arguments), $"{program} {string.Join(' ', arguments)} failed.");

    /// <summary>
    /// No window manager runs here, so the focus is given by hand. A window that goes while xdotool walks the tree of windows fails
    /// its search with an X error, so the search is tried again until the game's window has the focus.
    /// </summary>
    public void FocusGame()
    {
        string[] focus = [$"DISPLAY={Name}", "xdotool", "search", "--sync", "--onlyvisible", "--name", "^Velorin$", "windowfocus", "--sync"];
        for (var waited = Stopwatch.StartNew(); !Succeeds("env", focus); Thread.Sleep(100))
        {
            Assert.True(waited.Elapsed < Patience, $"The game's window could not be given the focus within {Patience}.");
        }
    }

    private static bool Succeeds(string program, string[] arguments)
    {
        using var process = Process.Start(program, arguments);
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"{program} {string.Join(' ', arguments)} did not end within {Patience}.");
        }

        return process.ExitCode == 0;
    }

    /// <summary>Clicks a position of a 1920 x 1080 screen, counted from the lower left.</summary>
    public void Click(Vector2 position)
    {
        var (x, y) = Pixel(position);
        Do("mousemove", $"{x}", $"{y}", "click", "1");
    }

    /// <summary>Turns the mouse wheel over a position; positive notches turn it away from the player.</summary>
    public void Wheel(Vector2 position, int notches)
    {
        var (x, y) = Pixel(position);
        Do(["mousemove", $"{x}", $"{y}", .. Enumerable.Repeat(notches > 0 ? "click 4" : "click 5", Math.Abs(notches)).SelectMany(click => click.Split(' '))]);
    }

    /// <summary>Presses and releases keys by their X names, such as "space" or "Escape".</summary>
    public void Press(params string[] keys) => Do(["key", "--delay", "20", .. keys]);

    public void Type(string text) => Do("type", "--delay", "40", text);

    public void Do(params string[] command) => Run("env", [$"DISPLAY={Name}", "xdotool", .. command]);

    /// <summary>What the display shows, also left in <c>artifacts/screens</c> under that name.</summary>
    public Picture Screenshot(string name) => Keep(name, Look());

    /// <summary>
    /// Looks at the display until it shows what is asked for and leaves that picture under the name. The program runs in real time,
    /// as slowly as the machine makes it, so this waits for the screen itself rather than for the time its motion takes.
    /// </summary>
    public Picture WaitToShow(string name, string what, Func<Picture, bool> shows) =>
        Shows(name, Patience, shows) ?? throw new Xunit.Sdk.XunitException($"The screen did not show {what} within {Patience}: see program-{name}.png.");

    /// <summary>Looks at the display for a while until it shows what is asked for; null if it does not. The last look is kept.</summary>
    public Picture? Shows(string name, TimeSpan within, Func<Picture, bool> shows)
    {
        for (var waited = Stopwatch.StartNew(); ; Thread.Sleep(50))
        {
            var picture = Look();
            bool isShown = shows(picture);
            if (isShown || waited.Elapsed > within)
            {
                Keep(name, picture);
                return isShown ? picture : null;
            }
        }
    }

    /// <summary>The colour at a position of a 1920 x 1080 screen, counted from the lower left.</summary>
    public static Color ColourAt(Picture picture, Vector2 position)
    {
        var (x, y) = Pixel(position);
        return picture[Math.Clamp(x, 0, picture.Width - 1), Math.Clamp(y, 0, picture.Height - 1)];
    }

    /// <summary>The share of the pixels of an area, given by its centre and size on a 1920 x 1080 screen, whose colour passes.</summary>
    public static float Share(Picture picture, Vector2 centre, Vector2 size, Func<Color, bool> passes) =>
        Share(Area(picture, centre, size), point => passes(picture[point.X, point.Y]));

    /// <summary>The share of the pixels of an area that differ clearly between two pictures of the display.</summary>
    public static float Change(Picture before, Picture after, Vector2 centre, Vector2 size) =>
        Share(Area(after, centre, size), point => Differs(before[point.X, point.Y], after[point.X, point.Y]));

    /// <summary>The game's accent, the teal of the buttons that lead on, also where it is dimmed or only a line.</summary>
    public static bool IsAccent(Color colour) => colour.G > 0.5f && colour.G > colour.R + 0.25f;

    /// <summary>The accent at its full strength, as the face of a button that has come fully into view.</summary>
    public static bool IsLit(Color colour) => colour.G > 0.75f && colour.G > colour.R + 0.4f;

    public static bool IsWhite(Color colour) => colour is { R: > 0.8f, G: > 0.8f, B: > 0.8f };

    public void Dispose()
    {
        Run("bash", "-c", $"kill {_server.Id}");
        _server.WaitForExit();
        _server.Dispose();
    }

    private static bool Differs(Color a, Color b) => Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B))) > 0.25f;

    private static float Share(IReadOnlyCollection<(int X, int Y)> area, Func<(int X, int Y), bool> passes) =>
        area.Count == 0 ? 0 : area.Count(passes) / (float)area.Count;

    private static List<(int X, int Y)> Area(Picture picture, Vector2 centre, Vector2 size)
    {
        var (left, top) = Pixel(centre + new Vector2(-size.X, size.Y) / 2);
        var (right, bottom) = Pixel(centre + new Vector2(size.X, -size.Y) / 2);
        return [.. from y in Enumerable.Range(Math.Max(top, 0), Math.Min(bottom, picture.Height) - Math.Max(top, 0))
                   from x in Enumerable.Range(Math.Max(left, 0), Math.Min(right, picture.Width) - Math.Max(left, 0))
                   select (x, y)];
    }

    private Picture Look()
    {
        var start = new ProcessStartInfo("xwd", ["-root", "-silent", "-display", Name]) { RedirectStandardOutput = true };
        using var process = Process.Start(start)!;
        using var dump = new MemoryStream();
        process.StandardOutput.BaseStream.CopyTo(dump);
        Assert.True(process.WaitForExit(Patience) && process.ExitCode == 0, "xwd failed.");
        return ReadDump(dump.ToArray());
    }

    private static Picture Keep(string name, Picture picture)
    {
        string folder = Directory.CreateDirectory(Repository.PathOf("artifacts/screens")).FullName;
        File.WriteAllBytes(Path.Combine(folder, $"program-{name}.png"), picture.EncodePng());
        return picture;
    }

    private static (int X, int Y) Pixel(Vector2 position) => ((int)(position.X * Width / 1920), (int)(Height - position.Y * Height / 1080));

    /// <summary>Reads the X window dump of a true-colour screen of 32 bits a pixel.</summary>
    private static Picture ReadDump(byte[] dump)
    {
        uint Field(int index) => BinaryPrimitives.ReadUInt32BigEndian(dump.AsSpan(index * 4));
        var (headerSize, width, height, byteOrder) = ((int)Field(0), (int)Field(4), (int)Field(5), Field(7));
        var (bitsPerPixel, bytesPerLine, colours) = (Field(11), (int)Field(12), (int)Field(19));
        Assert.True(bitsPerPixel == 32, $"The display has {bitsPerPixel} bits a pixel.");
        var (red, green, blue) = (Field(14), Field(15), Field(16));

        int pixels = headerSize + colours * 12;
        var picture = new Picture(width, height);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                var bytes = dump.AsSpan(pixels + y * bytesPerLine + x * 4, 4);
                uint value = byteOrder == 0 ? BinaryPrimitives.ReadUInt32LittleEndian(bytes) : BinaryPrimitives.ReadUInt32BigEndian(bytes);
                var target = picture.Pixels.Slice((y * width + x) * 4, 4);
                (target[0], target[1], target[2], target[3]) = (Channel(value, red), Channel(value, green), Channel(value, blue), 255);
            }
        }

        return picture;

        static byte Channel(uint value, uint mask) => (byte)((value & mask) >> System.Numerics.BitOperations.TrailingZeroCount(mask));
    }
}
