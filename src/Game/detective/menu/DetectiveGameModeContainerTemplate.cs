using Engine;
using Game.App;

namespace Game.Detective;

/// <summary>
/// The detective mode's managers, each on its own object: the save manager with the first game-mode object beside
/// it (where its re-creation puts the next one), the shop page's manager and the tutorial.
/// </summary>
public static class DetectiveGameModeContainerTemplate
{
    public const string Path = "DetectiveGameModeContainer";

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Resources.RegisterTemplate(Path, Build);
    }

    private static SceneObject Build()
    {
        var root = SceneObject.CreateDetached(Path);
        var saves = Manager<DetectiveSaveDataManager>(root);
        var mode = Scene.Instantiate(Resources.Load<SceneObject>(DetectiveSaveDataManager.GameModeTemplatePath), root.Transform);
        mode.SetActive(false);
        saves.DetectiveGameModeObject = mode;
        Manager<Loomwright.ShopManager>(root);
        Manager<Loomwright.TutorialManager>(root);
        return root;
    }

    private static T Manager<T>(SceneObject root) where T : Component, new() =>
        new SceneObject(typeof(T).Name, root.Transform).AddComponent<T>();
}
