using Engine;

namespace Game.Framework;

/// <summary>Registers screen templates under the screen manager's base folder, which only this type adds.</summary>
public static class ScreenTemplates
{
    public const string BaseFolder = "UI";

    public static string ResourcePath(string screenPath) => $"{BaseFolder}/{screenPath}";

    public static void Register<T>(Runtime runtime, Func<SceneObject> build) where T : UIController, IScreen =>
        Register(runtime, T.Path, build);

    /// <summary>For a screen class shown at several paths, or a template whose root is no screen at all.</summary>
    public static void Register(Runtime runtime, string screenPath, Func<SceneObject> build)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(screenPath);
        runtime.Resources.RegisterTemplate(ResourcePath(screenPath), build);
    }
}
