using Engine;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>
/// "Detective/DailyLevelCompletedUI": a popup with a big star, the congratulation and the Collect button. Both
/// calendars open it, so its screen is the detective twin, which is the card game's popup as well.
/// </summary>
public static class DailyLevelCompleteUITemplate
{
    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ScreenTemplates.Register<DailyLevelCompleteUI>(runtime, Build);
    }

    private static SceneObject Build()
    {
        var root = UINode.Screen<Loomwright.DailyLevelCompleteUI>("DailyLevelCompletedUI", out var screen);
        root.Child("Backdrop").Stretch().Image(Theme.Colors.Scrim);
        var panel = root.Child("BG").AnchorAt(0.5f, 0.5f).Size(860f, 820f).Panel(Theme.Panels.Popup);
        panel.Add<PopUpOnEnable>();
        panel.Child("Title").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 110f).At(0f, -50f)
            .Label("Well done!", Theme.TypeSize.Heading, Theme.Colors.Day);
        screen._star = MenuNodes.Icon(panel, "Star", MenuArt.Star, Color.White, 240f).AnchorAt(0.5f, 1f).At(0f, -170f).Object;
        screen._completeText = panel.Child("CompleteText").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-120f, 160f).At(0f, -430f)
            .Label("You have completed the Daily Challenge!", Theme.TypeSize.Body, Theme.Colors.Text).Object.GetComponent<Label>();
        MenuNodes.PillButton(panel, "ButtonCollect", Theme.Buttons.Primary, "Collect", Theme.TypeSize.Button, screen.OnCollectPressed)
            .AnchorAt(0.5f, 0f).Size(480f, Theme.Metrics.ButtonHeight).At(0f, 50f);
        UIAnimUtils.AssignAnimForChildButtons(root.Transform);
        return root;
    }
}
