/*
 * Reads the same kind of table through three loaders and compares the packaged text with that of a
 * ".txt" file in the data folder. The file is written and deleted between reads on one running
 * game, so a loader that cached its text would fail.
 */
using Game.App;
using Game.Duskfang;
using Harness;

namespace Game.Tests.App;

/// <summary>The three table loaders prefer a writable ".txt" file to the resource, read anew on every call.</summary>
public sealed class TableTextTests : IDisposable
{
    /// <summary>
    /// Differs from the packaged table, as the test itself asserts; otherwise the comparison would
    /// prove nothing.
    /// </summary>
    private const string Override = """[{"id": 7, "level": 70, "nextlevel": false}]""";

    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    public static TheoryData<string, string> Loaders => new()
    {
        { "app", "LevelDetective/MainStory" },
        { "detective", "LevelDetective/MainStory" },
        { "duskfang", "LevelDuskfang/MainStory" },
    };

    [Theory]
    [MemberData(nameof(Loaders))]
    public void A_writable_file_wins_over_the_resource_until_it_is_deleted(string loader, string table)
    {
        var resource = Read(loader);
        var file = _game.DataPath(table + ".txt");
        // The table name contains a folder, which must exist before WriteAllText can create the
        // file.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);

        File.WriteAllText(file, Override);
        var overridden = Read(loader);
        File.Delete(file);
        var restored = Read(loader);

        Assert.StartsWith("[", resource);
        Assert.NotEqual(Override, resource);
        Assert.Equal(Override, overridden);
        Assert.Equal(resource, restored);
    }

    [Fact]
    public void A_table_that_is_nowhere_fails_with_its_name()
    {
        // A missing table throws instead of returning empty text, and the message carries the
        // requested path.
        var e = Assert.Throws<FileNotFoundException>(() => AppManager.Instance!.LoadConfigData("LevelDetective/Nowhere"));

        Assert.Contains("LevelDetective/Nowhere", e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The app loader takes the path with its folder, the other two take the bare table name and
    /// find their own folder.
    /// </summary>
    private string Read(string loader) => loader switch
    {
        "app" => AppManager.Instance!.LoadConfigData("LevelDetective/MainStory"),
        "detective" => Manager<DetectiveSaveDataManager>().LoadConfigData("MainStory"),
        _ => Manager<DuskfangSaveDataManager>().LoadConfigData("MainStory"),
    };

    /// <summary>
    /// Uses the manager already in the scene if there is one, and otherwise places a new one.
    /// </summary>
    private T Manager<T>() where T : Engine.Component, new() =>
        _game.FindComponent<T>() ?? new Engine.SceneObject(typeof(T).Name).AddComponent<T>();
}
