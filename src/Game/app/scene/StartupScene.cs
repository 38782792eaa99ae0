using Engine;
using Game.Duskfang;

namespace Game.App;

/// <summary>
/// The scene the game starts in, built in code. Every root is filled in while inactive and all are activated
/// together at the end, so each component sees its fields set when it is created.
/// </summary>
public static class StartupScene
{
    /// <summary>The whole start-up scene: the app and its services, and the card game's start-up component,
    /// which opens the main menu when it starts.</summary>
    public static void Load() => Activate([.. AppRoots(), Root<DuskfangMainManager>(nameof(DuskfangMainManager))]);

    /// <summary>
    /// The start-up scene without the card game's start-up component: the screen manager, the app, the scene
    /// roots' holder and the outside services, for a host that enters a mode or builds a part of it itself.
    /// </summary>
    public static void LoadApp() => Activate(AppRoots());

    private static SceneObject[] AppRoots() =>
    [
        ScreenManagerRoot.Build(),
        Root<AppManager>(nameof(AppManager)),
        Root<GameModeContainer>(nameof(GameModeContainer)),
        Root<AdsManager>(nameof(AdsManager)),
        Root<LogManager>(nameof(LogManager)),
        Root<RemoteConfigManager>(nameof(RemoteConfigManager)),
    ];

    private static void Activate(SceneObject[] roots)
    {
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
