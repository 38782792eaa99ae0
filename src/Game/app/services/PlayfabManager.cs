using System.Text;
using Engine;
using Game.Framework;
using Services;

namespace Game.App;

/// <summary>
/// The game-backend client: logins, per-player data, statistics, leaderboards and per-player files. Answers
/// arrive in later frames on the main thread; every outcome is written to the log, and the player sees nothing.
/// The e-mail account is a setting; without it, and by preference, the player logs in by the device's identifier.
/// </summary>
public sealed class PlayfabManager : SingletonMono<PlayfabManager>
{
    public const string TemplatePath = "Overhill/Manager/PlayfabManager";

    /// <summary>How often an upload is tried while the backend reports a pending file operation.</summary>
    public const int MaxUploadTries = 3;

    public const string FileOperationsText =
        "This example overly restricts file operations for safety. Careful consideration must be made when doing multiple file operations in parallel to avoid conflict.";

    private const string LoginSuccessText = "Congratulations, On Login Email Success";

    /// <summary>The backend's id of the logged-in player; empty until a login succeeds.</summary>
    public string PlayfabId = "";

    /// <summary>The owner of the player's files, from the login.</summary>
    public string entityId = "";

    public string entityType = "";

    public string ActiveUploadFileName = "";

    public string ActiveUploadFileContent = "";

    /// <summary>File operations in flight; it only decides whether the caution text is logged.</summary>
    public int GlobalFileLock;

    private readonly Dictionary<string, string?> _entityFileJson = new(StringComparer.Ordinal);
    private Action? _callbackLogin;
    private Action<string>? _callbackLoadAllFiles;

    /// <summary>The player's downloaded files by name; a file whose download has not succeeded has no text.</summary>
    public IReadOnlyDictionary<string, string?> EntityFiles => _entityFileJson;

    private static IGameBackend Backend => GameServices.Current.Backend;

    private static ServiceSettings Settings => GameServices.Current.Settings;

    private EntityKey Entity => new(entityId, entityType);

    public string GetDeviceID() => GameServices.Current.Device.DeviceId;

    /// <summary>Logs in with the configured e-mail account, registering it when the login fails; while the account
    /// is not fully set, logs in by the device instead.</summary>
    public void LoginPlayfabWithEmail(Action? callback)
    {
        if (!(Settings.TryGet(ServiceSetting.BackendEmail, out var email) && Settings.TryGet(ServiceSetting.BackendPassword, out var password)
            && Settings.TryGet(ServiceSetting.BackendUserName, out var userName)))
        {
            Log.Info("The backend account is not set, so the player logs in by the device.");
            LoginWithDevices(callback);
            return;
        }

        _callbackLogin = callback;
        OnAnswer(Backend.LoginWithEmailAsync(email, password), login =>
        {
            Log.Info(LoginSuccessText);
            SetLoggedIn(login);
            _callbackLogin?.Invoke();
        }, error =>
        {
            Log.Info(error.Code.ToString());
            OnAnswer(Backend.RegisterUserAsync(userName, email, password), playerId =>
            {
                Log.Info(LoginSuccessText);
                PlayfabId = playerId;
            }, registration => Log.Info(registration.Code.ToString()));
        });
    }

    /// <summary>Logs in by the device's identifier, making the account on first use.</summary>
    public void LoginWithDevices(Action? callback)
    {
        _callbackLogin = callback;
        OnAnswer(Backend.LoginWithCustomIdAsync(GetDeviceID(), createAccount: true), login =>
        {
            Log.Info($"OnMobileDeviceLoginSuccess {login}");
            SetLoggedIn(login);
            _callbackLogin?.Invoke();
        }, error => Log.Info($"OnLoginFailure {error.Report}"));
    }

    /// <summary>Logs whether that player's data has a mind map.</summary>
    public void GetUserData(string playerId) => OnAnswer(Backend.GetUserDataAsync(playerId), data =>
    {
        Log.Info("Got user data:");
        Log.Info(data.TryGetValue("mindmap", out var mindmap) ? "mindmap: " + mindmap : "No mindmap");
    }, UserDataFailure);

    /// <summary>Stores one public entry of the player's data, then calls back.</summary>
    public void UpdateUserData(string key, string value, Action? callback) =>
        OnAnswer(Backend.UpdateUserDataAsync(new Dictionary<string, string> { [key] = value }, isPublic: true), _ =>
        {
            Log.Info("Update user data:");
            callback?.Invoke();
        }, error =>
        {
            Log.Info("Update error retrieving user data:");
            Log.Info(error.Report);
        });

    /// <summary>Gives the action the player's "OnlineMoba" entry, or empty text when there is none.</summary>
    public void GetUserDataCode(Action<string> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        OnAnswer(Backend.GetUserDataAsync(PlayfabId), data => action(data.GetValueOrDefault("OnlineMoba", "")), UserDataFailure);
    }

    public void SubmitScore(int score) => SubmitQuillopScore(score, "Battle");

    public void SubmitQuillopScore(int score, string statisticName) =>
        OnAnswer(Backend.UpdateStatisticsAsync([new StatisticUpdate(statisticName, score)]),
            _ => Log.Info("Successfully submitted high score"), StatisticsFailure);

    /// <summary>Gives the action the first ten entries of the statistic's leaderboard, in the backend's order.</summary>
    public void RequestLeaderboardQuillopTournament(Action<List<LeaderboardEntry>> action, string statisticName)
    {
        ArgumentNullException.ThrowIfNull(action);
        OnAnswer(Backend.GetLeaderboardAsync(statisticName, 0, 10), entries => action([.. entries]), StatisticsFailure);
    }

    /// <summary>Lists the player's files and downloads each; the callback gets each file's text as it arrives.</summary>
    public void LoadAllFiles(Action<string>? callback)
    {
        _callbackLoadAllFiles = callback;
        CautionWhileFilesAreBusy();
        GlobalFileLock++;
        OnAnswer(Backend.GetFilesAsync(Entity), files =>
        {
            GlobalFileLock--;
            Log.Info($"Loading {files.Count} files");
            _entityFileJson.Clear();
            foreach (var file in files)
            {
                _entityFileJson[file.FileName] = null;
                Download(file);
            }
        }, error =>
        {
            GlobalFileLock--;
            SharedFailure(error.Report);
        });
    }

    /// <summary>Uploads one file; while the backend reports a pending file operation, aborts it and tries again,
    /// at most <see cref="MaxUploadTries"/> times in all.</summary>
    public void UploadFile(string fileName, string content)
    {
        CautionWhileFilesAreBusy();
        GlobalFileLock++;
        TryUpload(fileName, content, 1);
    }

    protected override void Start() => Scene.KeepAlive(SceneObject);

    private void SetLoggedIn(BackendLogin login)
    {
        PlayfabId = login.PlayerId;
        entityId = login.Entity.Id;
        entityType = login.Entity.Type;
    }

    private async void Download(PlayerFile file)
    {
        if (!IsHttps(file.Address))
        {
            Log.Error($"The file {file.FileName} was not fetched: its address is not https.");
            return;
        }

        GlobalFileLock++;
        var answer = await GameServices.Current.Http.GetBytesAsync(file.Address);
        GlobalFileLock--;
        if (!answer.Success)
        {
            Log.Error(answer.Error);
            return;
        }

        var text = Encoding.UTF8.GetString(answer.Value!);
        _entityFileJson[file.FileName] = text;
        _callbackLoadAllFiles?.Invoke(text);
    }

    private void TryUpload(string fileName, string content, int attempt)
    {
        ActiveUploadFileName = fileName;
        ActiveUploadFileContent = content;
        OnAnswer(Backend.InitiateFileUploadsAsync(Entity, [fileName]), details => Put(fileName, content, details[0].Address), error =>
        {
            if (error.Code != BackendErrorCode.FileOperationPending)
            {
                EndUpload(error.Report);
            }
            else if (attempt >= MaxUploadTries)
            {
                EndUpload($"{error.Report} The upload was given up after {MaxUploadTries} tries.");
            }
            else
            {
                OnAnswer(Backend.AbortFileUploadsAsync(Entity, [fileName]),
                    _ => TryUpload(ActiveUploadFileName, ActiveUploadFileContent, attempt + 1), abort => EndUpload(abort.Report));
            }
        });
    }

    private async void Put(string fileName, string content, string address)
    {
        if (!IsHttps(address))
        {
            EndUpload($"The upload of {fileName} was refused: its address is not https.");
            return;
        }

        var answer = await GameServices.Current.Http.PutBytesAsync(address, Encoding.UTF8.GetBytes(content));
        if (!answer.Success)
        {
            GlobalFileLock--;
            Log.Error(answer.Error);
            return;
        }

        OnAnswer(Backend.FinalizeFileUploadsAsync(Entity, [fileName]), _ =>
        {
            GlobalFileLock--;
            Log.Info("File upload success: " + fileName);
            HideLoading();
        }, error => EndUpload(error.Report));
    }

    private void EndUpload(string report)
    {
        GlobalFileLock--;
        SharedFailure(report);
    }

    private void CautionWhileFilesAreBusy()
    {
        if (GlobalFileLock > 0)
        {
            Log.Info(FileOperationsText);
        }
    }

    private static void UserDataFailure(BackendError error)
    {
        Log.Info("Got error retrieving user data:");
        Log.Info(error.Report);
    }

    private static void StatisticsFailure(BackendError error)
    {
        Log.Warning("Something went wrong with your API call. Here's some debug information:");
        Log.Error(error.Report);
    }

    private static void SharedFailure(string report)
    {
        Log.Error(report);
        HideLoading();
    }

    private static void HideLoading() => AppManager.Instance?.ShowLoading(false);

    private static bool IsHttps(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && uri.Host.Length > 0;

    /// <summary>Waits for the backend's answer on the main thread and hands it to one of the two steps; a step
    /// that throws is reported by the runtime's guard.</summary>
    private static async void OnAnswer<T>(Task<BackendResult<T>> request, Action<T> onSuccess, Action<BackendError> onFailure)
    {
        var result = await request;
        if (result.Error is { } error)
        {
            onFailure(error);
        }
        else
        {
            onSuccess(result.Value!);
        }
    }
}
