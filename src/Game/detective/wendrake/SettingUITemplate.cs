using Engine;
using Game.Framework;

namespace Game.Wendrake;

/// <summary>
/// The settings popup "Detective/SettingUI": a dimmed backdrop, and on it a plum panel with its title, a close
/// button over the top-right corner, and one row each for sound, music and vibration. A whole row is the button;
/// its switch shows the state and flips with each tap.
/// </summary>
public static class SettingUITemplate
{
    private const float PanelWidth = 880f;
    private const float RowWidth = 760f;
    private const float RowHeight = 170f;
    private const float RowGap = 28f;
    private const float FirstRowTop = 220f;
    private const int Rows = 3;

    // Below the last row the same margin as at the rows' sides.
    private const float PanelHeight = FirstRowTop + (Rows * RowHeight) + ((Rows - 1) * RowGap) + ((PanelWidth - RowWidth) / 2f);
    private const float SwitchWidth = 200f;
    private const float SwitchHeight = 96f;

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        SettingUIArt.Register(runtime);
        ScreenTemplates.Register<SettingUI>(runtime, Build);
    }

    private static SceneObject Build()
    {
        var root = UINode.Screen<SettingUI>("SettingUI", out var screen);

        // Catches every tap around the panel, so nothing below the popup reacts while it is open.
        root.Child("Backdrop").Stretch().Image(Theme.Colors.Scrim);

        var panel = root.Child("BG").AnchorAt(0.5f, 0.5f).Size(PanelWidth, PanelHeight).Panel(Theme.Panels.Popup);
        screen.BG = panel.Transform;
        panel.Child("Title").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 130f).At(0f, -60f)
            .Label("Settings", Theme.TypeSize.Heading, Theme.Panels.Popup.Text);

        screen.ToggleSound = Row(panel, 0, "ButtonSound", SettingUIArt.Sound, "Sound", screen.ClickButtonSound);
        screen.ToggleMusic = Row(panel, 1, "ButtonMusic", SettingUIArt.Music, "Music", screen.ClickButtonMusic);
        screen.ToggleVibrate = Row(panel, 2, "ButtonVibrate", SettingUIArt.Vibrate, "Vibration", screen.ClickButtonViberate);

        var close = panel.Child("ButtonBack").AnchorAt(1f, 1f).Size(132f, 132f).At(36f, 36f)
            .Image(Theme.Colors.Accent, SettingUIArt.Load(SettingUIArt.Badge));
        Decoration(close.Child("Cross").Stretch(30f).Image(Theme.Colors.TextOnAccent, SettingUIArt.Load(SettingUIArt.Close)));
        Press(close).OnClick.AddListener(screen.GoBack);

        UIAnimUtils.AssignAnimForChildButtons(root.Transform);
        return root;
    }

    /// <summary>One switch row: its icon on a round badge, its name, and the switch at the right.</summary>
    private static Toggle Row(UINode panel, int index, string name, string icon, string text, Action click)
    {
        var top = FirstRowTop + (index * (RowHeight + RowGap));
        var row = panel.Child(name).Anchors(0.5f, 1f, 0.5f, 1f).Pivot(0.5f, 1f).Size(RowWidth, RowHeight).At(0f, -top)
            .Panel(Theme.Panels.Raised);

        var badge = row.Child("Icon").AnchorAt(0f, 0.5f).Size(116f, 116f).At(28f, 0f)
            .Image(Theme.Colors.Background, SettingUIArt.Load(SettingUIArt.Badge));
        Decoration(badge.Child("Glyph").Stretch(20f).Image(Theme.Colors.AccentLight, SettingUIArt.Load(icon)));
        Decoration(badge);
        row.Child("Label").Stretch().Offsets(172f, 0f, SwitchWidth + 56f, 0f)
            .Label(text, Theme.TypeSize.Large, Theme.Panels.Raised.Text, TextAlignment.Left);

        // The switch: an amber track with the knob at the right while on, a grey one with it at the left while off.
        var track = row.Child("Switch").AnchorAt(1f, 0.5f).Size(SwitchWidth, SwitchHeight).At(-28f, 0f);
        var on = SwitchFace(track, "On", Theme.Colors.Accent, Theme.Colors.TextOnAccent, "ON", knobAtRight: true);
        var off = SwitchFace(track, "Off", Theme.Colors.Disabled, Theme.Colors.Text, "OFF", knobAtRight: false);
        row.AsToggle(on.Object, off.Object, out var toggle);
        SwitchSlide.Attach(toggle, on.Object, off.Object);
        Press(row).OnClick.AddListener(click);
        return toggle;
    }

    /// <summary>One face of a switch: the pill track in a colour, the knob at one end and the word at the other; the in-game settings use it too.</summary>
    internal static UINode SwitchFace(UINode parent, string name, Color track, Color text, string word, bool knobAtRight)
    {
        var face = Decoration(parent.Child(name).Stretch().Image(track, SettingUIArt.Load(SettingUIArt.SwitchTrack), ImageType.Sliced));
        var side = knobAtRight ? 1f : 0f;
        Decoration(face.Child("Knob").AnchorAt(side, 0.5f).Size(88f, 88f).At(knobAtRight ? -6f : 6f, 0f)
            .Image(Color.White, SettingUIArt.Load(SettingUIArt.SwitchKnob)));
        face.Child("Word").Anchors(1f - side, 0f, 1f - side, 1f).Pivot(1f - side, 0.5f).Size(SwitchWidth - 88f, 0f)
            .Label(word, Theme.TypeSize.Caption, text);
        return face;
    }

    /// <summary>The node's button (made when it has none), tinting the node's own image when pressed.</summary>
    private static Button Press(UINode node)
    {
        var button = node.Object.GetComponent<Button>() ?? node.Add<Button>();
        button.TargetGraphic = node.Object.GetComponent<Image>();
        return button;
    }

    /// <summary>An image that only decorates: taps fall through to the row or button behind it.</summary>
    private static UINode Decoration(UINode node)
    {
        node.Object.GetComponent<Image>()!.RaycastTarget = false;
        return node;
    }
}
