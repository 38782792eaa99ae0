using Engine;

namespace Game.Duskfang;

/// <summary>The main-menu manager with the challenge-list and calendar components it links, each on its own child.</summary>
public static class DuskfangMainMenuManagerTemplate
{
    public const string Path = "DuskfangMainMenuManager";

    /// <summary>The name the start-up gives the instance under the managers' root.</summary>
    public const string InstanceName = "MainMenuManager";

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Resources.RegisterTemplate(Path, Build);
    }

    private static SceneObject Build()
    {
        var root = new SceneObject(Path);
        var manager = root.AddComponent<DuskfangMainMenuManager>();
        manager._challengeLevelManager = Child<StoryLevelManager>(root, "ChallengeLevelManager");
        manager._dailyChallengeManager = Child<DailyChallengeManager>(root, "DailyChallengeManager");
        manager._storyLevelManager = Child<StoryLevelManager>(root, "StoryLevelManager");
        return root;
    }

    private static T Child<T>(SceneObject root, string name) where T : Component, new() =>
        new SceneObject(name, root.Transform).AddComponent<T>();
}
