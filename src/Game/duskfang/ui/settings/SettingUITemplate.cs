/*
 * Registers the in-game settings screen and builds it from code. Build lays out the panel, calls
 * Row once per setting with the screen's click handler, and ends with the Back button. Row joins
 * two independent things on one button: the handler that acts on the setting and, where asked, a
 * listener that flips the switch's look.
 */
using Engine;
using Game.Framework;
using Game.Wendrake;

namespace Game.Duskfang;

/// <summary>
/// "Duskfang/SettingUI": the round paused under a dim veil, and a plum panel with the sound, music and vibration
/// rows and a Back button. A tap on the sound or music row flips its switch's look with the sound; the switches
/// start on, as the audio service's switches do, and the vibration row changes nothing.
/// </summary>
public static class SettingUITemplate
{
    /// <summary>
    /// Rows repeat every 170 + 28 = 198 units, so the three sit at 210, 408 and 606 below the
    /// panel's top; another row needs a taller panel to stay clear of the Back button.
    /// </summary>
    private const float RowHeight = 170f;
    private const float RowGap = 28f;
    private const float FirstRowTop = 210f;
    private const float SwitchWidth = 200f;

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ScreenTemplates.Register<SettingUI>(runtime, Build);
    }

    private static SceneObject Build()
    {
        var root = UINode.Screen<SettingUI>("SettingUI", out var screen);
        root.Child("Backdrop").Stretch().Image(Theme.Colors.Scrim);

        var panel = root.Child("BG").AnchorAt(0.5f, 0.5f).Size(860f, 1010f).Panel(Theme.Panels.Popup);
        panel.Add<PopUpOnEnable>();
        screen.BG = panel.Transform;
        panel.Child("Title").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 120f).At(0f, -56f)
            .Label("Paused", Theme.TypeSize.Heading, Theme.Colors.Text);

        // Only the sound row's toggle is kept on the screen; the music row's switch works through
        // its own listener alone.
        screen.ToggleSound = Row(panel, 0, "ButtonSound", SettingUIArt.Sound, "Sound", screen.ClickButtonSound, flips: true);
        Row(panel, 1, "ButtonMusic", SettingUIArt.Music, "Music", screen.ClickButtonMusic, flips: true);
        // No flip here, because the handler only raises OnButtonViberateClick, which may have no
        // subscriber; a moving switch would then show a change that never happened.
        Row(panel, 2, "ButtonVibrate", SettingUIArt.Vibrate, "Vibration", screen.ClickButtonViberate, flips: false);

        // GoBack releases the screen itself after raising OnGoBack, so the button works even when
        // the opener sets no action.
        MenuNodes.PillButton(panel, "ButtonBack", Theme.Buttons.Primary, "Back to the game", Theme.TypeSize.Button, screen.GoBack)
            .AnchorAt(0.5f, 0f).Size(640f, Theme.Metrics.ButtonHeight).At(0f, 56f);
        UIAnimUtils.AssignAnimForChildButtons(root.Transform);
        return root;
    }

    private static Toggle Row(UINode panel, int index, string name, string icon, string text, Action click, bool flips)
    {
        var row = panel.Child(name).AnchorAt(0.5f, 1f).Size(760f, RowHeight).At(0f, -(FirstRowTop + (index * (RowHeight + RowGap))))
            .Panel(Theme.Panels.Raised);
        var badge = MenuNodes.Decor(row.Child("Icon").AnchorAt(0f, 0.5f).Size(116f, 116f).At(28f, 0f)
            .Image(Theme.Colors.Background, SettingUIArt.Load(SettingUIArt.Badge)));
        MenuNodes.Decor(badge.Child("Glyph").Stretch(20f).Image(Theme.Colors.AccentLight, SettingUIArt.Load(icon)));
        // The left inset is 28 + 116 + 28 = 172, the badge with a margin on both sides; the right
        // one clears the switch the same way, 200 + 56 = 256.
        row.Child("Label").Stretch().Offsets(172f, 0f, SwitchWidth + 56f, 0f).Label(text, Theme.TypeSize.Large, Theme.Colors.Text, TextAlignment.Left);

        var track = row.Child("Switch").AnchorAt(1f, 0.5f).Size(SwitchWidth, 96f).At(-28f, 0f);
        // The namespace is spelled out because the bare name SettingUITemplate means this class,
        // which has no SwitchFace.
        var on = Wendrake.SettingUITemplate.SwitchFace(track, "On", Theme.Colors.Accent, Theme.Colors.TextOnAccent, "ON", knobAtRight: true);
        var off = Wendrake.SettingUITemplate.SwitchFace(track, "Off", Theme.Colors.Disabled, Theme.Colors.Text, "OFF", knobAtRight: false);
        var toggle = track.Add<Toggle>();
        toggle.ToggleOn = on.Object;
        toggle.ToggleOff = off.Object;
        // Both faces are assigned before this call, so the starting state has something to show.
        toggle.SetToggle(true);
        SwitchSlide.Attach(toggle, on.Object, off.Object);

        // The whole row is the button, not just the switch at its right end.
        var button = MenuNodes.Press(row, click);
        if (flips)
        {
            button.OnClick.AddListener(toggle.ClickToggle);
        }

        return toggle;
    }
}
