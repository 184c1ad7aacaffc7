/*
 * Holds the started routines in starting order and resumes them in an ordinary or an end-of-frame
 * pass, depending on their waits. Start runs the first step at once, and Resume carries on from
 * there. Ended routines stay listed until the sweep after a pass, so indexes hold while routines
 * start or stop others.
 */
namespace Velorin.Engine.Routines;

/// <summary>Resumes the running routines, oldest first.</summary>
internal static class Scheduler
{
    private static readonly List<Routine> Routines = [];

    public static bool IsAtEndOfFrame { get; private set; }

    /// <summary>A routine without an owner runs until it ends or is stopped.</summary>
    public static Routine Start(Steps steps, Component? owner)
    {
        var routine = new Routine(steps, owner);
        if (owner is not null && !(owner.IsAlive() && owner.Node.IsLive))
        {
            Log.Warning($"A routine was not started: its {owner.GetType().Name} is inactive or destroyed.");
            routine.Stop();
            return routine;
        }

        // Listed before its first step, so that StopAllOf finds it if that step destroys the
        // owner.
        Routines.Add(routine);
        routine.Advance(isFirstStep: true);
        return routine;
    }

    public static void Resume(bool endOfFrame)
    {
        IsAtEndOfFrame = endOfFrame;
        // Routines started during the pass land past count and wait for a later one.
        for (int i = 0, count = Routines.Count; i < count; i++)
        {
            if (Routines[i].IsResumedAt(endOfFrame))
            {
                Routines[i].Advance();
            }
        }

        IsAtEndOfFrame = false;
        Routines.RemoveAll(static routine => routine.IsDone);
    }

    public static void StopAllOf(Component owner)
    {
        for (int i = 0, count = Routines.Count; i < count; i++)
        {
            if (Routines[i].Owner == owner)
            {
                Routines[i].Stop();
            }
        }
    }
}
