using Engine;
using Game.App;
using Game.Detective;
using Harness;

namespace Game.Tests.Detective;

/// <summary>The booted app with the detective save manager and a game mode, reading tables written into the data folder.</summary>
public class DetectiveTableFixture : IDisposable
{
    public DetectiveTableFixture()
    {
        Game = new GameHost();
        new SceneObject("Managers").AddComponent<DetectiveSaveDataManager>();
        Mode = new SceneObject("DetectiveGameMode").AddComponent<DetectiveGameMode>();
    }

    public GameHost Game { get; }

    public DetectiveGameMode Mode { get; }

    /// <summary>Puts a table into the data folder, where it takes the place of the resource of the same name.</summary>
    public void WriteTable(string tableName, string json)
    {
        var path = Game.DataPath($"LevelDetective/{tableName}.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
    }

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }
}
