/*
 * Draws the preview tool's controls and acts on their clicks in the same call, anew each frame.
 * OnUpdate calls DrawControls last, once the error timer has advanced. The error band comes first,
 * then the utility window or the button that brings it back, then the help window. Rectangles and
 * display flags stay in fields from frame to frame, and are scaled to the real screen only when
 * drawn.
 */
namespace Velorin.Game.Gameplay;

// The tool's windows. Their rectangles are in the pixels of a screen 720 high, with y running down.
public sealed partial class CStandAloneMapEditor
{
    private const float ShowButtonSeconds = 2;
    private const float LineHeight = 21;

    // The room that the windows' controls take; a window grows to it from its first size.
    private static readonly Vector2 UtilitySize = new(176, 196), HelpSize = new(500, 270);

    private Rect windowRect = new(20, 20, 120, 50);
    private Rect helpWindowRect = new(200, 20, 500, 50);
    private bool displayHelpWindow;
    private bool displayWindow = true;
    private Vector2 mousePos;
    private float displayShowWindowButtonTimer;

    private static float Zoom => Screen.Height / 720f;

    private bool displayShowWindowButton => displayShowWindowButtonTimer <= ShowButtonSeconds;

    private static Rect Zoomed(Rect area, float zoom) => Rect.At(area.Min * zoom, area.Size * zoom);

    /// <summary>
    /// Places a control relative to its window, in screen pixels. On a screen 1080 high the zoom is
    /// 1.5, so x 8 in a window at 20 lands at (20 + 8) × 1.5 = 42.
    /// </summary>
    private static Rect Within(Rect window, float x, float y, float width, float height = 26) =>
        Zoomed(new(window.X + x, window.Y + y, width, height), Zoom);

    private static Rect DrawWindow(Rect area, Vector2 content, string title)
    {
        area = Rect.At(area.Min, Vector2.Max(area.Size, content));
        // The window is drawn in screen pixels, so the result is scaled back before it is kept;
        // otherwise the zoom would be applied again every frame.
        area = Zoomed(Gui.Window(Zoomed(area, Zoom), title), 1 / Zoom);
        // Zero is applied last: a window larger than the screen has a negative upper limit, and
        // still keeps its top left corner in view.
        return Rect.At(Vector2.Max(Vector2.Min(area.Min, Screen.Size / Zoom - area.Size), Vector2.Zero), area.Size);
    }

    private void DrawControls()
    {
        // Counts how long the pointer has rested. A move sets it to 0, so the button for a hidden
        // window shows until 2 seconds after the last move.
        displayShowWindowButtonTimer = Pointer.Position == mousePos ? displayShowWindowButtonTimer + Clock.Delta : 0;
        mousePos = Pointer.Position;
        if (errorTimer < ErrorSeconds && error.Length > 0)
        {
            // Each complaint ends in a line break, so two of one line give 3 × 21 = 63, a line to
            // spare. The cap ends the band at 710 of 720.
            float height = (error.Count('\n') + 1) * LineHeight;
            var band = Within(default, 0, 310, Screen.Width / Zoom, Math.Min(height, 400));
            Gui.Box(band, new Color(0.45f, 0.05f, 0.15f, 0.9f));
            Gui.Label(band, error.TrimEnd(), TextAlign.Center);
        }

        if (displayWindow)
        {
            DrawUtility();
        }
        else if (displayShowWindowButton)
        {
            displayWindow = Gui.Button(Within(default, 20, 20, 150), "Show Window");
        }

        if (displayHelpWindow)
        {
            DrawHelp();
        }
    }

    private void DrawUtility()
    {
        var window = windowRect = DrawWindow(windowRect, UtilitySize, "Editor Utility");
        // This can only open the help; the X in DrawHelp closes it.
        displayHelpWindow |= Gui.Button(Within(window, 2, 4, 22, 19), "?");
        displayWindow = !Gui.Button(Within(window, window.Width - 24, 4, 22, 19), "-");
        if (Gui.Button(Within(window, 8, 34, 160), "Restart"))
        {
            Restart();
        }

        if (Gui.Button(Within(window, 8, 66, 160), "Reload TxT"))
        {
            reloadTxt();
        }

        barNum = Gui.TextField(Within(window, 8, 98, 80), barNum, maxLength: 8);
        if (Gui.Button(Within(window, 94, 98, 74), "Go"))
        {
            go();
        }

        Gui.Label(Within(window, 8, 132, 160), "Speed: ");
        Gui.Label(Within(window, 52, 162, 72), FormattableString.Invariant($"{dropSpeed:0.0}"), TextAlign.Center);
        // Both buttons are called before the test, because || between the calls would leave +
        // undrawn in a frame where - is pressed.
        bool slower = Gui.Button(Within(window, 8, 162, 44), "-"), faster = Gui.Button(Within(window, 124, 162, 44), "+");
        if (slower || faster)
        {
            ChangeSpeed(faster ? 1 : -1);
        }
    }

    private void DrawHelp()
    {
        var window = helpWindowRect = DrawWindow(helpWindowRect, HelpSize, "Editor Help");
        displayHelpWindow = !Gui.Button(Within(window, 2, 4, 22, 19), "X");
        Section(32, "Editor", "<Restart>\n<Reload Txt>\n<Text Field>\n<Go>",
            ": Reload MapPlayer, Shortcut: Backspace\n: Reload txt file, Shortcut: R\n" +
            ": Input Bar number, Press <Go> or <Enter> to play\n: Go to the Bar input in the text field, Shortcut: G");
        Section(150, "Text files", "Map_Setting.xml\nMap_Piano.txt\nMap_Left.txt\nMap_Right.txt",
            ": Map Setting\n: Piano Region\n: Left Region\n: Right Region");

        // Names and meanings pair up by line, with room for four: the lower section ends at 150 +
        // 27 + 86 = 263, within the 270 of HelpSize.
        void Section(float top, string title, string names, string meanings)
        {
            Gui.Box(Within(window, 8, top + 24, window.Width - 16, 1), Gui.Accent);
            Gui.Label(Within(window, 8, top, 200), title);
            Gui.Label(Within(window, 8, top + 27, 130, 4 * LineHeight + 2), names);
            Gui.Label(Within(window, 138, top + 27, window.Width - 146, 4 * LineHeight + 2), meanings);
        }
    }
}
