/*
 * Boots a game for tests of the two save managers, which share one save file. The constructor
 * starts the host, writes the name table and then adds both managers to one scene object; tests
 * set or read the file through WriteSave and SavedText.
 */
using Engine;
using Game.App;
using Game.Duskfang;
using Harness;

namespace Game.Tests;

/// <summary>The booted game with both save managers and a small name table, and the shared save file at hand.</summary>
public class SaveFileFixture : IDisposable
{
    public const string NameTable = """
        [{"id": "m1", "name": "Bram", "gender": "male"}, {"id": "f1", "name": "Wren", "gender": "Female"},
         {"id": "x1", "name": "Nobody", "gender": "m"}]
        """;

    public SaveFileFixture()
    {
        Game = new GameHost();
        WriteData("LevelDuskfang/Name.txt", NameTable);
        // The managers come last, so the name table is already on disk when they start.
        var managers = new SceneObject("Managers");
        Duskfang = managers.AddComponent<DuskfangSaveDataManager>();
        Detective = managers.AddComponent<DetectiveSaveDataManager>();
    }

    public GameHost Game { get; }

    public DuskfangSaveDataManager Duskfang { get; }

    public DetectiveSaveDataManager Detective { get; }

    public string SavePath => Game.DataPath(SaveFile.GamePlay);

    /// <summary>
    /// Reads the disk on each access and throws while no save exists.
    /// </summary>
    public string SavedText => File.ReadAllText(SavePath);

    public void WriteSave(string text) => File.WriteAllText(SavePath, text);

    public void WriteData(string relative, string text)
    {
        var path = Game.DataPath(relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public void Dispose()
    {
        Game.Dispose();
        // The class can be inherited, and a subclass might add a finalizer.
        GC.SuppressFinalize(this);
    }
}
