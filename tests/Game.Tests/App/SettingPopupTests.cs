/*
 * Drives the settings popup through simulated taps and compares three views of each switch: the
 * live value in AudioManager, the face shown on the row, and the number stored on disk. The
 * constructor places the audio and settings managers and runs a frame; Open then shows the popup,
 * and Player taps objects found by their path below "BG". Other tests cover the pop-in animation,
 * reopening, closing and the layout. Names of rows and paths are part of what is tested, so
 * renaming an object in the popup breaks the lookups.
 */
using System.Numerics;
using Engine;
using Game.App;
using Game.Framework;
using Game.Loomwright;
using Game.Wendrake;
using Harness;
using SettingManager = Game.Loomwright.SettingManager;

namespace Game.Tests.App;

/// <summary>The settings popup as the top bar's settings button opens it, driven by taps.</summary>
public sealed class SettingPopupTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly AudioManager _audio;
    private readonly SettingManager _settings;

    public SettingPopupTests()
    {
        _audio = Scene.Instantiate(Resources.Load<SceneObject>(AudioManager.TemplatePath)).GetComponent<AudioManager>()!;
        _settings = SceneManagers.Place<SettingManager>();
        // Gives both managers a frame to start before any test opens the popup or changes a
        // switch.
        _game.Frame();
    }

    public void Dispose() => _game.Dispose();

    private InputPlayer Player => _game.Host.Player();

    private SettingUI Open()
    {
        // ShowUI is called first because SettingUI is read straight afterwards and must hold the
        // popup just shown, whether new or reused.
        _settings.ShowUI();
        return _settings.SettingUI!;
    }

    /// <summary>The switch shown on a row, read as the player sees it: which face is showing.</summary>
    private static bool Shows(SettingUI popup, string row)
    {
        var face = popup.Transform.Find($"BG/{row}/Switch")!;
        var on = face.Find("On")!.SceneObject.ActiveSelf;
        var off = face.Find("Off")!.SceneObject.ActiveSelf;
        // Exactly one face may be active; both or neither means that the row is drawn wrongly,
        // whatever its value.
        Assert.NotEqual(on, off);
        return on;
    }

    /// <summary>
    /// Loads the settings anew from the data folder, so it sees what was written and not what is
    /// held in memory. A key that was never written gives -1, which differs from both 0 (off) and 1
    /// (on).
    /// </summary>
    private int Stored(string key) => KeyValueSettings.Load(new DataFolder(_game.DataFolder)).GetInt(key, -1);

    public static TheoryData<string, string> Switches => new()
    {
        { "ButtonSound", AudioManager.KEY_SOUND },
        { "ButtonMusic", AudioManager.KEY_MUSIC },
        { "ButtonVibrate", AudioManager.KEY_VIBRATE },
    };

    /// <summary>The audio service's switch stored under the key.</summary>
    private bool IsOn(string key) => key switch
    {
        AudioManager.KEY_SOUND => _audio.IsEnableSound,
        AudioManager.KEY_MUSIC => _audio.IsEnableMusic,
        _ => _audio.IsEnableVibrate,
    };

    /// <summary>
    /// Goes through the audio service and not the popup, so a switch can be off before the popup
    /// exists. Any key other than sound or music falls to vibrate, as in IsOn.
    /// </summary>
    private void SwitchOff(string key)
    {
        switch (key)
        {
            case AudioManager.KEY_SOUND:
                _audio.IsEnableSound = false;
                break;
            case AudioManager.KEY_MUSIC:
                _audio.IsEnableMusic = false;
                break;
            default:
                _audio.IsEnableVibrate = false;
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Switches))]
    public void Each_tap_on_a_switch_row_flips_the_switch_and_writes_its_setting_at_once(
        string row, string key)
    {
        var popup = Open();

        // The switches start on, so the first tap must give off and 0, the second on and 1. No
        // frame is run or popup closed in the test before the file is read, which shows that the
        // write is immediate.
        Player.Tap(popup.Transform.Find($"BG/{row}")!.SceneObject);

        Assert.False(IsOn(key));
        Assert.False(Shows(popup, row));
        Assert.Equal(0, Stored(key));

        Player.Tap(popup.Transform.Find($"BG/{row}")!.SceneObject);

        Assert.True(IsOn(key));
        Assert.True(Shows(popup, row));
        Assert.Equal(1, Stored(key));
    }

    [Theory]
    [MemberData(nameof(Switches))]
    public void Opening_with_a_switch_off_shows_that_switch_off_and_the_others_on(
        string row, string key)
    {
        SwitchOff(key);

        var popup = Open();

        Assert.Equal(0, Stored(key));
        foreach (var other in new[] { "ButtonSound", "ButtonMusic", "ButtonVibrate" })
        {
            // Only the row under test may be off: for "ButtonMusic", the sound and vibrate rows
            // must show on.
            Assert.Equal(other != row, Shows(popup, other));
        }
    }

    [Fact]
    public void The_switch_rows_play_no_sound_and_the_back_button_plays_the_tap_before_the_popup_closes()
    {
        var popup = Open();
        // Sound and music are tapped twice, which leaves both switched on again. The empty list
        // below therefore cannot be explained by muted audio, and the back button's click can
        // still be heard.
        foreach (var row in new[] { "ButtonSound", "ButtonSound", "ButtonMusic", "ButtonMusic", "ButtonVibrate" })
        {
            Player.Tap(popup.Transform.Find($"BG/{row}")!.SceneObject);
        }

        Assert.Empty(_game.Audio.Started);

        Player.Tap(popup.Transform.Find("BG/ButtonBack")!.SceneObject);
        // The popup is gone after this frame, and the click must have been started by then.
        _game.Frame();

        Assert.Equal(["ClickButton"], _game.Audio.Started);
        Assert.False(popup.IsAlive);
        Assert.Null(Scene.FindObjectOfType<SettingUI>());
    }

    [Fact]
    public void Tapping_music_mutes_and_pauses_the_music_and_tapping_again_brings_it_back()
    {
        _audio.PlayBackgroundMusic(GameSounds.MainBG);
        var popup = Open();
        var music = _audio.MusicAudioSource!;

        Player.Tap(popup.Transform.Find("BG/ButtonMusic")!.SceneObject);

        // Both are checked because they are separate states: muting silences the source, pausing
        // holds its position.
        Assert.True(music.Mute);
        Assert.True(music.IsPaused);

        Player.Tap(popup.Transform.Find("BG/ButtonMusic")!.SceneObject);

        Assert.False(music.Mute);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void The_panel_pops_in_from_0_8_of_its_size_over_0_3_seconds()
    {
        var popup = Open();

        Assert.Equal(new Vector3(0.8f), popup.BG!.LocalScale);

        // The extra 0.05 s carries the run past the end of the animation, so the scale is compared
        // at rest and not on its last step.
        _game.Seconds(UIAnimUtils.POPUP_TIME + 0.05f);

        Assert.Equal(Vector3.One, popup.BG.LocalScale);
    }

    [Fact]
    public void Opening_again_while_it_shows_reuses_the_popup_and_replays_the_pop_in()
    {
        var first = Open();
        _game.Seconds(0.5f);

        var second = Open();

        Assert.Same(first, second);
        Assert.Equal(new Vector3(0.8f), second.BG!.LocalScale);
        // One tap on the reused popup must flip the sound once. If reopening had bound the row a
        // second time, two flips would cancel out and sound would still be on.
        Player.Tap(second.Transform.Find("BG/ButtonSound")!.SceneObject);
        Assert.False(_audio.IsEnableSound);
    }

    [Fact]
    public void Opening_again_during_the_pop_in_still_settles_at_full_size()
    {
        var popup = Open();
        _game.Frame();

        // The second opening falls inside the first pop-in, so a restart from 0.8 meets an
        // animation still under way. The panel must still end at exactly 1.
        Open();
        _game.Seconds(UIAnimUtils.POPUP_TIME + 0.05f);

        Assert.Equal(Vector3.One, popup.BG!.LocalScale);
    }

    [Fact]
    public void Opening_after_closing_makes_a_new_popup_bound_anew()
    {
        var first = Open();
        Player.Tap(first.Transform.Find("BG/ButtonBack")!.SceneObject);
        _game.Frame();

        var second = Open();
        // The new popup needs its own bindings, and again a doubled binding would show as a switch
        // that stays on.
        Player.Tap(second.Transform.Find("BG/ButtonSound")!.SceneObject);

        Assert.NotSame(first, second);
        Assert.False(_audio.IsEnableSound);
        Assert.True(UIManager.Instance!.IsActiveOnTop(second));
    }

    [Fact]
    public void The_device_back_key_leaves_the_popup_open()
    {
        var popup = Open();

        // The back key is not a way out of this popup; it closes through its own back button.
        Player.PressBack();
        _game.Frame();

        Assert.True(UIManager.Instance!.IsActiveOnTop(popup));
    }

    [Fact]
    public void A_tap_beside_the_panel_changes_nothing()
    {
        Open();

        // A point near the corner of the screen, outside the panel: the tap must neither reach a
        // row nor dismiss the popup.
        Player.Tap(new Vector2(20f, 20f));

        Assert.True(_audio.IsEnableSound && _audio.IsEnableMusic && _audio.IsEnableVibrate);
        Assert.NotNull(Scene.FindObjectOfType<SettingUI>());
    }

    [Fact]
    public void The_panel_sits_on_the_canvas_its_rows_inside_it_apart_and_every_text_fits_its_box()
    {
        var popup = Open();
        // Measured after the pop-in, because at 0.8 scale the world rectangles would be smaller
        // than the final ones.
        _game.Seconds(UIAnimUtils.POPUP_TIME + 0.05f);
        var canvas = WorldRect(UIManager.Instance!.GameRect!);
        var bg = popup.BG!;
        var panel = WorldRect((RectTransform)bg);
        var rows = new[] { "ButtonSound", "ButtonMusic", "ButtonVibrate" }.Select(r => WorldRect((RectTransform)bg.Find(r)!)).ToList();

        Assert.True(Inside(WorldRect((RectTransform)bg.Find("ButtonBack")!), canvas));
        Assert.True(Inside(panel, canvas));
        Assert.All(rows, row => Assert.True(Inside(row, panel)));
        // Y grows upwards, so each row's lower edge must lie above the upper edge of the row that
        // follows.
        Assert.True(rows[0].YMin > rows[1].YMax && rows[1].YMin > rows[2].YMax);
        // Inactive labels are included so that the hidden face of each switch is measured as well.
        Assert.All(popup.GetComponentsInChildren<Label>(includeInactive: true), label =>
            Assert.True(label.PreferredWidth <= ((RectTransform)label.Transform).Rect.Width, $"\"{label.Text}\" overflows its box"));
    }

    private static Rect WorldRect(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        // Corners 0 and 2 are opposite ones, lower left and upper right, which is enough for a
        // rectangle that is not rotated.
        return Rect.FromMinMax(new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
    }

    /// <summary>
    /// Allows 0.01 on each side, so that rounding in the world transforms does not fail edges that
    /// coincide.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.XMin >= outer.XMin - 0.01f && inner.XMax <= outer.XMax + 0.01f && inner.YMin >= outer.YMin - 0.01f && inner.YMax <= outer.YMax + 0.01f;
}
