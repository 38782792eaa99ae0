using Engine;
using Game.Framework;

namespace Game.Tests.Framework;

/// <summary>Screen templates for the screen manager's tests, registered under the manager's base folder.</summary>
public static class TestScreens
{
    public const string P = "Test/P";
    public const string Q = "Test/Q";
    public const string R = "Test/R";

    /// <summary>A template whose root carries no screen controller.</summary>
    public const string NotAScreen = "Test/NotAScreen";

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        foreach (var path in new[] { P, Q, R })
        {
            ScreenTemplates.Register(runtime, path, () => Build(Path.GetFileName(path)));
        }

        ScreenTemplates.Register(runtime, NotAScreen, () => UINode.Root("NotAScreen").Stretch().Image(Theme.Colors.Panel));
    }

    /// <summary>A full-screen background with a panel and one button in its middle.</summary>
    private static SceneObject Build(string name)
    {
        var root = UINode.Screen<JournalScreen>(name, out var screen);
        root.Child("Background").Stretch().Image(Theme.Colors.Background);
        root.Child("Panel").AnchorAt(0.5f, 0.5f).Size(800f, 600f).Panel(Theme.Panels.Popup);
        root.Button("ButtonOk", Theme.Buttons.Primary, "OK", out var button).AnchorAt(0.5f, 0.5f).Size(480f, Theme.Buttons.Primary.Height);
        button.OnClick.AddListener(screen.Clicked);
        screen.ButtonOk = button;
        return root;
    }
}
