using BenchmarkDotNet.Attributes;
using Engine;
using Game.Duskfang;
using Harness;

namespace Benchmarks;

/// <summary>
/// Frames of the real game on a phone-sized screen, each on a freshly launched game: the main menu one second
/// after start-up, a whole deal of the largest board from the frame after its first (the cards flying in, turning
/// face up, the open one revealing its clue), and that board just dealt, its countdown running. The sounds go to
/// a silent back end: the harness's recording one keeps a list of every call, which the game does not. These
/// should allocate nothing; a game kept running for long is measured by the steady frames. The allocation column
/// counts every thread (the services' stand-ins answer on the thread pool); each iteration also prints what the
/// game's own thread allocated per frame ("game thread: ...").
/// </summary>
[MemoryDiagnoser]
[WarmupCount(1)]
[IterationCount(8)]
public class GameFrameBenchmarks
{
    /// <summary>The largest board of the table: 5 x 6 with two holes.</summary>
    private const int LargestLevel = 100;

    private const int SecondFrames = 60;

    /// <summary>Four seconds: every deal animation, the turns and the open card's reveal end within them.</summary>
    private const int DealFrames = 240;

    private GameHost? _game;
    private long _allocatedBefore;
    private int _frames;

    [IterationSetup(Target = nameof(MainMenuFrame))]
    public void LaunchToMainMenu()
    {
        Launch();
        _game!.Seconds(1f);
        Measure();
    }

    [IterationSetup(Target = nameof(DealFrame))]
    public void StartDeal()
    {
        Launch();
        _game!.Seconds(1f);
        StartRound();
        _game!.Seconds(DuskfangGameMode.DealDelaySeconds);
        _game.Host.RunUntil(() => DuskfangGameMode.Instance!.Cards.Any(card => card.SceneObject.ActiveSelf), 600);
        Measure();
    }

    [IterationSetup(Target = nameof(JustDealtBoardFrame))]
    public void DealLargestBoard()
    {
        Launch();
        _game!.Seconds(1f);
        StartRound();
        new ReasoningPlayer(_game!.Host).WaitForBoard();
        Measure();
    }

    [IterationCleanup]
    public void Close()
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread() - _allocatedBefore;
        Console.WriteLine($"// game thread: {bytes / Math.Max(1, _frames)} B per frame over {_frames} frames");
        _game?.Dispose();
    }

    [Benchmark]
    [InvocationCount(SecondFrames, 1)]
    public void MainMenuFrame() => Frame();

    [Benchmark]
    [InvocationCount(DealFrames, 1)]
    public void DealFrame() => Frame();

    [Benchmark]
    [InvocationCount(SecondFrames, 1)]
    public void JustDealtBoardFrame() => Frame();

    private void Frame()
    {
        _frames++;
        _game!.Frame();
    }

    private void Measure()
    {
        _frames = 0;
        _allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
    }

    private void Launch()
    {
        _game = GameHost.Launch();
        _game.Runtime.Audio.Backend = new SilentAudioBackend();
        _game.Host.Player().SetScreen(1080, 1920);
    }

    private static void StartRound()
    {
        DuskfangSaveDataManager.Instance!.DuskfangGameModeObject!.SetActive(true);
        DuskfangGameMode.Instance!.PlayLevel(LargestLevel, false, false, null);
    }
}

/// <summary>The same screens after a long run (thousands of frames in): what a game left open costs per frame.</summary>
[MemoryDiagnoser]
public class SteadyGameFrameBenchmarks
{
    private GameHost? _game;

    [GlobalSetup(Target = nameof(MainMenuFrame))]
    public void LaunchToMainMenu() => Launch();

    [GlobalSetup(Target = nameof(FullBoardFrame))]
    public void DealLargestBoard()
    {
        Launch();
        DuskfangSaveDataManager.Instance!.DuskfangGameModeObject!.SetActive(true);
        DuskfangGameMode.Instance!.PlayLevel(100, false, false, null);
        new ReasoningPlayer(_game!.Host).WaitForBoard();
        _game.Seconds(10f);
    }

    [Benchmark]
    public void MainMenuFrame() => _game!.Frame();

    [Benchmark]
    public void FullBoardFrame() => _game!.Frame();

    [GlobalCleanup]
    public void Cleanup() => _game?.Dispose();

    private void Launch()
    {
        _game = GameHost.Launch();
        _game.Runtime.Audio.Backend = new SilentAudioBackend();
        _game.Host.Player().SetScreen(1080, 1920);
        _game.Seconds(2f);
    }
}
