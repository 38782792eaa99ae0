using Engine;
using Game.App;

namespace Game.Wendrake;

/// <summary>
/// The hub's settings panel: each of sound, music and vibration has an on button and an off button with their
/// icons; a press shows the pair it stands for, hides the other and passes the change to the audio service. It
/// reads no switch, so it shows what its template shows until a button is pressed.
/// </summary>
public sealed class SettingManager : Behaviour
{
    public SceneObject? SActiveBtn;
    public SceneObject? SInactiveBtn;
    public SceneObject? SIconActive;
    public SceneObject? SIconInactive;
    public SceneObject? MActiveBtn;
    public SceneObject? MInactiveBtn;
    public SceneObject? MIconActive;
    public SceneObject? MIconInactive;
    public SceneObject? VActiveBtn;
    public SceneObject? VInactiveBtn;
    public SceneObject? VIconActive;
    public SceneObject? VIconInactive;

    public void SoundActive()
    {
        Show(SActiveBtn, SIconActive, SInactiveBtn, SIconInactive);
        Audio?.IsEnableSound = true;
    }

    public void SoundInActive()
    {
        Show(SInactiveBtn, SIconInactive, SActiveBtn, SIconActive);
        Audio?.IsEnableSound = false;
    }

    public void MusicActive()
    {
        Show(MActiveBtn, MIconActive, MInactiveBtn, MIconInactive);
        Audio?.PlayBGMusic(true);
    }

    public void MusicInactiveActive()
    {
        Show(MInactiveBtn, MIconInactive, MActiveBtn, MIconActive);
        Audio?.PlayBGMusic(false);
    }

    public void VibrationActive()
    {
        Show(VActiveBtn, VIconActive, VInactiveBtn, VIconInactive);
        Audio?.IsEnableVibrate = true;
    }

    public void VibrationInactiveActive()
    {
        Show(VInactiveBtn, VIconInactive, VActiveBtn, VIconActive);
        Audio?.IsEnableVibrate = false;
    }

    private static AudioManager? Audio
    {
        get
        {
            if (AudioManager.Instance is null)
            {
                Log.Warning("The settings panel has no audio service to pass its change to.");
            }

            return AudioManager.Instance;
        }
    }

    private static void Show(SceneObject? button, SceneObject? icon, SceneObject? otherButton, SceneObject? otherIcon)
    {
        button?.SetActive(true);
        icon?.SetActive(true);
        otherButton?.SetActive(false);
        otherIcon?.SetActive(false);
    }
}
