using Engine;
using Game.App;
using Game.Duskfang;
using Game.Framework;

namespace Desktop;

/// <summary>
/// What <c>--preview</c> shows. The menus' previews run the real start-up and, once the main menu stands, turn
/// to one of its pages as if its tab were tapped, open one of the menus' other screens over the main page, or
/// enter the hub with its splash. A round preview instead plays a round by a scripted hand over the app alone, and a
/// hub preview opens one of the hub's screens over the app alone.
/// </summary>
internal sealed class MenuPreview : Behaviour
{
    private static readonly Dictionary<string, int> Pages = new(StringComparer.OrdinalIgnoreCase)
    {
        ["shop"] = 0,
        ["main"] = 1,
        ["calendar"] = 2,
    };

    private static readonly Dictionary<string, Action> Screens = new(StringComparer.OrdinalIgnoreCase)
    {
        ["challenges"] = static () => UIManager.Instance!.ShowUIOnTop(Open<StoryLevelUI>()),
        ["settings"] = static () => AppManager.Instance!.Show<SettingUI>(),
        ["select-map"] = static () => AppManager.Instance!.Show<MenuSelectMapUI>().ShowSelect(),
        ["loading"] = static () => AppManager.Instance!.Show<LoadingUI>(),
        ["daily-complete"] = static () => Open<DailyChallengeUI>().ShowDailyLevelCompletedUI(),
        ["splash"] = static () => DuskfangMainManager.Instance!.CreateMainMenu(),
        ["confirm"] = KitPreview.Confirm,
        ["rating"] = KitPreview.Rating,
        ["coins"] = KitPreview.Coins,
    };

    private string _name = "";

    public static IEnumerable<string> Names => [.. Pages.Keys, .. Screens.Keys, .. RoundPreview.Names, .. HubPreview.Names, .. Game.Detective.DetectivePreview.Names, .. Game.Detective.DetectiveMenuPreview.Names];

    public static bool IsKnown(string name) => Names.Contains(name, StringComparer.OrdinalIgnoreCase) || Game.Detective.DetectiveMenuPreview.IsKnown(name);

    /// <summary>Loads the scene the preview needs and sets the preview going; call instead of loading the start-up.</summary>
    public static void Load(string name)
    {
        if (RoundPreview.IsKnown(name))
        {
            StartupScene.LoadApp();
            RoundPreview.Open(name);
            return;
        }

        if (HubPreview.IsKnown(name))
        {
            StartupScene.LoadApp();
            HubPreview.Open(name);
            return;
        }

        if (Game.Detective.DetectiveMenuPreview.IsKnown(name))
        {
            StartupScene.LoadApp();
            Game.Detective.DetectiveMenuPreview.Open(name);
            return;
        }

        if (Game.Detective.DetectivePreview.IsKnown(name))
        {
            StartupScene.LoadApp();
            Game.Detective.DetectivePreview.Open(name);
            return;
        }

        StartupScene.Load();
        new SceneObject(nameof(MenuPreview)).AddComponent<MenuPreview>()._name = name;
    }

    // Made after the start-up component, so it starts after it, when the main menu stands.
    protected override void Start()
    {
        if (Pages.TryGetValue(_name, out var page))
        {
            Open<DownContainerUI>().GetComponent<FloatingButtonController>()!.PlayButton(page);
        }
        else
        {
            Screens[_name]();
        }

        Scene.Destroy(SceneObject);
    }

    private static T Open<T>() where T : UIController => Scene.FindObjectOfType<T>() ?? throw new InvalidOperationException($"The main menu has no {typeof(T).Name} open.");
}
