using BenchmarkDotNet.Attributes;
using Engine;
using Game.Framework;
using Harness;

namespace Benchmarks;

/// <summary>
/// The framework's shared helpers: sorting level names naturally (the comparer must allocate nothing), giving
/// every button of a large screen its press animation, and a frame in which a popup pops and a button is held
/// on a notched screen.
/// </summary>
[MemoryDiagnoser]
public class FrameworkBenchmarks
{
    private static readonly NaturalSortString Comparer = new();

    private readonly string[] _names = [.. Enumerable.Range(0, 1000).Select(i => $"Level {(i * 7919) % 1000} part {(i * 31) % 17}b")];
    private string[] _sorting = [];
    private GameHost? _game;
    private Transform? _popup;

    [IterationSetup(Target = nameof(SortLevelNames))]
    public void CopyNames() => _sorting = [.. _names];

    [Benchmark]
    public void SortLevelNames() => Array.Sort(_sorting, Comparer);

    [Benchmark]
    public int CompareTwoNames() => Comparer.Compare("Chapter 12 level 0041 b", "Chapter 12 level 41 c");

    [GlobalSetup(Targets = [nameof(AssignPressAnimations), nameof(PopAndPressFrame)])]
    public void SetupGame()
    {
        _game = new GameHost();
        _game.Host.Player().SetScreen(1080, 2340);
        _game.Host.Player().SimulateNotch(132f, 90f);
        ScreenTemplates.Register(_game.Runtime, "Bench/Buttons", Buttons);
        var screen = UIManager.Instance!.ShowUIOnTop<BenchButtonsUI>("Bench/Buttons");
        UIAnimUtils.AssignAnimForChildButtons(screen.Transform);
        _popup = screen.Transform.Find("Grid")!;
        _game.Host.Player().Script.Down(0, _game.Host.Player().ScreenPointOf(screen.Transform.Find("Grid/Button0")!.SceneObject));
        _game.Frames(30);
    }

    /// <summary>A second assignment over 300 buttons that already have one: the bounded walk alone.</summary>
    [Benchmark]
    public void AssignPressAnimations() => UIAnimUtils.AssignAnimForChildButtons(_popup!);

    [Benchmark]
    public void PopAndPressFrame()
    {
        UIAnimUtils.PlayShowPopUpAnim(_popup!);
        _game!.Frame();
    }

    [GlobalCleanup(Targets = [nameof(AssignPressAnimations), nameof(PopAndPressFrame)])]
    public void Cleanup() => _game?.Dispose();

    private static SceneObject Buttons()
    {
        var root = UINode.Screen<BenchButtonsUI>("Buttons", out _);
        var grid = root.Child("Grid").Stretch(Theme.Metrics.Margin);
        for (var i = 0; i < 300; i++)
        {
            var row = i / 15;
            var column = i % 15;
            grid.Button($"Button{i}", Theme.Buttons.Small, $"{i}", out _).AnchorAt((column + 0.5f) / 15f, 1f - ((row + 0.5f) / 20f)).Size(64f, 80f);
        }

        return root;
    }

    public sealed class BenchButtonsUI : UIController
    {
    }
}
