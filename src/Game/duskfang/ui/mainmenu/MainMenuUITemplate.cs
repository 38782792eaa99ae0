using Engine;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>
/// "Duskfang/MainMenuUI": the night sky over the village, the title, the moon rising behind the rooftops, and on
/// the village green the day reached, the Play button and the messages and settings buttons either side of it.
/// Laid out from the page's top; the bottom 360 units stay clear for the tab bar lifted over the banner. The
/// detective main menu opens the same page, so the root carries its screen too and each button tells both.
/// </summary>
public static class MainMenuUITemplate
{
    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ScreenTemplates.Register<MainMenuUI>(runtime, Build);
    }

    private static SceneObject Build()
    {
        var root = UINode.Screen<MainMenuUI>("MainMenuUI", out var screen);
        var detective = root.Add<Detective.MainMenuUI>();
        MenuNodes.Backdrop(root);

        MenuNodes.Decor(root.Child("Moon").AnchorAt(0.5f, 1f).Size(560f, 560f).At(60f, -150f).Image(Color.White, MenuArt.Load(MenuArt.Moon)));
        // The village and everything below it keep their distance from the bottom, where the tab bar rises above
        // the banner, so on a shorter (notched) screen the moon sinks behind the roofs instead of Play under the bar.
        MenuNodes.Decor(root.Child("Ground").Anchors(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Size(0f, 750f).Image(MenuNodes.Ground));
        MenuNodes.Decor(root.Child("Village").AnchorAt(0.5f, 0f).Size(1080f, 520f).At(0f, 730f).Image(Color.White, MenuArt.Load(MenuArt.Village)));

        root.Child("Title").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 130f).At(0f, -50f)
            .Label("Duskfang", Theme.TypeSize.Title, Theme.Colors.Text);
        root.Child("Subtitle").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 60f).At(0f, -180f)
            .Label("Find the werewolves before nightfall", Theme.TypeSize.Small, Theme.Colors.AccentLight);

        var day = root.Child("DayPlate").AnchorAt(0.5f, 0f).Size(400f, 110f).At(0f, 620f).Panel(Theme.Panels.Bar);
        MenuNodes.Decor(day);
        screen.txtLevel = day.Child("TextLevel").Stretch().Label("Day 1", Theme.TypeSize.Heading, Theme.Colors.Day).Object.GetComponent<Label>();

        var play = MenuNodes.PillButton(root, "ButtonPlay", Theme.Buttons.Primary, "Play", Theme.TypeSize.Heading, screen.ClickButtonPlay)
            .AnchorAt(0.5f, 0f).Size(560f, 180f).At(0f, 410f);
        AlsoOnPress(play, detective.ClickButtonPlay);
        var messages = MenuNodes.RoundButton(root, "ButtonMessages", MenuArt.Mail, 136f, screen.OpenMessages).AnchorAt(0.5f, 0f).At(-410f, 432f);
        AlsoOnPress(messages, detective.OpenMessages);
        var setting = MenuNodes.RoundButton(root, "ButtonSetting", MenuArt.Gear, 136f, screen.OpenSetting).AnchorAt(0.5f, 0f).At(410f, 432f);
        AlsoOnPress(setting, detective.OpenSetting);
        UIAnimUtils.AssignAnimForChildButtons(root.Transform);
        return root;
    }

    private static void AlsoOnPress(UINode button, Action action) => button.Object.GetComponent<Button>()!.OnClick.AddListener(action);
}
