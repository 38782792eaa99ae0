/*
 * Finds the game's screens by reflection and checks each against the registered templates.
 * ScreenTypes() lists the concrete IScreen classes in the assembly of GameContent, and PathOf()
 * reads the static path of each. The tests then load the template at that path and look for the
 * screen among the components on its root. A new screen class is therefore covered without any
 * change here.
 */
using System.Reflection;
using Engine;
using Game.App;
using Game.Framework;
using Harness;

namespace Game.Tests.Framework;

/// <summary>Every screen of the game has its template registered at its own path, with its own class on the root.</summary>
public sealed class ScreenRegistrationTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    public static TheoryData<Type> GameScreens => [.. ScreenTypes()];

    [Theory]
    [MemberData(nameof(GameScreens))]
    public void The_template_at_the_screens_path_carries_the_screen(Type screen)
    {
        var path = PathOf(screen);

        var template = Resources.Load<SceneObject>(ScreenTemplates.ResourcePath(path));

        Assert.True(template.Exists(), $"{screen.FullName}: no template registered at '{path}'.");
        Assert.Contains(template!.GetComponents<Component>(), screen.IsInstanceOfType);
    }

    /// <summary>
    /// ScreenTypes() sees only IScreen classes, so a concrete UIController without that interface
    /// would slip past the other tests; this one catches it.
    /// </summary>
    [Fact]
    public void Every_screen_class_of_the_game_declares_its_path()
    {
        var pathless = typeof(GameContent).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(UIController)) && !t.IsAbstract && !typeof(IScreen).IsAssignableFrom(t));

        Assert.Empty(pathless);
    }

    [Fact]
    public void Screens_that_share_a_path_share_its_template_which_carries_each_of_them()
    {
        // Only paths used by two or more screens are looked at, and each screen missing from its
        // template is listed as "path: type", so a failure names it.
        var stray = ScreenTypes().GroupBy(PathOf).Where(g => g.Count() > 1)
            .SelectMany(g => g.Where(screen => !Resources.Load<SceneObject>(ScreenTemplates.ResourcePath(g.Key))!.GetComponents<Component>().Any(screen.IsInstanceOfType))
                .Select(screen => $"{g.Key}: {screen}"));

        Assert.Empty(stray);
    }

    private static IEnumerable<Type> ScreenTypes() => typeof(GameContent).Assembly.GetTypes()
        .Where(t => typeof(IScreen).IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface);

    /// <summary>
    /// A static interface member can be read only through a type parameter, so PathOfScreen is
    /// closed over the runtime type and invoked without a target or arguments.
    /// </summary>
    private static string PathOf(Type screen) => (string)typeof(ScreenRegistrationTests)
        .GetMethod(nameof(PathOfScreen), BindingFlags.NonPublic | BindingFlags.Static)!
        .MakeGenericMethod(screen)
        .Invoke(null, null)!;

    private static string PathOfScreen<T>() where T : IScreen => T.Path;
}
