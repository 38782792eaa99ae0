/*
 * Builds the hub's top bar as a tree of nodes and hands the live widgets to the TopUI component on
 * its root. Register checks the runtime and passes Build as the factory for the screen. Build
 * creates the root and screen first, since each later step hangs nodes under the root or fills a
 * field of the screen. Stock makes the three counters, and the labels it returns are what other
 * code writes to; the texts and fill set here are only starting values.
 */
using Engine;
using Game.Duskfang;
using Game.Framework;
using Game.Hub;

namespace Game.Wendrake;

/// <summary>
/// "Quillop/TopUI": the hub's bar across the top with energy, gems and coins, each with its refill time, the
/// level bar and the settings button. The developer's log field sits in a hidden group.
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
        // The bar is anchored to both sides of the top edge, so 96 is added to the parent's width,
        // 48 on each side, and the offset of 48 lifts its top edge equally far past the screen.
        var bar = root.Child("Bar").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(96f, Theme.Metrics.TopBarHeight + 120f).At(0f, 48f)
            .Panel(Theme.Panels.Bar);

        (screen.Flash, screen.FlashTime) = Stock(bar, "Flash", MenuArt.Star, Theme.Colors.Day, "5", -260f);
        (screen.Gems, screen.GemsTime) = Stock(bar, "Gems", HubArt.Gem, Theme.Colors.Night, "20", 20f);
        (screen.Coins, screen.CoinsTime) = Stock(bar, "Coins", MenuArt.Coin, Color.White, "150", 300f);
        // Both fields hold the same label, so a write through either one shows in the coin
        // counter.
        screen.TextCoin = screen.Coins;

        var level = bar.Child("Level").AnchorAt(1f, 0f).Size(200f, 56f).At(-100f, 20f);
        var track = level.Child("Track").Stretch().Image(Theme.Colors.Sky, MenuArt.Load(MenuArt.Pill), ImageType.Sliced);
        screen.BarLevel = track.Child("BarLevel").Stretch(6f).Image(Theme.Colors.Success, MenuArt.Load(MenuArt.Pill), ImageType.Filled).Object.GetComponent<Image>();
        // The fill amount is a share of the width, so 0.4 shows the left or right two fifths of
        // the bar, inset by 6 within its track.
        screen.BarLevel!.FillMethod = FillMethod.Horizontal;
        screen.BarLevel.FillAmount = 0.4f;
        screen.ValueLevel = level.Child("ValueLevel").Stretch().Label("Lv 1", Theme.TypeSize.Caption, Theme.Colors.Text).Object.GetComponent<Label>();

        MenuNodes.RoundButton(bar, "ButtonSetting", MenuArt.Gear, 110f, screen.ClickButtonSetting).AnchorAt(1f, 0f).At(-85f, 96f);
        // The log field is still built and assigned, so TextLog can be written to while its
        // inactive parent keeps it off the screen.
        var developer = root.Child("Developer").Stretch().Inactive();
        screen.TextLog = MenuInput.Build(developer.Child("TextLog").AnchorAt(0.5f, 0.5f).Size(1000f, 90f), "", Theme.TypeSize.Caption, InputContentType.Standard);
        // Runs last because the settings button must already be under the root to be found among
        // its children.
        UIAnimUtils.AssignAnimForChildButtons(root.Transform);
        return root;
    }

    /// <summary>A counter with its icon and, under it, the time to its next refill.</summary>
    private static (Label Value, Label Time) Stock(UINode bar, string name, string icon, Color tint, string value, float x)
    {
        // Less 60, the callers' -260, 20 and 300 become -320, -40 and 240. These are 280 apart,
        // exactly one pill's width, so a wider pill would overlap its neighbour.
        var pill = bar.Child(name).AnchorAt(0.5f, 0f).Size(280f, 90f).At(x - 60f, 96f).Image(Theme.Colors.Sky, MenuArt.Load(MenuArt.Pill), ImageType.Sliced);
        MenuNodes.Decor(pill.Child("Icon").AnchorAt(0f, 0.5f).Size(90f, 90f).At(20f, 0f).Image(tint, Resources.Load<Sprite>(icon)));
        var label = pill.Child("Value").Stretch().Offsets(80f, 0f, 28f, 0f).Label(value, Theme.TypeSize.Body, Theme.Colors.Text, TextAlignment.Right).Object.GetComponent<Label>()!;
        // A child of the bar, not of the pill, so it repeats the pill's x offset to stay lined up
        // with it.
        var time = bar.Child(name + "Time").AnchorAt(0.5f, 0f).Size(280f, 44f).At(x - 60f, 50f).Label("", Theme.TypeSize.Caption, Theme.Colors.TextMuted).Object.GetComponent<Label>()!;
        return (label, time);
    }
}
