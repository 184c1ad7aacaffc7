/*
 * Keeps the list of touches that game code reads through Current. BeginFrame drops those that were
 * over and settles the others; Begin, Move, End and CancelAll then apply the frame's reports. Live
 * and Origins are parallel lists: an index means the same touch in both, so every add and removal
 * must be made in both.
 */
using System.Runtime.InteropServices;

namespace Velorin.Engine.Input;

/// <summary>This frame's touches, oldest first. Each is "began" for exactly one frame, even when it was lifted within that frame.</summary>
public static class Touches
{
    private static readonly List<Touch> Live = new(32);
    private static readonly List<Origin> Origins = new(32);

    /// <summary>
    /// The span looks straight into the list's storage, so it must not be kept across frames, when
    /// touches are added and removed.
    /// </summary>
    public static ReadOnlySpan<Touch> Current => CollectionsMarshal.AsSpan(Live);

    /// <summary>Makes keys fingers: gives the screen position that a key touches, or null. Key touches never press colliders.</summary>
    public static Func<KeyCode, Vector2?>? KeyFingers { get; set; }

    internal static void BeginFrame()
    {
        for (int i = Live.Count - 1; i >= 0; i--)
        {
            if (Live[i].IsOver)
            {
                Live.RemoveAt(i);
                Origins.RemoveAt(i);
            }
            else
            {
                // A touch that was lifted in the frame it began shows its ending only now, and is
                // removed one frame later.
                Live[i] = Live[i] with { Phase = Origins[i].Ending ?? TouchPhase.Stationary, Delta = default };
            }
        }
    }

    internal static void Begin(long source, Vector2 position, KeyCode key = KeyCode.None)
    {
        // Closes a touch of the same source and key that is still open, so that later reports
        // match only one.
        End(source, key);
        int id = 0;
        // With 0 and 2 taken, the new touch gets 1. A touch that ended in this frame still holds
        // its number.
        while (IsTaken(id))
        {
            id++;
        }

        Live.Add(new Touch(id, TouchPhase.Began, position, Key: key));
        Origins.Add(new Origin(source, null));
    }

    internal static void Move(long source, Vector2 position)
    {
        // A touch keeps its starting position for the whole frame in which it began; a move in a
        // later frame counts from there.
        if (IndexOf(source, KeyCode.None) is >= 0 and var i && Live[i] is { Phase: not TouchPhase.Began } touch && touch.Position != position)
        {
            // Deltas add up within a frame: from x = 10 to 14 and then 20 gives 4 + 6 = 10.
            Live[i] = touch with { Phase = TouchPhase.Moved, Position = position, Delta = touch.Delta + position - touch.Position };
        }
    }

    internal static void End(long source, KeyCode key = KeyCode.None)
    {
        if (IndexOf(source, key) is >= 0 and var i)
        {
            Finish(i, TouchPhase.Ended);
        }
    }

    internal static void CancelAll()
    {
        for (int i = 0; i < Live.Count; i++)
        {
            // A touch that was already lifted in this frame stays ended and does not become
            // cancelled.
            Finish(i, Origins[i].Ending ?? TouchPhase.Canceled);
        }
    }

    private static void Finish(int index, TouchPhase ending)
    {
        Origins[index] = Origins[index] with { Ending = ending };
        // "Began" must stay visible for its frame, so the ending waits in Origins until
        // BeginFrame.
        if (Live[index].Phase != TouchPhase.Began)
        {
            Live[index] = Live[index] with { Phase = ending };
        }
    }

    private static int IndexOf(long source, KeyCode key)
    {
        int index = Live.Count - 1;
        // Only an origin without an ending matches, so a finished touch is not found again; the
        // result is -1 when none is open.
        while (index >= 0 && (Origins[index] != new Origin(source, null) || Live[index].Key != key))
        {
            index--;
        }

        return index;
    }

    private static bool IsTaken(int id)
    {
        foreach (var touch in Current)
        {
            if (touch.FingerId == id)
            {
                return true;
            }
        }

        return false;
    }

    private readonly record struct Origin(long Source, TouchPhase? Ending);
}
