/*
 * Switches the audio settings through the popup on the main menu and checks them in the popup, in
 * AudioManager and in the stored settings. The second test also wins a level before restarting, so
 * that the saved level and the switches are both read back by a newly launched game.
 */
using Game.App;
using Game.Duskfang;
using Harness;
using SettingUI = Game.Wendrake.SettingUI;

namespace Game.Tests.EndToEnd;

public sealed class SettingsAndRestartTests : PlayerSession
{
    /// <summary>
    /// Looked up on each use, so after Restart it gives the new game's manager and not the disposed
    /// one's.
    /// </summary>
    private static AudioManager Audio => AudioManager.Instance!;

    private void OpenSettings() => Tap(Shown<TopUI>(), "ButtonSetting");

    [Fact]
    public void The_settings_popup_switches_sound_music_and_vibration_off_and_closes_with_a_tap_sound()
    {
        OpenSettings();
        var popup = Shown<SettingUI>();
        Assert.True(popup.ToggleSound!.IsOn && popup.ToggleMusic!.IsOn && popup.ToggleVibrate!.IsOn, "every switch starts on");

        Tap(popup, "ButtonSound");
        Tap(popup, "ButtonMusic");
        Tap(popup, "ButtonVibrate");

        Assert.False(Audio.IsEnableSound || Audio.IsEnableMusic || Audio.IsEnableVibrate);
        Assert.False(popup.ToggleSound.IsOn || popup.ToggleMusic.IsOn || popup.ToggleVibrate.IsOn);
        Assert.Equal((0, 0, 0), (Setting(AudioManager.KEY_SOUND), Setting(AudioManager.KEY_MUSIC), Setting(AudioManager.KEY_VIBRATE)));
        // A second tap on the same button must turn the sound back on and store 1.
        Tap(popup, "ButtonSound");
        Assert.True(Audio.IsEnableSound);
        Assert.Equal(1, Setting(AudioManager.KEY_SOUND));

        // Earlier taps may have made the same sound, so only what starts after this count is
        // searched.
        var heard = Heard.Count();
        Tap(popup, "ButtonBack");
        Game.Frame();
        Assert.False(IsShown<SettingUI>());
        Assert.Contains("ClickButton", Heard.Skip(heard));
        Game.Logs.ExpectNoGuardReports();
    }

    /// <summary>
    /// Vibration is left alone here, so finding it still on shows that the switches are kept
    /// separately.
    /// </summary>
    [Fact]
    public void A_restart_on_the_same_data_folder_resumes_at_the_saved_level_with_the_audio_switches_kept()
    {
        OpenSettings();
        Tap(Shown<SettingUI>(), "ButtonSound");
        Tap(Shown<SettingUI>(), "ButtonMusic");
        Tap(Shown<SettingUI>(), "ButtonBack");
        TapPlay();
        Reasoner.SolveRound();
        WaitForGameOver();
        TapOnGameOver("NewGame");

        Restart();

        Assert.Equal("Day 2", Shown<MainMenuUI>().txtLevel!.Text);
        Assert.False(Audio.IsEnableSound || Audio.IsEnableMusic);
        Assert.True(Audio.IsEnableVibrate);
        OpenSettings();
        Assert.False(Shown<SettingUI>().ToggleSound!.IsOn, "the popup shows the sound switched off");
        // The popup is closed first, because Tap throws when something covers the button it aims
        // at.
        Tap(Shown<SettingUI>(), "ButtonBack");
        TapPlay();
        Assert.Equal("Day 2", Shown<DuskfangMenuInGameDetectiveUI>().TextLevel!.Text);
        Game.Logs.ExpectNoGuardReports();
    }

    /// <summary>
    /// The default of -1 tells a key that was never written from a switch stored as 0.
    /// </summary>
    private int Setting(string key) => Game.Runtime.Settings.GetInt(key, -1);
}
