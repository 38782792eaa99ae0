/*
 * Measures tweens in two states on a headless host: long-lived ones that a frame only advances,
 * and short ones created and completed inside the measurement. Each benchmark has its own global
 * setup, and both setups go through SetUpTargets, which must run first because it makes the host
 * and the transforms that the tweens act on.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Harness;

namespace Benchmarks;

/// <summary>The cost of a frame that advances 500 running tweens, and of making and finishing 500 tweens.</summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    private const int TweenCount = 500;
    private HeadlessHost _host = null!;
    private Transform[] _targets = [];

    [GlobalSetup(Target = nameof(Frame_with_500_running_tweens))]
    public void SetUpRunning()
    {
        SetUpTargets();
        for (var i = 0; i < TweenCount; i++)
        {
            var t = _targets[i];
            // The remainder spreads four kinds evenly, 125 of each: a move, an eased scale, an
            // eased rotation, and a sequence running a move and a punch together before a
            // callback.
            var tween = (i % 4) switch
            {
                0 => t.TweenLocalPosition(new Vector3(100f, 50f, 0f), 1f),
                1 => t.TweenLocalScale(1.5f, 0.7f).WithEase(Ease.OutBack),
                2 => t.TweenLocalRotation(new Vector3(0f, 90f, 0f), 0.9f).WithEase(Ease.InOutQuad),
                _ => Tweens.Sequence()
                    .Append(t.TweenLocalPosition(new Vector3(0f, 30f, 0f), 0.4f))
                    .Join(t.TweenPunchScale(new Vector3(0.2f), 0.4f))
                    .AppendCallback(static () => { }),
            };
            // Endless loops keep all 500 alive however many frames are measured; the longest would
            // otherwise end after one second.
            tween.WithLoops(-1, LoopMode.Yoyo);
        }

        _host.Frames(10);
    }

    [GlobalSetup(Target = nameof(Make_and_finish_500_tweens))]
    public void SetUpChurn()
    {
        SetUpTargets();
        // One unmeasured round, so first-use costs stay out of the figures.
        Make_and_finish_500_tweens();
    }

    [GlobalCleanup]
    public void CleanUp() => _host.Dispose();

    [Benchmark]
    public void Frame_with_500_running_tweens() => _host.Frame();

    /// <summary>Tweens of one frame's length: made, run, finished and pooled again.</summary>
    [Benchmark]
    public void Make_and_finish_500_tweens()
    {
        for (var i = 0; i < TweenCount; i++)
        {
            _targets[i].TweenLocalScale(1.1f, 0f);
        }

        _host.Frame();
    }

    private void SetUpTargets()
    {
        _host = new HeadlessHost();
        _targets = new Transform[TweenCount];
        for (var i = 0; i < TweenCount; i++)
        {
            _targets[i] = new SceneObject($"Tweened {i}").Transform;
        }
    }
}
