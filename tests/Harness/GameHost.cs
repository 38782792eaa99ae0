using System.Globalization;
using Engine;
using Game.App;
using Services;

namespace Harness;

/// <summary>
/// The game booted headless: the runtime of <see cref="HeadlessHost"/> with the game's content registered and
/// a start-up scene loaded. Tests drive it as a player would, frame by frame. Nothing has started until the
/// first frame.
/// </summary>
public sealed class GameHost : IDisposable
{
    /// <summary>The app without the card game's start-up: screen manager, app, scene roots' holder and the
    /// outside services' managers, for tests that build the part of the game they look at.</summary>
    /// <param name="settings">The service settings; <see cref="GameServices.TestSettings"/> when not given.</param>
    /// <param name="network">The https client's handler, for a loopback server whose certificate the test trusts.</param>
    public GameHost(
        string? dataFolder = null,
        int seed = 12345,
        DateTime? utcNow = null,
        CultureInfo? culture = null,
        ServiceSettings? settings = null,
        HttpMessageHandler? network = null)
        : this(StartupScene.LoadApp, dataFolder, seed, utcNow, culture, settings, network, resourcesFolder: null)
    {
    }

    private GameHost(Action loadScene, string? dataFolder, int seed, DateTime? utcNow, CultureInfo? culture, ServiceSettings? settings, HttpMessageHandler? network, string? resourcesFolder)
    {
        Host = new HeadlessHost(dataFolder, seed, utcNow, culture, resourcesFolder);
        Host.Runtime.Audio.Backend = Audio;
        var remoteValues = new NextFrameRemoteConfig(FileRemoteConfig.InDataFolder(Host.Runtime), Host.Runtime.MainThread);
        Services = GameServices.InstallForTests(Host.Runtime, settings, network, remoteValues);
        GameBoot.Start(Host.Runtime, loadScene);
    }

    /// <summary>The game as the program starts it: the whole start-up scene, whose first frame opens the main menu.</summary>
    /// <param name="resourcesFolder">The game's resources, when not those beside the tests (to take a table away).</param>
    public static GameHost Launch(string? dataFolder = null, int seed = 12345, DateTime? utcNow = null, CultureInfo? culture = null, string? resourcesFolder = null) =>
        new(StartupScene.Load, dataFolder, seed, utcNow, culture, settings: null, network: null, resourcesFolder);

    /// <summary>The headless runtime underneath: clock, log capture, data folder.</summary>
    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    /// <summary>Every sound the game started, paused or stopped.</summary>
    public RecordingAudioBackend Audio { get; } = new();

    /// <summary>The outside services the game reaches: scripted ads, recorded analytics and links, remote values
    /// from "remote_config.json" in the data folder (each fetch answered in the next frame), the rest local.</summary>
    public TestServices Services { get; }

    public string DataFolder => Host.DataFolder;

    public CaptureLogSink Logs => Host.Logs;

    public IEnumerable<string> Errors => Host.Errors;

    /// <summary>The text of the log lines at info level, in order.</summary>
    public IEnumerable<string> InfoLines => Host.Logs.Entries.Where(e => e.Level == LogLevel.Info).Select(e => e.Text);

    /// <summary>
    /// Runs frames until the start scene's outside services have started (the ad SDK has reported, so analytics
    /// passes events on, and the remote values are fetched), then forgets what their start-up logged and sent,
    /// so a test of something else reads only its own lines.
    /// </summary>
    public void SettleServices()
    {
        Host.RunUntil(() => LogManager.Instance is { IsInitialized: true } && RemoteConfigManager.Instance is { IsInitialized: true });
        Logs.Clear();
        Services.Analytics.Clear();
    }

    public void Frame() => Host.Frame();

    public void Frames(int count) => Host.Frames(count);

    public void Seconds(float seconds) => Host.Seconds(seconds);

    public SceneObject? Find(string nameOrPath) => Host.Find(nameOrPath);

    public T? FindComponent<T>(bool includeInactive = false) where T : class => Host.FindComponent<T>(includeInactive);

    /// <summary>The path of a file in the data folder.</summary>
    public string DataPath(string relative) => Path.Combine(DataFolder, relative);

    public void Dispose() => Host.Dispose();
}
