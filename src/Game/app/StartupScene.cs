using Engine;

namespace Game.App;

/// <summary>
/// The scene the game starts in, built in code. Every root is filled in while inactive and all are activated
/// together at the end, so each component sees its fields set when it is created.
/// </summary>
public static class StartupScene
{
    public static void Load()
    {
        SceneObject[] roots =
        [
            ScreenManagerRoot.Build(),
            Root<AppManager>("AppManager"),
            Root<GameModeContainer>("GameModeContainer"),
        ];

        foreach (var root in roots)
        {
            root.SetActive(true);
        }
    }

    private static SceneObject Root<T>(string name) where T : Component, new()
    {
        var root = InactiveRoot(name);
        root.AddComponent<T>();
        return root;
    }

    private static SceneObject InactiveRoot(string name)
    {
        var root = new SceneObject(name);
        root.SetActive(false);
        return root;
    }
}
