using Engine;
using Game.App;
using Game.Framework;
using Harness;
using Services;

namespace Game.Tests.InGame;

/// <summary>
/// The booted game with the services a screen of a round calls: the audio service from its template, and the
/// start scene's ad and analytics managers with analytics ready to pass events on. Sounds and events of the
/// start-up are cleared.
/// </summary>
internal sealed class ScreenGame : IDisposable
{
    public ScreenGame()
    {
        Game = new GameHost();
        Scene.Instantiate(Resources.Load<SceneObject>(AudioManager.TemplatePath)).Name = "AudioManager";
        Game.Host.RunUntil(() => LogManager.Instance!.IsInitialized);
        Game.Audio.Clear();
        Analytics.Clear();
    }

    public GameHost Game { get; }

    public InputPlayer Player => Game.Host.Player();

    public RecordingAnalytics Analytics => Game.Services.Analytics;

    /// <summary>The ids of the sounds started since the start-up, in order.</summary>
    public IEnumerable<string> Heard => Game.Audio.Started;

    /// <summary>Opens a screen as the round does, through the application's top layer.</summary>
    public T Show<T>() where T : UIController, IScreen
    {
        var screen = AppManager.Instance!.Show<T>();
        Game.Frame();
        return screen;
    }

    public void Dispose() => Game.Dispose();
}
