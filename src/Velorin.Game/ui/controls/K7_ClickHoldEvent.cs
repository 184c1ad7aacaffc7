namespace Velorin.Game.UI;

/// <summary>Tells a click (short, still and inside) from a hold, whose events repeat every frame until the release.</summary>
public abstract class K7_ClickHoldEvent : Component, IPointerHandler
{
    private const float ClickSlackPixels = 10;

    /// <summary>In seconds.</summary>
    public float maxAllowedTimeForClick = 0.2f;

    private double startPressTime;
    private bool stillInsideCoillder;
    private Vector2 startPressPosition;

    public event Action? onClickEvent;

    public event Action? onHoldEvent;

    public bool isPressing { get; private set; }

    public bool isHolding { get; private set; }

    /// <summary>Seconds since the latest press began.</summary>
    public float totalHoldTime { get; private set; } = -1;

    void IPointerHandler.OnPointerDown()
    {
        // The hold time starts afresh here, or a press that ends within its frame would be judged by the one before.
        (startPressTime, totalHoldTime, startPressPosition) = (Clock.Time, 0, Pointer.Position);
        isPressing = stillInsideCoillder = true;
        onRawMouseDown();
    }

    void IPointerHandler.OnPointerExit() => stillInsideCoillder = false;

    void IPointerHandler.OnPointerUp()
    {
        isPressing = false;
        if (isHolding)
        {
            isHolding = false;
            onHoldEnd();
        }

        bool keptStill = Vector2.Distance(Pointer.Position, startPressPosition) < ClickSlackPixels;
        if (totalHoldTime <= maxAllowedTimeForClick && stillInsideCoillder && keptStill)
        {
            onClick();
            onClickEvent?.Invoke();
        }

        onRawMouseUp();
    }

    protected abstract void onClick();

    protected abstract void onHolding();

    protected virtual void onHoldStart() { }

    protected virtual void onHoldEnd() { }

    protected virtual void onRawMouseDown() { }

    protected virtual void onRawMouseUp() { }

    protected override void OnUpdate()
    {
        totalHoldTime = (float)(Clock.Time - startPressTime);
        if (!isPressing || totalHoldTime <= maxAllowedTimeForClick)
        {
            return;
        }

        if (!isHolding)
        {
            onHoldStart();
            isHolding = true;
        }

        onHolding();
        onHoldEvent?.Invoke();
    }
}
