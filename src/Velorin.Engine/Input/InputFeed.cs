/*
 * Queues the host's input reports and hands them out once a frame, in the order they came. The
 * public methods only enqueue, so a report has no effect until FrameLoop.RunFrame calls Deliver,
 * after the fixed steps and before the updates. Deliver then passes each one to Keyboard, Touches
 * and Pointer. The queue has no lock, so reports must come from the thread that runs the frames.
 */
namespace Velorin.Engine.Input;

/// <summary>Where the host reports what the player does; the next frame takes it up in order. Positions are screen pixels.</summary>
public static class InputFeed
{
    /// <summary>The finger that the left mouse button is. It also moves while it is up.</summary>
    public const long Mouse = long.MinValue;

    private static readonly Queue<Report> Reports = new(128);

    private enum Kind
    {
        Down,
        Move,
        Up,
        Wheel,
        KeyDown,
        KeyUp,
        Text,
        LiftAll,
    }

    public static void FingerDown(long finger, Vector2 position) => Reports.Enqueue(new(Kind.Down, finger, position));

    public static void FingerMove(long finger, Vector2 position) => Reports.Enqueue(new(Kind.Move, finger, position));

    public static void FingerUp(long finger, Vector2 position) => Reports.Enqueue(new(Kind.Up, finger, position));

    /// <summary>Positive is away from the player, which scrolls up.</summary>
    public static void Wheel(float notches) => Reports.Enqueue(new(Kind.Wheel, Value: new(0, notches)));

    public static void Key(KeyCode key, bool down) => Reports.Enqueue(new(down ? Kind.KeyDown : Kind.KeyUp, Key: key));

    public static void Text(string typed) => Reports.Enqueue(new(Kind.Text, Text: typed));

    /// <summary>
    /// Queued like the rest, so that what the host reported before the focus was lost is delivered
    /// first and then cancelled.
    /// </summary>
    internal static void LiftAll() => Reports.Enqueue(new(Kind.LiftAll));

    internal static void Deliver()
    {
        Keyboard.BeginFrame();
        Touches.BeginFrame();
        Pointer.BeginFrame();
        while (Reports.TryDequeue(out var report))
        {
            // An exception, such as one from KeyFingers or OnWheel, ends only this report; the
            // rest of the queue and EndReports still run.
            Log.Guard(report, static report => Deliver(report));
        }

        Pointer.EndReports();
    }

    private static void Deliver(Report report)
    {
        var (kind, finger, value, key, text) = report;
        switch (kind)
        {
            case Kind.Down:
                Touches.Begin(finger, value);
                Pointer.Press(finger, value);
                break;
            case Kind.Move:
                Touches.Move(finger, value);
                Pointer.Move(finger, value);
                break;
            case Kind.Up:
                // Moves first, so that the ended touch carries its last position and delta.
                Touches.Move(finger, value);
                Touches.End(finger);
                Pointer.Release(finger, value);
                break;
            case Kind.Wheel:
                Pointer.Turn(value.Y);
                break;
            // Set is false on auto-repeat, so a held key begins no second touch. Without a
            // position the key still counts as held. Play keys share source 0, and the key tells
            // them apart from each other and from a finger numbered 0.
            case Kind.KeyDown when Keyboard.Set(key, down: true) && Touches.KeyFingers?.Invoke(key) is { } position:
                Touches.Begin(0, position, key);
                break;
            case Kind.KeyUp when Keyboard.Set(key, down: false):
                Touches.End(0, key);
                break;
            case Kind.Text:
                Keyboard.Typed += text;
                break;
            case Kind.LiftAll:
                Keyboard.ReleaseAll();
                Touches.CancelAll();
                Pointer.Cancel();
                break;
        }
    }

    private readonly record struct Report(Kind Kind, long Finger = 0, Vector2 Value = default, KeyCode Key = default, string? Text = null);
}
