using Engine;

namespace Game.Duskfang;

/// <summary>
/// The game-mode object that carries the round controller. It is saved inactive, so its controller is created
/// only when the save manager activates it for a round, and a fresh copy replaces it after every round left.
/// </summary>
public static class DuskfangGameModeTemplate
{
    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Resources.RegisterTemplate(DuskfangSaveDataManager.GameModeTemplatePath, () => Build(parent: null));
    }

    /// <summary>A new inactive game-mode object, under a parent or at the top level.</summary>
    public static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("DuskfangGameMode", parent);
        root.SetActive(false);
        root.AddComponent<DuskfangGameMode>();
        return root;
    }
}
