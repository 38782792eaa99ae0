namespace Services;

/// <summary>
/// The game-backend service: logins (by a custom id such as the device's identifier, or by an e-mail
/// account, with registration), the logged-in player's key-value data, statistics and the leaderboards built
/// from them, and per-player files whose contents travel over https through <see cref="IHttpClient"/>. Every
/// answer arrives on the main thread in a later frame; a failure is a result with an error, never an exception.
/// </summary>
public interface IGameBackend
{
    Task<BackendResult<BackendLogin>> LoginWithCustomIdAsync(string customId, bool createAccount);

    Task<BackendResult<BackendLogin>> LoginWithEmailAsync(string email, string password);

    /// <summary>Registers an account and logs it in; the value is the new player's id.</summary>
    Task<BackendResult<string>> RegisterUserAsync(string userName, string email, string password);

    /// <summary>A player's data: all of it for the logged-in player, the public entries for another.</summary>
    Task<BackendResult<IReadOnlyDictionary<string, string>>> GetUserDataAsync(string playerId);

    Task<BackendResult<bool>> UpdateUserDataAsync(IReadOnlyDictionary<string, string> entries, bool isPublic);

    Task<BackendResult<bool>> UpdateStatisticsAsync(IReadOnlyList<StatisticUpdate> updates);

    /// <summary>The entries from <paramref name="startPosition"/> on (0 is the top), at most <paramref name="maxCount"/>.</summary>
    Task<BackendResult<IReadOnlyList<LeaderboardEntry>>> GetLeaderboardAsync(string statistic, int startPosition, int maxCount);

    Task<BackendResult<IReadOnlyList<PlayerFile>>> GetFilesAsync(EntityKey entity);

    /// <summary>Opens an upload of each file; each comes back with the https address to put its content to.</summary>
    Task<BackendResult<IReadOnlyList<PlayerFile>>> InitiateFileUploadsAsync(EntityKey entity, IReadOnlyList<string> fileNames);

    Task<BackendResult<bool>> FinalizeFileUploadsAsync(EntityKey entity, IReadOnlyList<string> fileNames);

    Task<BackendResult<bool>> AbortFileUploadsAsync(EntityKey entity, IReadOnlyList<string> fileNames);
}

public enum BackendErrorCode
{
    InvalidRequest = 1100,
    NotLoggedIn = 1101,
    TitleNotConfigured = 1102,
    AccountNotFound = 1103,
    InvalidEmailOrPassword = 1104,
    EmailAddressNotAvailable = 1105,
    UserNameNotAvailable = 1106,
    StorageFailure = 1107,
    FileNotFound = 1108,

    /// <summary>A file operation of the entity is still pending (an upload was initiated and not ended).</summary>
    FileOperationPending = 1350,
}

/// <summary>What went wrong; <see cref="Report"/> is the text to log. Neither ever holds a password.</summary>
public sealed record BackendError(BackendErrorCode Code, string Message)
{
    public string Report => $"{Code} ({(int)Code}): {Message}";
}

public sealed record BackendResult<T>(T? Value, BackendError? Error)
{
    public bool Success => Error is null;

    public static BackendResult<T> Ok(T value) => new(value, null);

    public static BackendResult<T> Failed(BackendErrorCode code, string message) => new(default, new BackendError(code, message));
}

/// <summary>The owner of per-player files.</summary>
public sealed record EntityKey(string Id, string Type);

public sealed record BackendLogin(string PlayerId, EntityKey Entity, bool NewlyCreated);

public sealed record StatisticUpdate(string Name, int Value);

public sealed record LeaderboardEntry(string DisplayName, string PlayerId, int Position, int StatValue);

/// <summary>A file of the entity: its name, size, and the https address to get it from or put it to.</summary>
public sealed record PlayerFile(string FileName, long Size, string Address);
