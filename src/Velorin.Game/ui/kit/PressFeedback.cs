namespace Velorin.Game.UI;

/// <summary>Answers the pointer on its node's collider: the face swells under it, sinks and lights up when pressed, and a click sounds.</summary>
/// <param name="face">The child that holds all that is seen.</param>
public sealed class PressFeedback(Node face) : Component, IPointerHandler
{
    private Collider? _collider;
    private bool _isPressed;
    private float _light;
    private float _depth;
    private float _dimming;

    public Node Face => face;

    public ButtonStyle Style { get; set; } = ButtonStyle.Plain;

    /// <summary>Whether a press does anything; while it does not, the face is dimmed and keeps still.</summary>
    public Func<bool>? IsAvailable { get; set; }

    /// <summary>The face's opacity while it is not available.</summary>
    public float DimOpacity { get; set; } = 0.45f;

    public SpriteRenderer? Glow { get; init; }

    public SpriteRenderer? Fill { get; init; }

    public SpriteRenderer? Line { get; init; }

    private bool Available => IsAvailable?.Invoke() ?? true;

    void IPointerHandler.OnPointerDown()
    {
        _isPressed = Available;
        _light = _isPressed ? 1 : _light;
    }

    void IPointerHandler.OnPointerClick()
    {
        if (_isPressed && Style.Sound is { } sound)
        {
            Ui.Play(sound);
        }
    }

    void IPointerHandler.OnPointerExit() => _isPressed = false;

    void IPointerHandler.OnPointerUp() => _isPressed = false;

    protected override void OnEnable() => (_light, _depth, _dimming) = (0, 0, Available ? 0 : 1);

    protected override void OnLateUpdate()
    {
        _collider ??= Node.Get<Collider>();
        bool isHovered = Available && _collider is { IsHovered: true };
        _light = MathX.MoveTowards(_light, _isPressed ? 1 : isHovered ? 0.45f : 0, Clock.Delta * 4);
        _depth = MathX.MoveTowards(_depth, _isPressed ? 1 : isHovered ? -0.4f : 0, Clock.Delta * 16);
        _dimming = MathX.MoveTowards(_dimming, Available ? 0 : 1, Clock.Delta * 5);

        // A few units at the edge, whatever the size.
        float scale = 1 - _depth * MathF.Min(0.07f, 12 / MathF.Max(_collider?.Bounds.Width ?? 0, 1));
        if (face.Scale != scale)
        {
            face.Scale = scale;
        }

        face.Opacity = float.Lerp(1, DimOpacity, _dimming);
        var light = Style.Light.WithAlpha(1);
        Glow?.Color = light.WithAlpha(MathX.Lerp(Style.Light.A, 0.85f, _light) * (1 - _dimming));
        Fill?.Color = Color.Lerp(Style.Fill, light, _light * 0.3f);
        Line?.Color = Color.Lerp(Style.Line, Color.Lerp(light, Color.White, 0.4f), _light * 1.6f);
    }
}
