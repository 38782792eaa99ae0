using Engine;

namespace Game.Hub;

/// <summary>"MainUI": the hub's screen holder that the start-up's hub entry places under the managers' root; it carries the splash and the hub's managers.</summary>
public static class MainUITemplate
{
    public const string Path = "MainUI";

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Resources.RegisterTemplate(Path, Build);
    }

    private static SceneObject Build()
    {
        var root = new SceneObject(Path);
        new SceneObject(nameof(SplashManager), root.Transform).AddComponent<SplashManager>();
        HubManagersTemplate.Build().Transform.SetParent(root.Transform, false);
        return root;
    }
}
