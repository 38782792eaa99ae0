using Engine;
using Game.App;
using Game.Duskfang;
using Harness;

namespace Game.Tests.Lifecycle;

/// <summary>
/// The booted game with the card game's managers made from their template under the scene root "Managers",
/// the audio service beside the start scene's ad, analytics and remote-value managers, and the save record
/// loaded, as start-up and the main menu leave them. A new game on the same data folder is a restart.
/// </summary>
internal sealed class LifecycleGame : IDisposable
{
    public LifecycleGame(string? dataFolder = null)
    {
        Game = new GameHost(dataFolder);
        Player = Game.Host.Player();
        Player.SetScreen(1080, 1920);
        Scene.Instantiate(Resources.Load<SceneObject>(AudioManager.TemplatePath)).Name = "AudioManager";
        var roots = GameModeContainer.Instance!;
        roots.InitGame();
        Container = Scene.Instantiate(Resources.Load<SceneObject>(DuskfangGameModeContainerTemplate.Path), roots.Manager!.Transform);
        Saves.LoadData();
    }

    public GameHost Game { get; }

    public InputPlayer Player { get; }

    /// <summary>The instance of the card game's managers.</summary>
    public SceneObject Container { get; }

    public DuskfangSaveDataManager Saves => DuskfangSaveDataManager.Instance!;

    public SceneObject? GameModeObject => Saves.DuskfangGameModeObject;

    public void Dispose() => Game.Dispose();
}
