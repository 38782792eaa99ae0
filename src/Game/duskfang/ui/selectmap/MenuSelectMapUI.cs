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

    public void ShowSelect() => _textSelect!.Text = DetectiveSaveDataManager.Instance!.DetectiveLevel.ToString(CultureInfo.InvariantCulture);

    public void ClickButtonStartGame()
    {
        if (!int.TryParse(_textSelect!.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var level))
        {
            return;
        }

        var save = DetectiveSaveDataManager.Instance!;
        save.DetectiveLevel = level;
        var step = save.MainLevels.FindIndex(row => row.level == level);
        if (step >= 0)
        {
            save.DetectiveSaveData.mainLevel = step + 1;
        }

        OnStartGameGameButtonClick?.Invoke(level);
    }
}
