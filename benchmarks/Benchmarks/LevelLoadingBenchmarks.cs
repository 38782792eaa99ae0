using BenchmarkDotNet.Attributes;
using Engine;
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
    public void Setup()
    {
        _game = new GameHost();
        new SceneObject("Managers").AddComponent<DuskfangSaveDataManager>().LoadData();
    }

    [Benchmark]
    public int LoadLevel() => DuskfangLevelHelper.LoadLevel(Level).Count;

    [GlobalCleanup]
    public void Cleanup() => _game?.Dispose();
}
