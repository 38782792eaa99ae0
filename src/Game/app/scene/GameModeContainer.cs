using Engine;
using Game.Framework;

namespace Game.App;

/// <summary>
/// The scene roots under which the game modes place their managers and level objects. They exist from the
/// first <see cref="InitGame"/> on; before it every accessor gives nothing.
/// </summary>
public sealed partial class GameModeContainer : SingletonMono<GameModeContainer>
{
    private SceneObject? _managers;
    private SceneObject? _level;
    private SceneObject? _templateLevel;
    private Transform? _projectiles;

    /// <summary>The root "Managers".</summary>
    public SceneObject? Manager => _managers;

    /// <summary>The root "Level".</summary>
    public SceneObject? Level => _level;

    /// <summary>The inactive root "PrefabLevel".</summary>
    public SceneObject? TemplateLevel => _templateLevel;

    /// <summary>"Projectiles", a child of "Level".</summary>
    public Transform? Projectiles => _projectiles;

    /// <summary>Creates a new set of roots; an earlier set stays in the scene.</summary>
    public void InitGame()
    {
        _managers = new SceneObject("Managers");
        _level = new SceneObject("Level");
        _templateLevel = new SceneObject("PrefabLevel");
        var projectiles = new SceneObject("Projectiles");
        _projectiles = projectiles.Transform;
        _projectiles.SetParent(_level.Transform, true);
        _templateLevel.SetActive(false);
    }

    /// <summary>Destroys every direct child at the end of the frame.</summary>
    public void DeleteAllChild(Transform container)
    {
        ArgumentNullException.ThrowIfNull(container);
        for (var i = 0; i < container.ChildCount; i++)
        {
            Scene.Destroy(container.GetChild(i).SceneObject);
        }
    }
}
