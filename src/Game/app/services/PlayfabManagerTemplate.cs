using Engine;

namespace Game.App;

/// <summary>The backend client's object, which the application component makes when it starts the hub's services.</summary>
public static class PlayfabManagerTemplate
{
    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Resources.RegisterTemplate(PlayfabManager.TemplatePath, static () =>
        {
            var root = SceneObject.CreateDetached("PlayfabManager");
            root.AddComponent<PlayfabManager>();
            return root;
        });
    }
}
