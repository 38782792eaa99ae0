namespace Engine;

/// <summary>
/// What a routine may yield. Wait objects hold no progress of their own, so one instance can be yielded by
/// many routines at once; the scheduler keeps each routine's deadline. Yielding null waits one frame.
/// </summary>
public abstract class Wait
{
    private protected Wait()
    {
    }
}

/// <summary>Waits a number of seconds on the scaled clock (and at least until the next frame).</summary>
public sealed class WaitSeconds(float seconds) : Wait
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits a number of seconds on the unscaled clock, which runs while the time scale is 0.</summary>
public sealed class WaitSecondsUnscaled(float seconds) : Wait
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits one frame, like yielding null.</summary>
public sealed class WaitFrame : Wait
{
    public static readonly WaitFrame Instance = new();
}

/// <summary>Waits until the current frame's layout and draw list are done.</summary>
public sealed class WaitEndOfFrame : Wait
{
    public static readonly WaitEndOfFrame Instance = new();
}

/// <summary>Waits until a condition holds; checked once a frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : Wait
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>An operation that finishes some frames later; a routine yielding it resumes once it is done.</summary>
public interface IAsyncOperation
{
    bool IsDone { get; }
}

/// <summary>Wraps a task so a routine can wait for it.</summary>
public sealed class TaskOperation(Task task) : IAsyncOperation
{
    public Task Task { get; } = task;

    public bool IsDone => Task.IsCompleted;
}

/// <summary>An operation that completes when its owner says so.</summary>
public class CompletableOperation : IAsyncOperation
{
    public bool IsDone { get; private set; }

    public void Complete() => IsDone = true;
}
