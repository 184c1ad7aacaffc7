using Velorin.Engine.Input;
using Velorin.Engine.Rendering;
using Velorin.Engine.Text;

namespace Velorin.Engine.Canvas;

/// <summary>
/// Immediate-mode boxes and controls over the finished frame, for tools. Call them from an update in every frame in which they
/// are to show. Rectangles are screen pixels with y running down from the upper left corner.
/// </summary>
public static class Gui
{
    private static readonly List<(Rect Area, Color Color, string? Text, TextAlign Align)> Shapes = [];
    private static readonly List<Rect> Solid = [];
    private static readonly TextLayout Layout = new();

    private static Rect? _focus;
    private static bool _isFocusShown;

    public static Color Ink { get; set; } = Color.White;

    public static Color Paper { get; set; } = Color.Black.WithAlpha(0.85f);

    public static Color Accent { get; set; } = Color.Hex(0x66AAFF);

    /// <summary>The captions on screen, each with the screen position of its middle.</summary>
    public static IEnumerable<(string Text, Vector2 Position)> Captions =>
        Shapes.Where(shape => shape.Text is not null).Select(shape => (shape.Text!, shape.Area.Center));

    public static void Box(Rect area, Color color) => Shapes.Add((Flip(area), color, null, default));

    /// <summary>Lines wrap, and the letters shrink to fit.</summary>
    public static void Label(Rect area, string text, TextAlign align = TextAlign.Left) => Shapes.Add((Flip(area), Ink, text, align));

    /// <summary>A titled panel that hides the scene's colliders. Returns its rectangle, moved if its title is being dragged.</summary>
    public static Rect Window(Rect area, string title)
    {
        var bar = area with { Height = TextSize * 1.6f };
        Solid.Add(Flip(area));
        Box(area, Paper);
        Box(bar, Accent.WithAlpha(0.22f));
        Box(bar with { Height = 2 }, Accent);
        Label(bar, title, TextAlign.Center);
        return Touches.Current is [{ Phase: TouchPhase.Moved } touch, ..] && Flip(bar).Contains(touch.Position - touch.Delta)
            ? area with { X = area.X + touch.Delta.X, Y = area.Y - touch.Delta.Y }
            : area;
    }

    /// <summary>Returns whether it was clicked in this frame.</summary>
    public static bool Button(Rect area, string text)
    {
        bool isOver = Flip(area).Contains(Pointer.Position);
        Solid.Add(Flip(area));
        Box(area, Accent.WithAlpha(!isOver ? 0.16f : Pointer.IsDown ? 0.6f : 0.32f));
        Label(area, text, TextAlign.Center);
        return isOver && Pointer.WasReleased && Flip(area).Contains(Pointer.PressPosition);
    }

    /// <summary>Returns the value, changed while it is being dragged.</summary>
    public static float Slider(Rect area, float value, float min, float max)
    {
        Solid.Add(Flip(area));
        if ((Pointer.IsDown || Pointer.WasReleased) && Flip(area).Contains(Pointer.PressPosition))
        {
            value = MathX.Lerp(min, max, MathX.Progress(area.X, area.Right, Pointer.Position.X));
        }

        Box(area, Accent.WithAlpha(0.16f));
        Box(area with { Width = area.Width * MathX.Progress(min, max, value) }, Accent.WithAlpha(0.7f));
        return value;
    }

    /// <summary>Returns the text, edited while the field has the focus, which a click gives it.</summary>
    public static string TextField(Rect area, string text, int maxLength = 32)
    {
        Solid.Add(Flip(area));
        if (Pointer.WasPressed && Flip(area).Contains(Pointer.PressPosition))
        {
            (_focus, Keyboard.WantsText) = (area, true);
        }

        bool hasFocus = _focus == area && Flip(area).Contains(Pointer.PressPosition);
        _isFocusShown |= hasFocus;
        text = hasFocus ? Keyboard.Edit(text, maxLength) : text;
        Box(area, Ink.WithAlpha(hasFocus ? 0.22f : 0.1f));
        Label(area, hasFocus ? text + "|" : text, TextAlign.Center);
        return text;
    }

    internal static bool Covers(Vector2 screen)
    {
        foreach (var area in Solid)
        {
            if (area.Contains(screen))
            {
                return true;
            }
        }

        return false;
    }

    internal static void BeginFrame()
    {
        if (_focus is not null && !_isFocusShown)
        {
            (_focus, Keyboard.WantsText) = (null, false);
        }

        _isFocusShown = false;
        Shapes.Clear();
        Solid.Clear();
    }

    internal static void Draw(Batch batch)
    {
        foreach (var (area, color, text, align) in Shapes)
        {
            if (text is null)
            {
                batch.Use(Material.Flat);
                batch.AddQuad(Matrix4x4.Identity, area, Rect.Unit, Vertex.Pack(color));
                continue;
            }

            var style = new TextStyle(Font.Default) { Size = TextSize, MinSize = 8, Align = align, Wrap = true };
            Layout.Set(text, style with { MaxWidth = area.Width, MaxHeight = area.Height });
            var anchor = Matrix4x4.CreateTranslation(area.X + area.Width * (int)align / 2, area.Center.Y, 0);
            Layout.Draw(batch, Engine.Text.Label.TextMaterial, anchor, color, additive: false, TextLayout.CrispEdge);
        }
    }

    private static float TextSize => Screen.Height / 45f;

    private static Rect Flip(Rect area) => area with { Y = Screen.Height - area.Top };
}
