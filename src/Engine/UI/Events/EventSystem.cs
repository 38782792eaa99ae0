using System.Numerics;

namespace Engine;

/// <summary>
/// Turns pointer input into UI events: each finger's press, release, click, drag and the scroll wheel go to
/// the nearest handler above the topmost graphic under the pointer. Deactivating its object switches all UI
/// input off; raw touches and the back key stay readable through <see cref="Input"/>.
/// </summary>
public sealed class EventSystem : Behaviour
{
    private const int HoverPointerId = -1;

    private readonly Dictionary<int, PointerEventData> _pointers = [];
    private readonly List<int> _ended = [];

    [Serialized]
    private int _pixelDragThreshold = 10;

    private SceneObject? _selected;
    private BaseEventData? _baseData;

    /// <summary>The event system that delivers input now: the first one enabled, or none.</summary>
    public static EventSystem? Current => InputSystem.Of(Runtime.Current).EventSystems.Current;

    /// <summary>How far, in screen pixels, a pointer moves before a press becomes a drag.</summary>
    public int PixelDragThreshold
    {
        get => _pixelDragThreshold;
        set => _pixelDragThreshold = Math.Max(0, value);
    }

    /// <summary>The selected object: the selectable (button, slider, field) that took the last press.</summary>
    public SceneObject? CurrentSelectedGameObject => _selected.Exists() ? _selected : null;

    /// <summary>True while an input field takes typed text (the host may keep editing keys from the back key).</summary>
    public bool IsEditingText => CurrentSelectedGameObject?.GetComponent<InputField>() is { IsFocused: true };

    public void SetSelectedGameObject(SceneObject? selected)
    {
        if (selected == CurrentSelectedGameObject)
        {
            return;
        }

        var data = BaseData();
        ExecuteEvents.Execute(CurrentSelectedGameObject, data, ExecuteEvents.Deselect);
        _selected = selected;
        ExecuteEvents.Execute(_selected, data, ExecuteEvents.Select);
    }

    /// <summary>Whether a pointer (any, or the one given) is over a graphic that input reaches.</summary>
    public bool IsPointerOverGameObject(int? pointerId = null)
    {
        foreach (var (id, data) in _pointers)
        {
            if ((pointerId is null || pointerId == id) && data.PointerEnter.Exists())
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The topmost graphic under a screen point that input can reach, or none.</summary>
    public Graphic? RaycastTop(Vector2 screenPoint) => UIRenderSystem.Of(Runtime.Current).RaycastTop(screenPoint);

    protected internal override void OnEnable() => InputSystem.Of(Runtime.Current).EventSystems.Add(this);

    protected internal override void OnDisable()
    {
        if (Runtime.TryGetCurrent(out var runtime))
        {
            InputSystem.Of(runtime).EventSystems.Remove(this);
        }

        // Presses in progress are forgotten, not finished: with input off no handler hears about them again.
        _pointers.Clear();
        _selected = null;
    }

    internal void Process(InputSystem input)
    {
        var touches = input.Touches;
        for (var i = 0; i < touches.Length; i++)
        {
            ProcessTouch(touches[i]);
        }

        if (touches.Length == 0 && input.HoverPosition is { } hover)
        {
            var data = Pointer(HoverPointerId);
            data.Delta = hover - data.Position;
            data.Position = hover;
            EnterAndExit(data, Hit(data));
        }

        if (input.ScrollDelta != Vector2.Zero)
        {
            var position = input.TryGetPrimary(out var primary) ? primary.Position : input.HoverPosition ?? Vector2.Zero;
            var data = Pointer(HoverPointerId);
            data.Position = position;
            data.ScrollDelta = input.ScrollDelta;
            ExecuteEvents.ExecuteHierarchy(Hit(data), data, ExecuteEvents.Scroll);
            data.ScrollDelta = Vector2.Zero;
        }

        for (var i = 0; i < _ended.Count; i++)
        {
            _pointers.Remove(_ended[i]);
        }

        _ended.Clear();
        if (input.TypedText.Length > 0 && CurrentSelectedGameObject?.GetComponent<InputField>() is { IsFocused: true } field)
        {
            field.Type(input.TypedText);
        }
    }

    private void ProcessTouch(Touch touch)
    {
        var data = Pointer(touch.FingerId);
        data.Reset();
        data.Position = touch.Position;
        data.Delta = touch.DeltaPosition;
        switch (touch.Phase)
        {
            case TouchPhase.Began:
            {
                var hit = Hit(data);
                EnterAndExit(data, hit);
                Press(data, hit);
                break;
            }

            case TouchPhase.Moved:
                EnterAndExit(data, Hit(data));
                DragStep(data);
                break;
            case TouchPhase.Stationary:
                break;
            default:
            {
                var hit = Hit(data);
                Release(data, hit);
                EnterAndExit(data, null);
                _ended.Add(touch.FingerId);
                break;
            }
        }
    }

    private SceneObject? Hit(PointerEventData data)
    {
        var graphic = RaycastTop(data.Position);
        var hit = graphic?.SceneObject;
        data.PointerCurrentRaycast = hit;
        data.EnterEventCamera = graphic?.Canvas?.EventCamera;
        return hit;
    }

    private void Press(PointerEventData data, SceneObject? hit)
    {
        data.EligibleForClick = true;
        data.Delta = Vector2.Zero;
        data.Dragging = false;
        data.UseDragThreshold = true;
        data.PressPosition = data.Position;
        data.PressEventCamera = data.EnterEventCamera;

        // The selectable is chosen before the press reaches any handler, so handlers see it selected.
        SetSelectedGameObject(NearestSelectable(hit));
        var pressed = ExecuteEvents.ExecuteHierarchy(hit, data, ExecuteEvents.PointerDown)
            ?? ExecuteEvents.GetEventHandler(hit, ExecuteEvents.PointerClick);
        data.PointerPress = pressed;
        data.RawPointerPress = hit;
        data.PointerDrag = ExecuteEvents.GetEventHandler(hit, ExecuteEvents.Drag);
        if (data.PointerDrag is not null)
        {
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.InitializePotentialDrag);
        }
    }

    private void DragStep(PointerEventData data)
    {
        if (!data.PointerDrag.Exists())
        {
            return;
        }

        if (!data.Dragging)
        {
            var threshold = (float)_pixelDragThreshold;
            if (data.UseDragThreshold && Vector2.DistanceSquared(data.Position, data.PressPosition) < threshold * threshold)
            {
                return;
            }

            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.BeginDrag);
            data.Dragging = true;
        }

        // Once a drag takes the pointer, a press held by another object (a button inside a scroll view) is let go without a click.
        if (data.PointerPress != data.PointerDrag && data.PointerPress is not null)
        {
            ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUp);
            data.EligibleForClick = false;
            data.PointerPress = null;
            data.RawPointerPress = null;
        }

        ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.Drag);
    }

    private static void Release(PointerEventData data, SceneObject? hit)
    {
        ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUp);
        var clickHandler = ExecuteEvents.GetEventHandler(hit, ExecuteEvents.PointerClick);
        if (data.EligibleForClick && data.PointerPress is not null && data.PointerPress == clickHandler)
        {
            ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerClick);
        }

        if (data.Dragging)
        {
            ExecuteEvents.ExecuteHierarchy(hit, data, ExecuteEvents.Drop);
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.EndDrag);
        }

        data.EligibleForClick = false;
        data.Dragging = false;
        data.PointerPress = null;
        data.RawPointerPress = null;
        data.PointerDrag = null;
    }

    /// <summary>Exit for the objects the pointer left, enter for those it reached, up to their common parent.</summary>
    private static void EnterAndExit(PointerEventData data, SceneObject? target)
    {
        var old = data.PointerEnter.Exists() ? data.PointerEnter : null;
        if (old == target)
        {
            return;
        }

        var common = CommonAncestor(old, target);
        for (var t = old?.Transform; t is not null && t != common; t = t.Parent)
        {
            ExecuteEvents.Execute(t.SceneObject, data, ExecuteEvents.PointerExit);
        }

        data.PointerEnter = target;
        for (var t = target?.Transform; t is not null && t != common; t = t.Parent)
        {
            ExecuteEvents.Execute(t.SceneObject, data, ExecuteEvents.PointerEnter);
        }
    }

    private static Transform? CommonAncestor(SceneObject? a, SceneObject? b)
    {
        if (a is null || b is null)
        {
            return null;
        }

        for (var x = a.Transform; x is not null; x = x.Parent)
        {
            if (b.Transform.IsChildOf(x))
            {
                return x;
            }
        }

        return null;
    }

    private static SceneObject? NearestSelectable(SceneObject? hit)
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Selectable>() is { IsActiveAndEnabled: true } s)
            {
                return s.SceneObject;
            }
        }

        return null;
    }

    private PointerEventData Pointer(int id)
    {
        if (!_pointers.TryGetValue(id, out var data))
        {
            data = new PointerEventData(this) { PointerId = id };
            _pointers[id] = data;
        }

        return data;
    }

    private BaseEventData BaseData() => _baseData ??= new BaseEventData(this);
}

/// <summary>The enabled event systems; the first one delivers input.</summary>
internal sealed class EventSystemSet
{
    private readonly List<EventSystem> _enabled = [];

    public EventSystem? Current => _enabled.Count > 0 ? _enabled[0] : null;

    public void Add(EventSystem system)
    {
        if (!_enabled.Contains(system))
        {
            _enabled.Add(system);
        }
    }

    public void Remove(EventSystem system) => _enabled.Remove(system);
}
