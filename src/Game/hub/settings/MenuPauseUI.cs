using Engine;
using Game.App;
using Game.Framework;

namespace Game.Hub;

/// <summary>The hub's pause: close, home and log, each after the tap sound, with the settings panel.</summary>
public sealed class MenuPauseUI : UIController, IScreen
{
    public static string Path => "Wendrake/MenuPauseUI";

    public Transform? GuiMain;

    public Action? OnButtonCloseClick;

    public Action? OnButtonHomeClick;

    public Action? OnButtonLogClick;

    public void ClickButtonClose() => Press(OnButtonCloseClick);

    public void ClickButtonHome() => Press(OnButtonHomeClick);

    public void ClickButtonLog() => Press(OnButtonLogClick);

    private static void Press(Action? action)
    {
        AudioManager.Instance?.PlaySfxTapButton();
        action?.Invoke();
    }
}
