/*
 * Turns pointer input into a position from 0 to 1 and shows it by moving the handle's anchors
 * within its parent. A press on the handle records where it was grabbed; a press beside it, and
 * later drags, go through MoveTo to the Value setter. Set is where the stored value changes: it
 * snaps the number, redraws, then raises the event. Size, direction and handle changes only
 * redraw.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// A bar whose handle covers <see cref="Size"/> of its length and sits at <see cref="Value"/> (0 to 1) of the
/// way along. Dragging the handle moves the value; a press beside it jumps there.
/// </summary>
public class Scrollbar : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    [Serialized]
    private RectTransform? _handleRect;

    [Serialized]
    private SliderDirection _direction;

    /// <summary>
    /// Holds the loaded number as it is, so it may be unsnapped or outside 0 to 1 until Set runs;
    /// read it through Value.
    /// </summary>
    [Serialized]
    private float _value;

    [Serialized]
    private float _size = 0.2f;

    [Serialized]
    private int _numberOfSteps;

    [Serialized]
    private UIEvent<float> _onValueChanged = new();

    /// <summary>
    /// From the handle's centre to the point where it was pressed; drags subtract it so the handle
    /// doesn't jump to centre itself on the pointer.
    /// </summary>
    private Vector2 _grabOffset;

    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    public SliderDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateVisuals();
        }
    }

    public float Value
    {
        get => Stepped(_value);
        set => Set(value, notify: true);
    }

    /// <summary>The handle's share of the bar, 0 to 1.</summary>
    public float Size
    {
        get => _size;
        set
        {
            _size = Mathf.Clamp01(value);
            UpdateVisuals();
        }
    }

    /// <summary>0 or 1 for a smooth bar; otherwise the value snaps to this many positions.</summary>
    public int NumberOfSteps
    {
        get => _numberOfSteps;
        set
        {
            _numberOfSteps = Math.Max(0, value);
            // Snaps the current value to the new steps, and notifies if that moves it.
            Set(_value, notify: true);
        }
    }

    public UIEvent<float> OnValueChanged => _onValueChanged;

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        eventData.UseDragThreshold = false;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        base.OnPointerDown(eventData);
        // Cleared first, so a press beside the handle centres it on the pointer and an earlier
        // grab has no effect.
        _grabOffset = Vector2.Zero;
        if (!IsActiveAndEnabled || !IsInteractable() || !_handleRect.Exists())
        {
            return;
        }

        if (RectTransformUtility.ScreenPointToLocalPointInRectangle(_handleRect, eventData.Position, eventData.PressEventCamera, out var onHandle)
            && _handleRect.Rect.Contains(onHandle))
        {
            _grabOffset = onHandle - _handleRect.Rect.Center;
        }
        else
        {
            MoveTo(eventData);
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            MoveTo(eventData);
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        // Loaded fields pass through no setter, so the anchors are set from them here, without an
        // event.
        UpdateVisuals();
    }

    private int Axis => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void MoveTo(PointerEventData data)
    {
        if (_handleRect?.Parent is not RectTransform area
            || !RectTransformUtility.ScreenPointToLocalPointInRectangle(area, data.Position, data.PressEventCamera, out var local))
        {
            return;
        }

        var r = area.Rect;
        var centre = local - _grabOffset;
        var length = Axis == 0 ? r.Width : r.Height;
        var travel = length * (1f - _size);
        // A handle that fills the bar has nowhere to go; leaving here also avoids dividing by
        // zero.
        if (travel <= 0f)
        {
            return;
        }

        // Half the handle is taken off because its centre follows the pointer. With length 200 and
        // size 0.2, travel is 160; a centre 100 along gives 100 - 20 = 80, so n is 0.5.
        var along = (Axis == 0 ? centre.X - r.XMin : centre.Y - r.YMin) - (length * _size * 0.5f);
        var n = Mathf.Clamp01(along / travel);
        Value = Reversed ? 1f - n : n;
    }

    private float Stepped(float v)
    {
        v = Mathf.Clamp01(v);
        // N steps have N - 1 gaps: with 5 steps, 0.6 becomes 2.4, rounds to 2 and gives 0.5.
        return _numberOfSteps > 1 ? MathF.Round(v * (_numberOfSteps - 1)) / (_numberOfSteps - 1) : v;
    }

    private void Set(float value, bool notify)
    {
        var stepped = Stepped(value);
        var changed = stepped != _value;
        // Stored before the redraw and the event, since UpdateVisuals and listeners read Value.
        _value = stepped;
        UpdateVisuals();
        if (changed && notify)
        {
            _onValueChanged.Invoke(stepped);
        }
    }

    private void UpdateVisuals()
    {
        if (!_handleRect.Exists())
        {
            return;
        }

        // The handle's near edge covers only the free part: value 0.5 and size 0.2 span anchors
        // 0.4 to 0.6.
        var start = (Reversed ? 1f - Value : Value) * (1f - _size);
        var min = Vector2.Zero;
        var max = Vector2.One;
        if (Axis == 0)
        {
            min.X = start;
            max.X = start + _size;
        }
        else
        {
            min.Y = start;
            max.Y = start + _size;
        }

        _handleRect.AnchorMin = min;
        _handleRect.AnchorMax = max;
    }
}
