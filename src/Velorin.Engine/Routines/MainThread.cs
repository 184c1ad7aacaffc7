using System.Collections.Concurrent;

namespace Velorin.Engine.Routines;

/// <summary>Brings the continuations of asynchronous game code back to the start of a frame.</summary>
internal sealed class MainThread : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();

    public override void Post(SendOrPostCallback callback, object? state) => _posted.Enqueue((callback, state));

    public void RunPosted()
    {
        for (int left = _posted.Count; left > 0 && _posted.TryDequeue(out var work); left--)
        {
            Log.Guard(work, static work => work.Callback(work.State));
        }
    }
}
