/*
 * Drives the backend client through logins, leaderboard and data calls, and file transfers,
 * against a backend and https client whose answers the tests script. A test sets the answers it
 * needs, calls the client, runs frames through Settle so that the answers arrive, and then
 * compares recorded calls, log lines and client state. Several failure tests leave the step under
 * test unscripted and count on its answer being a failure. Tests of anything after the login start
 * with LoggedIn, and the file tests end by checking that GlobalFileLock is back at zero.
 */
using Engine;
using Game.App;
using Harness;
using Services;
using static Game.Tests.Periphery.ScriptedBackend;

namespace Game.Tests.Periphery;

public sealed class PlayfabManagerTests : IDisposable
{
    private const string Email = "keeper@duskfang.example";
    private const string Password = "secret-password-41";

    /// <summary>
    /// With the email and password set, LoginPlayfabWithEmail goes to the email login; without the
    /// account settings it would go by the device and the email tests would see another call.
    /// </summary>
    private static readonly ServiceSettings Account = ServiceSettings.From(new Dictionary<ServiceSetting, string>
    {
        [ServiceSetting.BackendTitle] = "duskfang-tests",
        [ServiceSetting.BackendUserName] = "keeper",
        [ServiceSetting.BackendEmail] = Email,
        [ServiceSetting.BackendPassword] = Password,
    });

    /// <summary>
    /// xUnit makes a new instance of this class for each test case, so scripts, recorded calls and
    /// client state do not carry over from one case to the next.
    /// </summary>
    private readonly PlayfabGame _fixture = new(Account);

    public void Dispose() => _fixture.Dispose();

    private GameHost Host => _fixture.Game;

    private ScriptedBackend Backend => _fixture.Backend;

    private ScriptedHttp Http => _fixture.Http;

    private PlayfabManager Client => _fixture.Playfab;

    private IEnumerable<string> Lines(LogLevel level) => _fixture.Lines(level);

    private void Settle() => _fixture.Settle();

    /// <summary>
    /// Gives the client the id P1 and an entity, then clears the recorded calls so that a test
    /// compares only its own. The log is not cleared, so login lines stay in it and tests look for
    /// a given line or take the last ones.
    /// </summary>
    private void LoggedIn()
    {
        Backend.CustomIdLogin = () => Ok(Login("P1"));
        Client.LoginWithDevices(null);
        Settle();
        Backend.Calls.Clear();
    }

    [Fact]
    public void The_client_comes_from_its_template_and_outlives_scene_loads()
    {
        Assert.Same(Client, PlayfabManager.Instance);
        Assert.True(Client.SceneObject.KeepAlive);
        Assert.Equal("", Client.PlayfabId);
    }

    [Fact]
    public void An_email_login_keeps_the_player_and_entity_and_calls_back()
    {
        Backend.EmailLogin = () => Ok(Login("P1"));
        var called = 0;

        Client.LoginPlayfabWithEmail(() => called++);
        // The answer arrives on a later frame, so the callback must not have run inside the call
        // itself.
        Assert.Equal(0, called);
        Settle();

        Assert.Equal(1, called);
        Assert.Equal(("P1", Entity.Id, Entity.Type), (Client.PlayfabId, Client.entityId, Client.entityType));
        Assert.Equal([$"LoginWithEmail({Email})"], Backend.Calls);
        Assert.Contains("Congratulations, On Login Email Success", Lines(LogLevel.Info));
    }

    [Fact]
    public void A_failed_email_login_registers_the_account_and_keeps_its_id_without_calling_back()
    {
        // The failed login is what starts the registration; its answer is a bare id with no
        // entity, which is why entityId is still empty below while PlayfabId is P-NEW.
        Backend.EmailLogin = () => Failed<BackendLogin>(BackendErrorCode.AccountNotFound);
        Backend.Register = () => Ok("P-NEW");
        var called = false;

        Client.LoginPlayfabWithEmail(() => called = true);
        Settle();

        Assert.False(called);
        Assert.Equal(("P-NEW", ""), (Client.PlayfabId, Client.entityId));
        Assert.Equal([$"LoginWithEmail({Email})", $"RegisterUser(keeper, {Email})"], Backend.Calls);
        // The login's error code comes first, then the success line, which a registration shares
        // with a plain email login.
        Assert.Equal(["AccountNotFound", "Congratulations, On Login Email Success"], Lines(LogLevel.Info).TakeLast(2));
    }

    [Fact]
    public void A_failed_registration_logs_its_code_and_the_password_is_never_logged()
    {
        Backend.EmailLogin = () => Failed<BackendLogin>(BackendErrorCode.InvalidEmailOrPassword);
        Backend.Register = () => Failed<string>(BackendErrorCode.EmailAddressNotAvailable);

        Client.LoginPlayfabWithEmail(null);
        Settle();

        // One code per failed step, in the order of the steps: the login first, then the
        // registration it led to.
        Assert.Equal(["InvalidEmailOrPassword", "EmailAddressNotAvailable"], Lines(LogLevel.Info).TakeLast(2));
        Assert.Equal("", Client.PlayfabId);
        // Searches entries of all levels, since a password in a warning or an error would be as
        // bad as one at info.
        Assert.DoesNotContain(Host.Logs.Entries, e => e.Text.Contains(Password, StringComparison.Ordinal));
    }

    [Fact]
    public void A_device_login_uses_the_device_identifier_and_keeps_the_entity_for_files()
    {
        Backend.CustomIdLogin = () => Ok(Login("P2"));
        var called = false;

        Client.LoginWithDevices(() => called = true);
        Settle();

        Assert.True(called);
        // The identifier is read from the client, not written out, so the test does not depend on
        // the machine it runs on.
        Assert.Equal([$"LoginWithCustomId({Client.GetDeviceID()}, True)"], Backend.Calls);
        Assert.Equal(("P2", Entity.Id), (Client.PlayfabId, Client.entityId));
        Assert.Contains(Lines(LogLevel.Info), l => l.StartsWith("OnMobileDeviceLoginSuccess ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_failed_device_login_is_logged_and_does_not_call_back()
    {
        Backend.CustomIdLogin = () => Failed<BackendLogin>(BackendErrorCode.TitleNotConfigured);
        var called = false;

        Client.LoginWithDevices(() => called = true);
        Settle();

        Assert.False(called);
        // The text is a prefix, the code's name, its number in brackets and the message. A failed
        // login is logged at info, so the error list stays empty.
        Assert.Contains("OnLoginFailure TitleNotConfigured (1102): scripted failure", Lines(LogLevel.Info));
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void A_leaderboard_read_asks_for_the_first_ten_and_passes_the_entries_on_in_order()
    {
        LoggedIn();
        var board = new List<LeaderboardEntry> { new("Ana", "A", 0, 90), new("Bo", "B", 1, 70), new("Cy", "C", 2, 10) };
        Backend.Leaderboard = () => Ok<IReadOnlyList<LeaderboardEntry>>(board);
        List<LeaderboardEntry>? got = null;

        Client.RequestLeaderboardQuillopTournament(entries => got = entries, "Tournament");
        Settle();

        Assert.Equal(["GetLeaderboard(Tournament, 0, 10)"], Backend.Calls);
        Assert.Equal(board, got);
        // The action gets a list of its own with equal entries, so a caller that sorts or trims it
        // does not change the backend's list.
        Assert.NotSame(board, got);
    }

    [Fact]
    public void A_failed_leaderboard_read_warns_and_errs_and_never_calls_the_action()
    {
        LoggedIn();
        var called = false;

        // No leaderboard answer is scripted, and the read fails with InvalidRequest. Unlike a
        // failed login, it is logged at two levels: a general warning, then the details as an
        // error.
        Client.RequestLeaderboardQuillopTournament(_ => called = true, "Tournament");
        Settle();

        Assert.False(called);
        Assert.Contains("Something went wrong with your API call. Here's some debug information:", Lines(LogLevel.Warning));
        Assert.Contains("InvalidRequest (1100): scripted failure", Host.Errors);
    }

    [Theory]
    [InlineData(true, "Successfully submitted high score", false)]
    [InlineData(false, "Something went wrong with your API call. Here's some debug information:", true)]
    public void A_score_goes_to_its_statistic_and_the_outcome_is_logged(bool succeeds, string line, bool error)
    {
        LoggedIn();
        // Both submits get the same answer. SubmitScore has no statistic parameter and writes to
        // Battle, while SubmitQuillopScore writes to the one it is given.
        Backend.Statistics = () => succeeds ? Ok(true) : Failed<bool>(BackendErrorCode.NotLoggedIn);

        Client.SubmitScore(12);
        Client.SubmitQuillopScore(30, "Tournament");
        Settle();

        Assert.Equal(["UpdateStatistics(Battle=12)", "UpdateStatistics(Tournament=30)"], Backend.Calls);
        // The success line and the failure line may differ in level, so the whole log is searched
        // by text.
        Assert.Contains(Host.Logs.Entries, e => e.Text == line);
        Assert.Equal(error, Host.Errors.Any());
    }

    [Theory]
    [InlineData("{\"level\":2}", "mindmap: {\"level\":2}")]
    [InlineData(null, "No mindmap")]
    public void Reading_a_players_data_says_whether_it_holds_a_mind_map(string? mindmap, string line)
    {
        LoggedIn();
        var data = new Dictionary<string, string>();
        // A null row leaves the key out altogether, which is the case of a player who never stored
        // a mind map, not of one who stored an empty one.
        if (mindmap is not null)
        {
            data["mindmap"] = mindmap;
        }

        Backend.UserData = () => Ok<IReadOnlyDictionary<string, string>>(data);

        Client.GetUserData("P9");
        Settle();

        Assert.Equal(["GetUserData(P9)"], Backend.Calls);
        Assert.Equal(["Got user data:", line], Lines(LogLevel.Info).TakeLast(2));
    }

    [Theory]
    [InlineData("{\"deck\":1}", "{\"deck\":1}")]
    [InlineData(null, "")]
    public void The_own_code_entry_is_given_to_the_action_and_empty_when_missing(string? stored, string expected)
    {
        LoggedIn();
        var data = new Dictionary<string, string>();
        if (stored is not null)
        {
            data["OnlineMoba"] = stored;
        }

        Backend.UserData = () => Ok<IReadOnlyDictionary<string, string>>(data);
        string? got = null;

        Client.GetUserDataCode(code => got = code);
        Settle();

        // The method takes no player id: it asks for P1, the id kept by the login, so it needs a
        // login first.
        Assert.Equal(["GetUserData(P1)"], Backend.Calls);
        // A missing entry reaches the action as an empty string and not as null, so the action
        // runs in both rows.
        Assert.Equal(expected, got);
    }

    [Fact]
    public void A_failed_data_read_is_logged_at_info()
    {
        LoggedIn();

        Client.GetUserData("P9");
        Settle();

        // The header and the details are both at info here, where a failed leaderboard read raises
        // an error; callers see no sign of the failure but these lines.
        Assert.Equal(["Got error retrieving user data:", "InvalidRequest (1100): scripted failure"], Lines(LogLevel.Info).TakeLast(2));
        Assert.Empty(Host.Errors);
    }

    [Theory]
    [InlineData(true, "Update user data:", 1)]
    [InlineData(false, "Update error retrieving user data:", 0)]
    public void Updating_data_stores_a_public_entry_and_calls_back_on_success(bool succeeds, string line, int calls)
    {
        LoggedIn();
        Backend.UpdateData = () => succeeds ? Ok(true) : Failed<bool>(BackendErrorCode.StorageFailure);
        var called = 0;

        Client.UpdateUserData("mindmap", "{}", () => called++);
        Settle();

        // The call is the same in both rows, for the entry is sent as public before the outcome is
        // known; only the log line and the callback depend on the answer.
        Assert.Equal(["UpdateUserData(mindmap={}, public True)"], Backend.Calls);
        Assert.Contains(line, Lines(LogLevel.Info));
        Assert.Equal(calls, called);
    }

    [Fact]
    public void A_listing_of_two_files_calls_back_once_per_file_in_the_order_the_downloads_finish()
    {
        LoggedIn();
        Backend.Files = () => Ok<IReadOnlyList<PlayerFile>>([new("a.json", 3, "https://files.example/a"), new("b.json", 3, "https://files.example/b")]);
        var texts = new List<string>();

        Client.LoadAllFiles(texts.Add);
        Settle();
        // The listing has been answered but neither download has, so the count stands at one for
        // each file still under way.
        Assert.Equal(2, Client.GlobalFileLock);
        // The second file is finished first on purpose: the texts must come as B!, A!, while
        // EntityFiles still pairs each text with its own name whatever the order.
        Http.Finish("https://files.example/b", "B!");
        Settle();
        Http.Finish("https://files.example/a", "A!");
        Settle();

        Assert.Equal(["B!", "A!"], texts);
        Assert.Equal(new Dictionary<string, string?> { ["a.json"] = "A!", ["b.json"] = "B!" }, Client.EntityFiles);
        Assert.Contains("Loading 2 files", Lines(LogLevel.Info));
        Assert.Equal(0, Client.GlobalFileLock);
    }

    [Fact]
    public void A_failed_download_is_logged_and_the_file_keeps_no_text()
    {
        LoggedIn();
        Backend.Files = () => Ok<IReadOnlyList<PlayerFile>>([new("a.json", 3, "https://files.example/a")]);
        var called = false;

        Client.LoadAllFiles(_ => called = true);
        Settle();
        Http.Fail("https://files.example/a", "HTTP 404 (Not Found)");
        Settle();

        Assert.False(called);
        // The indexer would throw for an absent key, so this also shows that the name is entered
        // even though its text never came.
        Assert.Null(Client.EntityFiles["a.json"]);
        Assert.Contains("HTTP 404 (Not Found)", Host.Errors);
        // A failed download must lower the count as a finished one does, or every later operation
        // would seem to overlap with it.
        Assert.Equal(0, Client.GlobalFileLock);
    }

    /// <summary>
    /// Covers another scheme in two forms and an address with no scheme at all; each is refused
    /// before a request is made, so the https client records nothing.
    /// </summary>
    [Theory]
    [InlineData("http://files.example/a")]
    [InlineData("ftp://files.example/a")]
    [InlineData("files.example/a")]
    public void A_file_whose_address_is_not_https_is_never_fetched(string address)
    {
        LoggedIn();
        Backend.Files = () => Ok<IReadOnlyList<PlayerFile>>([new("a.json", 3, address)]);

        Client.LoadAllFiles(null);
        Settle();

        Assert.Empty(Http.Requests);
        Assert.Contains("The file a.json was not fetched: its address is not https.", Host.Errors);
        // The skipped file must not leave the count raised, though no download ever ends for it.
        Assert.Equal(0, Client.GlobalFileLock);
    }

    [Fact]
    public void A_failed_listing_is_an_error_and_hides_the_loading_panel()
    {
        LoggedIn();
        var loading = ShownLoadingPanel();

        // No listing is scripted, so it fails. The panel was shown beforehand, and only the
        // failure path can hide it here.
        Client.LoadAllFiles(null);
        Settle();

        Assert.Contains("InvalidRequest (1100): scripted failure", Host.Errors);
        Assert.False(loading.ActiveSelf);
        Assert.Equal(0, Client.GlobalFileLock);
    }

    [Fact]
    public void An_upload_puts_the_text_finalises_and_hides_the_loading_panel()
    {
        LoggedIn();
        var loading = ShownLoadingPanel();
        Backend.Initiate = () => Ok<IReadOnlyList<PlayerFile>>([new("save.json", 0, "https://files.example/up")]);
        Backend.Finalize = () => Ok(true);

        // The accented letter shows that text outside ASCII reaches the PUT unchanged.
        Client.UploadFile("save.json", "{\"é\":1}");
        Settle();

        // The backend sees only the two ends of the upload; the text itself goes between them by
        // PUT to the address that the first call returned.
        Assert.Equal(["Initiate(save.json)", "Finalize(save.json)"], Backend.Calls);
        Assert.Equal("{\"é\":1}", Http.Put["https://files.example/up"]);
        Assert.Contains("File upload success: save.json", Lines(LogLevel.Info));
        Assert.False(loading.ActiveSelf);
        Assert.Equal(0, Client.GlobalFileLock);
    }

    [Fact]
    public void An_upload_that_finds_a_pending_operation_aborts_it_and_runs_again()
    {
        LoggedIn();
        var tries = 0;
        // The first try is refused as pending and later ones get an address, so the sequence is
        // refusal, abort, second try, PUT, finalise.
        Backend.Initiate = () => ++tries == 1
            ? Failed<IReadOnlyList<PlayerFile>>(BackendErrorCode.FileOperationPending)
            : Ok<IReadOnlyList<PlayerFile>>([new("save.json", 0, "https://files.example/up")]);
        Backend.Abort = () => Ok(true);
        Backend.Finalize = () => Ok(true);

        Client.UploadFile("save.json", "text");
        Settle();

        Assert.Equal(["Initiate(save.json)", "Abort(save.json)", "Initiate(save.json)", "Finalize(save.json)"], Backend.Calls);
        Assert.Contains("File upload success: save.json", Lines(LogLevel.Info));
        // A refusal that the retry overcomes is not reported as an error.
        Assert.Empty(Host.Errors);
        Assert.Equal(0, Client.GlobalFileLock);
    }

    [Fact]
    public void The_retry_on_a_pending_operation_stops_after_three_tries()
    {
        LoggedIn();
        var loading = ShownLoadingPanel();
        Backend.Initiate = () => Failed<IReadOnlyList<PlayerFile>>(BackendErrorCode.FileOperationPending);
        Backend.Abort = () => Ok(true);

        Client.UploadFile("save.json", "text");
        // Three tries with two aborts between them are more steps than the other tests wait for,
        // so this runs 40 frames instead of the 12 of Settle.
        Host.Frames(40);

        // An abort comes only between tries: the third refusal ends the upload without one, giving
        // three initiates and two aborts.
        Assert.Equal(
            ["Initiate(save.json)", "Abort(save.json)", "Initiate(save.json)", "Abort(save.json)", "Initiate(save.json)"],
            Backend.Calls);
        var error = Assert.Single(Host.Errors);
        Assert.Contains("given up after 3 tries", error, StringComparison.Ordinal);
        Assert.False(loading.ActiveSelf);
        Assert.Equal(0, Client.GlobalFileLock);
    }

    /// <summary>
    /// Each row holds the step that fails, a script that lets the earlier steps succeed, the
    /// backend calls expected up to the failure, and the number of PUTs made. The first three rows
    /// leave the failing step unscripted. The plain address row stops after the initiate with no
    /// PUT, and the put row sends one PUT but never reaches the finalise.
    /// </summary>
    public static TheoryData<string, Action<ScriptedBackend, ScriptedHttp>, string[], int> UploadFailures => new()
    {
        { "initiate", (_, _) => { }, ["Initiate(save.json)"], 0 },
        { "abort", (b, _) => b.Initiate = () => Failed<IReadOnlyList<PlayerFile>>(BackendErrorCode.FileOperationPending), ["Initiate(save.json)", "Abort(save.json)"], 0 },
        { "finalise", (b, _) => b.Initiate = UploadTo("https://files.example/up"), ["Initiate(save.json)", "Finalize(save.json)"], 1 },
        { "plain address", (b, _) => b.Initiate = UploadTo("http://files.example/up"), ["Initiate(save.json)"], 0 },
        {
            "put", (b, h) =>
            {
                b.Initiate = UploadTo("https://files.example/up");
                h.PutAnswer = () => HttpResult<string>.Failed("HTTP 403 (Forbidden)", 403);
            },
            ["Initiate(save.json)"], 1
        },
    };

    [Theory]
    [MemberData(nameof(UploadFailures))]
    public void A_failed_step_ends_the_upload_with_an_error_and_the_count_back_at_zero(
        string step, Action<ScriptedBackend, ScriptedHttp> script, string[] calls, int puts)
    {
        LoggedIn();
        script(Backend, Http);

        Client.UploadFile("save.json", "text");
        Settle();

        Assert.Equal(calls, Backend.Calls);
        // Exactly one error per failed upload; the step name goes into the message so that a
        // failing row can be told from the others.
        Assert.True(Host.Errors.Count() == 1, $"the {step} failure logged {Host.Errors.Count()} errors");
        Assert.DoesNotContain(Lines(LogLevel.Info), l => l.StartsWith("File upload success", StringComparison.Ordinal));
        Assert.Equal(puts, Http.Requests.Count(r => r.StartsWith("PUT ", StringComparison.Ordinal)));
        Assert.Equal(0, Client.GlobalFileLock);
    }

    [Fact]
    public void A_file_operation_begun_while_another_runs_logs_the_caution_and_goes_ahead()
    {
        LoggedIn();
        Backend.Files = () => Ok<IReadOnlyList<PlayerFile>>([]);
        Backend.Initiate = UploadTo("https://files.example/up");
        Backend.Finalize = () => Ok(true);

        // Both calls are made before any frame runs, so the upload finds the listing still under
        // way and logs the caution once. The caution does not block: both operations finish and
        // the count returns to zero.
        Client.LoadAllFiles(null);
        Client.UploadFile("save.json", "text");
        Settle();

        Assert.Single(Lines(LogLevel.Info), PlayfabManager.FileOperationsText);
        Assert.Contains("File upload success: save.json", Lines(LogLevel.Info));
        Assert.Equal(0, Client.GlobalFileLock);
    }

    /// <summary>
    /// Offers one address for save.json, so tests that use it must upload under that name for the
    /// calls to match.
    /// </summary>
    private static Func<BackendResult<IReadOnlyList<PlayerFile>>> UploadTo(string address) =>
        () => Ok<IReadOnlyList<PlayerFile>>([new("save.json", 0, address)]);

    /// <summary>
    /// Puts a fresh panel on the app manager and shows it, so that a later inactive state proves
    /// the client hid it. Needs the game to be booted, because AppManager.Instance must exist.
    /// </summary>
    private static SceneObject ShownLoadingPanel()
    {
        var loading = new SceneObject("Loading");
        AppManager.Instance!.loading = loading;
        AppManager.Instance.ShowLoading(true);
        return loading;
    }
}
