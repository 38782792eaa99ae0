/*
 * Lets a test play both the game backend and the https client. Each backend method turns its
 * arguments into one line of text and passes it, with the delegate for that operation, to Answer,
 * which records the line, runs the delegate and posts the result to the main thread. In the https
 * client a download stays pending under its url until the test calls Finish or Fail, while an
 * upload is answered through the main thread like a backend call. Posted answers arrive when the
 * main thread is pumped, so a test has to run frames after the call.
 */
using Engine;
using Services;

namespace Game.Tests.Periphery;

/// <summary>
/// A game backend whose answers the test scripts per operation; it writes every call it gets into
/// <see cref="Calls"/> and answers in the next frame, as the real one does. Unscripted calls fail.
/// </summary>
public sealed class ScriptedBackend : IGameBackend
{
    /// <summary>
    /// Login puts this key into its result, so a file request made with it is recorded as
    /// "GetFiles(entity-1)".
    /// </summary>
    public static readonly EntityKey Entity = new("entity-1", "player");

    /// <summary>
    /// Holds the calls in the order they were made, so a test can compare whole sequences.
    /// Passwords are left out of the text.
    /// </summary>
    public List<string> Calls { get; } = [];

    /// <summary>
    /// The delegate runs anew on each call, so a test can replace it between calls or let a closure
    /// give a different answer each time.
    /// </summary>
    public Func<BackendResult<BackendLogin>> CustomIdLogin { get; set; } = Unscripted<BackendLogin>;

    public Func<BackendResult<BackendLogin>> EmailLogin { get; set; } = Unscripted<BackendLogin>;

    public Func<BackendResult<string>> Register { get; set; } = Unscripted<string>;

    public Func<BackendResult<IReadOnlyDictionary<string, string>>> UserData { get; set; } = Unscripted<IReadOnlyDictionary<string, string>>;

    public Func<BackendResult<bool>> UpdateData { get; set; } = Unscripted<bool>;

    public Func<BackendResult<bool>> Statistics { get; set; } = Unscripted<bool>;

    public Func<BackendResult<IReadOnlyList<LeaderboardEntry>>> Leaderboard { get; set; } = Unscripted<IReadOnlyList<LeaderboardEntry>>;

    public Func<BackendResult<IReadOnlyList<PlayerFile>>> Files { get; set; } = Unscripted<IReadOnlyList<PlayerFile>>;

    public Func<BackendResult<IReadOnlyList<PlayerFile>>> Initiate { get; set; } = Unscripted<IReadOnlyList<PlayerFile>>;

    public Func<BackendResult<bool>> Finalize { get; set; } = Unscripted<bool>;

    public Func<BackendResult<bool>> Abort { get; set; } = Unscripted<bool>;

    public static BackendResult<T> Ok<T>(T value) => BackendResult<T>.Ok(value);

    /// <summary>
    /// The message is the same for all failures; a test tells them apart by the code.
    /// </summary>
    public static BackendResult<T> Failed<T>(BackendErrorCode code) => BackendResult<T>.Failed(code, "scripted failure");

    public static BackendLogin Login(string playerId) => new(playerId, Entity, NewlyCreated: false);

    /// <summary>
    /// Booleans are recorded in .NET form: id "abc" with account creation gives
    /// "LoginWithCustomId(abc, True)".
    /// </summary>
    public Task<BackendResult<BackendLogin>> LoginWithCustomIdAsync(string customId, bool createAccount) =>
        Answer($"LoginWithCustomId({customId}, {createAccount})", CustomIdLogin);

    public Task<BackendResult<BackendLogin>> LoginWithEmailAsync(string email, string password) => Answer($"LoginWithEmail({email})", EmailLogin);

    public Task<BackendResult<string>> RegisterUserAsync(string userName, string email, string password) =>
        Answer($"RegisterUser({userName}, {email})", Register);

    public Task<BackendResult<IReadOnlyDictionary<string, string>>> GetUserDataAsync(string playerId) => Answer($"GetUserData({playerId})", UserData);

    /// <summary>
    /// Entries are listed in the order the dictionary yields them, for example "UpdateUserData(a=1,
    /// b=2, public False)". A test that compares the text depends on that order.
    /// </summary>
    public Task<BackendResult<bool>> UpdateUserDataAsync(IReadOnlyDictionary<string, string> entries, bool isPublic) =>
        Answer($"UpdateUserData({string.Join(", ", entries.Select(e => $"{e.Key}={e.Value}"))}, public {isPublic})", UpdateData);

    public Task<BackendResult<bool>> UpdateStatisticsAsync(IReadOnlyList<StatisticUpdate> updates) =>
        Answer($"UpdateStatistics({string.Join(", ", updates.Select(u => $"{u.Name}={u.Value}"))})", Statistics);

    public Task<BackendResult<IReadOnlyList<LeaderboardEntry>>> GetLeaderboardAsync(string statistic, int startPosition, int maxCount) =>
        Answer($"GetLeaderboard({statistic}, {startPosition}, {maxCount})", Leaderboard);

    public Task<BackendResult<IReadOnlyList<PlayerFile>>> GetFilesAsync(EntityKey entity) => Answer($"GetFiles({entity.Id})", Files);

    /// <summary>
    /// The recorded text names the files but not the entity, and the same holds for Finalize and
    /// Abort.
    /// </summary>
    public Task<BackendResult<IReadOnlyList<PlayerFile>>> InitiateFileUploadsAsync(EntityKey entity, IReadOnlyList<string> fileNames) =>
        Answer($"Initiate({string.Join(", ", fileNames)})", Initiate);

    public Task<BackendResult<bool>> FinalizeFileUploadsAsync(EntityKey entity, IReadOnlyList<string> fileNames) =>
        Answer($"Finalize({string.Join(", ", fileNames)})", Finalize);

    public Task<BackendResult<bool>> AbortFileUploadsAsync(EntityKey entity, IReadOnlyList<string> fileNames) =>
        Answer($"Abort({string.Join(", ", fileNames)})", Abort);

    /// <summary>
    /// Serves as the default for the delegates. It returns a failed result instead of throwing, so
    /// the calling code takes its normal error path.
    /// </summary>
    private static BackendResult<T> Unscripted<T>() => Failed<T>(BackendErrorCode.InvalidRequest);

    /// <summary>
    /// Is not async itself, so an exception from the delegate leaves the call directly instead of
    /// faulting the task; the call is already recorded by then.
    /// </summary>
    private Task<BackendResult<T>> Answer<T>(string call, Func<BackendResult<T>> answer)
    {
        Calls.Add(call);
        // The answer is fixed at the time of the call. Changing the script before the next frame
        // does not alter an answer that is already on its way.
        var result = answer();
        var pending = new TaskCompletionSource<BackendResult<T>>();
        // Posting keeps the task incomplete when it is returned, so the caller has to cope with a
        // real wait. Setting the result here would hide faults in code that relies on an immediate
        // answer.
        Runtime.Current.MainThread.Post(_ => pending.SetResult(result), null);
        return pending.Task;
    }
}

/// <summary>An https client whose downloads the test finishes one by one and whose uploads it records.</summary>
public sealed class ScriptedHttp : IHttpClient
{
    /// <summary>
    /// Holds one pending download per url. A repeated request for the same url replaces the entry,
    /// after which Finish and Fail reach the newer task.
    /// </summary>
    private readonly Dictionary<string, TaskCompletionSource<HttpResult<byte[]>>> _gets = [];

    public List<string> Requests { get; } = [];

    /// <summary>
    /// Keeps the last uploaded content for each url, decoded as UTF-8, so it suits text uploads.
    /// </summary>
    public Dictionary<string, string> Put { get; } = [];

    public Func<HttpResult<string>> PutAnswer { get; set; } = () => HttpResult<string>.Ok("", 200);

    /// <summary>
    /// The url must have been requested before, or the lookup throws. A download can be completed
    /// once; a second Finish or Fail for the same request throws from SetResult.
    /// </summary>
    public void Finish(string url, string text) => _gets[url].SetResult(HttpResult<byte[]>.Ok(System.Text.Encoding.UTF8.GetBytes(text), 200));

    public void Fail(string url, string error) => _gets[url].SetResult(HttpResult<byte[]>.Failed(error, 404));

    public Task<HttpResult<string>> GetTextAsync(string url, CancellationToken cancellation = default) => throw new NotSupportedException();

    /// <summary>
    /// The token is not observed: the task ends through Finish or Fail, which lets a test choose
    /// the order in which parallel downloads complete.
    /// </summary>
    public Task<HttpResult<byte[]>> GetBytesAsync(string url, CancellationToken cancellation = default)
    {
        Requests.Add("GET " + url);
        var pending = new TaskCompletionSource<HttpResult<byte[]>>();
        _gets[url] = pending;
        return pending.Task;
    }

    public Task<HttpResult<string>> PutBytesAsync(string url, byte[] content, string contentType = "application/octet-stream", CancellationToken cancellation = default)
    {
        Requests.Add("PUT " + url);
        Put[url] = System.Text.Encoding.UTF8.GetString(content);
        var pending = new TaskCompletionSource<HttpResult<string>>();
        // Runs after the request and its content are recorded, so PutAnswer can look at both to
        // choose its result.
        var answer = PutAnswer();
        Runtime.Current.MainThread.Post(_ => pending.SetResult(answer), null);
        return pending.Task;
    }
}
