using BenchmarkDotNet.Attributes;
using Engine;
using Game.App;
using Game.Detective;
using Harness;

namespace Benchmarks;

/// <summary>
/// The detective board: a frame of a three-row board at rest on its screen (its countdown running), and the
/// rules' judgement of a join and of a block on a fresh board, without a screen.
/// </summary>
[MemoryDiagnoser]
public class DetectiveBoardBenchmarks
{
    private GameHost? _game;

    [GlobalSetup(Target = nameof(BoardFrame))]
    public void OpenBoard()
    {
        _game = new GameHost();
        var managers = new SceneObject("Managers");
        managers.AddComponent<DetectiveSaveDataManager>();
        managers.AddComponent<AnimationManager>();
        var mode = new SceneObject("DetectiveGameMode").AddComponent<DetectiveGameMode>();
        mode.OpenBoard(Rows(), [], [new DetectiveHintElement { hint = "Ruby was seen by the mill.", object1 = "Ruby", object2 = "mill" }], 1, 240f, "");
        _game.Seconds(1f);
    }

    [GlobalCleanup(Target = nameof(BoardFrame))]
    public void Close() => _game?.Dispose();

    [Benchmark]
    public void BoardFrame() => _game!.Frame();

    [Benchmark]
    public DropOutcome JoinAndBlock()
    {
        var board = new DetectiveBoard(Rows(), [], new BlockMessage());
        board.Drop(board.Items[5], board.Items[0], true);
        return board.Drop(board.Items[6], board.Items[1], false);
    }

    private static List<DetectiveLevelElement> Rows() =>
    [
        new() { object1 = "Ruby", object2 = "James", object3 = "Marry", object4 = "Otto", object5 = "Ivy" },
        new() { object1 = "mill", object2 = "well", object3 = "forge", object4 = "bakery", object5 = "chapel" },
        new() { object1 = "lantern", object2 = "key", object3 = "rope", object4 = "map", object5 = "bell" },
    ];
}
