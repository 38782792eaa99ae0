using Engine;
using Game.Duskfang;
using Game.Hub;

namespace Desktop;

/// <summary>
/// What <c>--preview</c> shows instead of the start-up: one page of the main menu, opened over the app's scene
/// as the main-menu manager opens it, the splash screen, or a round played by a scripted hand.
/// </summary>
internal static class MenuPreview
{
    private static readonly Dictionary<string, int> Pages = new(StringComparer.OrdinalIgnoreCase)
    {
        ["shop"] = 0,
        ["main"] = 1,
        ["calendar"] = 2,
    };

    public const string Splash = "splash";

    public static IEnumerable<string> Names => [.. Pages.Keys, Splash, .. RoundPreview.Names];

    public static bool IsKnown(string name) =>
        Pages.ContainsKey(name) || string.Equals(name, Splash, StringComparison.OrdinalIgnoreCase) || RoundPreview.IsKnown(name);

    public static void Open(string name)
    {
        if (RoundPreview.IsKnown(name))
        {
            RoundPreview.Open(name);
            return;
        }

        if (Pages.TryGetValue(name, out var page))
        {
            // As the menu opens on the main page and the player then taps the page's tab.
            var screens = MainMenuPreview.OpenScreens(MainMenuPreview.PlaceManagers());
            screens.ShowPage(1);
            screens.Tabs.PlayButton(page);
            return;
        }

        new SceneObject(nameof(SplashManager)).AddComponent<SplashManager>().Show();
    }
}
