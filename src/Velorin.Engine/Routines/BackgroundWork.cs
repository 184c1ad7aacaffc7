namespace Velorin.Engine.Routines;

/// <summary>Work off the main thread: decoding, downloads, file writes. A routine yields the task to wait for it.</summary>
public static class BackgroundWork
{
    private static readonly List<Task> Running = [];

    public static Task Run(Action work) => Track(Task.Run(work));

    public static Task<T> Run<T>(Func<T> work) => Track(Task.Run(work));

    public static Task RunAsync(Func<Task> work) => Track(Task.Run(work));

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

    private static T Track<T>(T task)
        where T : Task
    {
        lock (Running)
        {
            Running.RemoveAll(static running => running.IsCompleted);
            Running.Add(task);
        }

        return task;
    }
}
