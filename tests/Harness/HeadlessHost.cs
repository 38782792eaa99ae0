using System.Globalization;
using Engine;

namespace Harness;

/// <summary>
/// Runs a runtime without a window: a fixed step, a fixed clock, culture and seed, a fresh temporary data
/// folder (or a given one, to test restarts) and a log capture.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float Step = 1f / 60f;

    public static readonly DateTime DefaultNow = new(2026, 12, 27, 10, 0, 0, DateTimeKind.Utc);

    private readonly bool _ownsDataFolder;

    public HeadlessHost(string? dataFolder = null, int seed = 12345, DateTime? utcNow = null, CultureInfo? culture = null, string? resourcesFolder = null)
    {
        _ownsDataFolder = dataFolder is null;
        DataFolder = dataFolder ?? NewTempFolder();
        Clock = new FixedClock(utcNow ?? DefaultNow);
        Logs = new CaptureLogSink();
        Runtime = new Runtime(new RuntimeOptions
        {
            Clock = Clock,
            Culture = culture ?? CultureInfo.GetCultureInfo("en-GB"),
            Seed = seed,
            DataFolder = DataFolder,
            ResourcesFolder = resourcesFolder ?? Path.Combine(AppContext.BaseDirectory, "Resources"),
            LogSinks = [Logs],
            LogToConsole = false,
        });
    }

    public Runtime Runtime { get; }

    public string DataFolder { get; }

    public FixedClock Clock { get; }

    public CaptureLogSink Logs { get; }

    public static string NewTempFolder()
    {
        var path = Path.Combine(Path.GetTempPath(), "duskfang-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        return path;
    }

    /// <summary>Runs one frame of the fixed step.</summary>
    public void Frame() => Runtime.Tick(Step);

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Frame();
        }
    }

    /// <summary>Runs frames until at least this many seconds of unscaled time have passed.</summary>
    public void Seconds(float seconds)
    {
        var frames = (int)MathF.Ceiling((seconds / Step) - 1e-3f);
        Frames(Math.Max(frames, 1));
    }

    /// <summary>
    /// Runs frames until the condition holds (checked before each frame, so a condition already true runs
    /// none); returns the number of frames run. Fails after the cap, so a game that never gets there ends the
    /// test instead of hanging it.
    /// </summary>
    public int RunUntil(Func<bool> condition, int maxFrames = 600)
    {
        ArgumentNullException.ThrowIfNull(condition);
        for (var frames = 0; frames <= maxFrames; frames++)
        {
            if (condition())
            {
                return frames;
            }

            if (frames < maxFrames)
            {
                Frame();
            }
        }

        throw new HarnessException($"The condition did not hold within {maxFrames} frames.");
    }

    public SceneObject? Find(string nameOrPath) => Scene.Find(nameOrPath);

    /// <summary>The component on the object found by name or path, or nothing.</summary>
    public T? Find<T>(string nameOrPath) where T : class => Scene.Find(nameOrPath)?.GetComponent<T>();

    public T? FindComponent<T>(bool includeInactive = false) where T : class => Scene.FindObjectOfType<T>(includeInactive);

    public List<T> FindComponents<T>(bool includeInactive = false) where T : class => Scene.FindObjectsOfType<T>(includeInactive);

    /// <summary>Error lines logged so far (the guard's reports among them).</summary>
    public IEnumerable<string> Errors => Logs.Errors;

    public void Dispose()
    {
        Runtime.Dispose();
        if (_ownsDataFolder)
        {
            try
            {
                Directory.Delete(DataFolder, recursive: true);
            }
            catch (IOException)
            {
                // A file still held open elsewhere only leaves a temporary folder behind.
            }
        }
    }
}
