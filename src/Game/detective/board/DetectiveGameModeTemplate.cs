using Engine;
using Game.App;

namespace Game.Detective;

/// <summary>
/// "DetectiveGameMode": the game-mode object that carries the detective level runner. It is made inactive, so the
/// runner is created only when the detective main menu activates it for a level, and the save manager makes a
/// fresh copy from this template after every level left.
/// </summary>
public static class DetectiveGameModeTemplate
{
    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Resources.RegisterTemplate(DetectiveSaveDataManager.GameModeTemplatePath, Build);
    }

    private static SceneObject Build()
    {
        var root = SceneObject.CreateDetached("DetectiveGameMode");
        root.SetActive(false);
        root.AddComponent<DetectiveGameMode>();
        return root;
    }
}
