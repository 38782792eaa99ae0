using System.Globalization;

namespace Engine;

/// <summary>
/// The game-engine runtime, reached through <see cref="Current"/>. A host (the desktop program or the test
/// harness) creates it, builds the scene and calls <see cref="Tick"/> once per frame. The current runtime
/// belongs to the flow of execution that created it (and what that flow starts), not to the process, so
/// tests each with a runtime of their own can run side by side.
/// </summary>
public sealed partial class Runtime : IDisposable
{
    private static readonly AsyncLocal<Runtime?> s_current = new();

    private readonly List<IFrameSystem> _systems = [];
    private readonly MainThreadContext _context;
    private readonly FileLogSink? _fileSink;
    private readonly SynchronizationContext? _previousContext;
    private readonly CultureInfo _previousCulture;
    private readonly CultureInfo _previousUICulture;
    private bool _ticking;
    private bool _disposed;

    public Runtime(RuntimeOptions? options = null)
    {
        if (s_current.Value is not null)
        {
            throw new InvalidOperationException("A runtime is already running; dispose it first.");
        }

        Options = options ?? new RuntimeOptions();
        Time = new TimeState();
        Log = new Logger(() => Time.FrameCount);
        if (Options.LogToConsole)
        {
            Log.AddSink(new ConsoleLogSink());
        }

        Directory.CreateDirectory(Options.DataFolder);
        if (Options.LogFileName is { } logFile)
        {
            try
            {
                _fileSink = new FileLogSink(Path.Combine(Options.DataFolder, logFile));
                Log.AddSink(_fileSink);
            }
            catch (IOException e)
            {
                Console.Error.WriteLine($"[warning] The log file could not be opened: {e.Message}");
            }
            catch (UnauthorizedAccessException e)
            {
                Console.Error.WriteLine($"[warning] The log file could not be opened: {e.Message}");
            }
        }

        foreach (var sink in Options.LogSinks)
        {
            Log.AddSink(sink);
        }

        Clock = Options.Clock;
        Culture = Options.Culture;
        Random = new RandomSource(Options.Seed);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Resources = new ResourceRegistry(this);
        _context = new MainThreadContext(this);
        MainThreadId = Environment.CurrentManagedThreadId;
        s_current.Value = this;
        _previousContext = SynchronizationContext.Current;
        _previousCulture = CultureInfo.CurrentCulture;
        _previousUICulture = CultureInfo.CurrentUICulture;
        SynchronizationContext.SetSynchronizationContext(_context);
        CultureInfo.CurrentCulture = Culture;
        CultureInfo.CurrentUICulture = Culture;
        OnCreated();
    }

    /// <summary>The runtime running in this flow of execution.</summary>
    public static Runtime Current => s_current.Value ?? throw new InvalidOperationException("No runtime is running.");

    public static bool TryGetCurrent([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Runtime? runtime)
    {
        runtime = s_current.Value;
        return runtime is not null;
    }

    public RuntimeOptions Options { get; }

    public TimeState Time { get; }

    public Logger Log { get; }

    public IClock Clock { get; }

    public CultureInfo Culture { get; }

    public RandomSource Random { get; }

    public ResourceRegistry Resources { get; }

    /// <summary>The game's single instances (managers, the screen manager), one set per runtime.</summary>
    public SingleInstances Instances { get; } = new();

    public SynchronizationContext MainThread => _context;

    public int MainThreadId { get; }

    internal Lifecycle Lifecycle { get; }

    internal RoutineScheduler Routines { get; }

    public IReadOnlyList<SceneObject> Roots => Lifecycle.Roots;

    /// <summary>Number of running routines (for diagnostics and tests).</summary>
    public int RunningRoutines => Routines.Count;

    partial void OnCreated();

    partial void OnDisposing();

    /// <summary>Adds a frame system, or returns the one of that type already added.</summary>
    public T AddSystem<T>(T system) where T : IFrameSystem
    {
        ArgumentNullException.ThrowIfNull(system);
        foreach (var s in _systems)
        {
            if (s is T existing)
            {
                return existing;
            }
        }

        _systems.Add(system);
        _systems.Sort(static (a, b) => a.Phase != b.Phase ? a.Phase.CompareTo(b.Phase) : a.Order.CompareTo(b.Order));
        return system;
    }

    public T? GetSystem<T>() where T : class, IFrameSystem
    {
        foreach (var s in _systems)
        {
            if (s is T t)
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>One frame, in the fixed order: input, starts, updates, routines, tweens, late updates, layout and
    /// drawing, end-of-frame waits, deferred destroys.</summary>
    public void Tick(float unscaledDeltaSeconds)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_ticking)
        {
            throw new InvalidOperationException("A frame cannot be run from inside a frame.");
        }

        _ticking = true;
        try
        {
            SynchronizationContext.SetSynchronizationContext(_context);
            Time.BeginFrame(unscaledDeltaSeconds);
            RunSystems(FramePhase.Input);
            Lifecycle.RunStarts();
            Lifecycle.RunUpdates();
            _context.Pump();
            Routines.ResumeFrame();
            RunSystems(FramePhase.Tweens);
            Lifecycle.RunLateUpdates();
            RunSystems(FramePhase.Render);
            Routines.ResumeEndOfFrame();
            Lifecycle.RunDeferredDestroys();
        }
        finally
        {
            _ticking = false;
        }
    }

    private void RunSystems(FramePhase phase)
    {
        for (var i = 0; i < _systems.Count; i++)
        {
            var s = _systems[i];
            if (s.Phase != phase)
            {
                continue;
            }

            try
            {
                s.RunFrame();
            }
            catch (Exception e)
            {
                Report(e);
            }
        }
    }

    /// <summary>The guard's report: an error line with the exception's type, message and stack.</summary>
    public void Report(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        Log.Write(LogLevel.Error, Engine.Log.Describe(exception));
    }

    /// <summary>Runs a callback under the guard; true when it returned normally.</summary>
    public bool Guard(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        try
        {
            callback();
            return true;
        }
        catch (Exception e)
        {
            Report(e);
            return false;
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        try
        {
            Lifecycle.DestroyRoots(includeKeepAlive: true);
            Lifecycle.RunDeferredDestroys();
        }
        finally
        {
            // After the destroys, so that what a component writes while it is torn down is kept too.
            OnDisposing();
            _disposed = true;
            _fileSink?.Dispose();
            if (s_current.Value == this)
            {
                s_current.Value = null;
            }

            if (SynchronizationContext.Current == _context)
            {
                SynchronizationContext.SetSynchronizationContext(_previousContext);
            }

            CultureInfo.CurrentCulture = _previousCulture;
            CultureInfo.CurrentUICulture = _previousUICulture;
        }
    }
}
