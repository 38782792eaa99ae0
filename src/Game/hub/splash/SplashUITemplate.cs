/*
 * Builds the splash screen's node tree in code and registers that builder for SplashUI. Build
 * creates the scenery first and the loading bar and texts after it, then stores the bar, the
 * percentage, the loading line and the version label in the screen's fields. SplashManager writes
 * to the first three through those fields while the splash runs, so they have to be set before the
 * screen is returned.
 */
using Engine;
using Game.Duskfang;
using Game.Framework;

namespace Game.Hub;

/// <summary>"SplashUI": the moon over the village under the title, and near the bottom the loading bar with its percentage and the "Loading" line.</summary>
public static class SplashUITemplate
{
    private const float BarWidth = 760f;

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ScreenTemplates.Register<SplashUI>(runtime, Build);
    }

    private static SceneObject Build()
    {
        var root = UINode.Screen<SplashUI>("SplashUI", out var screen);
        root.Child("Sky").Stretch().Image(Color.White, MenuArt.Load(MenuArt.Sky));
        root.Child("Stars").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 900f).Image(Color.White, MenuArt.Load(MenuArt.Stars));
        root.Child("Moon").AnchorAt(0.5f, 1f).Size(640f, 640f).At(0f, -420f).Image(Color.White, MenuArt.Load(MenuArt.Moon));
        root.Child("Ground").Stretch().Offsets(0f, 0f, 0f, 1380f).Image(MenuNodes.Ground);
        root.Child("Village").AnchorAt(0.5f, 1f).Size(1080f, 520f).At(0f, -880f).Image(Color.White, MenuArt.Load(MenuArt.Village));
        root.Child("Title").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 140f).At(0f, -230f)
            .Label("Duskfang", Theme.TypeSize.Title, Theme.Colors.Text);

        var track = root.Child("Track").AnchorAt(0.5f, 0f).Size(BarWidth, 48f).At(0f, 330f).Image(Theme.Colors.Sky, MenuArt.Load(MenuArt.Pill), ImageType.Sliced);
        // The fill is a child of the track, inset by 6 so the track shows as a rim. It has to be a
        // Filled image, since the fill amount has no effect on other image types.
        var fill = track.Child("FillingBar").Stretch(6f).Image(Theme.Colors.Accent, MenuArt.Load(MenuArt.BarFill), ImageType.Filled);
        screen.FillingBar = fill.Object.GetComponent<Image>();
        screen.FillingBar!.FillMethod = FillMethod.Horizontal;
        // Starts empty to match the "0%" label; the manager's first step makes it 0.08 and "8%".
        screen.FillingBar.FillAmount = 0f;
        screen.Value = root.Child("Value").AnchorAt(0.5f, 0f).Size(300f, 70f).At(0f, 400f)
            .Label("0%", Theme.TypeSize.Large, Theme.Colors.Day).Object.GetComponent<Label>();
        screen.Narratore = root.Child("Narratore").AnchorAt(0.5f, 0f).Size(500f, 60f).At(0f, 250f)
            .Label("Loading", Theme.TypeSize.Body, Theme.Colors.Text).Object.GetComponent<Label>();
        screen.Version = root.Child("Version").AnchorAt(0.5f, 0f).Size(400f, 50f).At(0f, 80f)
            .Label("Version 1.0", Theme.TypeSize.Caption, Theme.Colors.TextMuted).Object.GetComponent<Label>();
        return root;
    }
}
