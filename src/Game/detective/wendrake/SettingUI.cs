using Engine;
using Game.App;
using Game.Framework;

namespace Game.Wendrake;

/// <summary>
/// The settings popup: a back button and the sound, music and vibration switches. Each button only raises its
/// action; the opener decides what the actions do.
/// </summary>
public sealed class SettingUI : UIController, IScreen
{
    public static string Path => "Detective/SettingUI";

    public Action? OnGoBack;

    public Action? OnButtonSoundClick;

    public Action? OnButtonMusicClick;

    public Action? OnButtonViberateClick;

    /// <summary>Shows the sound switch.</summary>
    public Toggle? ToggleSound;

    /// <summary>Shows the music switch.</summary>
    public Toggle? ToggleMusic;

    /// <summary>Shows the vibration switch.</summary>
    public Toggle? ToggleVibrate;

    /// <summary>The popup's panel, which pops in when it opens.</summary>
    public Transform? BG;

    public void GoBack()
    {
        if (AudioManager.Instance.Exists())
        {
            AudioManager.Instance.PlaySfxTapButton();
        }

        OnGoBack?.Invoke();
    }

    public void ClickButtonSound() => OnButtonSoundClick?.Invoke();

    public void ClickButtonMusic() => OnButtonMusicClick?.Invoke();

    public void ClickButtonViberate() => OnButtonViberateClick?.Invoke();
}
