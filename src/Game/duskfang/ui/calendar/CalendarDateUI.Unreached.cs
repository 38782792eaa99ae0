using System.Numerics;
using Engine;

namespace Game.Duskfang;

/// <summary>What nothing in the game calls yet: kept apart so that the main file reads as the live path.</summary>
public partial class CalendarDateUI
{
    public void SetTextColor(Color color) => _dayText!.Color = color;

    public void SetTextColorAlpha(float alpha) => _dayText!.Color = _dayText.Color.WithAlpha(alpha);

    public void SetStarEnable(bool enable)
    {
        _data.IsCompleted = enable;
        _starImage!.SceneObject.SetActive(enable);
    }

    public Vector3 GetStarIconWorldPos() => _starImage!.Transform.Position;
}
