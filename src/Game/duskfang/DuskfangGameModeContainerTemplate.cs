using Engine;

namespace Game.Duskfang;

/// <summary>
/// The card game's managers, each on its own object: the save manager with the game-mode object beside it
/// (where its re-creation puts the new one), and the managers the menus and the round reach by instance.
/// </summary>
public static class DuskfangGameModeContainerTemplate
{
    public const string Path = "DuskfangGameModeContainer";

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Resources.RegisterTemplate(Path, Build);
    }

    private static SceneObject Build()
    {
        var root = new SceneObject(Path);
        var saves = Manager<DuskfangSaveDataManager>(root);
        saves.DuskfangGameModeObject = DuskfangGameModeTemplate.Build(root.Transform);
        Manager<DuskfangGoogleSheetHelper>(root);
        Manager<ShopManager>(root);
        Manager<Loomwright.SettingManager>(root);
        Manager<TutorialManager>(root);
        return root;
    }

    private static T Manager<T>(SceneObject root) where T : Component, new() =>
        new SceneObject(typeof(T).Name, root.Transform).AddComponent<T>();
}
