/*
 * Answers account, data, leaderboard and file calls from one in-memory state, which is loaded in
 * the constructor and written back whole by Saved after a change. Public calls pass their work to
 * Answer, which runs it at once and posts the result; AnswerLoggedIn, AnswerForEntity and
 * AnswerForFiles each add one more check in front of it. A login or registration must come first,
 * since it sets the session the other calls need. File contents do not pass through here: uploads
 * are initiated, filled by a PUT to LocalPlayerFiles, then finalized or aborted.
 */
using System.Text;
using System.Text.Json;
using Engine;

namespace Services;

/// <summary>
/// A game backend kept on this machine: its accounts, data and statistics live in "backend/state.json" in the
/// data folder, its files in <see cref="LocalPlayerFiles"/>. It answers only when the backend title is set;
/// without it every call fails with <see cref="BackendErrorCode.TitleNotConfigured"/>.
/// </summary>
public sealed class LocalGameBackend : IGameBackend
{
    public const string StateFile = "backend/state.json";
    public const string EntityType = "player";

    private static readonly JsonSerializerOptions StateJson = new() { WriteIndented = false };

    /// <summary>
    /// Throws on text that has no valid UTF-8 form, such as a lone surrogate, where the default
    /// encoder would quietly put a replacement character into the accounts. LoadState catches that
    /// exception.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly DataFolder _folder;
    private readonly LocalPlayerFiles _files;
    private readonly SynchronizationContext _mainThread;
    /// <summary>
    /// Read once in the constructor, so a title set later takes effect only in a new instance.
    /// </summary>
    private readonly bool _titleSet;
    /// <summary>
    /// Changed in place by the calls and not guarded by a lock, so the calls have to come from one
    /// thread.
    /// </summary>
    private readonly LocalBackendState _state;
    /// <summary>
    /// Null until a login or registration succeeds. A failed login leaves the earlier player logged
    /// in. It is not saved, so each run starts logged out.
    /// </summary>
    private LocalPlayer? _session;

    public LocalGameBackend(DataFolder folder, ServiceSettings settings, LocalPlayerFiles files, SynchronizationContext? mainThread = null)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(files);
        _folder = folder;
        _files = files;
        _mainThread = MainThreadPost.Resolve(mainThread);
        _titleSet = settings.IsSet(ServiceSetting.BackendTitle);
        // Has to come after _folder is assigned, because LoadState reads through it.
        _state = LoadState();
    }

    public Task<BackendResult<BackendLogin>> LoginWithCustomIdAsync(string customId, bool createAccount) => Answer(() =>
    {
        if (string.IsNullOrWhiteSpace(customId))
        {
            return Failed<BackendLogin>(BackendErrorCode.InvalidRequest, "A custom id is required.");
        }

        // Ids are compared exactly, including case and spaces. A known id logs in whatever
        // createAccount says, and nothing is saved because nothing changed.
        if (_state.Players.Find(p => p.CustomIds.Contains(customId)) is { } known)
        {
            return LoggedIn(known, newlyCreated: false);
        }

        if (!createAccount)
        {
            return Failed<BackendLogin>(BackendErrorCode.AccountNotFound, "No account has this custom id.");
        }

        var player = NewPlayer();
        player.CustomIds.Add(customId);
        // NewPlayer has already put the player into the state, so this save includes it. LoggedIn
        // is passed as a callback so that the session changes only once the account is on disk.
        return Saved(() => LoggedIn(player, newlyCreated: true));
    });

    public Task<BackendResult<BackendLogin>> LoginWithEmailAsync(string email, string password) => Answer(() =>
    {
        if (string.IsNullOrWhiteSpace(email) || string.IsNullOrEmpty(password))
        {
            return Failed<BackendLogin>(BackendErrorCode.InvalidRequest, "An e-mail address and a password are required.");
        }

        // Registration stores the address trimmed, so the input is trimmed too, and case is
        // ignored. Players made from a custom id have a null address and cannot match.
        var player = _state.Players.Find(p => string.Equals(p.Email, email.Trim(), StringComparison.OrdinalIgnoreCase));
        return player is null
            ? Failed<BackendLogin>(BackendErrorCode.AccountNotFound, "No account has this e-mail address.")
            : player.HasPassword(password)
                ? LoggedIn(player, newlyCreated: false)
                : Failed<BackendLogin>(BackendErrorCode.InvalidEmailOrPassword, "The e-mail address or the password is wrong.");
    });

    public Task<BackendResult<string>> RegisterUserAsync(string userName, string email, string password) => Answer(() =>
    {
        if (string.IsNullOrWhiteSpace(userName) || userName.Length is < 3 or > 20 || string.IsNullOrWhiteSpace(email)
            || !email.Contains('@', StringComparison.Ordinal) || string.IsNullOrEmpty(password) || password.Length < 6)
        {
            return Failed<string>(BackendErrorCode.InvalidRequest, "A user name of 3 to 20 characters, an e-mail address and a password of at least 6 characters are required.");
        }

        // Both uniqueness checks must run before NewPlayer, which adds to the state straight away.
        // If the address and the name are both taken, the address is the one reported.
        if (_state.Players.Exists(p => string.Equals(p.Email, email.Trim(), StringComparison.OrdinalIgnoreCase)))
        {
            return Failed<string>(BackendErrorCode.EmailAddressNotAvailable, "The e-mail address is already registered.");
        }

        if (_state.Players.Exists(p => string.Equals(p.UserName, userName.Trim(), StringComparison.OrdinalIgnoreCase)))
        {
            return Failed<string>(BackendErrorCode.UserNameNotAvailable, "The user name is already taken.");
        }

        var player = NewPlayer();
        player.UserName = userName.Trim();
        player.Email = email.Trim();
        player.SetPassword(password);
        return Saved(() =>
        {
            _session = player;
            return BackendResult<string>.Ok(player.PlayerId);
        });
    });

    public Task<BackendResult<IReadOnlyDictionary<string, string>>> GetUserDataAsync(string playerId) => AnswerLoggedIn(session =>
    {
        var player = _state.Players.Find(p => p.PlayerId == playerId);
        if (player is null)
        {
            return Failed<IReadOnlyDictionary<string, string>>(BackendErrorCode.AccountNotFound, "No player has this id.");
        }

        // Comparing references is enough: the session is itself an object from the state's player
        // list.
        var own = player == session;
        // Private entries of another player are left out without an error, so the answer may be
        // empty. ToDictionary makes a copy, which later updates do not alter.
        IReadOnlyDictionary<string, string> data = player.Data.Where(e => own || e.Value.Public).ToDictionary(e => e.Key, e => e.Value.Value);
        return BackendResult<IReadOnlyDictionary<string, string>>.Ok(data);
    });

    public Task<BackendResult<bool>> UpdateUserDataAsync(IReadOnlyDictionary<string, string> entries, bool isPublic) => AnswerLoggedIn(session =>
    {
        // The whole request is checked before the loop, so a blank key is refused with no entry
        // changed.
        if (entries is null || entries.Count == 0 || entries.Keys.Any(string.IsNullOrWhiteSpace))
        {
            return Failed<bool>(BackendErrorCode.InvalidRequest, "At least one entry with a key is required.");
        }

        foreach (var (key, value) in entries)
        {
            // Merges by key: entries not named here stay as they are. A named entry is replaced
            // together with its visibility, so updating a public one with isPublic false makes it
            // private.
            session.Data[key] = new LocalDataEntry { Value = value ?? string.Empty, Public = isPublic };
        }

        return Saved(() => BackendResult<bool>.Ok(true));
    });

    public Task<BackendResult<bool>> UpdateStatisticsAsync(IReadOnlyList<StatisticUpdate> updates) => AnswerLoggedIn(session =>
    {
        if (updates is null || updates.Count == 0 || updates.Any(u => string.IsNullOrWhiteSpace(u.Name)))
        {
            return Failed<bool>(BackendErrorCode.InvalidRequest, "At least one named statistic is required.");
        }

        foreach (var update in updates)
        {
            // The new value overwrites the old one, with no sum or maximum: 50 followed by 30
            // leaves 30. For a name listed twice, the later update wins.
            session.Statistics[update.Name] = update.Value;
        }

        return Saved(() => BackendResult<bool>.Ok(true));
    });

    public Task<BackendResult<IReadOnlyList<LeaderboardEntry>>> GetLeaderboardAsync(string statistic, int startPosition, int maxCount) => AnswerLoggedIn(_ =>
    {
        if (string.IsNullOrWhiteSpace(statistic) || startPosition < 0 || maxCount is < 1 or > 100)
        {
            return Failed<IReadOnlyList<LeaderboardEntry>>(BackendErrorCode.InvalidRequest, "A statistic, a start position from 0 and a count from 1 to 100 are required.");
        }

        // Positions are numbered before Skip, so they count from the top of the board and not of
        // the page: with scores 90, 70, 70, 40, a start of 1 and a count of 2 give the two 70s
        // positions 1 and 2. Ties are ordered by player id so that pages stay consistent between
        // calls. Players without the statistic are left out, and a start past the end gives an
        // empty list.
        IReadOnlyList<LeaderboardEntry> entries =
        [
            .. _state.Players
                .Where(p => p.Statistics.ContainsKey(statistic))
                .OrderByDescending(p => p.Statistics[statistic])
                .ThenBy(p => p.PlayerId, StringComparer.Ordinal)
                .Select((p, position) => new LeaderboardEntry(p.DisplayName, p.PlayerId, position, p.Statistics[statistic]))
                .Skip(startPosition)
                .Take(maxCount),
        ];
        return BackendResult<IReadOnlyList<LeaderboardEntry>>.Ok(entries);
    });

    public Task<BackendResult<IReadOnlyList<PlayerFile>>> GetFilesAsync(EntityKey entity) => AnswerForEntity(entity, _ =>
        BackendResult<IReadOnlyList<PlayerFile>>.Ok(_files.List(entity.Id)));

    public Task<BackendResult<IReadOnlyList<PlayerFile>>> InitiateFileUploadsAsync(EntityKey entity, IReadOnlyList<string> fileNames) =>
        AnswerForFiles(entity, fileNames, names =>
        {
            // Tracks what this call has opened, so that a refusal opens nothing. If "b" is already
            // pending, a call for "a" and "b" releases "a" again and leaves the earlier upload of
            // "b" alone. A name listed twice collides with itself and is refused the same way.
            var begun = new List<string>();
            foreach (var name in names)
            {
                if (!_files.TryBeginUpload(entity.Id, name))
                {
                    begun.ForEach(b => _files.AbortUpload(entity.Id, b));
                    return Failed<IReadOnlyList<PlayerFile>>(BackendErrorCode.FileOperationPending, $"An upload of '{name}' is still pending.");
                }

                begun.Add(name);
            }

            return BackendResult<IReadOnlyList<PlayerFile>>.Ok([.. names.Select(n => new PlayerFile(n, 0, LocalPlayerFiles.AddressOf(entity.Id, n)))]);
        });

    public Task<BackendResult<bool>> FinalizeFileUploadsAsync(EntityKey entity, IReadOnlyList<string> fileNames) =>
        AnswerForFiles(entity, fileNames, names => names.All(n => _files.FinishUpload(entity.Id, n))
            ? BackendResult<bool>.Ok(true)
            : Failed<bool>(BackendErrorCode.FileNotFound, "A file was not initiated for upload or its content was not put."));

    public Task<BackendResult<bool>> AbortFileUploadsAsync(EntityKey entity, IReadOnlyList<string> fileNames) =>
        AnswerForFiles(entity, fileNames, names => names.Aggregate(false, (any, n) => _files.AbortUpload(entity.Id, n) | any)
            ? BackendResult<bool>.Ok(true)
            : Failed<bool>(BackendErrorCode.FileNotFound, "No upload of these files was pending."));

    private static BackendResult<T> Failed<T>(BackendErrorCode code, string message) => BackendResult<T>.Failed(code, message);

    private BackendResult<BackendLogin> LoggedIn(LocalPlayer player, bool newlyCreated)
    {
        _session = player;
        return BackendResult<BackendLogin>.Ok(new BackendLogin(player.PlayerId, new EntityKey(player.EntityId, EntityType), newlyCreated));
    }

    /// <summary>
    /// Adds the player to the state but does not save it; the caller fills in the account and then
    /// goes through Saved.
    /// </summary>
    private LocalPlayer NewPlayer()
    {
        // The entity id keeps the 32-digit "N" form because LocalPlayerFiles answers only
        // addresses whose entity part parses that way. DisplayName cuts the first 6 characters
        // from the player id, so that id must not become shorter.
        var player = new LocalPlayer { PlayerId = Guid.NewGuid().ToString("N")[..16].ToUpperInvariant(), EntityId = Guid.NewGuid().ToString("N") };
        _state.Players.Add(player);
        return player;
    }

    /// <summary>Writes the state, then gives the result; a failed write is the call's failure.</summary>
    private BackendResult<T> Saved<T>(Func<BackendResult<T>> result)
    {
        try
        {
            // The result callback runs only after the write has returned, so a failed write never
            // reaches a callback that changes the session.
            _folder.WriteTextAtomic(StateFile, JsonSerializer.Serialize(_state, StateJson));
            return result();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Failed<T>(BackendErrorCode.StorageFailure, $"The backend's state could not be saved: {e.Message}");
        }
    }

    /// <summary>
    /// The session is looked up inside Answer, so a missing title is reported before a missing
    /// login.
    /// </summary>
    private Task<BackendResult<T>> AnswerLoggedIn<T>(Func<LocalPlayer, BackendResult<T>> work) =>
        Answer(() => _session is { } session ? work(session) : Failed<T>(BackendErrorCode.NotLoggedIn, "No player is logged in."));

    private Task<BackendResult<T>> AnswerForEntity<T>(EntityKey entity, Func<LocalPlayer, BackendResult<T>> work) =>
        AnswerLoggedIn(session => entity is not null && entity.Id == session.EntityId && entity.Type == EntityType
            ? work(session)
            : Failed<T>(BackendErrorCode.InvalidRequest, "The entity is not the logged-in player's."));

    private Task<BackendResult<T>> AnswerForFiles<T>(EntityKey entity, IReadOnlyList<string> fileNames, Func<IReadOnlyList<string>, BackendResult<T>> work) =>
        AnswerForEntity(entity, _ => fileNames is { Count: > 0 } && fileNames.All(LocalPlayerFiles.IsValidName)
            ? work(fileNames)
            : Failed<T>(BackendErrorCode.InvalidRequest, "File names must be plain names without separators or \"..\"."));

    /// <summary>Runs the call now, on the main thread, and hands its result over in the next frame.</summary>
    private Task<BackendResult<T>> Answer<T>(Func<BackendResult<T>> work)
    {
        // The work is finished before the task is returned: a second call made in the same frame
        // already sees the first one's changes.
        var result = _titleSet ? work() : Failed<T>(BackendErrorCode.TitleNotConfigured, "The backend title is not set.");
        var answer = new TaskCompletionSource<BackendResult<T>>();
        // The task completes only in this posted callback, so code that blocks the main thread
        // waiting for it would keep the callback from running.
        _mainThread.Post(() => answer.SetResult(result));
        return answer.Task;
    }

    private LocalBackendState LoadState()
    {
        string? text;
        try
        {
            // Only undecodable text leads to a fresh state. An exception of another kind leaves
            // the constructor, so the saved accounts are not replaced after a read that merely
            // failed.
            text = _folder.ReadText(StateFile);
        }
        catch (InvalidDataException)
        {
            return KeptAside("is not valid UTF-8 text");
        }

        if (text is null)
        {
            // Null text means there is nothing to keep aside, as on a first run.
            return new LocalBackendState();
        }

        try
        {
            // The JSON literal null parses without an error but gives no object, so it is treated
            // as damage too.
            return JsonSerializer.Deserialize<LocalBackendState>(StrictUtf8.GetBytes(text), StateJson) ?? KeptAside("holds null");
        }
        catch (Exception e) when (e is JsonException or EncoderFallbackException or InvalidOperationException)
        {
            return KeptAside(text.Length == 0 ? "is empty" : "does not parse");
        }
    }

    // The accounts in an unreadable state must survive the next save, which writes a fresh state over the file.
    private LocalBackendState KeptAside(string reason)
    {
        Log.Error($"The local backend's state file {reason}; it is kept as '{StateFile}.bad' and a fresh state is used.");
        // A copy, not a move: the damaged file stays in place until the next save replaces it.
        _folder.Copy(StateFile, StateFile + ".bad");
        return new LocalBackendState();
    }
}
