using Engine;
using Game.Framework;

namespace Game.App;

/// <summary>What nothing in the game calls yet: kept apart so that the main file reads as the live path.</summary>
public partial class AppManager
{
    public T ShowSafeOverlayUI<T>(string path, bool overlay = false) where T : UIController => ShowUI<T>(path, overlay, 3);

    /// <summary>The whole text of a file in the data folder, or empty text when there is none. The saves read
    /// through <see cref="SaveFile.Load"/>, which tells an empty file from a missing one.</summary>
    /// <exception cref="InvalidDataException">The file is not valid UTF-8 text.</exception>
    public string LoadLog(string fileName) => DataFiles.ReadText(fileName) ?? "";

    public void PauseGame(bool pause) => Time.TimeScale = pause ? 0f : 1f;
}
