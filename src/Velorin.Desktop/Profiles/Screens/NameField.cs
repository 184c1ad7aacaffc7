using Velorin.Engine.Hosting;
using Velorin.Engine.Input;
using Velorin.Engine.Rendering;
using Velorin.Engine.Scenes;
using Velorin.Engine.Text;

namespace Velorin.Desktop.Profiles;

/// <summary>A line of text that takes whatever is typed for as long as it is enabled.</summary>
internal sealed class NameField(Label label, SpriteRenderer caret, string suggestion) : Component
{
    private const int MaxLength = 16;

    private string _typed = "";

    public event Action? Edited;

    public event Action? Submitted;

    /// <summary>The suggestion stands in for an empty field, so that a player without a keyboard gets a name too.</summary>
    public string Value => _typed.Trim() is { Length: > 0 } name ? name : suggestion;

    public static NameField Add(Node node, float width, string suggestion)
    {
        node.Card(new(width, 72), Look.Muted, strength: 0.6f);
        var text = node.Child("Text", 28 - width / 2);
        var caret = text.Child("Caret").Add(new SpriteRenderer { Sprite = Sprite.White, Size = new(3, 36), Color = Look.Accent });
        return node.Add(new NameField(text.Text(suggestion, 32, Look.Dormant, width - 56), caret, suggestion));
    }

    protected override void OnEnable() => Keyboard.WantsText = true;

    protected override void OnDisable() => Keyboard.WantsText = false;

    protected override void OnUpdate()
    {
        if (Keyboard.Typed.Length > 0)
        {
            _typed = Keyboard.Edit(_typed, MaxLength);
            (label.Text, label.Color) = _typed.Length > 0 ? (_typed, Look.Ink) : (suggestion, Look.Dormant);
            Edited?.Invoke();
        }

        caret.Node.X = _typed.Length > 0 ? label.Bounds.Right + 5 : -6;
        caret.Alpha = Clock.Time % 1 < 0.6 ? 1 : 0;
        if (Keyboard.WasPressed(KeyCode.Enter))
        {
            Submitted?.Invoke();
        }
    }
}
