using Engine;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>
/// "Duskfang/TopUI": the pages' sky, and over it a dark bar across the top with the coin purse at the left and the settings button at the
/// right. The developer's fields that no operation shows to the player sit in a hidden group.
/// </summary>
public static class TopUITemplate
{
    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ScreenTemplates.Register<TopUI>(runtime, Build);
    }

    private static SceneObject Build()
    {
        var root = UINode.Screen<TopUI>("TopUI", out var screen);

        // The pages' sky behind everything: the challenge list, open beneath the top bar for the life of the app,
        // never shows through while the paged view blinks at start-up or a page is pulled past either end.
        MenuNodes.Backdrop(root);

        // Wider and taller than the screen, so only its soft lower edge shows.
        var bar = root.Child("Bar").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(96f, Theme.Metrics.TopBarHeight + 48f).At(0f, 48f)
            .Panel(Theme.Panels.Bar);

        var purse = bar.Child("Coins").AnchorAt(0f, 0f).Size(340f, 104f).At(84f, 33f).Image(Theme.Colors.Sky, MenuArt.Load(MenuArt.Pill), ImageType.Sliced);
        MenuNodes.Decor(purse.Child("Icon").AnchorAt(0f, 0.5f).Size(112f, 112f).At(-22f, 0f).Image(Color.White, MenuArt.Load(MenuArt.Coin)));
        screen.TextCoin = purse.Child("TextCoin").Stretch().Offsets(100f, 0f, 32f, 0f)
            .Label("0", Theme.TypeSize.Large, Theme.Colors.Text, TextAlignment.Right).Object.GetComponent<Label>();

        MenuNodes.RoundButton(bar, "ButtonSetting", MenuArt.Gear, 124f, screen.ClickButtonSetting).AnchorAt(1f, 0f).At(-84f, 23f);

        var developer = root.Child("Developer").Stretch().Inactive();
        screen.TextLog = MenuInput.Build(developer.Child("TextLog").AnchorAt(0.5f, 0.5f).Size(1000f, 90f), "", Theme.TypeSize.Caption, InputContentType.Standard);
        screen.Flash = DeveloperLabel(developer, "Flash");
        screen.Gems = DeveloperLabel(developer, "Gems");
        screen.Coins = DeveloperLabel(developer, "Coins");
        screen.FlashTime = DeveloperLabel(developer, "FlashTime");
        screen.GemsTime = DeveloperLabel(developer, "GemsTime");
        screen.CoinsTime = DeveloperLabel(developer, "CoinsTime");
        screen.BarLevel = developer.Child("BarLevel").Image(Theme.Colors.Accent, MenuArt.Load(MenuArt.Pill), ImageType.Filled).Object.GetComponent<Image>();
        screen.ValueLevel = DeveloperLabel(developer, "ValueLevel");
        UIAnimUtils.AssignAnimForChildButtons(root.Transform);
        return root;
    }

    private static Label DeveloperLabel(UINode parent, string name) =>
        parent.Child(name).Size(300f, 60f).Label("", Theme.TypeSize.Caption, Theme.Colors.TextMuted).Object.GetComponent<Label>()!;
}
