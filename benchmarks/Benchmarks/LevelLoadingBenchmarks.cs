using System.Globalization;
using System.Text.RegularExpressions;
using BenchmarkDotNet.Attributes;
using Engine;
using Game.App;
using Game.Duskfang;
using Harness;

namespace Benchmarks;

/// <summary>
/// A level start's table work: the shipped level table's bytes read and compared with those last parsed, one
/// level's rows copied and named from the shipped name table.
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
/// Play's search at its worst: an edited table of the shipped one's size in the data folder, none of whose levels
/// is from 1 to 100, so every level is probed and level 1 is played; the shipped table's 100 levels loaded one
/// after another; and the two halves of a load whose table changed: reading its text (the data folder's file
/// looked for first, then the resource) and parsing it.
/// </summary>
[MemoryDiagnoser]
public class LevelTableBenchmarks
{
    private const int LastLevel = 100;

    private GameHost? _game;
    private string _table = "";
    private int _edits;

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

    /// <summary>The first search after an edit: the changed table is parsed once, then every level probed.</summary>
    [Benchmark]
    [InvocationCount(1, 1)]
    public int PlaySearchOverTableWithoutCards()
    {
        var level = DuskfangMainMenuManager.FindLevelWithCards(1);
        return level == 1 ? level : throw new InvalidOperationException("The edited table has cards below 101.");
    }

    // Each edit differs from the last, so every search meets a table it has not parsed yet.
    [IterationSetup(Target = nameof(PlaySearchOverTableWithoutCards))]
    public void EditTableWithoutCards()
    {
        _edits++;
        var shift = 1000 * ((_edits % 2) + 1);
        Directory.CreateDirectory(_game!.DataPath("LevelDuskfang"));
        File.WriteAllText(
            _game!.DataPath("LevelDuskfang/Level.txt"),
            Regex.Replace(_table, @"""level"":(\d+)", m => $"\"level\":{int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) + shift}"));
    }

    [IterationCleanup(Target = nameof(PlaySearchOverTableWithoutCards))]
    public void RestoreShippedTable() => File.Delete(_game!.DataPath("LevelDuskfang/Level.txt"));

    [Benchmark]
    public int LoadEveryLevelInTurn()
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
