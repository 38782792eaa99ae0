using Services;

namespace Harness;

/// <summary>
/// The remote values of the data folder, answering each fetch and activation in the frame after it was asked
/// for instead of whenever a pool thread gets to it, so the game's remote-value lines land in the same frames
/// on every run.
/// </summary>
public sealed class NextFrameRemoteConfig(IRemoteConfig inner, SynchronizationContext mainThread) : IRemoteConfig
{
    public RemoteConfigInfo Info => inner.Info;

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults) => inner.SetDefaultsAsync(defaults);

    public Task FetchAsync(TimeSpan cacheExpiration) => AnswerNextFrame(() =>
    {
        inner.FetchAsync(cacheExpiration).GetAwaiter().GetResult();
        return true;
    });

    public Task<bool> ActivateAsync() => AnswerNextFrame(() => inner.ActivateAsync().GetAwaiter().GetResult());

    public RemoteValue GetValue(string key) => inner.GetValue(key);

    // The work itself (a small file read) is done at once; only its answer waits for the next frame.
    private Task<T> AnswerNextFrame<T>(Func<T> work)
    {
        var answer = new TaskCompletionSource<T>();
        try
        {
            var result = work();
            mainThread.Post(_ => answer.SetResult(result), null);
        }
        catch (Exception e)
        {
            mainThread.Post(_ => answer.SetException(e), null);
        }

        return answer.Task;
    }
}
