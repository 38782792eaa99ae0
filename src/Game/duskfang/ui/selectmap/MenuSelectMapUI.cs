using System.Globalization;
using Engine;
using Game.App;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>
/// The level-number screen: the player types the level to play. Start stores it as the detective mode's next
/// level, points the main story at its first step of that level, and hands the number to the opener. Nothing
/// here writes a save file.
/// </summary>
public sealed class MenuSelectMapUI : UIController, IScreen
{
    public static string Path => "Duskfang/MenuSelectMap";

    [Serialized]
    internal InputField? _textSelect;

    public Action<int>? OnStartGameGameButtonClick;

    /// <summary>The detective mode's next level; without its keeper the card game's saved level, or nothing.</summary>
    public void ShowSelect() => _textSelect!.Text = DetectiveSaveDataManager.Instance is null
        ? DuskfangSaveDataManager.Instance?.DuskfangSaveData.mainLevel.ToString(CultureInfo.InvariantCulture) ?? string.Empty
        : DetectiveLevelPick.Shown();

    public void ClickButtonStartGame()
    {
        if (DetectiveLevelPick.TryPick(_textSelect!.Text, out var level))
        {
            OnStartGameGameButtonClick?.Invoke(level);
        }
    }
}
