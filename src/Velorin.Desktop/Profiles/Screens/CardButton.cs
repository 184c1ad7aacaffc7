/*
 * Turns a node into a card that runs an action when clicked: the pointer handlers record the press
 * and flash the light, and OnUpdate eases light and scale back towards their resting values for
 * the current hover and hold.
 */
using Velorin.Engine.Hosting;
using Velorin.Engine.Input;
using Velorin.Engine.Maths;
using Velorin.Engine.Rendering;
using Velorin.Engine.Scenes;
using Velorin.Engine.Text;

namespace Velorin.Desktop.Profiles;

/// <summary>A card that can be pressed. It glows under the pointer, and answers a press with a flash and a sound.</summary>
internal sealed class CardButton(SpriteRenderer light, Action pressed) : Collider, IPointerHandler
{
    private bool _isHeld;

    public static Node Add(Node node, Vector2 size, Color color, Action pressed)
    {
        node.Card(size, color);
        node.Add(new CardButton(node.CardLight(size, color), pressed) { Size = size });
        return node;
    }

    public static void Add(Node node, string caption, Color color, Action pressed, float width = 240) =>
        Add(node, new(width, 72), color, pressed).Child("Caption").Heading(caption, 30, Look.Ink, width - 32, TextAlign.Center);

    void IPointerHandler.OnPointerDown()
    {
        (_isHeld, light.Alpha) = (true, 0.6f);
        // The button must sit below an Overlay's node, or this throws.
        Node.GetAbove<Overlay>()!.Play("tap");
    }

    void IPointerHandler.OnPointerClick() => pressed();

    void IPointerHandler.OnPointerUp() => _isHeld = false;

    protected override void OnUpdate()
    {
        // The exponential makes the easing independent of frame rate: two steps of 1/60 s leave
        // 63% of the distance, as one of 1/30 s does.
        float share = 1 - MathF.Exp(-14 * Clock.Delta);
        light.Alpha = MathX.Lerp(light.Alpha, !IsHovered ? 0 : _isHeld ? 0.35f : 0.14f, share);
        Node.Scale = MathX.Lerp(Node.Scale, _isHeld && IsHovered ? 0.97f : 1, share);
    }
}
