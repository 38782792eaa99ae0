using Engine;
using Game.App;
using Game.Framework;
using Game.Hub;

namespace Game.Duskfang;

/// <summary>
/// The start-up work shared by the two start-up components a scene can carry: the audio service, the scene
/// roots, the card game's managers and its main-menu manager, and the main menu built in the same frame.
/// </summary>
public abstract class DuskfangMainManagerBase<T> : SingletonMono<T> where T : DuskfangMainManagerBase<T>
{
    /// <summary>The hub's way in, which nothing takes: its screen holder under the managers, then the splash.</summary>
    public void CreateMainMenu()
    {
        Scene.Instantiate(Resources.Load<SceneObject>(MainUITemplate.Path), GameModeContainer.Instance!.Manager!.Transform).Name = "UI";
        SplashManager.Instance!.Show();
    }

    public void CreateMainMenuDetective()
    {
        var managers = GameModeContainer.Instance!.Manager!.Transform;
        Scene.Instantiate(Resources.Load<SceneObject>(DuskfangGameModeContainerTemplate.Path), managers);
        Scene.Instantiate(Resources.Load<SceneObject>(DuskfangMainMenuManagerTemplate.Path), managers).Name = DuskfangMainMenuManagerTemplate.InstanceName;
        DuskfangMainMenuManager.Instance!.ShowMainMenu();
    }

    protected override void Start()
    {
        Time.TargetFrameRate = 60;
        Scene.KeepAlive(SceneObject);
        Scene.Instantiate(Resources.Load<SceneObject>(AudioManager.TemplatePath)).Name = "AudioManager";
        GameModeContainer.Instance!.InitGame();
        CreateMainMenuDetective();
    }
}
