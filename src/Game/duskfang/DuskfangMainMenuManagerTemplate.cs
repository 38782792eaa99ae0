using Engine;

namespace Game.Duskfang;

/// <summary>The main-menu manager with the list and calendar components it links.</summary>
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
        root.AddComponent<DuskfangMainMenuManager>();
        return root;
    }
}
