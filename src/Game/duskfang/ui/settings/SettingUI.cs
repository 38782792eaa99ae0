using Engine;
using Game.App;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>
/// The in-game settings screen. It switches sound and music itself and closes itself; its vibrate button only
/// raises its action. The opener may set the actions; the round sets none.
/// </summary>
public sealed class SettingUI : UIController, IScreen
{
    public static string Path => "Duskfang/SettingUI";

    public Action? OnGoBack;

    public Action? OnButtonSoundClick;

    public Action? OnButtonMusicClick;

    public Action? OnButtonViberateClick;

    /// <summary>Shows the sound switch; the screen never sets it, so it shows what its template shows.</summary>
    public Toggle? ToggleSound;

    /// <summary>The panel that pops in.</summary>
    public Transform? BG;

    public void GoBack()
    {
        if (AudioManager.Instance.Exists())
        {
            AudioManager.Instance.PlaySfxTapButton();
        }

        OnGoBack?.Invoke();
        UIManager.Instance!.ReleaseUI(this, true);
    }

    public void ClickButtonSound()
    {
        OnButtonSoundClick?.Invoke();
        AudioManager.Instance!.ToggleSfx();
    }

    public void ClickButtonMusic()
    {
        OnButtonMusicClick?.Invoke();
        AudioManager.Instance!.ToggleMusic();
    }

    public void ClickButtonViberate() => OnButtonViberateClick?.Invoke();
}
