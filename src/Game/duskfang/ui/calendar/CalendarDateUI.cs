using System.Globalization;
using System.Numerics;
using Engine;

namespace Game.Duskfang;

/// <summary>One day cell of the calendar: its number on a background that greys out future days, a ring while selected, a star once completed.</summary>
public sealed class CalendarDateUI : Behaviour
{
    [Serialized]
    internal Image? _selectedImage;

    [Serialized]
    internal Image? _starImage;

    [Serialized]
    internal Image? _bgImage;

    [Serialized]
    internal Label? _dayText;

    [Serialized]
    internal Sprite? _bgSprite;

    [Serialized]
    internal Sprite? _bgGreySprite;

    [Serialized]
    internal Action<CalendarDateUI>? _onClickedFunc;

    [Serialized]
    internal CalendarDateItemData _data = new();

    public Action<CalendarDateUI>? OnClickedFunc
    {
        get => _onClickedFunc;
        set => _onClickedFunc = value;
    }

    public void Setup(CalendarDateItemData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _data = data;
        _dayText!.Text = data.Date.Day.ToString(CultureInfo.InvariantCulture);
        _selectedImage!.SceneObject.SetActive(data.IsSelected);
        _starImage!.SceneObject.SetActive(data.IsCompleted);
        _bgImage!.Sprite = data.IsAvailable ? _bgSprite : _bgGreySprite;
    }

    /// <summary>Bound to the cell's button.</summary>
    public void OnClicked() => _onClickedFunc?.Invoke(this);

    public DateTime GetDate() => _data.Date;

    public void SetSelect(bool selected)
    {
        _data.IsSelected = selected;
        _selectedImage!.SceneObject.SetActive(selected);
    }

    public void SetTextColor(Color color) => _dayText!.Color = color;

    public void SetTextColorAlpha(float alpha) => _dayText!.Color = _dayText.Color.WithAlpha(alpha);

    public void SetStarEnable(bool enable)
    {
        _data.IsCompleted = enable;
        _starImage!.SceneObject.SetActive(enable);
    }

    public Vector3 GetStarIconWorldPos() => _starImage!.Transform.Position;
}
