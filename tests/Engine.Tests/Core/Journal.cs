using Harness;

namespace Engine.Tests.Core;

/// <summary>
/// The callbacks a test's probes received, in order, as "Name.callback@frame". Components are called back
/// inside AddComponent, before a test could hand them anything, so they find the open journal themselves.
/// </summary>
public sealed class Journal : IDisposable
{
    private static readonly AsyncLocal<Journal?> s_open = new();

    public Journal() => s_open.Value = this;

    public List<string> Lines { get; } = [];

    public static void Write(string line) => s_open.Value?.Lines.Add(line);

    public static void Write(Component component, string callback) => Write($"{component.Name}.{callback}@{Time.FrameCount}");

    /// <summary>The lines so far, leaving the journal empty.</summary>
    public List<string> Take()
    {
        List<string> lines = [.. Lines];
        Lines.Clear();
        return lines;
    }

    public List<string> About(string name) => [.. Lines.Where(l => l.StartsWith(name + ".", StringComparison.Ordinal))];

    public void Dispose() => s_open.Value = null;
}

/// <summary>Writes every lifecycle callback it gets into the journal.</summary>
public class Probe : Behaviour
{
    protected virtual string Label => Name;

    protected internal override void Awake() => Journal.Write($"{Label}.awake@{Time.FrameCount}");

    protected internal override void OnEnable() => Journal.Write($"{Label}.enable@{Time.FrameCount}");

    protected internal override void Start() => Journal.Write($"{Label}.start@{Time.FrameCount}");

    protected internal override void Update() => Journal.Write($"{Label}.update@{Time.FrameCount}");

    protected internal override void LateUpdate() => Journal.Write($"{Label}.lateUpdate@{Time.FrameCount}");

    protected internal override void OnDisable() => Journal.Write($"{Label}.disable@{Time.FrameCount}");

    protected internal override void OnDestroy() => Journal.Write($"{Label}.destroy@{Time.FrameCount}");
}

/// <summary>A second probe on the same object, journaled as "Name'".</summary>
public sealed class SecondProbe : Probe
{
    protected override string Label => Name + "'";
}

/// <summary>A behaviour that only hosts routines.</summary>
public sealed class Quiet : Behaviour;

/// <summary>Each test boots its own headless runtime and journal.</summary>
public abstract class RuntimeTest : IDisposable
{
    protected RuntimeTest()
    {
        Host = new HeadlessHost();
        Journal = new Journal();
    }

    protected HeadlessHost Host { get; }

    protected Journal Journal { get; }

    public void Dispose()
    {
        Journal.Dispose();
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
