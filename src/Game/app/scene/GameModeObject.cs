using Engine;

namespace Game.App;

/// <summary>The object that carries a mode's round, made anew beside its save manager after each level.</summary>
public static class GameModeObject
{
    /// <summary>An inactive instance of the template, a sibling of the manager's object.</summary>
    public static SceneObject RecreateBeside(Component manager, string templatePath)
    {
        ArgumentNullException.ThrowIfNull(manager);
        var instance = Scene.Instantiate(Resources.Load<SceneObject>(templatePath), manager.Transform.Parent);
        instance.SetActive(false);
        return instance;
    }
}
