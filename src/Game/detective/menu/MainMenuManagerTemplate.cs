using Engine;
using Game.Loomwright;

namespace Game.Detective;

/// <summary>The detective main-menu manager with the story-list and calendar components it links, each on its own child.</summary>
public static class MainMenuManagerTemplate
{
    public const string Path = "DetectiveMainMenuManager";

    /// <summary>The name the entry gives the instance under the managers' root.</summary>
    public const string InstanceName = "MainMenuManager";

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Resources.RegisterTemplate(Path, Build);
    }

    private static SceneObject Build()
    {
        var root = SceneObject.CreateDetached(Path);
        var manager = root.AddComponent<MainMenuManager>();
        manager._challengeLevelManager = Child<StoryLevelManager>(root, "ChallengeLevelManager");
        manager._dailyChallengeManager = Child<DailyChallengeManager>(root, "DailyChallengeManager");
        manager._storyLevelManager = Child<StoryLevelManager>(root, "StoryLevelManager");
        return root;
    }

    private static T Child<T>(SceneObject root, string name) where T : Component, new() =>
        new SceneObject(name, root.Transform).AddComponent<T>();
}
