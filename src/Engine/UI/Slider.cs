/*
 * Maps a pointer position to a number in a range and shows that number through the anchors of a
 * fill and a handle. A press or drag becomes a fraction in SetFromPointer, which NormalizedValue
 * scales to the range and passes to Value. Set then constrains and stores it, redraws, and raises
 * the change event if the stored number differs. The press flag links the pointer methods: a press
 * sets it, drags require it, and the release clears it and reports the final value.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// The side where the value is lowest comes first. The horizontal pair uses axis 0 (X), the
/// vertical pair axis 1 (Y); RightToLeft and TopToBottom count as reversed, because anchors grow
/// rightwards and upwards.
/// </summary>
public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// A value between a minimum and a maximum that the player sets by pressing or dragging along the slider.
/// The fill rectangle grows with the value and the handle follows it. <see cref="OnValueChanged"/> runs on
/// every change; <see cref="OnDragEnd"/> once, with the value, when the pointer that set it is lifted.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    [Serialized]
    private float _minValue;

    [Serialized]
    private float _maxValue = 1f;

    [Serialized]
    private float _value;

    [Serialized]
    private bool _wholeNumbers;

    [Serialized]
    private SliderDirection _direction;

    [Serialized]
    private RectTransform? _fillRect;

    [Serialized]
    private RectTransform? _handleRect;

    [Serialized]
    private UIEvent<float> _onValueChanged = new();

    [Serialized]
    private UIEvent<float> _onDragEnd = new();

    /// <summary>
    /// True from an accepted press until its release, so a drag or release without such a press
    /// does nothing to the value.
    /// </summary>
    private bool _pressed;

    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            // Brings the stored value into the new range and notifies if it moved. The old number
            // is not kept: lowering the maximum from 10 to 5 turns 8 into 5, and raising it again
            // leaves 5.
            Set(_value, notify: true);
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    public float Value
    {
        // Constrained on reading too, as a loaded value may not have passed through Set.
        get => Constrain(_value);
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        // A range with equal ends has no fraction to measure and reads as 0.
        get => Mathf.Approximately(_minValue, _maxValue) ? 0f : Mathf.InverseLerp(_minValue, _maxValue, Value);
        // The result is still constrained, so it may read back differently: 0.25 of 0 to 10 is
        // 2.5, which whole numbers round to 2, read back as 0.2.
        set => Value = Mathf.Lerp(_minValue, _maxValue, value);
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

    public RectTransform? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    public UIEvent<float> OnValueChanged => _onValueChanged;

    public UIEvent<float> OnDragEnd => _onDragEnd;

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        base.OnPointerDown(eventData);
        if (IsActiveAndEnabled && IsInteractable())
        {
            _pressed = true;
            SetFromPointer(eventData);
        }
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        // Interactability is not checked here, so a press that was accepted still reports its end
        // if the slider was switched off meanwhile.
        if (_pressed)
        {
            // Cleared before the event, so listeners run with the press already over.
            _pressed = false;
            _onDragEnd.Invoke(Value);
        }
    }

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);

        // A slider follows the finger from the first pixel.
        eventData.UseDragThreshold = false;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (_pressed && IsActiveAndEnabled && IsInteractable())
        {
            SetFromPointer(eventData);
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        // Places the fill and handle from the loaded fields, which no setter has drawn.
        UpdateVisuals();
    }

    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private int Axis => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private void SetFromPointer(PointerEventData data)
    {
        // The pointer is measured in the rectangle that the anchors are fractions of: the handle's
        // parent, else the fill's, else the slider itself.
        var area = (_handleRect?.Parent ?? _fillRect?.Parent ?? Transform) as RectTransform;
        if (area is null || !RectTransformUtility.ScreenPointToLocalPointInRectangle(area, data.Position, data.PressEventCamera, out var local))
        {
            return;
        }

        var r = area.Rect;
        var n = Axis == 0 ? Mathf.InverseLerp(r.XMin, r.XMax, local.X) : Mathf.InverseLerp(r.YMin, r.YMax, local.Y);
        NormalizedValue = Reversed ? 1f - n : n;
    }

    private float Constrain(float v)
    {
        // The ends are sorted because Math.Clamp throws when the lower bound exceeds the upper, as
        // happens while a minimum is set above the maximum.
        var lo = MathF.Min(_minValue, _maxValue);
        var hi = MathF.Max(_minValue, _maxValue);
        v = Math.Clamp(v, lo, hi);
        // Halves round to the even number: 2.5 gives 2 and 3.5 gives 4.
        return _wholeNumbers ? MathF.Round(v) : v;
    }

    private void Set(float value, bool notify)
    {
        var constrained = Constrain(value);
        var changed = constrained != _value;
        // Stored before the redraw and the event, which both may read the value back.
        _value = constrained;
        UpdateVisuals();
        if (changed && notify)
        {
            _onValueChanged.Invoke(constrained);
        }
    }

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        var axis = Axis;
        if (_fillRect.Exists())
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (Reversed)
            {
                // A reversed fill is pinned at the far end and grows back from it: at n = 0.3 it
                // spans 0.7 to 1.
                Component(ref min, axis) = 1f - n;
            }
            else
            {
                Component(ref max, axis) = n;
            }

            _fillRect.AnchorMin = min;
            _fillRect.AnchorMax = max;
        }

        if (_handleRect.Exists())
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            var at = Reversed ? 1f - n : n;
            // Both anchors meet at one point on the axis, so the value moves the handle without
            // stretching it.
            Component(ref min, axis) = at;
            Component(ref max, axis) = at;
            _handleRect.AnchorMin = min;
            _handleRect.AnchorMax = max;
        }
    }

    /// <summary>
    /// Returns a reference into the caller's vector, so assigning to the call writes X or Y in
    /// place.
    /// </summary>
    private static ref float Component(ref Vector2 v, int axis) => ref axis == 0 ? ref v.X : ref v.Y;
}
