using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// The main thread's synchronisation context: continuations posted from any thread run once per frame on the
/// main thread, each guarded like every other callback.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();
    private readonly Runtime _runtime;

    internal MainThreadContext(Runtime runtime) => _runtime = runtime;

    public override void Post(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (SynchronizationContext.Current == this)
        {
            d(state);
            return;
        }

        using var done = new ManualResetEventSlim();
        Post(s => { try { d(s); } finally { done.Set(); } }, state);
        done.Wait();
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was queued before this call; work queued meanwhile waits for the next frame.</summary>
    internal void Pump()
    {
        var pending = _queue.Count;
        for (var i = 0; i < pending && _queue.TryDequeue(out var item); i++)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception e)
            {
                _runtime.Report(e);
            }
        }
    }

    internal int Pending => _queue.Count;
}
