/*
 * Turns one finger's reports into press, click, scroll and hover messages. InputFeed calls
 * BeginFrame, then Press, Move, Release, Turn or Cancel for each report, then EndReports. A press
 * fixes its collider and camera until it ends; if the pointer travels far enough below a running
 * scroll handler, the press is given up and a drag takes its place. So at most one of _pressed and
 * _dragged is set at a time.
 */
using Velorin.Engine.Canvas;
using Velorin.Engine.Rendering;

namespace Velorin.Engine.Input;

/// <summary>The mouse, or the first finger on the screen: the one thing that presses colliders.</summary>
public static class Pointer
{
    // As a share of the screen's height.
    private const float DragThreshold = 0.012f;

    private static long? _finger;
    private static Collider? _pressed;
    private static Camera? _camera;
    private static IScrollHandler? _dragged;
    private static bool _hasMoved;

    /// <summary>In screen pixels.</summary>
    public static Vector2 Position { get; private set; } = new(-1);

    /// <summary>Where the latest press began.</summary>
    public static Vector2 PressPosition { get; private set; }

    public static bool IsDown => _finger is not null;

    public static bool WasPressed { get; private set; }

    public static bool WasReleased { get; private set; }

    /// <summary>This frame's notches, wherever the pointer is; positive scrolls up.</summary>
    public static float Wheel { get; private set; }

    public static Collider? Hovered { get; private set; }

    /// <summary>The pointer in a node's coordinates, as seen by the camera through which it was last pressed.</summary>
    public static Vector2 PositionIn(Node node) => (_camera.IsAlive() ? _camera : Camera.Main)?.ScreenToLocal(Position, node) ?? default;

    internal static void BeginFrame() => (WasPressed, WasReleased, Wheel) = (false, false, 0);

    internal static void Press(long finger, Vector2 position)
    {
        // The first finger keeps the pointer until it lifts; others that land meanwhile press
        // nothing.
        if (IsDown)
        {
            return;
        }

        (_finger, Position, PressPosition, WasPressed) = (finger, position, position, true);
        (_pressed, _camera) = Gui.Covers(position) ? default : Picker.Pick(position);
        // Hovering starts on the pressed collider, so that Track can notice the pointer leaving
        // it.
        Hovered = _pressed;
        Send(_pressed, static handler => handler.OnPointerDown());
    }

    internal static void Move(long finger, Vector2 position)
    {
        // With nothing pressed, only the mouse may move the pointer, which lets it hover.
        if (finger == (_finger ?? InputFeed.Mouse))
        {
            (Position, _hasMoved) = (position, true);
        }
    }

    internal static void Release(long finger, Vector2 position)
    {
        if (finger != _finger)
        {
            return;
        }

        (Position, WasReleased) = (position, true);
        // The final position must be judged before the click. A quick flick may become a drag only
        // here; _pressed is then null, no click follows, and EndPress ends the drag in the same
        // frame.
        Track();
        if (Hovered == _pressed)
        {
            Send(_pressed, static handler => handler.OnPointerClick());
        }

        // A lifted finger hovers over nothing, while the mouse stays where it is.
        Hovered = finger == InputFeed.Mouse ? Hovered : null;
        EndPress();
    }

    internal static void Turn(float notches)
    {
        Wheel += notches;
        Collider.At(Position)?.Node.GetAbove<IScrollHandler>()?.OnWheel(notches);
    }

    internal static void Cancel()
    {
        // Handlers hear exit and then up, without a click, so a press that is taken away triggers
        // nothing.
        Send(_pressed, static handler => handler.OnPointerExit());
        EndPress();
        Hovered = null;
    }

    internal static void EndReports()
    {
        // Several moves in one frame cost one search of the scene, at the last position.
        if (_hasMoved)
        {
            Track();
        }

        // A press that is still down gets its first held message in the frame in which it began.
        Send(_pressed, static handler => handler.OnPointerHeld());
        SendDrag(static handler => handler.OnDrag());
    }

    private static void Track()
    {
        var before = Hovered;
        (Hovered, _hasMoved) = (_dragged is null ? Collider.At(Position) : null, false);
        if (before == _pressed && Hovered != _pressed)
        {
            Send(_pressed, static handler => handler.OnPointerExit());
        }

        // On a screen 1080 pixels high the threshold is 0.012 * 1080 = 12.96 pixels: 12 pixels
        // away is still a press, 13 may start a drag.
        if (_dragged is null && _pressed.IsAlive() && Vector2.Distance(Position, PressPosition) > DragThreshold * Screen.Height)
        {
            BeginDrag(_pressed.Node.GetAbove<IScrollHandler>());
        }
    }

    private static void BeginDrag(IScrollHandler? handler)
    {
        // Without a running scroll handler above the collider, the press simply goes on.
        if (handler is Component { IsRunning: true })
        {
            // The collider must hear exit and up before _pressed is cleared, or it would stay
            // pressed. _finger is kept, so IsDown holds until the release.
            Send(_pressed, static handler => handler.OnPointerExit());
            Send(_pressed, static handler => handler.OnPointerUp());
            (_dragged, _pressed, Hovered) = (handler, null, null);
            SendDrag(static handler => handler.OnDragBegin());
        }
    }

    private static void EndPress()
    {
        Send(_pressed, static handler => handler.OnPointerUp());
        SendDrag(static handler => handler.OnDragEnd());
        (_finger, _pressed, _dragged) = (null, null, null);
    }

    private static void SendDrag(Action<IScrollHandler> message)
    {
        // A handler that stops running in mid-drag hears nothing more, but the drag still occupies
        // the pointer until the press ends.
        if (_dragged is Component { IsRunning: true })
        {
            Log.Guard(_dragged, message);
        }
    }

    // A component that its own click has just hidden still hears of the release, so that it does not stay pressed.
    private static void Send(Collider? collider, Action<IPointerHandler> message)
    {
        if (!collider.IsAlive())
        {
            return;
        }

        foreach (var component in collider.Node.ComponentArray)
        {
            if (component is IPointerHandler handler && component is { Enabled: true, IsDestroyed: false })
            {
                Log.Guard(handler, message);
            }
        }
    }
}
