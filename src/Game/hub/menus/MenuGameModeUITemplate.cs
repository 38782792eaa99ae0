/*
 * Builds the level popup as a tree of nodes and fills in the fields of the screen component that
 * comes with the root. The buttons are bound to the screen's methods, which read the opener's
 * actions only when pressed, so those actions can be set after the build. No level is chosen here:
 * the number and the title appear once SetLevel is called.
 */
using Engine;
using Game.Duskfang;
using Game.Framework;

namespace Game.Hub;

/// <summary>"Quillop/MenuGameModeUI": a popup over a dimmed screen with the level's map and title, the level stepper, Play and Close.</summary>
public static class MenuGameModeUITemplate
{
    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ScreenTemplates.Register<MenuGameModeUI>(runtime, Build);
    }

    private static SceneObject Build()
    {
        var root = UINode.Screen<MenuGameModeUI>("MenuGameModeUI", out var screen);
        root.Child("Scrim").Stretch().Image(Theme.Colors.Scrim);
        var panel = root.Child("BG").AnchorAt(0.5f, 0.5f).Size(900f, 1260f).Panel(Theme.Panels.Popup);
        screen.BG = panel.Transform;
        panel.Child("Heading").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 100f).At(0f, -50f)
            .Label("Choose a level", Theme.TypeSize.Heading, Theme.Colors.AccentLight);
        // Map 1 is only the starting picture; it stays until SetLevel finds an entry and takes its
        // icon.
        screen.IconMap = MenuNodes.Decor(panel.Child("IconMap").AnchorAt(0.5f, 1f).Size(420f, 420f).At(0f, -180f)
            .Image(Color.White, HubArt.Load(HubArt.Map(1)))).Object.GetComponent<Image>();
        screen.TextTitle = panel.Child("TextTitle").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 90f).At(0f, -620f)
            .Label("", Theme.TypeSize.Heading, Theme.Colors.Text).Object.GetComponent<Label>();

        var stepper = panel.Child("Stepper").AnchorAt(0.5f, 1f).Size(700f, 140f).At(0f, -740f);
        MenuNodes.RoundButton(stepper, "ButtonPrevLevel", MenuArt.ChevronLeft, 130f, screen.ClickButtonPrevLevel).AnchorAt(0f, 0.5f).At(65f, 0f);
        MenuNodes.RoundButton(stepper, "ButtonNextLevel", MenuArt.ChevronRight, 130f, screen.ClickButtonNextLevel).AnchorAt(1f, 0.5f).At(-65f, 0f);
        screen.TextLevelRun = MenuInput.Build(stepper.Child("TextLevelRun").AnchorAt(0.5f, 0.5f).Size(360f, 130f), "Level", Theme.TypeSize.Heading, InputContentType.Standard);

        MenuNodes.PillButton(panel, "ButtonPlay", Theme.Buttons.Primary, "Play", Theme.TypeSize.Heading, screen.PlayButton)
            .AnchorAt(0.5f, 0f).Size(520f, 160f).At(0f, 200f);
        MenuNodes.PillButton(panel, "ButtonClose", Theme.Buttons.Small, "Close", Theme.TypeSize.Small, screen.ClickButtonClose)
            .AnchorAt(0.5f, 0f).Size(320f, Theme.Metrics.SmallButtonHeight).At(0f, 60f);
        // Until this is set the list is empty and SetLevel finds no entry. The position in the
        // list is the entry index, so level 10 shows the entry at 1.
        screen.LevelMapMenus = LevelMaps.Entries();
        // It is given only the root, so it comes after the buttons have been added to the tree.
        UIAnimUtils.AssignAnimForChildButtons(root.Transform);
        return root;
    }
}
