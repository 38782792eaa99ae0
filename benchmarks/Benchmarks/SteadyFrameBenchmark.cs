using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Harness;

namespace Benchmarks;

/// <summary>
/// One steady frame of the bare runtime: 1,000 objects (100 roots of 10) updating and late-updating, and 200
/// routines, half waiting on one shared WaitSeconds and half yielding null. Allocated bytes per frame must be 0.
/// </summary>
[MemoryDiagnoser]
public class SteadyFrameBenchmark
{
    private const int Roots = 100;
    private const int PerRoot = 10;
    private const int Routines = 200;

    private HeadlessHost? _host;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var shared = new WaitSeconds(0.25f);
        var routines = 0;
        for (var r = 0; r < Roots; r++)
        {
            var root = new SceneObject($"Root{r}");
            for (var i = 0; i < PerRoot; i++)
            {
                var obj = i == 0 ? root : new SceneObject($"Child{r}.{i}", root.Transform);
                var spinner = obj.AddComponent<Spinner>();
                if (routines < Routines && i % 5 == 0)
                {
                    spinner.StartRoutine(routines % 2 == 0 ? Pulse(spinner, shared) : Pulse(spinner, null));
                    routines++;
                }
            }
        }

        // Past every start and the first round of waits, into the steady state.
        _host.Frames(120);
    }

    [Benchmark]
    public void Frame() => _host!.Frame();

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    private static IEnumerator Pulse(Spinner spinner, Wait? wait)
    {
        while (true)
        {
            yield return wait;
            spinner.Pulses++;
        }
    }

    private sealed class Spinner : Behaviour
    {
        public int Pulses;
        private float _angle;

        protected override void Update()
        {
            _angle += 90f * Time.DeltaTime;
            Transform.LocalEulerAngles = new Vector3(0f, 0f, _angle);
        }

        protected override void LateUpdate() => Transform.LocalScale = new Vector3(1f + (0.01f * (Pulses % 10)));
    }
}
