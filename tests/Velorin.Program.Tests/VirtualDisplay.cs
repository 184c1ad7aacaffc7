using System.Buffers.Binary;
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
    public Picture Screenshot(string name)
    {
        var start = new ProcessStartInfo("xwd", ["-root", "-silent", "-display", Name]) { RedirectStandardOutput = true };
        using var process = Process.Start(start)!;
        using var dump = new MemoryStream();
        process.StandardOutput.BaseStream.CopyTo(dump);
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, "xwd failed.");

        var picture = ReadDump(dump.ToArray());
        string folder = Directory.CreateDirectory(Repository.PathOf("artifacts/screens")).FullName;
        File.WriteAllBytes(Path.Combine(folder, $"program-{name}.png"), picture.EncodePng());
        return picture;
    }

    /// <summary>The colour of a picture of the display at a position of a 1920 x 1080 screen, counted from the lower left.</summary>
    public static Color ColourAt(Picture picture, Vector2 position)
    {
        var (x, y) = Pixel(position);
        return picture[Math.Clamp(x, 0, picture.Width - 1), Math.Clamp(y, 0, picture.Height - 1)];
    }

    public void Dispose()
    {
        Run("bash", "-c", $"kill {_server.Id}");
        _server.WaitForExit();
        _server.Dispose();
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
