using Velorin.Engine.Input;

namespace Velorin.Engine.Canvas;

/// <summary>
/// Moves a child's box within its node's box by drag and wheel, with momentum and a spring at the ends. Content smaller than the
/// view rests at its upper left. The node also needs a <see cref="Collider"/>, and usually a <see cref="ClipArea"/>.
/// </summary>
public sealed class ScrollView : Component, IScrollHandler
{
    private const float Friction = 3.5f;
    private const float Spring = 14;
    private const float WheelStep = 130;

    private Vector2 _grip;
    private Vector2 _wheelLeft;
    private Vector2 _reported;

    /// <summary>The content has moved, for whatever reason.</summary>
    public event Action? Scrolled;

    public required Box Content { get; init; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Units a second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    public Box Viewport => Node.Require<Box>();

    /// <summary>By how much the content is larger than the view.</summary>
    public Vector2 Range => Vector2.Max(Content.Frame.Size - Viewport.Size, Vector2.Zero);

    /// <summary>How far the view has gone right and down from the content's upper left corner, in units.</summary>
    public Vector2 Offset
    {
        get => new(Viewport.Rect.X - Content.Frame.X, Content.Frame.Top - Viewport.Rect.Top);
        set => Content.Node.XY += (value - Offset) * new Vector2(-1, 1) * Axes;
    }

    /// <summary>From (0, 0) with the content's lower left in view to (1, 1) with its upper right.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(Range.X > 0 ? Offset.X / Range.X : 0, Range.Y > 0 ? 1 - Offset.Y / Range.Y : 1);
        set => Offset = new Vector2(value.X, 1 - value.Y) * Range;
    }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    private Vector2 PointerAlongOffset => Pointer.PositionIn(Node) * new Vector2(-1, 1);

    public void StopMovement() => Velocity = _wheelLeft = Vector2.Zero;

    void IScrollHandler.OnDragBegin()
    {
        StopMovement();
        (IsDragging, _grip) = (true, Offset - PointerAlongOffset);
    }

    void IScrollHandler.OnDrag()
    {
        var wanted = _grip + PointerAlongOffset;
        var before = Offset;
        Offset = Vector2.Lerp(Clamp(wanted), wanted, 0.3f);
        if (Clock.Delta > 0)
        {
            Velocity = MathX.Lerp(Velocity, (Offset - before) / Clock.Delta, Clock.Delta * 20);
        }
    }

    void IScrollHandler.OnDragEnd() => IsDragging = false;

    void IScrollHandler.OnWheel(float notches)
    {
        if (Enabled)
        {
            Velocity = Vector2.Zero;
            _wheelLeft = Clamp(Offset + _wheelLeft - (Vertical ? Vector2.UnitY : Vector2.UnitX) * notches * WheelStep) - Offset;
        }
    }

    protected override void OnDisable() => IsDragging = false;

    protected override void OnLateUpdate()
    {
        if (!IsDragging)
        {
            Coast();
        }

        if (Content.Node.XY != _reported)
        {
            _reported = Content.Node.XY;
            Scrolled?.Invoke();
        }
    }

    private Vector2 Clamp(Vector2 offset) => Vector2.Clamp(offset, Vector2.Zero, Range);

    private void Coast()
    {
        float pull = 1 - MathF.Exp(-Spring * Clock.Delta);
        var excess = (Offset - Clamp(Offset)) * Axes;
        var step = Velocity * Clock.Delta + _wheelLeft * pull - (excess.Length() < 0.1f ? excess : excess * pull);
        _wheelLeft = _wheelLeft.Length() < 0.1f ? default : _wheelLeft * (1 - pull);
        Velocity = Velocity.Length() < 2 ? default : Velocity * MathF.Exp(-(excess == default ? Friction : 2 * Spring) * Clock.Delta);
        if (step != default)
        {
            Offset += step;
        }
    }
}
