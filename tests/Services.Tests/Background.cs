using Harness;

namespace Services.Tests;

/// <summary>
/// Waits for work that services run off the main thread. The test thread is the runtime's main thread, so it
/// blocks on the background task itself (answers reach the main thread only when frames are run).
/// </summary>
internal static class Background
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    public static void Finish(Task task)
    {
        Assert.True(((IAsyncResult)task).AsyncWaitHandle.WaitOne(Patience), "The background work did not finish.");
    }

    public static T Result<T>(Task<T> task)
    {
        Finish(task);
        return task.GetAwaiter().GetResult();
    }

    /// <summary>The exception the task failed with.</summary>
    public static Exception Failure(Task task)
    {
        Finish(task);
        Assert.True(task.IsFaulted, "The task did not fail.");
        return task.Exception!.InnerException!;
    }

    /// <summary>Runs frames until the condition holds, giving background work a moment between frames.</summary>
    public static void FramesUntil(HeadlessHost host, Func<bool> done)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, "The condition did not come true in time.");
            host.Frame();
            Thread.Yield();
        }
    }
}
