/*
 * Builds the frame that a platform screen fills through Panel, and runs its opening and closing.
 * Open hangs a root node under the overlay, with the backdrop, the panel and the Sheet component
 * on it, so that fading or destroying the root takes the whole screen along. Dismiss, which Escape
 * also calls, closes the sheet and raises Dismissed; Close alone leaves the event out, for a
 * screen that has its result.
 */
using Velorin.Engine.Animation;
using Velorin.Engine.Input;
using Velorin.Engine.Maths;
using Velorin.Engine.Rendering;
using Velorin.Engine.Scenes;

namespace Velorin.Desktop.Profiles;

/// <summary>The frame of a platform screen: a titled panel over the dimmed game, which gets no input meanwhile.</summary>
internal sealed class Sheet : Component
{
    /// <summary>From the panel's edge to what it holds.</summary>
    public const float Padding = 56;

    private const float GlowMargin = 40;

    private bool _isClosing;

    /// <summary>The player left without choosing anything.</summary>
    public event Action? Dismissed;

    /// <summary>Centred on the screen.</summary>
    public required Node Panel { get; init; }

    public static Sheet Open(Overlay overlay, string name, Vector2 size, string icon, string title, string subtitle)
    {
        var root = overlay.Node.Child(name);
        var everywhere = new Vector2(20_000);
        root.Add(new SpriteRenderer { Sprite = Sprite.White, Size = everywhere, Color = Look.Night.WithAlpha(0.86f) });
        root.Add(new Collider { Size = everywhere });

        var panel = root.Child("Panel");
        // The picture reaches 40 past the panel on each side, so a panel 1040 wide gets one of
        // 1120, while the layout goes by size alone.
        panel.Picture("sheet", Color.White, size + new Vector2(2 * GlowMargin));
        float width = size.X - 2 * Padding;
        var header = panel.Child("Header", -width / 2, size.Y / 2 - 80);
        header.Child("Emblem", 44).Badge(icon, Look.Accent, 112);
        header.Child("Title", 108, 20).Heading(title, 46, Look.Ink, width - 108).Glow = Look.Accent.WithAlpha(0.3f);
        header.Child("Subtitle", 108, -26).Text(subtitle, 24, Look.Muted, width - 108);
        header.Child("Rule", width / 2, -64).Add(new SpriteRenderer
        {
            Sprite = Sprite.White,
            Size = new(width, 2),
            Gradient = Gradient.Horizontal(Look.Accent, Look.Accent.WithAlpha(0.05f)),
        });

        (root.Opacity, panel.Scale) = (0, 0.94f);
        root.FadeTo(1, 0.18f);
        panel.ScaleTo(1, 0.3f).WithEase(Ease.OutBack);
        overlay.Play("open");
        Keyboard.BackTaker = root;
        return root.Add(new Sheet { Panel = panel });
    }

    public void Dismiss()
    {
        if (Close("close"))
        {
            Dismissed?.Invoke();
        }
    }

    /// <summary>False when the sheet is on its way out already.</summary>
    public bool Close(string sound)
    {
        // Set once and not reset, so only the first call gets past here, however many presses
        // arrive during the fade.
        if (_isClosing)
        {
            return false;
        }

        (_isClosing, Panel.Pressable) = (true, false);
        Node.GetAbove<Overlay>()!.Play(sound);
        // The opening tweens may still be running, for up to 0.3 seconds, and would work against
        // the closing ones on the same opacity and scale.
        Node.StopTweens();
        Panel.StopTweens();
        Panel.ScaleTo(0.96f, 0.16f).WithEase(Ease.InQuad);
        // The node goes only when the fade ends, so callers get their true while the sheet is
        // still showing.
        Node.FadeTo(0, 0.16f).OnComplete(Node.Destroy);
        return true;
    }

    protected override void OnUpdate()
    {
        if (Keyboard.WasPressed(KeyCode.Escape))
        {
            Dismiss();
        }
    }
}
