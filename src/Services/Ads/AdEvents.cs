namespace Services;

/// <summary>
/// The callbacks of one placement. The SDK raises them on the main thread, never inside the call that caused
/// them, so a handler attached right before a show always sees that show's outcome.
/// </summary>
public sealed class AdEvents
{
    private readonly SynchronizationContext _mainThread;

    internal AdEvents(SynchronizationContext mainThread) => _mainThread = mainThread;

    public event Action? Loaded;

    public event Action? FailedToLoad;

    public event Action? Shown;

    public event Action? ShowFailed;

    /// <summary>The ad was closed; the flag tells whether it was watched to the end.</summary>
    public event Action<bool>? Closed;

    /// <summary>A loaded ad grew too old to show and was dropped.</summary>
    public event Action? Expired;

    public event Action? Clicked;

    // Each handler list is read when the callback runs, so handlers detached meanwhile are not called.
    internal void RaiseLoaded() => _mainThread.Post(() => Loaded?.Invoke());

    internal void RaiseFailedToLoad() => _mainThread.Post(() => FailedToLoad?.Invoke());

    internal void RaiseShown() => _mainThread.Post(() => Shown?.Invoke());

    internal void RaiseShowFailed() => _mainThread.Post(() => ShowFailed?.Invoke());

    internal void RaiseClosed(bool finished) => _mainThread.Post(() => Closed?.Invoke(finished));

    internal void RaiseExpired() => _mainThread.Post(() => Expired?.Invoke());

    internal void RaiseClicked() => _mainThread.Post(() => Clicked?.Invoke());
}
