using Engine;
using Game.App;
using Harness;
using Services;

namespace Game.Tests.Periphery;

/// <summary>The booted game with a scripted backend and https client in place of the local ones, and the
/// backend client made from its template.</summary>
public sealed class PlayfabGame : IDisposable
{
    public PlayfabGame(ServiceSettings settings)
    {
        Game = new GameHost(settings: settings);
        var local = Game.Services.Services;
        new GameServices
        {
            Settings = local.Settings,
            Ads = local.Ads,
            Analytics = local.Analytics,
            RemoteConfig = local.RemoteConfig,
            Backend = Backend,
            Http = Http,
            Device = local.Device,
            Links = local.Links,
        }.InstallIn(Game.Runtime);
        Playfab = Scene.Instantiate(Resources.Load<SceneObject>(PlayfabManager.TemplatePath)!).GetComponent<PlayfabManager>()!;
        Game.Frame();
    }

    public GameHost Game { get; }

    public ScriptedBackend Backend { get; } = new();

    public ScriptedHttp Http { get; } = new();

    public PlayfabManager Playfab { get; }

    public IEnumerable<string> Lines(LogLevel level) => Game.Logs.Entries.Where(e => e.Level == level).Select(e => e.Text);

    /// <summary>Runs frames enough for every scripted answer, and the steps it starts, to arrive.</summary>
    public void Settle() => Game.Frames(12);

    public void Dispose() => Game.Dispose();
}
