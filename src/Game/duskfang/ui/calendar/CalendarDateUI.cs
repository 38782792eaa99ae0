using System.Globalization;
using Engine;

namespace Game.Duskfang;

/// <summary>One day cell of the calendar: its number on a background that greys out future days, a ring while selected, a star once completed.</summary>
public partial class CalendarDateUI : Behaviour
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

    [field: Serialized]
    public Action<CalendarDateUI>? OnClickedFunc { get; set; }

    [Serialized]
    internal CalendarDateItemData _data = new();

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
    public void OnClicked() => OnClickedFunc?.Invoke(this);

    public DateTime GetDate() => _data.Date;

    public void SetSelect(bool selected)
    {
        _data.IsSelected = selected;
        _selectedImage!.SceneObject.SetActive(selected);
    }
}
