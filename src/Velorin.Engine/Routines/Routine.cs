/*
 * Runs a stack of step iterators as one routine, nested steps on top of those that called them.
 * Scheduler calls Advance at the start and on later passes, and Advance repeats TakeStep until a
 * wait is not yet over or the routine is done. Stop, an exception or the end of the last iterator
 * settles State; Unwind then disposes what is left, and a routine waiting for this one goes on.
 */
using System.Runtime.CompilerServices;

namespace Velorin.Engine.Routines;

/// <summary>Steps under way, started with <see cref="Component.Run"/>. Yield or await it to wait for its end.</summary>
public sealed class Routine
{
    private readonly Stack<Steps> _calls = new(1);
    private Wait _wait;
    private int _waitFrame;
    private double _dueTime;
    private bool _waitBeganAtEndOfFrame;
    private bool _isExecuting;
    private Routine? _waiter;

    internal Routine(Steps steps, Component? owner)
    {
        _calls.Push(steps);
        Owner = owner;
    }

    public RoutineState State { get; private set; }

    public bool IsDone => State != RoutineState.Running;

    internal Component? Owner { get; }

    /// <summary>Ends the routine where it stands; its <c>finally</c> blocks run.</summary>
    public void Stop()
    {
        if (IsDone)
        {
            return;
        }

        // Steps may stop their own routine. Disposing an iterator during its own MoveNext has no
        // defined result, so then just the state is set, and Advance unwinds once the step has
        // returned.
        State = RoutineState.Stopped;
        if (!_isExecuting)
        {
            Unwind();
        }
    }

    public TaskAwaiter GetAwaiter() => ((Wait)this).GetAwaiter();

    /// <summary>Goes on for as long as nothing has to be waited for.</summary>
    internal void Advance(bool isFirstStep = false)
    {
        if (IsDone || _isExecuting)
        {
            return;
        }

        _isExecuting = true;
        try
        {
            for (bool ready = isFirstStep || IsWaitOver(); ready && !IsDone;)
            {
                ready = TakeStep();
            }
        }
        catch (Exception exception)
        {
            State = RoutineState.Failed;
            Log.Error(exception);
        }

        _isExecuting = false;
        if (IsDone)
        {
            Unwind();

            // A chain of routines waiting for each other ends within one frame.
            _waiter?.Advance();
        }
    }

    internal bool IsResumedAt(bool endOfFrame) => _wait.IsEndOfFrame == endOfFrame;

    /// <summary>Returns whether the next step can follow at once.</summary>
    private bool TakeStep()
    {
        var steps = _calls.Peek();
        if (!steps.MoveNext())
        {
            _calls.Pop().Dispose();
            if (_calls.Count == 0 && !IsDone)
            {
                State = RoutineState.Finished;
            }

            // The steps below resume in the same frame, as after a method call.
            return true;
        }

        _wait = steps.Current;
        _waitFrame = Clock.Frame;
        _waitBeganAtEndOfFrame = Scheduler.IsAtEndOfFrame;
        _dueTime = Clock.Time + _wait.Duration;
        if (_wait.Subject is Steps call)
        {
            _calls.Push(call);
            return true;
        }

        if (_wait.Subject is Routine awaited)
        {
            // One waiter is woken directly; further ones notice the end through IsWaitOver.
            awaited._waiter ??= this;
        }

        return IsWaitOver();
    }

    /// <summary>
    /// A plain wait needs a later frame as well as the due time: 0.5 s begun in frame 10 at time 2
    /// is due at 2.5, in frame 11 at the earliest. An end-of-frame wait begun in that very pass
    /// lasts until a later frame's; otherwise TakeStep would loop on at once.
    /// </summary>
    private bool IsWaitOver() => _wait.Subject switch
    {
        Routine routine => routine.IsDone,
        Task task => task.IsCompleted,
        Func<bool> condition => condition(),
        _ when _wait.IsEndOfFrame => Scheduler.IsAtEndOfFrame && !(_waitBeganAtEndOfFrame && _waitFrame == Clock.Frame),
        _ => Clock.Frame > _waitFrame && Clock.Time >= _dueTime - 1e-6,
    };

    private void Unwind()
    {
        _wait = default;
        while (_calls.TryPop(out var steps))
        {
            Log.Guard(steps, static steps => steps.Dispose());
        }
    }
}
