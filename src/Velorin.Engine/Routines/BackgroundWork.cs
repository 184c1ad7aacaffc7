namespace Velorin.Engine.Routines;

/// <summary>Work off the main thread: decoding, downloads, file writes. A routine yields the task to wait for it.</summary>
public static class BackgroundWork
{
    private static readonly List<Task> Running = [];

    public static Task Run(Action work) => Track(Task.Run(work));

    public static Task<T> Run<T>(Func<T> work) => Track(Task.Run(work));

    public static Task RunAsync(Func<Task> work) => Track(Task.Run(work));

    public static Task<T> RunAsync<T>(Func<Task<T>> work) => Track(Task.Run(work));

    /// <summary>
    /// Blocks until the work under way has ended, so that a stepped clock does not run away from it.
    /// Work that outlasts <paramref name="patience"/> is not waited for again.
    /// </summary>
    public static void Settle(TimeSpan patience)
    {
        Task[] tasks;
        lock (Running)
        {
            tasks = [.. Running];
            Running.Clear();
        }

        if (tasks.Length > 0)
        {
            Task.WaitAny([Task.WhenAll(tasks)], patience);
        }
    }

    /// <summary>The result of a task that has ended, or its exception thrown again. Never blocks.</summary>
    public static T Outcome<T>(this Task<T> task) =>
        task.IsCompleted ? task.GetAwaiter().GetResult() : throw new InvalidOperationException("The task has not ended.");

    /// <summary>Lets an asynchronous flow run on its own; if it fails, that is logged.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
            // Its owner called it off.
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }
    }

    // A task counts as ended a moment before its continuations run, and on a busy machine the thread that ended it can
    // be kept waiting for seconds before it runs them. So the caller gets a task of our own, completed inline by a
    // hand-over, and the hand-over is what is settled: once it has ended, whatever awaits the work has been resumed or
    // posted to the main thread.
    private static Task Track(Task work)
    {
        var outcome = new TaskCompletionSource();
        Remember(work.ContinueWith(
            static (work, outcome) => Pass(work, (TaskCompletionSource)outcome!),
            outcome, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default));
        return outcome.Task;
    }

    private static Task<T> Track<T>(Task<T> work)
    {
        var outcome = new TaskCompletionSource<T>();
        Remember(work.ContinueWith(
            static (work, outcome) => Pass(work, (TaskCompletionSource<T>)outcome!),
            outcome, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default));
        return outcome.Task;
    }

    private static void Pass(Task work, TaskCompletionSource outcome)
    {
        if (work.IsCanceled)
        {
            outcome.SetCanceled();
        }
        else if (work.Exception is { } failure)
        {
            outcome.SetException(failure.InnerExceptions);
        }
        else
        {
            outcome.SetResult();
        }
    }

    private static void Pass<T>(Task<T> work, TaskCompletionSource<T> outcome)
    {
        if (work.IsCanceled)
        {
            outcome.SetCanceled();
        }
        else if (work.Exception is { } failure)
        {
            outcome.SetException(failure.InnerExceptions);
        }
        else
        {
            outcome.SetResult(work.Result);
        }
    }

    private static void Remember(Task handOver)
    {
        lock (Running)
        {
            Running.RemoveAll(static running => running.IsCompleted);
            Running.Add(handOver);
        }
    }
}
