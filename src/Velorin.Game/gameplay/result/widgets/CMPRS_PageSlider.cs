namespace Velorin.Game.Gameplay;

/// <summary>
/// Switches the result between its score page and its event page: the player drags the strip, and let go it settles on the
/// nearer page. Only the last chart of an event run has an event page.
/// </summary>
public sealed class CMPRS_PageSlider : Component, IPointerHandler
{
    public const float ScorePageY = -152;
    public const float EventPageY = 190;
    private const float Span = EventPageY - ScorePageY;
    private const float Midway = 19;

    public required Node PageGO { get; init; }
    public required Node pageDot { get; init; }

    /// <summary>The colours of what is seen on the score page, and on the event page.</summary>
    public required IReadOnlyList<CSpriteColorAssignation> scoreColor { get; init; }
    public required IReadOnlyList<CSpriteColorAssignation> eventColor { get; init; }

    /// <summary>The score's line over time, which belongs to the score page.</summary>
    public Node? scroceLine { get; set; }

    public bool physic = true;
    public Vector2 lastMousePos;
    public Vector3 lastGOPos;

    public void SetPanelColor() => SetPanelColort((PageGO.Y - ScorePageY) / Span);

    public void SetPanelColort(float t)
    {
        t = MathX.Clamp01(t);
        float a = 1 - t;
        foreach (var assignation in scoreColor)
        {
            assignation.colorTo = Color.White.WithAlpha(a * a);
        }

        foreach (var assignation in eventColor)
        {
            assignation.colorTo = Color.White.WithAlpha(t * t);
        }

        scroceLine?.Opacity = a * a;
        pageDot.LocalPosition = new(934.4f, 49 * a - 26.6f, -101);
    }

    protected override void OnWake()
    {
        var mode = CGlobalMgr.MapPlayer.get.m_mode;
        Enabled = mode.isEvent && !mode.HasNextMap;
    }

    protected override void OnUpdate()
    {
        if (physic)
        {
            float target = PageGO.Y > Midway ? EventPageY : ScorePageY;
            PageGO.Y = float.Lerp(PageGO.Y, target, MathF.Min(Clock.Delta * 10, 1));
            SetPanelColor();
        }
    }

    void IPointerHandler.OnPointerDown()
    {
        if (Enabled)
        {
            physic = false;
            lastMousePos = PointerWorld;
            lastGOPos = PageGO.LocalPosition;
        }
    }

    void IPointerHandler.OnPointerHeld()
    {
        if (!Enabled)
        {
            return;
        }

        float y = lastGOPos.Y + (PointerWorld.Y - lastMousePos.Y);
        y = y > EventPageY ? y + (EventPageY - y) * 0.9f : y < ScorePageY ? y + (ScorePageY - y) * 0.9f : y;
        PageGO.LocalPosition = lastGOPos with { Y = y };
        SetPanelColor();
    }

    void IPointerHandler.OnPointerUp()
    {
        if (Enabled)
        {
            physic = true;
        }
    }

    // In the strip's parent, which does not move with the drag.
    private Vector2 PointerWorld => Pointer.PositionIn(PageGO.Parent!);
}
