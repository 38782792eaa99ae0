/*
 * Runs the backend client end to end against the local backend, so a score or file is really
 * stored and then read back through the client. The constructor makes the client from its template
 * and runs frames until the device login calls back, because the tests need its player id and
 * entity. Each step is asynchronous and is awaited by running frames until a log line, a callback
 * or GlobalFileLock shows that it ended.
 */
using Engine;
using Game.App;
using Game.Tests.App;
using Harness;
using Services;

namespace Game.Tests.Periphery;

/// <summary>The backend client against the local backend and its in-process https file store.</summary>
public sealed class PlayfabLocalBackendTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly PlayfabManager _playfab;

    public PlayfabLocalBackendTests()
    {
        _playfab = Scene.Instantiate(Resources.Load<SceneObject>(PlayfabManager.TemplatePath)!).GetComponent<PlayfabManager>()!;
        var loggedIn = false;
        _playfab.LoginWithDevices(() => loggedIn = true);
        _game.Host.RunFramesUntil(() => loggedIn);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_submitted_score_comes_back_as_the_players_row_of_the_leaderboard()
    {
        List<LeaderboardEntry>? board = null;

        _playfab.SubmitQuillopScore(77, "Tournament");
        // The submit takes no callback, so this log line is the sign that the score is stored; a
        // read started sooner could miss it.
        _game.Host.RunFramesUntil(() => _game.InfoLines.Contains("Successfully submitted high score"));
        _playfab.RequestLeaderboardQuillopTournament(entries => board = entries, "Tournament");
        _game.Host.RunFramesUntil(() => board is not null);

        var row = Assert.Single(board!);
        Assert.Equal((_playfab.PlayfabId, 77, 0), (row.PlayerId, row.StatValue, row.Position));
        Assert.NotEqual("", _playfab.PlayfabId);
    }

    [Fact]
    public void An_uploaded_file_is_listed_and_downloaded_with_its_text()
    {
        var texts = new List<string>();

        _playfab.UploadFile("mindmap.json", "{\"name\":\"Root\"}");
        // Waiting for zero works only because UploadFile raises the count before it returns.
        _game.Host.RunFramesUntil(() => _playfab.GlobalFileLock == 0);
        _playfab.LoadAllFiles(texts.Add);
        _game.Host.RunFramesUntil(() => texts.Count == 1 && _playfab.GlobalFileLock == 0);

        Assert.Equal(["{\"name\":\"Root\"}"], texts);
        Assert.Contains("File upload success: mindmap.json", _game.InfoLines);
        Assert.Contains("Loading 1 files", _game.InfoLines);
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void An_upload_left_pending_elsewhere_is_aborted_and_the_new_one_lands()
    {
        var backend = GameServices.Current.Backend;
        var entity = new EntityKey(_playfab.entityId, _playfab.entityType);
        // Started on the backend directly, so the client knows nothing of this upload and meets it
        // only as a refusal of its own.
        var pending = backend.InitiateFileUploadsAsync(entity, ["mindmap.json"]);
        _game.Host.RunFramesUntil(() => pending.IsCompleted);
        var texts = new List<string>();

        _playfab.UploadFile("mindmap.json", "fresh");
        _game.Host.RunFramesUntil(() => _playfab.GlobalFileLock == 0);
        _playfab.LoadAllFiles(texts.Add);
        _game.Host.RunFramesUntil(() => texts.Count == 1);

        Assert.Equal(["fresh"], texts);
        Assert.Empty(_game.Errors);
    }
}
