using System.Runtime.CompilerServices;

namespace Velorin.Engine.Routines;

/// <summary>What a routine yields, or an asynchronous method awaits: the moment at which it goes on.</summary>
public readonly struct Wait
{
    private Wait(object? subject = null, double seconds = 0, bool endOfFrame = false)
    {
        Subject = subject;
        Duration = seconds;
        IsEndOfFrame = endOfFrame;
    }

    public static Wait NextFrame => default;

    /// <summary>After this frame has been drawn.</summary>
    public static Wait EndOfFrame => new(endOfFrame: true);

    internal object? Subject { get; }

    internal double Duration { get; }

    internal bool IsEndOfFrame { get; }

    /// <summary>At least one frame, and until the frame times add up to <paramref name="seconds"/>.</summary>
    public static Wait Seconds(double seconds) => new(seconds: seconds);

    /// <summary>Asked now and then once a frame; no frame passes when it already holds.</summary>
    public static Wait Until(Func<bool> condition) => new(condition);

    public static Wait While(Func<bool> condition) => Until(() => !condition());

    /// <summary>Runs other steps as part of the yielding routine, like a call.</summary>
    public static Wait For(Steps steps) => new(steps);

    /// <summary>Until the routine has ended, in whatever way.</summary>
    public static implicit operator Wait(Routine routine) => new(routine);

    /// <summary>Until the task has ended, in whatever way.</summary>
    public static implicit operator Wait(Task task) => new(task);

    public TaskAwaiter GetAwaiter()
    {
        var over = new TaskCompletionSource();
        Scheduler.Start(Signal(this, over), owner: null);
        return over.Task.GetAwaiter();
    }

    private static Steps Signal(Wait wait, TaskCompletionSource over)
    {
        yield return wait;
        over.SetResult();
    }
}
