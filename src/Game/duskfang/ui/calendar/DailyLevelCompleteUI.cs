using Engine;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>The popup that congratulates the player on a finished daily challenge; its collect button runs the opener's action.</summary>
public class DailyLevelCompleteUI : UIController, IScreen
{
    public static string Path => "Detective/DailyLevelCompletedUI";

    public Action? onCollectPressed;

    [Serialized]
    internal Label? _completeText;

    [Serialized]
    internal SceneObject? _star;

    /// <summary>The text names the first day whatever the date: the day it was built for never reached it.</summary>
    public void Setup(DateTime date) => _completeText!.Text = "You have completed the Daily Challenge for 1!";

    public void OnCollectPressed() => onCollectPressed?.Invoke();
}
