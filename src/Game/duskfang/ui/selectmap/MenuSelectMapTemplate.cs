/*
 * Registers the level-number screen and builds its nodes on request. Build makes the root with its
 * MenuSelectMapUI and leaves the contents to Popup, which takes the title and the click action as
 * arguments so that another screen can reuse it.
 */
using Engine;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>"Duskfang/MenuSelectMap": a popup over the dimmed board asking for the level number, with a Start button.</summary>
public static class MenuSelectMapTemplate
{
    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ScreenTemplates.Register<MenuSelectMapUI>(runtime, Build);
    }

    private static SceneObject Build()
    {
        var root = UINode.Screen<MenuSelectMapUI>("MenuSelectMap", out var screen);
        // The returned box has to be kept here: ShowSelect writes to _textSelect and
        // ClickButtonStartGame reads it, both without a null check.
        screen._textSelect = Popup(root, "Choose a level", screen.ClickButtonStartGame);
        return root;
    }

    /// <summary>The popup both modes' level-number screens show: a title, the number box and Start.</summary>
    public static InputField Popup(UINode root, string title, Action start)
    {
        root.Child("Backdrop").Stretch().Image(Theme.Colors.Scrim);
        var panel = root.Child("BG").AnchorAt(0.5f, 0.5f).Size(820f, 640f).Panel(Theme.Panels.Popup);
        // Sits on the panel alone, so the backdrop keeps its full size while the panel pops in.
        panel.Add<PopUpOnEnable>();
        panel.Child("Title").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 110f).At(0f, -50f)
            .Label(title, Theme.TypeSize.Heading, Theme.Colors.Text);
        panel.Child("Hint").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 56f).At(0f, -160f)
            .Label("Type the number of the level to play", Theme.TypeSize.Caption, Theme.Colors.TextMuted);
        var input = MenuInput.Build(panel.Child("InputLevel").AnchorAt(0.5f, 1f).Size(420f, 140f).At(0f, -250f), "Level", Theme.TypeSize.Heading, InputContentType.IntegerNumber);
        // Four characters cap the entry at 9999; DetectiveLevelPick.TryPick decides on Start
        // whether the number is accepted.
        input.CharacterLimit = 4;
        MenuNodes.PillButton(panel, "ButtonStart", Theme.Buttons.Primary, "Start", Theme.TypeSize.Button, start)
            .AnchorAt(0.5f, 0f).Size(480f, Theme.Metrics.ButtonHeight).At(0f, 50f);
        UIAnimUtils.AssignAnimForChildButtons(root.Transform);
        return input;
    }
}
