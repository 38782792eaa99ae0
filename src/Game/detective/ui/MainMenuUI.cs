using Game.Framework;

namespace Game.Detective;

/// <summary>
/// The detective main menu's main page. It shares the card game's main page template, which carries both
/// screens; this one plays no sound and writes nothing, and only raises the actions its manager set.
/// </summary>
public sealed class MainMenuUI : UIController, IScreen
{
    public static string Path => "Duskfang/MainMenuUI";

    public Action? OnOpenSetting;

    public Action? OnOpenMessages;

    public Action? OnButtonPlayClick;

    public void OpenSetting() => OnOpenSetting?.Invoke();

    public void OpenMessages() => OnOpenMessages?.Invoke();

    public void ClickButtonPlay() => OnButtonPlayClick?.Invoke();
}
