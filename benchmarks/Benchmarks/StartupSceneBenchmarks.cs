using BenchmarkDotNet.Attributes;
using Engine;
using Game.Framework;
using Harness;

namespace Benchmarks;

/// <summary>
/// The game's start-up scene: booting it (content registered, scene built, first frame), and one steady frame of
/// the screen manager with four screens shown over two layers, one of them covered. The steady frame must
/// allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class StartupSceneBenchmarks
{
    private GameHost? _steady;

    [GlobalSetup(Target = nameof(SteadyFrame))]
    public void SetupSteady()
    {
        _steady = new GameHost();
        for (var i = 0; i < 4; i++)
        {
            var path = $"Bench/Screen{i}";
            ScreenTemplates.Register(_steady.Runtime, path, () => BenchScreen(path));
        }

        var manager = UIManager.Instance!;
        manager.ShowUIOnTop<BenchUI>("Bench/Screen0", 0);
        manager.ShowUIOnTop<BenchUI>("Bench/Screen1", true, 0);
        manager.ShowUIOnTop<BenchUI>("Bench/Screen2", 0);
        manager.ShowUIOnTop<BenchUI>("Bench/Screen3", 3);
        _steady.Frames(60);
    }

    [Benchmark]
    public void Boot()
    {
        using var game = new GameHost();
        game.Frame();
    }

    [Benchmark]
    public void SteadyFrame() => _steady!.Frame();

    [GlobalCleanup(Target = nameof(SteadyFrame))]
    public void Cleanup() => _steady?.Dispose();

    private static SceneObject BenchScreen(string path)
    {
        var root = UINode.Screen<BenchUI>(Path.GetFileName(path), out _);
        root.Child("Background").Stretch().Image(Theme.Colors.Background);
        root.Child("Panel").AnchorAt(0.5f, 0.5f).Size(800f, 900f).Panel(Theme.Panels.Popup);
        root.Button("ButtonOk", Theme.Buttons.Primary, "OK", out _).AnchorAt(0.5f, 0.3f).Size(480f, Theme.Buttons.Primary.Height);
        return root;
    }

    /// <summary>A screen that does a little work on every refresh, as real screens do.</summary>
    public sealed class BenchUI : UIController
    {
        public int Refreshes;

        protected override void OnUIRefresh() => Refreshes++;
    }
}
