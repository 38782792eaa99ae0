using System.Text;
using Harness;

namespace Services.Tests;

public sealed class LocalGameBackendTests : IDisposable
{
    private readonly string _folder = HeadlessHost.NewTempFolder();
    private HeadlessHost _host;
    private TestServices _services;

    public LocalGameBackendTests()
    {
        _host = new HeadlessHost(_folder);
        _services = GameServices.InstallForTests(_host.Runtime);
    }

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>Ends the runtime and starts a new one on the same data folder, as a restart of the game would.</summary>
    private void Restart(ServiceSettings? settings = null)
    {
        _host.Dispose();
        _host = new HeadlessHost(_folder);
        _services = GameServices.InstallForTests(_host.Runtime, settings);
    }

    private IGameBackend Backend => _services.Services.Backend;

    /// <summary>The backend answers in the next frame, not inside the call.</summary>
    private T Answer<T>(Task<T> call)
    {
        Assert.False(call.IsCompleted);
        _host.Frame();
        Assert.True(call.IsCompletedSuccessfully);
        return call.GetAwaiter().GetResult();
    }

    private BackendLogin DeviceLogin(string id = "device-a") => Answer(Backend.LoginWithCustomIdAsync(id, createAccount: true)).Value!;

    [Fact]
    public void Without_a_title_every_call_fails_the_ordinary_way()
    {
        Restart(ServiceSettings.Empty);

        var login = Answer(Backend.LoginWithCustomIdAsync("device-a", createAccount: true));

        Assert.Equal(BackendErrorCode.TitleNotConfigured, login.Error!.Code);
        Assert.Equal("TitleNotConfigured (1102): The backend title is not set.", login.Error.Report);
    }

    [Fact]
    public void A_device_login_creates_the_account_once_and_finds_it_after_a_restart()
    {
        var first = DeviceLogin();
        var again = DeviceLogin();
        var unknown = Answer(Backend.LoginWithCustomIdAsync("device-b", createAccount: false));

        Assert.True(first.NewlyCreated);
        Assert.Equal((first.PlayerId, false), (again.PlayerId, again.NewlyCreated));
        Assert.Equal(BackendErrorCode.AccountNotFound, unknown.Error!.Code);

        Restart();
        var later = Answer(Backend.LoginWithCustomIdAsync("device-a", createAccount: false));
        Assert.Equal(first.PlayerId, later.Value!.PlayerId);
    }

    [Fact]
    public void An_email_account_registers_then_logs_in_and_keeps_no_password_in_its_file()
    {
        Assert.Equal(BackendErrorCode.AccountNotFound, Answer(Backend.LoginWithEmailAsync("ann@example.invalid", "pa55word!")).Error!.Code);

        var id = Answer(Backend.RegisterUserAsync("Ann", "ann@example.invalid", "pa55word!")).Value;
        var wrong = Answer(Backend.LoginWithEmailAsync("ann@example.invalid", "guess"));
        var right = Answer(Backend.LoginWithEmailAsync("ANN@example.invalid", "pa55word!"));
        var twice = Answer(Backend.RegisterUserAsync("Bea", "ann@example.invalid", "pa55word!"));

        Assert.Equal(BackendErrorCode.InvalidEmailOrPassword, wrong.Error!.Code);
        Assert.Equal(id, right.Value!.PlayerId);
        Assert.Equal(BackendErrorCode.EmailAddressNotAvailable, twice.Error!.Code);
        Assert.DoesNotContain("pa55word", _host.Runtime.Data.ReadText(LocalGameBackend.StateFile), StringComparison.Ordinal);
        Assert.DoesNotContain(_host.Logs.Entries, e => e.Text.Contains("pa55word", StringComparison.Ordinal));
    }

    [Fact]
    public void User_data_shows_all_entries_to_their_owner_and_public_ones_to_others()
    {
        var ann = DeviceLogin("ann");
        Answer(Backend.UpdateUserDataAsync(new Dictionary<string, string> { ["mindmap"] = "{\"a\":1}" }, isPublic: true));
        Answer(Backend.UpdateUserDataAsync(new Dictionary<string, string> { ["OnlineMoba"] = "code" }, isPublic: false));

        var own = Answer(Backend.GetUserDataAsync(ann.PlayerId)).Value!;
        DeviceLogin("bea");
        var seenByBea = Answer(Backend.GetUserDataAsync(ann.PlayerId)).Value!;

        Assert.Equal(new Dictionary<string, string> { ["mindmap"] = "{\"a\":1}", ["OnlineMoba"] = "code" }, own);
        Assert.Equal(["mindmap"], seenByBea.Keys);
        Assert.Equal(BackendErrorCode.AccountNotFound, Answer(Backend.GetUserDataAsync("nobody")).Error!.Code);
    }

    [Fact]
    public void Calls_that_need_a_player_fail_before_a_login()
    {
        Assert.Equal(BackendErrorCode.NotLoggedIn, Answer(Backend.UpdateStatisticsAsync([new("Tournament", 5)])).Error!.Code);
        Assert.Equal(BackendErrorCode.NotLoggedIn, Answer(Backend.GetLeaderboardAsync("Tournament", 0, 10)).Error!.Code);
    }

    [Fact]
    public void The_leaderboard_ranks_players_by_their_statistic_from_the_top()
    {
        foreach (var (device, score) in new[] { ("a", 30), ("b", 50), ("c", 10), ("d", 40) })
        {
            DeviceLogin(device);
            Answer(Backend.UpdateStatisticsAsync([new("Tournament", score), new("Battle", 1)]));
        }

        var top = Answer(Backend.GetLeaderboardAsync("Tournament", 0, 3)).Value!;
        var rest = Answer(Backend.GetLeaderboardAsync("Tournament", 3, 10)).Value!;

        Assert.Equal([(0, 50), (1, 40), (2, 30)], top.Select(e => (e.Position, e.StatValue)));
        Assert.Equal([(3, 10)], rest.Select(e => (e.Position, e.StatValue)));
        Assert.Empty(Answer(Backend.GetLeaderboardAsync("Unknown", 0, 10)).Value!);
        Assert.Equal(BackendErrorCode.InvalidRequest, Answer(Backend.GetLeaderboardAsync("Tournament", 0, 0)).Error!.Code);
    }

    [Fact]
    public void A_file_goes_up_by_initiate_put_and_finalise_and_comes_down_by_its_address()
    {
        var entity = DeviceLogin().Entity;
        var http = _services.Services.Http;

        var upload = Assert.Single(Answer(Backend.InitiateFileUploadsAsync(entity, ["save.json"])).Value!);
        Assert.StartsWith("https://", upload.Address, StringComparison.Ordinal);
        Assert.True(Background.Result(http.PutBytesAsync(upload.Address, Encoding.UTF8.GetBytes("{\"level\":3}"))).Success);
        Assert.Empty(Answer(Backend.GetFilesAsync(entity)).Value!);
        Assert.True(Answer(Backend.FinalizeFileUploadsAsync(entity, ["save.json"])).Success);

        var listed = Assert.Single(Answer(Backend.GetFilesAsync(entity)).Value!);
        var download = Background.Result(http.GetTextAsync(listed.Address));

        Assert.Equal(("save.json", 11L), (listed.FileName, listed.Size));
        Assert.Equal("{\"level\":3}", download.Value);
    }

    [Fact]
    public void A_second_initiate_while_one_is_pending_reports_the_pending_operation_until_aborted()
    {
        var entity = DeviceLogin().Entity;
        Answer(Backend.InitiateFileUploadsAsync(entity, ["save.json"]));

        var second = Answer(Backend.InitiateFileUploadsAsync(entity, ["save.json"]));
        Assert.Equal(1350, (int)second.Error!.Code);

        Assert.True(Answer(Backend.AbortFileUploadsAsync(entity, ["save.json"])).Success);
        Assert.True(Answer(Backend.InitiateFileUploadsAsync(entity, ["save.json"])).Success);
    }

    [Theory]
    [InlineData("../state.json")]
    [InlineData("a/b.json")]
    [InlineData("a\\b.json")]
    [InlineData("")]
    public void File_names_that_could_leave_the_players_folder_are_refused(string name)
    {
        var entity = DeviceLogin().Entity;

        Assert.Equal(BackendErrorCode.InvalidRequest, Answer(Backend.InitiateFileUploadsAsync(entity, [name])).Error!.Code);
        Assert.Equal(BackendErrorCode.InvalidRequest, Answer(Backend.GetFilesAsync(new EntityKey("someone-else", "player"))).Error!.Code);
    }

    [Fact]
    public void A_put_without_an_initiated_upload_is_refused()
    {
        var entity = DeviceLogin().Entity;

        var put = Background.Result(_services.Services.Http.PutBytesAsync(LocalPlayerFiles.AddressOf(entity.Id, "save.json"), [1]));

        Assert.Equal("HTTP 403 (Forbidden)", put.Error);
    }

    [Fact]
    public void A_state_file_that_does_not_parse_is_kept_aside_and_a_fresh_state_used()
    {
        _host.Runtime.Data.WriteTextAtomic(LocalGameBackend.StateFile, "{ broken");

        Restart();
        var login = Answer(Backend.LoginWithCustomIdAsync("device-a", createAccount: true));

        Assert.True(login.Value!.NewlyCreated);
        Assert.Single(_host.Errors);
        Assert.Equal("{ broken", _host.Runtime.Data.ReadText(LocalGameBackend.StateFile + ".bad"));
    }

    [Theory]
    [InlineData(new byte[] { 0x7B, 0x22, 0x50, 0x6C, 0x61, 0x79, 0x65, 0x72, 0x73, 0x22, 0x3A, 0x5B, 0x5D, 0xFF, 0x7D })]
    [InlineData(new byte[] { 0x6E, 0x75, 0x6C, 0x6C })]
    [InlineData(new byte[] { })]
    public void A_state_file_that_is_not_text_null_or_empty_is_kept_aside_byte_for_byte(byte[] content)
    {
        _host.Runtime.Data.WriteBytesAtomic(LocalGameBackend.StateFile, content);

        Restart();
        Assert.True(DeviceLogin().NewlyCreated);

        Assert.Single(_host.Errors);
        Assert.Equal(content, File.ReadAllBytes(Path.Combine(_folder, LocalGameBackend.StateFile + ".bad")));
    }

    [Fact]
    public void Passwords_are_hashed_with_600000_iterations_and_older_accounts_with_100000_still_log_in()
    {
        Answer(Backend.RegisterUserAsync("Ann", "ann@example.invalid", "pa55word!"));
        var state = System.Text.Json.Nodes.JsonNode.Parse(_host.Runtime.Data.ReadText(LocalGameBackend.StateFile)!)!;
        var player = state["Players"]![0]!;
        Assert.Equal(600_000, (int)player["PasswordIterations"]!);

        // An account from before the count was kept: its hash made with the old count, no count stored.
        var salt = new byte[16];
        player["PasswordSalt"] = Convert.ToBase64String(salt);
        player["PasswordHash"] = Convert.ToBase64String(System.Security.Cryptography.Rfc2898DeriveBytes.Pbkdf2(
            Encoding.UTF8.GetBytes("old-pa55"), salt, 100_000, System.Security.Cryptography.HashAlgorithmName.SHA256, 32));
        player.AsObject().Remove("PasswordIterations");
        _host.Runtime.Data.WriteTextAtomic(LocalGameBackend.StateFile, state.ToJsonString());
        Restart();

        Assert.NotNull(Answer(Backend.LoginWithEmailAsync("ann@example.invalid", "old-pa55")).Value);
        Assert.Equal(BackendErrorCode.InvalidEmailOrPassword, Answer(Backend.LoginWithEmailAsync("ann@example.invalid", "pa55word!")).Error!.Code);
    }
}
