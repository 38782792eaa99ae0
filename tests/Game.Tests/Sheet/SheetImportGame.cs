using Engine;
using Game.App;
using Game.Duskfang;
using Game.Tests.App;
using Harness;
using Services;

namespace Game.Tests.Sheet;

/// <summary>
/// The booted game with the card game's managers made from their template, the sheet importer among them,
/// reaching the spreadsheet service through the given settings and network handler.
/// </summary>
public sealed class SheetImportGame : IDisposable
{
    /// <summary>A document id of the sheet service's shape: 44 letters and digits.</summary>
    public const string Document = "1DuskfangLevelDesignSheetForTheImportTests00";

    public const string LevelFile = "LevelDuskfang/Level.txt";

    /// <summary>The level table in force before an import, which a failed import must leave as it is.</summary>
    public const string PreviousTable = """[{"level":1,"x":0,"y":0,"good":true,"clue":"kept"}]""";

    public SheetImportGame(ServiceSettings? settings = null, HttpMessageHandler? network = null)
    {
        Game = new GameHost(settings: settings ?? GameServices.TestSettings, network: network);
        var roots = GameModeContainer.Instance!;
        roots.InitGame();
        Scene.Instantiate(Resources.Load<SceneObject>(DuskfangGameModeContainerTemplate.Path), roots.Manager!.Transform);
        DuskfangSaveDataManager.Instance!.LoadData();
    }

    public GameHost Game { get; }

    public DuskfangGoogleSheetHelper Importer => DuskfangGoogleSheetHelper.Instance!;

    public string LevelPath => Game.DataPath(LevelFile);

    /// <summary>The level file's text, or null when there is none.</summary>
    public string? LevelText => File.Exists(LevelPath) ? File.ReadAllText(LevelPath) : null;

    /// <summary>The sheet settings pointing at a server, with the test services' own settings.</summary>
    public static ServiceSettings SettingsFor(string host, string document = Document, string? timeoutSeconds = null)
    {
        var values = new Dictionary<ServiceSetting, string>
        {
            [ServiceSetting.AdAppKey] = ScriptedAdMediation.TestAppKey,
            [ServiceSetting.BackendTitle] = "duskfang-tests",
            [ServiceSetting.SheetHost] = host,
            [ServiceSetting.SheetDocument] = document,
        };
        if (timeoutSeconds is not null)
        {
            values[ServiceSetting.DownloadTimeoutSeconds] = timeoutSeconds;
        }

        return ServiceSettings.From(values);
    }

    public static SheetImportGame Against(SheetServer server, string? timeoutSeconds = null) =>
        new(SettingsFor(server.Host, timeoutSeconds: timeoutSeconds), server.TrustingHandler());

    public void WritePreviousTable() => WriteLevelText(PreviousTable);

    public void WriteLevelText(string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(LevelPath)!);
        File.WriteAllText(LevelPath, text);
    }

    /// <summary>
    /// Starts the import as the in-game screen's refresh does and runs frames until it reports back; then a few
    /// more, to see that it reports only once.
    /// </summary>
    public (bool Success, string Message) Import()
    {
        var outcomes = new List<(bool, string)>();
        Importer.TriggerUpdate((success, message) => outcomes.Add((success, message)));
        Game.Host.RunFramesUntil(() => outcomes.Count > 0);
        Game.Frames(3);
        return Assert.Single(outcomes);
    }

    /// <summary>No temporary file of a write is left beside the level file.</summary>
    public void AssertNoTemporaryFile()
    {
        var folder = Path.GetDirectoryName(LevelPath)!;
        Assert.Empty(Directory.Exists(folder) ? Directory.GetFiles(folder, "*.tmp") : []);
    }

    public void Dispose() => Game.Dispose();
}
