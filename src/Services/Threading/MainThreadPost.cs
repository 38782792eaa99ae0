namespace Services;

/// <summary>Hands service callbacks to the runtime's main thread, where the game expects every answer.</summary>
internal static class MainThreadPost
{
    /// <summary>The given context, or the running runtime's main thread.</summary>
    public static SynchronizationContext Resolve(SynchronizationContext? given) => given ?? Engine.Runtime.Current.MainThread;

    /// <summary>Runs the action in the next pump of the main thread (the runtime guards it there).</summary>
    public static void Post(this SynchronizationContext context, Action action) =>
        context.Post(static state => ((Action)state!)(), action);
}
