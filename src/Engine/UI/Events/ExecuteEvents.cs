/*
 * Delivers a UI event to the components of a scene object through typed event kinds, each pairing
 * a handler interface with the call that invokes it. A caller either sends straight to one object
 * with Execute, or uses ExecuteHierarchy, which first finds the nearest object able to handle the
 * event and then runs Execute on it. Search and delivery share one acceptance test, so liveness,
 * enabled state and event filters count the same in both. Nothing is kept between calls; the kinds
 * are fixed, read-only values.
 */
namespace Engine;

/// <summary>One kind of event: which handler interface receives it and how it is called.</summary>
public sealed class EventKind<THandler, TData>
    where THandler : class
    where TData : BaseEventData
{
    private readonly Action<THandler, TData> _call;

    internal EventKind(EventTriggerType type, Action<THandler, TData> call)
    {
        Type = type;
        _call = call;
    }

    public EventTriggerType Type { get; }

    /// <summary>
    /// Runs the stored delegate unguarded; Execute catches what the handler throws.
    /// </summary>
    internal void Call(THandler handler, TData data) => _call(handler, data);
}

/// <summary>Sends UI events to handlers: to one object, or to the nearest handler up the hierarchy.</summary>
public static class ExecuteEvents
{
    /// <summary>
    /// Each kind's type value must match the method its lambda calls: filters see only the type, so
    /// a mismatch would let them judge one event while another is delivered.
    /// </summary>
    public static readonly EventKind<IPointerEnterHandler, PointerEventData> PointerEnter = new(EventTriggerType.PointerEnter, static (h, d) => h.OnPointerEnter(d));
    public static readonly EventKind<IPointerExitHandler, PointerEventData> PointerExit = new(EventTriggerType.PointerExit, static (h, d) => h.OnPointerExit(d));
    public static readonly EventKind<IPointerDownHandler, PointerEventData> PointerDown = new(EventTriggerType.PointerDown, static (h, d) => h.OnPointerDown(d));
    public static readonly EventKind<IPointerUpHandler, PointerEventData> PointerUp = new(EventTriggerType.PointerUp, static (h, d) => h.OnPointerUp(d));
    public static readonly EventKind<IPointerClickHandler, PointerEventData> PointerClick = new(EventTriggerType.PointerClick, static (h, d) => h.OnPointerClick(d));
    public static readonly EventKind<IInitializePotentialDragHandler, PointerEventData> InitializePotentialDrag = new(EventTriggerType.InitializePotentialDrag, static (h, d) => h.OnInitializePotentialDrag(d));
    public static readonly EventKind<IBeginDragHandler, PointerEventData> BeginDrag = new(EventTriggerType.BeginDrag, static (h, d) => h.OnBeginDrag(d));
    public static readonly EventKind<IDragHandler, PointerEventData> Drag = new(EventTriggerType.Drag, static (h, d) => h.OnDrag(d));
    public static readonly EventKind<IEndDragHandler, PointerEventData> EndDrag = new(EventTriggerType.EndDrag, static (h, d) => h.OnEndDrag(d));
    public static readonly EventKind<IDropHandler, PointerEventData> Drop = new(EventTriggerType.Drop, static (h, d) => h.OnDrop(d));
    public static readonly EventKind<IScrollHandler, PointerEventData> Scroll = new(EventTriggerType.Scroll, static (h, d) => h.OnScroll(d));
    public static readonly EventKind<ISelectHandler, BaseEventData> Select = new(EventTriggerType.Select, static (h, d) => h.OnSelect(d));
    public static readonly EventKind<IDeselectHandler, BaseEventData> Deselect = new(EventTriggerType.Deselect, static (h, d) => h.OnDeselect(d));

    /// <summary>Sends the event to every active handler on the object; true when there was one.</summary>
    public static bool Execute<THandler, TData>(SceneObject? target, TData data, EventKind<THandler, TData> kind)
        where THandler : class
        where TData : BaseEventData
    {
        ArgumentNullException.ThrowIfNull(kind);
        // A missing target is an ordinary "not handled" result, whereas a null kind throws even
        // when there is no target.
        if (!target.Exists())
        {
            return false;
        }

        var handled = false;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            // Tested just before each call, so a handler that an earlier one has disabled is
            // skipped.
            if (c is THandler handler && Accepts(c, kind.Type))
            {
                // Set before the call, so a handler that throws still counts as having received
                // the event.
                handled = true;
                try
                {
                    kind.Call(handler, data);
                }
                catch (Exception e)
                {
                    // Reporting instead of rethrowing lets the remaining handlers on the object
                    // run.
                    Runtime.Current.Report(e);
                }

                // A handler may destroy its own object. If the second of three does, the third is
                // not called, and the result is still true.
                if (!target.IsAlive)
                {
                    break;
                }
            }
        }

        return handled;
    }

    /// <summary>Sends the event to the nearest object from the target upwards that handles it; that object, or none.</summary>
    public static SceneObject? ExecuteHierarchy<THandler, TData>(SceneObject? target, TData data, EventKind<THandler, TData> kind)
        where THandler : class
        where TData : BaseEventData
    {
        var handler = GetEventHandler(target, kind);
        if (handler is not null)
        {
            // The result is ignored because the search already found a handler here; filters are
            // therefore asked again during delivery.
            Execute(handler, data, kind);
        }

        return handler;
    }

    /// <summary>The nearest object from the target upwards with an active handler of this kind.</summary>
    public static SceneObject? GetEventHandler<THandler, TData>(SceneObject? target, EventKind<THandler, TData> kind)
        where THandler : class
        where TData : BaseEventData
    {
        ArgumentNullException.ThrowIfNull(kind);
        // Starts at the target itself and climbs until an object qualifies, so a click on a child
        // without a click handler can reach an InputField on its parent. A missing target skips
        // the loop and gives null.
        for (var t = target.Exists() ? target.Transform : null; t is not null; t = t.Parent)
        {
            if (CanHandle<THandler>(t.SceneObject, kind.Type))
            {
                return t.SceneObject;
            }
        }

        return null;
    }

    private static bool CanHandle<THandler>(SceneObject obj, EventTriggerType type)
        where THandler : class
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is THandler && Accepts(components[i], type))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Accepts(Component c, EventTriggerType type)
    {
        // The enabled check applies only to a Behaviour; other components need only be alive.
        if (!c.IsAlive || c is Behaviour { IsActiveAndEnabled: false })
        {
            return false;
        }

        // A component without a filter takes every kind its interfaces cover; one with a filter
        // must also agree to this type.
        return c is not IEventFilter filter || filter.Accepts(type);
    }
}
