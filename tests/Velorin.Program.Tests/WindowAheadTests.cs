using System.Runtime.InteropServices;
using Velorin.Desktop.Graphics;
using Velorin.Desktop.Windowing;

namespace Velorin.Program.Tests;

/// <summary>A window opened ahead of the first frame, with its device prepared on the window's thread and beside it.</summary>
public class WindowAheadTests
{
    private const int Width = 480;
    private const int Height = 270;

    [WindowFact]
    public void WhatIsUploadedBesideIsDrawnWholeAndTheFirstFramesStepsWaitForItsFirstDraw()
    {
        using var display = new VirtualDisplay();
        // The test has a process of its own, whose display the system's library reads from its environment.
        Assert.Equal(0, SetEnvironment("DISPLAY", display.Name, 1));
        GameWindow.ConnectAhead();
        var green = new Texture(new Picture(4, 4, [.. Enumerable.Repeat<byte[]>([0, 255, 0, 255], 16).SelectMany(pixel => pixel)]));
        var preparation = new Preparation(green);
        using var window = GameWindow.OpenAhead("Velorin", Width, Height, fullScreen: false, preparation);

        // The window's thread is kept at work: what draws nothing waits for the first draw, and the frame goes on.
        var device = window.Graphics;
        device.SetTarget(null, new Rect(0, 0, Width, Height));
        device.Clear(new Color(1, 0, 0, 1));
        Assert.False(window.IsOpen);
        preparation.Release.Set();

        // The left half, from a texture that the other context uploaded; the right half as cleared before it.
        ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
        ReadOnlySpan<Vertex> half =
        [
            new(new(-1, -1, 0), new(0, 0), uint.MaxValue), new(new(-1, 1, 0), new(0, 1), uint.MaxValue),
            new(new(0, 1, 0), new(1, 1), uint.MaxValue), new(new(0, -1, 0), new(1, 0), uint.MaxValue),
        ];
        var state = new DrawState { Material = Material.OpaqueSprite, Texture = green, ViewProjection = Matrix4x4.Identity, Clip = new Rect(0, 0, Width, Height) };
        device.Draw(state, half, corners);
        var picture = device.Read(null, Width, Height);

        Assert.NotNull(preparation.Uploading);
        Assert.NotEqual(preparation.PreparedOn, preparation.UploadedOn);
        Assert.Equal((0, 255, 0), Rgb(picture, Width / 4, Height / 2));
        Assert.Equal((255, 0, 0), Rgb(picture, Width * 3 / 4, Height / 2));
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnvironment(string name, string value, int overwrite);

    private static (int R, int G, int B) Rgb(Picture picture, int x, int y)
    {
        int at = ((y * picture.Width) + x) * 4;
        return (picture.Pixels[at], picture.Pixels[at + 1], picture.Pixels[at + 2]);
    }

    /// <summary>Uploads one texture beside the window's thread, which is kept until it is released.</summary>
    private sealed class Preparation(Texture texture) : IWindowPreparation
    {
        public ManualResetEventSlim Release { get; } = new();

        public Task? Uploading { get; private set; }

        public int PreparedOn { get; private set; }

        public int UploadedOn { get; private set; }

        public void Prepare(GlDevice device, Task? uploading, CancellationToken wanted)
        {
            (Uploading, PreparedOn) = (uploading, Environment.CurrentManagedThreadId);
            Release.Wait(VirtualDisplay.Patience);
        }

        public void Upload(GlDevice device, CancellationToken wanted)
        {
            UploadedOn = Environment.CurrentManagedThreadId;
            device.PrepareTextures([texture]);
            device.Finish();
        }
    }
}
