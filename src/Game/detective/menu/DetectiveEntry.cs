using Engine;
using Game.App;
using Game.Duskfang;

namespace Game.Detective;

/// <summary>
/// Enters the detective mode from the app's scene roots: its managers and main-menu manager under the managers'
/// root, then <see cref="MainMenuManager.ShowMainMenu"/>. The menu reads the card game's record and shares the
/// card game's settings popup and sound, so those come along when the scene does not have them yet.
/// </summary>
public static class DetectiveEntry
{
    public static MainMenuManager Open()
    {
        if (AudioManager.Instance is null)
        {
            Scene.Instantiate(Resources.Load<SceneObject>(AudioManager.TemplatePath)).Name = "AudioManager";
        }

        var container = GameModeContainer.Instance!;
        if (container.Manager is null)
        {
            container.InitGame();
        }

        var managers = container.Manager!.Transform;
        if (DuskfangSaveDataManager.Instance is null)
        {
            Scene.Instantiate(Resources.Load<SceneObject>(DuskfangGameModeContainerTemplate.Path), managers);
        }

        Scene.Instantiate(Resources.Load<SceneObject>(DetectiveGameModeContainerTemplate.Path), managers);
        Scene.Instantiate(Resources.Load<SceneObject>(MainMenuManagerTemplate.Path), managers).Name = MainMenuManagerTemplate.InstanceName;
        var menu = MainMenuManager.Instance!;
        menu.ShowMainMenu();
        return menu;
    }
}
