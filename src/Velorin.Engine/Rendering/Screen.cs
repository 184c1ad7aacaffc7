namespace Velorin.Engine.Rendering;

/// <summary>The window's drawable area. Screen positions are pixels from its lower left corner.</summary>
public static class Screen
{
    /// <summary>The size or the render scale has changed.</summary>
    public static event Action? Resized;

    public static int Width { get; private set; } = 1920;

    public static int Height { get; private set; } = 1080;

    public static Vector2 Size => new(Width, Height);

    /// <summary>
    /// The share of the window's resolution at which cameras draw, taken to the whole per cent. Screen positions are not affected.
    /// </summary>
    public static float RenderScale
    {
        get;
        set
        {
            field = Math.Clamp(value, 0.1f, 1);
            Resized?.Invoke();
        }
    } = 1;

    /// <summary>For a host whose screen can be turned: whether the picture follows it to that side. A window ignores it.</summary>
    public static bool TurnsToLandscapeLeft { get; set; } = true;

    public static bool TurnsToLandscapeRight { get; set; } = true;

    /// <summary>The width at which cameras draw: the per cent of the window's, rounded down.</summary>
    public static int RenderWidth => Reduced(Width);

    public static int RenderHeight => Reduced(Height);

    /// <summary>The host reports the window's size.</summary>
    public static void Resize(int width, int height)
    {
        if (width > 0 && height > 0 && (width, height) != (Width, Height))
        {
            (Width, Height) = (width, height);
            Resized?.Invoke();
        }
    }

    /// <summary>Draws the stage as it is now and returns the picture. Not for camera hooks.</summary>
    public static Picture Capture()
    {
        Graphics.DrawFrame(evenIfSkipping: true);
        var picture = App.Host.Graphics.Read(null, Width, Height);
        for (int alpha = 3; alpha < picture.Pixels.Length; alpha += 4)
        {
            picture.Pixels[alpha] = 255;
        }

        return picture;
    }

    private static int Reduced(int size) => size * (int)MathF.Round(RenderScale * 100) / 100;
}
