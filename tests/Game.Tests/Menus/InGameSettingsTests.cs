/*
 * Checks the settings popup: its sound, music and vibration switches, its back button, its opening
 * animation and the sliding knob. The constructor shows the screen, waits until it has settled and
 * clears the audio log, so a test sees just the sounds it causes. Taps go in through the player,
 * and results are read from AudioManager, the stored settings and the screen. One test instead
 * opens the popup through the second binder, which must fail.
 */
using Engine;
using Game.App;
using Game.Duskfang;
using Game.Framework;

namespace Game.Tests.Menus;

public sealed class InGameSettingsTests : IDisposable
{
    private readonly MenuGame _game = new();
    private readonly SettingUI _screen;

    public InGameSettingsTests()
    {
        _screen = AppManager.Instance!.Show<SettingUI>();
        // Outlasts the pop-in, so taps and size checks meet a panel at rest.
        _game.Game.Seconds(0.5f);
        _game.Game.Audio.Clear();
    }

    public void Dispose() => _game.Dispose();

    private static AudioManager Audio => AudioManager.Instance!;

    [Fact]
    public void Each_tap_on_sound_switches_it_and_stores_the_choice_at_once()
    {
        var stored = new List<int>();
        _game.Player.Tap("ButtonSound");
        // Read after each tap, not at the end, to prove the write is immediate; -1 would mean that
        // nothing was stored.
        stored.Add(Settings.GetInt(AudioManager.KEY_SOUND, -1));
        Assert.False(Audio.IsEnableSound);
        Assert.False(_screen.ToggleSound!.IsOn);

        _game.Player.Tap("ButtonSound");
        stored.Add(Settings.GetInt(AudioManager.KEY_SOUND, -1));

        Assert.Equal([0, 1], stored);
        Assert.True(Audio.IsEnableSound);
        Assert.True(_screen.ToggleSound.IsOn);
        Assert.Empty(_game.Game.Audio.Started);
    }

    [Fact]
    public void Music_switches_and_vibration_changes_nothing()
    {
        _game.Player.Tap("ButtonMusic");
        _game.Player.Tap("ButtonVibrate");

        Assert.False(Audio.IsEnableMusic);
        Assert.True(Audio.IsEnableVibrate);
        // The default comes back, so the tap on vibration has not written its key either.
        Assert.Equal(-1, Settings.GetInt(AudioManager.KEY_VIBRATE, -1));
    }

    [Fact]
    public void Back_plays_the_tap_sound_raises_its_action_and_closes_the_screen()
    {
        var backs = 0;
        _screen.OnGoBack = () => backs++;

        _game.Player.Tap("ButtonBack");

        Assert.Equal(1, backs);
        Assert.Equal(["ClickButton"], _game.Game.Audio.Started);
        Assert.False(_screen.Exists());
    }

    [Fact]
    public void The_actions_run_before_the_screens_own_switching()
    {
        var seen = new List<bool>();
        // Sees sound still on, although the same tap leaves it off: the action runs before the
        // switch.
        _screen.OnButtonSoundClick = () => seen.Add(Audio.IsEnableSound);
        _screen.OnButtonViberateClick = () => seen.Add(Audio.IsEnableVibrate);

        _game.Player.Tap("ButtonSound");
        _game.Player.Tap("ButtonVibrate");

        Assert.Equal([true, true], seen);
        Assert.False(Audio.IsEnableSound);
    }

    [Fact]
    public void The_panel_pops_in_and_settles_at_its_own_size()
    {
        var panel = _screen.BG!;
        Assert.Equal(1f, panel.LocalScale.X, 0.001f);
        // Showing the screen again replays the pop-in on the same panel, so the reference taken
        // above stays good: below 0.9 at once, back at 1 after half a second.
        UIManagerHide();
        AppManager.Instance!.Show<SettingUI>();
        Assert.True(panel.LocalScale.X < 0.9f);
        _game.Game.Seconds(0.5f);
        Assert.Equal(1f, panel.LocalScale.X, 0.001f);
    }

    [Fact]
    public void The_second_binder_finds_no_card_game_view_in_the_shared_popup_and_opens_nothing()
    {
        var binder = new SceneObject("SettingManager").AddComponent<Game.Duskfang.SettingManager>();

        // Opening fails with an exception, and afterwards the binder holds no screen and none is
        // left in the scene.
        Assert.Throws<Game.Framework.ScreenOpenException>(binder.ShowUI);

        Assert.Null(binder.SettingUI);
        Assert.Null(_game.Game.FindComponent<Game.Wendrake.SettingUI>());
        Assert.Contains(_game.Game.Errors, e => e.Contains(Game.Duskfang.SettingManager.PopupPath, StringComparison.Ordinal));
    }

    private void UIManagerHide() => Game.Framework.UIManager.Instance!.ReleaseUI(_screen, false);

    [Fact]
    public void A_switch_slides_its_knob_across_rather_than_jumping()
    {
        var track = _screen.ToggleSound!.Transform;
        var knobOn = (RectTransform)track.Find("On/Knob")!;
        var knobOff = (RectTransform)track.Find("Off/Knob")!;
        var onAt = knobOn.Position.X;
        var offRest = knobOff.AnchoredPosition;

        _game.Player.Tap("ButtonSound");
        // Read before any further time passes, while the knob should still be near the side it
        // left.
        var early = knobOff.Position.X;
        _game.Game.Seconds(SwitchSlide.Seconds + 0.05f);

        // At least a tenth of the way must remain. If on is at 100 and off at 0, the early
        // position has to lie between 10 and 100; a knob that jumped would be at 0.
        Assert.InRange(early, knobOff.Position.X + 0.1f * (onAt - knobOff.Position.X), onAt);
        Assert.Equal(offRest, knobOff.AnchoredPosition);
    }
}
