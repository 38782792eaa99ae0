using System.Numerics;
using Game.App;
using Game.Framework;
using Game.Wendrake;

namespace Game.Loomwright;

/// <summary>Opens the settings popup and binds its buttons to the audio service's switches.</summary>
public sealed class SettingManager : SingletonMono<SettingManager>
{
    private SettingUI? _settingUI;

    /// <summary>The popup opened last, until its back button releases it.</summary>
    public SettingUI? SettingUI => _settingUI;

    private static AudioManager Audio => AudioManager.Instance!;

    public void ShowUI()
    {
        var popup = AppManager.Instance!.Show<SettingUI>();
        _settingUI = popup;
        // The pop-in grows to the scale it finds; opened again mid pop-in, the panel would settle smaller each time.
        popup.BG!.LocalScale = Vector3.One;
        UIAnimUtils.PlayShowPopUpAnim(popup.BG);
        var audio = Audio;
        popup.ToggleSound!.SetToggle(audio.IsEnableSound);
        popup.ToggleMusic!.SetToggle(audio.IsEnableMusic);
        popup.ToggleVibrate!.SetToggle(audio.IsEnableVibrate);
        popup.OnGoBack = () => UIManager.Instance!.ReleaseUI(popup, true);
        popup.OnButtonSoundClick = static () => Audio.IsEnableSound = !Audio.IsEnableSound;
        popup.OnButtonMusicClick = static () => Audio.IsEnableMusic = !Audio.IsEnableMusic;
        popup.OnButtonViberateClick = static () => Audio.IsEnableVibrate = !Audio.IsEnableVibrate;
    }
}
