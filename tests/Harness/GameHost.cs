using System.Globalization;
using Engine;
using Game.App;
using Services;

namespace Harness;

/// <summary>
/// The game booted headless: the runtime of <see cref="HeadlessHost"/> with the game's content registered and
/// its start-up scene loaded. Tests drive it as a player would, frame by frame.
/// </summary>
public sealed class GameHost : IDisposable
{
    /// <param name="settings">The service settings; <see cref="GameServices.TestSettings"/> when not given.</param>
    /// <param name="network">The https client's handler, for a loopback server whose certificate the test trusts.</param>
    public GameHost(
        string? dataFolder = null,
        int seed = 12345,
        DateTime? utcNow = null,
        CultureInfo? culture = null,
        ServiceSettings? settings = null,
        HttpMessageHandler? network = null)
    {
        Host = new HeadlessHost(dataFolder, seed, utcNow, culture);
        Host.Runtime.Audio.Backend = Audio;
        Services = GameServices.InstallForTests(Host.Runtime, settings, network);
        GameContent.Register(Host.Runtime);
        StartupScene.Load();
    }

    /// <summary>The headless runtime underneath: clock, log capture, data folder.</summary>
    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    /// <summary>Every sound the game started, paused or stopped.</summary>
    public RecordingAudioBackend Audio { get; } = new();

    /// <summary>The outside services the game reaches: scripted ads, recorded analytics and links, the rest local.</summary>
    public TestServices Services { get; }

    public string DataFolder => Host.DataFolder;

    public CaptureLogSink Logs => Host.Logs;

    public IEnumerable<string> Errors => Host.Errors;

    /// <summary>The text of the log lines at info level, in order.</summary>
    public IEnumerable<string> InfoLines => Host.Logs.Entries.Where(e => e.Level == LogLevel.Info).Select(e => e.Text);

    public void Frame() => Host.Frame();

    public void Frames(int count) => Host.Frames(count);

    public void Seconds(float seconds) => Host.Seconds(seconds);

    public SceneObject? Find(string nameOrPath) => Host.Find(nameOrPath);

    public T? FindComponent<T>(bool includeInactive = false) where T : class => Host.FindComponent<T>(includeInactive);

    /// <summary>The path of a file in the data folder.</summary>
    public string DataPath(string relative) => Path.Combine(DataFolder, relative);

    public void Dispose() => Host.Dispose();
}
