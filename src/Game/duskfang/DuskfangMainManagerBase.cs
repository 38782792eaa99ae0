using Engine;
using Game.App;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>
/// The start-up work shared by the two start-up components a scene can carry: the audio service, the scene
/// roots, the card game's managers and its main-menu manager, and the main menu built in the same frame.
/// </summary>
public abstract partial class DuskfangMainManagerBase<T> : SingletonMono<T> where T : DuskfangMainManagerBase<T>
{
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
