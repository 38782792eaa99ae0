using Engine;
using Game.Framework;

namespace Game.App;

/// <summary>What nothing in the game calls yet: kept apart so that the main file reads as the live path.</summary>
public partial class AppManager
{
    public T ShowSafeOverlayUI<T>(string path, bool overlay = false) where T : UIController => ShowUI<T>(path, overlay, 3);

    public void PauseGame(bool pause) => Time.TimeScale = pause ? 0f : 1f;
}
