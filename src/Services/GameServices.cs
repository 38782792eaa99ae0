using System.Runtime.CompilerServices;
using Engine;

namespace Services;

/// <summary>
/// The outside services one runtime uses, installed by the host (the desktop program or the test harness)
/// and found by the game through <see cref="Current"/>.
/// </summary>
public sealed class GameServices
{
    private static readonly ConditionalWeakTable<Runtime, GameServices> Installed = new();

    public required ServiceSettings Settings { get; init; }

    public required IAdMediation Ads { get; init; }

    public required IAnalytics Analytics { get; init; }

    public required IRemoteConfig RemoteConfig { get; init; }

    public required IGameBackend Backend { get; init; }

    public required IHttpClient Http { get; init; }

    public required IDeviceIdentity Device { get; init; }

    public required ILinkOpener Links { get; init; }

    /// <summary>The services of the running runtime.</summary>
    public static GameServices Current => Runtime.TryGetCurrent(out var runtime) && Installed.TryGetValue(runtime, out var services)
        ? services
        : throw new InvalidOperationException("No services are installed in the running runtime.");

    public void InstallIn(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        Installed.AddOrUpdate(runtime, this);
    }

    /// <summary>The desktop's services: settings from the environment and the data folder, test-mode ads on the
    /// given presenter, analytics and remote values in the data folder, https through the network.</summary>
    public static GameServices InstallForDesktop(Runtime runtime, ITestAdPresenter adPresenter)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var settings = ServiceSettings.Load(runtime.Data.Path);
        Log.Info($"Service settings: {settings}");
        var analytics = JsonLinesAnalytics.InDataFolder(runtime);
        var files = new LocalPlayerFiles(runtime.Data, new SocketsHttpHandler());
        var services = new GameServices
        {
            Settings = settings,
            Ads = TestModeAdMediation.AddTo(runtime, analytics, adPresenter),
            Analytics = analytics,
            RemoteConfig = FileRemoteConfig.InDataFolder(runtime),
            Backend = new LocalGameBackend(runtime.Data, settings, files, runtime.MainThread),
            Http = HttpsClient.FromSettings(settings, files),
            Device = new DataFolderDeviceIdentity(runtime.Data),
            Links = new SystemLinkOpener(),
        };
        services.InstallIn(runtime);
        return services;
    }

    /// <summary>Settings under which every test service works: a well-formed ad key and a backend title.</summary>
    public static ServiceSettings TestSettings { get; } = ServiceSettings.From(new Dictionary<ServiceSetting, string>
    {
        [ServiceSetting.AdAppKey] = ScriptedAdMediation.TestAppKey,
        [ServiceSetting.BackendTitle] = "duskfang-tests",
    });

    /// <summary>Services for tests: scripted ads, recorded analytics and links, the real remote values (or the given
    /// ones), backend and https client over the given network handler (for a loopback server the test trusts).
    /// Without settings they use <see cref="TestSettings"/>; pass <see cref="ServiceSettings.Empty"/> to see
    /// features fail unset.</summary>
    public static TestServices InstallForTests(Runtime runtime, ServiceSettings? settings = null, HttpMessageHandler? network = null,
        IRemoteConfig? remoteConfig = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        settings ??= TestSettings;
        var analytics = new RecordingAnalytics();
        var ads = new ScriptedAdMediation(analytics, runtime.MainThread);
        var links = new RecordingLinkOpener();
        var files = new LocalPlayerFiles(runtime.Data, network ?? new SocketsHttpHandler());
        var services = new GameServices
        {
            Settings = settings,
            Ads = ads,
            Analytics = analytics,
            RemoteConfig = remoteConfig ?? FileRemoteConfig.InDataFolder(runtime),
            Backend = new LocalGameBackend(runtime.Data, settings, files, runtime.MainThread),
            Http = HttpsClient.FromSettings(settings, files),
            Device = new DataFolderDeviceIdentity(runtime.Data),
            Links = links,
        };
        services.InstallIn(runtime);
        return new TestServices(services, ads, analytics, links);
    }
}

/// <summary>The installed test services, with the scripted and recording stand-ins by their own types.</summary>
public sealed record TestServices(GameServices Services, ScriptedAdMediation Ads, RecordingAnalytics Analytics, RecordingLinkOpener Links);
