using BenchmarkDotNet.Attributes;
using Engine;
using Game.App;
using Game.Duskfang;
using Harness;

namespace Benchmarks;

/// <summary>
/// A level start's table work: the whole shipped level table read and parsed, one level's rows picked and named
/// from the shipped name table. The Play search of the main menu does this once per probed level.
/// </summary>
[MemoryDiagnoser]
public class LevelLoadingBenchmarks
{
    private GameHost? _game;

    [Params(1, 50, 100)]
    public int Level { get; set; }

    [GlobalSetup]
    public void Setup() => _game = BootedTables.Start();

    [Benchmark]
    public int LoadLevel() => DuskfangLevelHelper.LoadLevel(Level).Count;

    [GlobalCleanup]
    public void Cleanup() => _game?.Dispose();
}

/// <summary>
/// The Play search's worst case, where the saved level is 1 and every level of the table is probed in turn (a
/// whole-table read and parse each), and the two halves of one load apart: reading the table's text (the data
/// folder's override looked for first, then the resource) and parsing it.
/// </summary>
[MemoryDiagnoser]
public class LevelTableBenchmarks
{
    private const int LastLevel = 100;

    private GameHost? _game;
    private string _table = "";

    [GlobalSetup]
    public void Setup()
    {
        _game = BootedTables.Start();
        _table = DuskfangSaveDataManager.Instance!.LoadConfigData("Level");
        if (DuskfangLevelHelper.LoadLevel(LastLevel).Count == 0)
        {
            throw new InvalidOperationException($"The shipped table has no level {LastLevel}; the search would measure the wrong thing.");
        }
    }

    [Benchmark]
    public int PlaySearchOverWholeTable()
    {
        var rows = 0;
        for (var level = 1; level <= LastLevel; level++)
        {
            rows += DuskfangLevelHelper.LoadLevel(level).Count;
        }

        return rows;
    }

    [Benchmark]
    public int ReadTableText() => TableText.Read("LevelDuskfang/Level").Length;

    [Benchmark]
    public int ParseTable() => DuskfangLevelContainer.Parse(_table).elements.Count;

    [GlobalCleanup]
    public void Cleanup() => _game?.Dispose();
}

internal static class BootedTables
{
    /// <summary>The booted game with the card game's save manager holding the shipped name table.</summary>
    public static GameHost Start()
    {
        var game = new GameHost();
        var manager = DuskfangSaveDataManager.Instance ?? new SceneObject("Managers").AddComponent<DuskfangSaveDataManager>();
        manager.LoadData();
        return game;
    }
}
