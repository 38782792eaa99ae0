/*
 * Builds the pause screen in two independent halves on one panel. The upper half adds a
 * SettingManager, whose methods become the press handlers of three switch rows and whose fields
 * receive the objects of each row. The lower half binds three buttons to the methods of
 * MenuPauseUI, which play the tap sound and call the opener's actions. Row, Face and Button do the
 * repeated work, and Build fixes the order and the positions.
 */
using Engine;
using Game.Duskfang;
using Game.Framework;
using Game.Wendrake;

namespace Game.Hub;

/// <summary>
/// "Wendrake/MenuPauseUI": a plum panel over the dimmed hub with the settings panel (sound, music and vibration,
/// each a row with its icon and an on and an off switch face) and the pause's buttons: resume, home and log.
/// </summary>
public static class MenuPauseUITemplate
{
    private const float PanelWidth = 900f;
    private const float RowWidth = 780f;
    private const float RowHeight = 150f;
    private const float SwitchWidth = 220f;
    private const float SwitchHeight = 100f;
    /// <summary>
    /// Passed to Stretch as a negative inset, so the backdrop reaches 400 beyond the root on each
    /// side.
    /// </summary>
    private const float ScrimBleed = 400f;

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ScreenTemplates.Register<MenuPauseUI>(runtime, Build);
    }

    private static SceneObject Build()
    {
        var root = UINode.Screen<MenuPauseUI>("MenuPauseUI", out var screen);
        root.Child("Backdrop").Stretch(-ScrimBleed).Image(Theme.Colors.Scrim);
        var panel = root.Child("GuiMain").AnchorAt(0.5f, 0.5f).Size(PanelWidth, 1360f).Panel(Theme.Panels.Popup);
        screen.GuiMain = panel.Transform;
        panel.Child("Title").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-96f, 110f).At(0f, -50f)
            .Label("Paused", Theme.TypeSize.Heading, Theme.Colors.Text);

        // Three rows at a step of 170 make a height of 510. Hung 200 below the panel's top, the
        // block ends at 710, clear of the Resume button at 780.
        var settings = panel.Child("Settings").Anchors(0.5f, 1f, 0.5f, 1f).Pivot(0.5f, 1f).Size(RowWidth, 3 * (RowHeight + 20f)).At(0f, -200f);
        // The manager is added before the rows because they need its methods as handlers. The four
        // results share one type, as do the two handlers, so a swapped order would still compile:
        // on face, off face, lit icon, dimmed icon, then the handler that switches off before the
        // one that switches on. MusicInactiveActive and VibrationInactiveActive are the switch-off
        // ones.
        var panelSettings = settings.Add<Wendrake.SettingManager>();
        (panelSettings.SActiveBtn, panelSettings.SInactiveBtn, panelSettings.SIconActive, panelSettings.SIconInactive) =
            Row(settings, 0, "Sound", SettingUIArt.Sound, panelSettings.SoundInActive, panelSettings.SoundActive);
        (panelSettings.MActiveBtn, panelSettings.MInactiveBtn, panelSettings.MIconActive, panelSettings.MIconInactive) =
            Row(settings, 1, "Music", SettingUIArt.Music, panelSettings.MusicInactiveActive, panelSettings.MusicActive);
        (panelSettings.VActiveBtn, panelSettings.VInactiveBtn, panelSettings.VIconActive, panelSettings.VIconInactive) =
            Row(settings, 2, "Vibration", SettingUIArt.Vibrate, panelSettings.VibrationInactiveActive, panelSettings.VibrationActive);

        // The tops are 180 apart, so a button style taller than that would overlap the next
        // button.
        Button(panel, "ButtonClose", Theme.Buttons.Primary, "Resume", -780f, screen.ClickButtonClose);
        Button(panel, "ButtonHome", Theme.Buttons.Secondary, "Home", -960f, screen.ClickButtonHome);
        Button(panel, "ButtonLog", Theme.Buttons.Secondary, "Log", -1140f, screen.ClickButtonLog);
        UIAnimUtils.AssignAnimForChildButtons(root.Transform);
        return root;
    }

    /// <summary>
    /// With the pivot on the top edge, y places the button's top relative to the panel's top,
    /// negative going down.
    /// </summary>
    private static void Button(UINode panel, string name, ButtonStyle style, string text, float y, Action click)
    {
        panel.Button(name, style, text, out var button).AnchorAt(0.5f, 1f).Pivot(0.5f, 1f).Size(520f, style.Height).At(0f, y);
        button.OnClick.AddListener(click);
    }

    /// <summary>One switch of the panel: its icon lit while on and dimmed while off, its name, and the on face
    /// (pressed to switch off) over the off face (pressed to switch on); the template starts with everything on.</summary>
    private static (SceneObject On, SceneObject Off, SceneObject IconOn, SceneObject IconOff) Row(UINode settings, int index, string name, string icon, Action switchOff, Action switchOn)
    {
        var row = settings.Child(name).Anchors(0.5f, 1f, 0.5f, 1f).Pivot(0.5f, 1f).Size(RowWidth, RowHeight).At(0f, -index * (RowHeight + 20f))
            .Panel(Theme.Panels.Raised);
        var badge = MenuNodes.Decor(row.Child("Icon").AnchorAt(0f, 0.5f).Size(116f, 116f).At(24f, 0f)
            .Image(Theme.Colors.Background, SettingUIArt.Load(SettingUIArt.Badge)));
        var iconOn = MenuNodes.Decor(badge.Child("IconActive").Stretch(20f).Image(Theme.Colors.AccentLight, SettingUIArt.Load(icon)));
        var iconOff = MenuNodes.Decor(badge.Child("IconInactive").Stretch(20f).Image(Theme.Colors.Disabled, SettingUIArt.Load(icon)));
        // Both icons fill the same badge with the same picture and differ only in colour, so one
        // of them has to be hidden.
        iconOff.Object.SetActive(false);
        // The left offset clears the icon (24 + 116, and 24 more), the right one the switch, which
        // leaves 346 of the row's 780 for the name.
        row.Child("Label").Stretch().Offsets(164f, 0f, SwitchWidth + 50f, 0f).Label(name, Theme.TypeSize.Large, Theme.Colors.Text, TextAlignment.Left);

        var track = row.Child("Switch").AnchorAt(1f, 0.5f).Size(SwitchWidth, SwitchHeight).At(-24f, 0f);
        var on = Face(track, "ActiveBtn", Theme.Colors.Accent, Theme.Colors.TextOnAccent, "ON", knobAtRight: true, switchOff);
        var off = Face(track, "InactiveBtn", Theme.Colors.Disabled, Theme.Colors.Text, "OFF", knobAtRight: false, switchOn);
        // The faces cover the same track, so the hidden one must match the hidden icon for the row
        // to start in a single state.
        off.SetActive(false);
        return (on, off, iconOn.Object, iconOff.Object);
    }

    /// <summary>
    /// Turns a drawn switch face into a button. The face's own image takes the pointer and is the
    /// button's target graphic, so SwitchFace must put an Image on the node it returns.
    /// </summary>
    private static SceneObject Face(UINode track, string name, Color color, Color text, string word, bool knobAtRight, Action press)
    {
        var face = Wendrake.SettingUITemplate.SwitchFace(track, name, color, text, word, knobAtRight);
        var image = face.Object.GetComponent<Image>()!;
        image.RaycastTarget = true;
        var button = face.Add<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(press);
        return face.Object;
    }
}
