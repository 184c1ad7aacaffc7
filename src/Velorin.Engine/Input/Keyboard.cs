namespace Velorin.Engine.Input;

/// <summary>The keys in this frame. Auto-repeat is not a press.</summary>
public static class Keyboard
{
    private static readonly HashSet<KeyCode> Held = new(32);
    private static readonly HashSet<KeyCode> Pressed = new(32);
    private static readonly HashSet<KeyCode> Released = new(32);

    /// <summary>The device's back key went down.</summary>
    public static bool BackPressed => WasPressed(KeyCode.Escape) && !BackTaker.IsAlive();

    /// <summary>A screen of the host that lies over the game. For as long as it exists, the back key is its own.</summary>
    public static SceneObject? BackTaker { get; set; }

    /// <summary>Set while a text field has the focus; only then does the host report typing.</summary>
    public static bool WantsText { get; set; }

    /// <summary>What was typed in this frame, with '\b' for each backspace.</summary>
    public static string Typed { get; internal set; } = "";

    public static bool IsHeld(KeyCode key) => Held.Contains(key);

    public static bool WasPressed(KeyCode key) => Pressed.Contains(key);

    public static bool WasReleased(KeyCode key) => Released.Contains(key);

    /// <summary>A text after this frame's typing.</summary>
    public static string Edit(string text, int maxLength)
    {
        foreach (var typed in Typed.EnumerateRunes())
        {
            if (typed.Value == '\b')
            {
                System.Text.Rune.DecodeLastFromUtf16(text, out _, out int length);
                text = text[..^length];
            }
            else if (text.Length + typed.Utf16SequenceLength <= maxLength && !System.Text.Rune.IsControl(typed))
            {
                text += typed;
            }
        }

        return text;
    }

    internal static void BeginFrame()
    {
        Pressed.Clear();
        Released.Clear();
        Typed = "";
    }

    /// <summary>Returns whether that changed anything.</summary>
    internal static bool Set(KeyCode key, bool down)
    {
        bool changed = down ? Held.Add(key) : Held.Remove(key);
        if (changed)
        {
            (down ? Pressed : Released).Add(key);
        }

        return changed;
    }

    internal static void ReleaseAll()
    {
        Released.UnionWith(Held);
        Held.Clear();
    }
}
