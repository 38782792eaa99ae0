using Game.App;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>
/// A second binder of the shared settings popup "Detective/SettingUI", for the card game's view of it. Nothing in
/// the game calls it: the live popup is opened by the Loomwright binder, and its template carries only that
/// binder's view, since this view's own switching on top of a binder's actions would switch everything twice.
/// </summary>
public sealed class SettingManager : SingletonMono<SettingManager>
{
    public const string PopupPath = "Detective/SettingUI";

    private SettingUI? _settingUI;

    /// <summary>The screen it opened last.</summary>
    public SettingUI? SettingUI => _settingUI;

    public void ShowUI()
    {
        var popup = AppManager.Instance!.ShowSafeTopUI<SettingUI>(PopupPath);
        _settingUI = popup;
        UIAnimUtils.PlayShowPopUpAnim(popup.BG!);
        popup.ToggleSound!.SetToggle(AudioManager.Instance!.IsEnableSound);
        popup.OnGoBack = () => UIManager.Instance!.ReleaseUI(popup, true);
        popup.OnButtonSoundClick = static () => AudioManager.Instance!.ToggleSfx();
        popup.OnButtonMusicClick = static () => AudioManager.Instance!.ToggleMusic();
        popup.OnButtonViberateClick = static () => AudioManager.Instance!.ToggleVibrate();
    }
}
