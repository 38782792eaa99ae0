using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// The main thread's synchronisation context. Work posted from any thread (an await's continuation, a
/// service's answer) runs on the main thread in the routine step of a later frame than the one it was posted
/// in, each item guarded like every other callback. Nothing ever runs inline in the poster or on a pool thread.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<Posted> _queue = new();
    private readonly Runtime _runtime;

    internal MainThreadContext(Runtime runtime) => _runtime = runtime;

    public override void Post(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        _queue.Enqueue(new Posted(d, state, _runtime.Time.FrameCount));
    }

    /// <summary>Runs at once on the main thread; from another thread, waits until a frame has run it.</summary>
    public override void Send(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        if (Environment.CurrentManagedThreadId == _runtime.MainThreadId)
        {
            d(state);
            return;
        }

        using var done = new ManualResetEventSlim();
        Post(s => { try { d(s); } finally { done.Set(); } }, state);
        done.Wait();
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted before this frame began; work posted since waits for the next frame.</summary>
    internal void Pump()
    {
        var frame = _runtime.Time.FrameCount;
        while (_queue.TryPeek(out var next) && next.Frame < frame && _queue.TryDequeue(out var item))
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

    private readonly record struct Posted(SendOrPostCallback Callback, object? State, int Frame);
}
