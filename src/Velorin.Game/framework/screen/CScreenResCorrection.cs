namespace Velorin.Game.Framework;

/// <summary>Keeps a camera at the design's shape, and covers the rest of the screen with black strips.</summary>
public sealed class CScreenResCorrection : Component
{
    /// <summary>By default the camera on the same node.</summary>
    public Camera? m_camera;

    public bool m_drawBlackStrip = true;
    public float defaultWidth = 720;
    public float defaultHeight = 1280;

    private int width;
    private int height;

    /// <summary>0 when the screen has the design's shape, 1 when it is wider, 2 when it is taller.</summary>
    public int screenCase { get; private set; }

    /// <summary>The strips, in pixels from the upper left.</summary>
    public Rect a { get; private set; }

    public Rect b { get; private set; }

    protected override void OnFirstRun() => Fit();

    // The screen is looked at again every tenth frame: a resized window is refitted within ten frames.
    protected override void OnUpdate()
    {
        if (Clock.Frame % 10 == 0)
        {
            Fit();
        }

        if (m_drawBlackStrip && screenCase != 0)
        {
            Gui.Box(a, Color.Black);
            Gui.Box(b, Color.Black);
        }
    }

    private void Fit()
    {
        if ((width, height) == (Screen.Width, Screen.Height))
        {
            return;
        }

        (width, height) = (Screen.Width, Screen.Height);
        float excess = width * defaultHeight - height * defaultWidth;
        screenCase = excess == 0 ? 0 : excess > 0 ? 1 : 2;
        var view = new Rect(0, 0, width, height);
        if (screenCase == 1)
        {
            float shown = height / defaultHeight * defaultWidth;
            view = view with { X = width / 2 - shown / 2, Width = shown };
            (a, b) = (new(0, 0, MathF.Ceiling(view.X), height), new(MathF.Floor(view.Right), 0, width, height));
        }
        else if (screenCase == 2)
        {
            float shown = width / defaultWidth * defaultHeight;
            view = view with { Y = height / 2 - shown / 2, Height = shown };
            (a, b) = (new(0, 0, width, MathF.Ceiling(view.Y)), new(0, MathF.Floor(view.Top), width, height));
        }

        (m_camera ??= Node.Require<Camera>()).PixelRect = view;
    }
}
