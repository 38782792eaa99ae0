/*
 * Checks the life cycle of the scene roots that GameModeContainer hands out: null at first,
 * created by InitGame, emptied by Clean. Each test gets its own HeadlessHost and its own
 * container, and disposing the host ends the run. Field initialisers run in the order written, so
 * the host exists before the container's SceneObject is made.
 */
using Engine;
using Game.App;
using Harness;

namespace Game.Tests.App;

public sealed class GameModeContainerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly GameModeContainer _container = new SceneObject("GameModeContainer").AddComponent<GameModeContainer>();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_roots_are_absent_until_the_game_is_set_up()
    {
        Assert.Null(_container.Manager);
        Assert.Null(_container.Level);
        Assert.Null(_container.TemplateLevel);
        Assert.Null(_container.Projectiles);
    }

    [Fact]
    public void Setting_up_makes_three_top_level_roots_with_projectiles_under_level_and_the_template_root_inactive()
    {
        _container.InitGame();

        // The filter lets "Projectiles" through although the expected list lacks it, so the
        // assertion fails if that object ever becomes a scene root instead of a child of Level.
        // The order of the roots is compared too.
        Assert.Equal(["Managers", "Level", "PrefabLevel"], Scene.Roots.Select(r => r.Name).Where(n => n is "Managers" or "Level" or "PrefabLevel" or "Projectiles"));
        Assert.Equal("Managers", _container.Manager!.Name);
        Assert.Same(_container.Level!.Transform, _container.Projectiles!.Parent);
        Assert.Equal("Projectiles", _container.Projectiles.Name);
        Assert.False(_container.TemplateLevel!.ActiveSelf);
        Assert.True(_container.Manager.ActiveInHierarchy);
    }

    [Fact]
    public void Setting_up_again_makes_a_new_set_and_leaves_the_old_one_in_the_scene()
    {
        _container.InitGame();
        var firstManagers = _container.Manager;

        _container.InitGame();

        Assert.NotSame(firstManagers, _container.Manager);
        Assert.True(firstManagers.Exists());
        Assert.Equal(2, Scene.Roots.Count(r => r.Name == "Managers"));
    }

    [Fact]
    public void Cleaning_destroys_the_children_of_every_root_at_the_end_of_the_frame()
    {
        _container.InitGame();
        var manager = new SceneObject("SomeManager", _container.Manager!.Transform);
        var levelPiece = new SceneObject("Piece", _container.Level!.Transform);
        var template = new SceneObject("Template", _container.TemplateLevel!.Transform);

        _container.Clean();
        // Destruction is deferred: the children are still alive right after Clean and gone once a
        // frame has run.
        Assert.True(manager.IsAlive);
        _host.Frame();

        Assert.False(manager.IsAlive);
        Assert.False(levelPiece.IsAlive);
        Assert.False(template.IsAlive);
        // Projectiles is itself a child of Level, so Clean takes it away, while the Level root
        // stays alive.
        Assert.False(_container.Projectiles.Exists());
        Assert.True(_container.Level.IsAlive);
    }
}
