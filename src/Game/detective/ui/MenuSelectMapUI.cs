using Engine;
using Game.App;
using Game.Framework;

namespace Game.Detective;

/// <summary>The detective mode's level-number screen: the same choice as the card game's, for the board to open next.</summary>
public sealed class MenuSelectMapUI : UIController, IScreen
{
    [Serialized]
    internal InputField? _textSelect;

    public Action<int>? OnStartGameGameButtonClick;

    public static string Path => "Detective/MenuSelectMap";

    public void ShowSelect() => _textSelect!.Text = DetectiveLevelPick.Shown();

    public void ClickButtonStartGame()
    {
        if (DetectiveLevelPick.TryPick(_textSelect!.Text, out var level))
        {
            OnStartGameGameButtonClick?.Invoke(level);
        }
    }
}
