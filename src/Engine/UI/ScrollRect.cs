/*
 * Scrolls a content rectangle under a view rectangle by rewriting the content's anchored position.
 * The drag and wheel handlers and the normalized setters write that position as input arrives,
 * while LateUpdate adds springing and coasting, then updates the scrollbars and raises the event
 * if the position or the content's box differs from the last one recorded. Limits and normalized
 * values both rest on ContentBounds, the content's box measured afresh in the view's space. The
 * drag handlers and LateUpdate share _velocity and _dragging: a drag builds up the speed, and its
 * end lets LateUpdate use it.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Offset returns zero for Unrestricted, so no limit applies. Clamped adds the full offset back at
/// once, whereas Elastic gives part of it back during a drag and leaves the rest to the spring in
/// LateUpdate.
/// </summary>
public enum MovementType
{
    /// <summary>The content may be dragged anywhere.</summary>
    Unrestricted,

    /// <summary>The content may be pulled past its edges and springs back.</summary>
    Elastic,

    /// <summary>The content stops at its edges.</summary>
    Clamped,
}

/// <summary>
/// Moves its content inside its viewport by dragging and by the scroll wheel, horizontally, vertically or both,
/// with inertia after a drag and an elastic or hard stop at the edges. The normalized position is 0 at the
/// content's left or bottom edge and 1 at its right or top edge. <see cref="OnValueChanged"/> runs whenever the
/// content moves.
/// </summary>
public class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    [Serialized]
    private RectTransform? _content;

    [Serialized]
    private RectTransform? _viewport;

    [Serialized]
    private bool _horizontal = true;

    [Serialized]
    private bool _vertical = true;

    [Serialized]
    private MovementType _movementType = MovementType.Elastic;

    [Serialized]
    private float _elasticity = 0.1f;

    [Serialized]
    private bool _inertia = true;

    [Serialized]
    private float _decelerationRate = 0.135f;

    [Serialized]
    private float _scrollSensitivity = 1f;

    [Serialized]
    private Scrollbar? _horizontalScrollbar;

    [Serialized]
    private Scrollbar? _verticalScrollbar;

    [Serialized]
    private UIEvent<Vector2> _onValueChanged = new();

    /// <summary>
    /// Both the coasting speed and the running state of SmoothDamp, so a spring starts with the
    /// speed the content had on release.
    /// </summary>
    private Vector2 _velocity;
    /// <summary>
    /// Set only when OnBeginDrag finds the press point on the view's plane. While it is set,
    /// LateUpdate measures speed but does not move the content.
    /// </summary>
    private bool _dragging;
    /// <summary>
    /// The press point in the view's local space; OnDrag measures the pointer's whole travel from
    /// here.
    /// </summary>
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    /// <summary>
    /// With _previousContentBounds, the state last reported to listeners. LateUpdate also derives
    /// the drag speed from it.
    /// </summary>
    private Vector2 _previousPosition;
    private Rect _previousContentBounds;

    public RectTransform? Content
    {
        get => _content;
        set => _content = value;
    }

    /// <summary>The visible area; the scroll view's own rectangle when not set.</summary>
    public RectTransform? Viewport
    {
        get => _viewport;
        set => _viewport = value;
    }

    public bool Horizontal
    {
        get => _horizontal;
        set => _horizontal = value;
    }

    public bool Vertical
    {
        get => _vertical;
        set => _vertical = value;
    }

    public MovementType MovementType
    {
        get => _movementType;
        set => _movementType = value;
    }

    /// <summary>How long an elastic edge takes to spring back, roughly, in seconds.</summary>
    public float Elasticity
    {
        get => _elasticity;
        set => _elasticity = value;
    }

    public bool Inertia
    {
        get => _inertia;
        set => _inertia = value;
    }

    /// <summary>The share of the speed kept after one second of coasting.</summary>
    public float DecelerationRate
    {
        get => _decelerationRate;
        set => _decelerationRate = value;
    }

    public float ScrollSensitivity
    {
        get => _scrollSensitivity;
        set => _scrollSensitivity = value;
    }

    public Scrollbar? HorizontalScrollbar
    {
        get => _horizontalScrollbar;
        set
        {
            // The old bar is released before the new one is hooked up, so it can no longer move
            // the content, and assigning the same bar again does not leave two listeners on it.
            _horizontalScrollbar?.OnValueChanged.RemoveListener(SetHorizontalFromBar);
            _horizontalScrollbar = value;
            _horizontalScrollbar?.OnValueChanged.AddListener(SetHorizontalFromBar);
            UpdateScrollbars();
        }
    }

    public Scrollbar? VerticalScrollbar
    {
        get => _verticalScrollbar;
        set
        {
            _verticalScrollbar?.OnValueChanged.RemoveListener(SetVerticalFromBar);
            _verticalScrollbar = value;
            _verticalScrollbar?.OnValueChanged.AddListener(SetVerticalFromBar);
            UpdateScrollbars();
        }
    }

    public UIEvent<Vector2> OnValueChanged => _onValueChanged;

    /// <summary>Content speed in canvas units per second.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    private RectTransform? View => _viewport ?? Transform as RectTransform;

    /// <summary>
    /// During a drag with inertia on, the next LateUpdate starts building the speed up again.
    /// </summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData eventData) => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!IsActiveAndEnabled || _content is null || View is not { } view
            || !RectTransformUtility.ScreenPointToLocalPointInRectangle(view, eventData.PressPosition, eventData.PressEventCamera, out _pointerStart))
        {
            return;
        }

        // Counting from the press, not from where the drag threshold was passed, keeps the content under the finger.
        _contentStart = _content.AnchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!_dragging || _content is null || View is not { } view
            || !RectTransformUtility.ScreenPointToLocalPointInRectangle(view, eventData.Position, eventData.PressEventCamera, out var local))
        {
            return;
        }

        // The target comes from the total travel since the press, not from the last event, so
        // rounding and rubber-band resistance do not pile up over a long drag.
        var position = _contentStart + (local - _pointerStart);
        // Offset measures the content where it stands now, so it needs the step from there to the
        // target, not the target itself.
        var offset = Offset(position - _content.AnchoredPosition);
        // Adding the offset puts the content exactly at its limit; the elastic branch below then
        // lets part of the pull back in.
        position += offset;
        if (_movementType == MovementType.Elastic)
        {
            var viewSize = view.Rect.Size;
            if (offset.X != 0f)
            {
                position.X -= RubberDelta(offset.X, viewSize.X);
            }

            if (offset.Y != 0f)
            {
                position.Y -= RubberDelta(offset.Y, viewSize.Y);
            }
        }

        SetContentPosition(position);
    }

    /// <summary>
    /// The speed is kept, so LateUpdate can coast or spring from it.
    /// </summary>
    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!IsActiveAndEnabled || _content is null)
        {
            return;
        }

        // The wheel turned up shows what lies above: the content moves down.
        var delta = eventData.ScrollDelta;
        delta.Y *= -1f;
        // With one axis enabled, the larger wheel component drives it, so a plain vertical wheel
        // also scrolls a horizontal list. On a tie the axis keeps its own component.
        if (_vertical && !_horizontal)
        {
            delta = new Vector2(0f, MathF.Abs(delta.X) > MathF.Abs(delta.Y) ? delta.X : delta.Y);
        }
        else if (_horizontal && !_vertical)
        {
            delta = new Vector2(MathF.Abs(delta.Y) > MathF.Abs(delta.X) ? delta.Y : delta.X, 0f);
        }

        var position = _content.AnchoredPosition + (delta * _scrollSensitivity);
        // Only Clamped is corrected here. Elastic content may pass its edge and is sprung back by
        // LateUpdate.
        if (_movementType == MovementType.Clamped)
        {
            position += Offset(position - _content.AnchoredPosition);
        }

        SetContentPosition(position);
    }

    protected internal override void LateUpdate()
    {
        if (_content is null || View is null)
        {
            return;
        }

        var dt = Time.UnscaledDeltaTime;
        // A zero step asks how far the content is outside its limits right now, which also catches
        // a content or view that was resized.
        var offset = Offset(Vector2.Zero);
        if (!_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero))
        {
            var position = _content.AnchoredPosition;
            for (var axis = 0; axis < 2; axis++)
            {
                // The refs let one loop body serve both axes while writing straight into _velocity
                // and the local position.
                ref var v = ref axis == 0 ? ref _velocity.X : ref _velocity.Y;
                ref var p = ref axis == 0 ? ref position.X : ref position.Y;
                var o = axis == 0 ? offset.X : offset.Y;
                if (_movementType == MovementType.Elastic && o != 0f)
                {
                    p = Damping.SmoothDamp(p, p + o, ref v, _elasticity, dt);
                    if (MathF.Abs(v) < 1f)
                    {
                        v = 0f;
                    }
                }
                else if (_inertia)
                {
                    // Raising the rate to dt makes the loss independent of frame rate: at 0.135, a
                    // speed of 1000 falls to about 367 after half a second and 135 after a full
                    // one. Below 1 unit per second it is cut to zero, since the decay alone would
                    // take far longer to end.
                    v *= MathF.Pow(_decelerationRate, dt);
                    if (MathF.Abs(v) < 1f)
                    {
                        v = 0f;
                    }

                    p += v * dt;
                }
                else
                {
                    v = 0f;
                }
            }

            if (_movementType == MovementType.Clamped)
            {
                position += Offset(position - _content.AnchoredPosition);
            }

            SetContentPosition(position);
        }

        if (_dragging && _inertia && dt > 0f)
        {
            // Must run before _previousPosition is refreshed below. It uses the content's real
            // movement, so resistance at an edge lowers the speed as well.
            var speed = (_content.AnchoredPosition - _previousPosition) / dt;
            // Blends towards the newest speed to even out jerky input: the weight is about 0.17 at
            // 60 frames per second and reaches 1 for frames of 0.1 seconds or longer.
            _velocity = Vector2.Lerp(_velocity, speed, MathF.Min(1f, dt * 10f));
        }

        var bounds = ContentBounds();
        // The box is compared too, because a resize can change the normalized position while the
        // anchored position stays the same.
        if (_content.AnchoredPosition != _previousPosition || bounds != _previousContentBounds)
        {
            // The bars are updated first, so listeners find them in step with the content. If a
            // listener moves the content, the box taken above is out of date and the next
            // LateUpdate reports again.
            UpdateScrollbars();
            _onValueChanged.Invoke(NormalizedPosition);
            _previousPosition = _content.AnchoredPosition;
            _previousContentBounds = bounds;
        }
    }

    /// <summary>
    /// An axis that is switched off keeps its current value, so callers may pass a full two-axis
    /// target.
    /// </summary>
    private void SetContentPosition(Vector2 position)
    {
        if (_content is null)
        {
            return;
        }

        var current = _content.AnchoredPosition;
        _content.AnchoredPosition = new Vector2(_horizontal ? position.X : current.X, _vertical ? position.Y : current.Y);
    }

    /// <summary>The content's box in the viewport's space.</summary>
    private Rect ContentBounds()
    {
        if (_content is null || View is not { } view)
        {
            return default;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        _content.GetWorldCorners(corners);
        var toView = view.WorldToLocal;
        // Starting from the opposite extremes, the loop over all four corners gives the enclosing
        // box even when the content is rotated relative to the view.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 4; i++)
        {
            var p = Vector3.Transform(corners[i], toView);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }

        return Rect.FromMinMax(min, max);
    }

    /// <summary>How far the content, moved by delta, would have to move back to sit within its limits.</summary>
    private Vector2 Offset(Vector2 delta)
    {
        if (_movementType == MovementType.Unrestricted)
        {
            return Vector2.Zero;
        }

        var view = View!.Rect;
        var content = ContentBounds();
        // Shifts the measured box instead of the content, so a target can be tested before
        // anything is moved.
        content = content with { X = content.X + delta.X, Y = content.Y + delta.Y };
        return new Vector2(
            _horizontal ? AxisOffset(content.XMin, content.XMax, view.XMin, view.XMax, keepMax: false) : 0f,
            _vertical ? AxisOffset(content.YMin, content.YMax, view.YMin, view.YMax, keepMax: true) : 0f);
    }

    // Content smaller than the view keeps its left or top edge at the view's; larger content must cover the view.
    private static float AxisOffset(float contentMin, float contentMax, float viewMin, float viewMax, bool keepMax)
    {
        // For example, content from 20 to 60 in a view from 0 to 100 gives 40 with keepMax (top
        // edges meet) and -20 without (left edges meet).
        if (contentMax - contentMin < viewMax - viewMin)
        {
            return keepMax ? viewMax - contentMax : viewMin - contentMin;
        }

        // Content at least as large as the view can leave a gap on one side only. In a view from 0
        // to 100, content from 10 to 310 gives -10, from -250 to 50 gives 50, and from -100 to 200
        // gives 0.
        if (contentMin > viewMin)
        {
            return viewMin - contentMin;
        }

        return contentMax < viewMax ? viewMax - contentMax : 0f;
    }

    /// <summary>
    /// Resistance grows with the pull, and the result stays below viewSize. In a view 200 wide, an
    /// overstretch of 100 gives (1 - 1 / 1.275) * 200, about 43, with the sign of the overstretch.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1f - (1f / ((MathF.Abs(overStretching) * 0.55f / viewSize) + 1f))) * viewSize * MathF.Sign(overStretching);

    private float Normalized(int axis)
    {
        if (View is not { } view)
        {
            return 0f;
        }

        var content = ContentBounds();
        var v = view.Rect;
        var (contentMin, contentSize, viewMin, viewSize) = axis == 0
            ? (content.XMin, content.Width, v.XMin, v.Width)
            : (content.YMin, content.Height, v.YMin, v.Height);
        // Content that fits has no scroll range to divide by, so the answer is one end or the
        // other.
        if (contentSize <= viewSize)
        {
            return viewMin > contentMin ? 1f : 0f;
        }

        // Content from -50 to 250 in a view from 0 to 100 gives 50 / 200 = 0.25. The result is not
        // clamped: content pulled to 20 to 320 gives -0.1.
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    /// <summary>
    /// Writes the position directly, whatever the enabled axes or movement type, and does not clamp
    /// the value. The event follows from the next LateUpdate.
    /// </summary>
    private void SetNormalized(int axis, float value)
    {
        if (_content is null || View is not { } view)
        {
            return;
        }

        var content = ContentBounds();
        var v = view.Rect;
        var (contentMin, contentSize, viewMin, viewSize) = axis == 0
            ? (content.XMin, content.Width, v.XMin, v.Width)
            : (content.YMin, content.Height, v.YMin, v.Height);
        // The inverse of Normalized: 0.25 with content 300 and view 100 wants the content's lower
        // edge 50 below the view's.
        var wantedMin = viewMin - (value * (contentSize - viewSize));
        var shift = wantedMin - contentMin;
        // Skips shifts that are only rounding noise, such as setting the value just read.
        if (MathF.Abs(shift) < 1e-4f)
        {
            return;
        }

        var p = _content.AnchoredPosition;
        _content.AnchoredPosition = axis == 0 ? p with { X = p.X + shift } : p with { Y = p.Y + shift };
    }

    private void UpdateScrollbars()
    {
        if (View is not { } view)
        {
            return;
        }

        var content = ContentBounds();
        var v = view.Rect;
        if (_horizontalScrollbar.Exists())
        {
            // The handle shows the visible share: a view of 100 over content of 400 gives 0.25.
            // Empty content gives a full handle instead of a division by zero.
            _horizontalScrollbar.Size = content.Width > 0f ? Mathf.Clamp01(v.Width / content.Width) : 1f;
            // A notifying set would come back through SetHorizontalFromBar and move the content
            // that the bar is only meant to reflect.
            _horizontalScrollbar.SetValueWithoutNotify(HorizontalNormalizedPosition);
        }

        if (_verticalScrollbar.Exists())
        {
            _verticalScrollbar.Size = content.Height > 0f ? Mathf.Clamp01(v.Height / content.Height) : 1f;
            _verticalScrollbar.SetValueWithoutNotify(VerticalNormalizedPosition);
        }
    }

    /// <summary>
    /// A named method rather than a lambda, so RemoveListener can be given the same target that
    /// AddListener received.
    /// </summary>
    private void SetHorizontalFromBar(float value) => SetNormalized(0, value);

    private void SetVerticalFromBar(float value) => SetNormalized(1, value);
}
