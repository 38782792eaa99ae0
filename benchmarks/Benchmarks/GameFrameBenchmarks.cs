using BenchmarkDotNet.Attributes;
using Game.Duskfang;
using Harness;

namespace Benchmarks;

/// <summary>
/// Frames of the real game on a phone-sized screen: the main menu at rest, a deal in progress (the 60 frames
/// after the deal's pause, with every card flying, popping or turning) and the largest board of the table at
/// rest after its deal. Steady frames should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class GameFrameBenchmarks
{
    /// <summary>The largest board of the table: 5 x 6 with two holes.</summary>
    private const int LargestLevel = 100;

    private const int DealFrames = 60;

    private GameHost? _game;

    [GlobalSetup(Target = nameof(MainMenuFrame))]
    public void LaunchToMainMenu() => Launch();

    [GlobalSetup(Target = nameof(FullBoardFrame))]
    public void DealLargestBoard()
    {
        Launch();
        StartRound();
        new ReasoningPlayer(_game!.Host).WaitForBoard();
        _game.Seconds(10f);
    }

    [GlobalSetup(Target = nameof(DealFrame))]
    public void LaunchForDeals() => Launch();

    /// <summary>A fresh round of the largest level, stopped where its cards start to come onto the board.</summary>
    [IterationSetup(Target = nameof(DealFrame))]
    public void StartDeal()
    {
        if (DuskfangGameMode.Instance?.MenuInGameDetectiveUI is not null)
        {
            DuskfangGameMode.Instance.EndLevel(false);
            _game!.Frames(3);
        }

        StartRound();
        _game!.Seconds(DuskfangGameMode.DealDelaySeconds);
    }

    [Benchmark]
    public void MainMenuFrame() => _game!.Frame();

    [Benchmark]
    [InvocationCount(DealFrames, 1)]
    public void DealFrame() => _game!.Frame();

    [Benchmark]
    public void FullBoardFrame() => _game!.Frame();

    [GlobalCleanup]
    public void Cleanup() => _game?.Dispose();

    private void Launch()
    {
        _game = GameHost.Launch();
        _game.Host.Player().SetScreen(1080, 1920);
        _game.Seconds(2f);
    }

    private static void StartRound()
    {
        DuskfangSaveDataManager.Instance!.DuskfangGameModeObject!.SetActive(true);
        DuskfangGameMode.Instance!.PlayLevel(LargestLevel, false, false, null);
    }
}
