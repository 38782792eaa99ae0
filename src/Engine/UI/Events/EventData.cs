using System.Numerics;

namespace Engine;

/// <summary>What every UI event carries: the event system and its selected object.</summary>
public class BaseEventData
{
    public BaseEventData(EventSystem eventSystem) => EventSystem = eventSystem;

    public EventSystem EventSystem { get; }

    /// <summary>The object the event system selected (the pressed button, before the press reaches handlers).</summary>
    public SceneObject? SelectedObject => EventSystem.CurrentSelectedGameObject;

    /// <summary>Set by a handler that wants the event to count as handled.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void Reset() => Used = false;
}

/// <summary>One pointer (a finger, or the mouse) as the event system follows it; positions in screen pixels, y up.</summary>
public sealed class PointerEventData : BaseEventData
{
    public PointerEventData(EventSystem eventSystem)
        : base(eventSystem)
    {
    }

    public int PointerId { get; internal set; }

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The object under the pointer (the topmost graphic's object).</summary>
    public SceneObject? PointerCurrentRaycast { get; internal set; }

    /// <summary>The object that took the press (its down handler, or its click handler).</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object that was under the pointer when it went down.</summary>
    public SceneObject? RawPointerPress { get; internal set; }

    /// <summary>The object that receives the drag events.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    /// <summary>The object that last received a pointer-enter event.</summary>
    public SceneObject? PointerEnter { get; internal set; }

    /// <summary>The camera of the canvas that took the press (none for an overlay): for screen-to-local conversions.</summary>
    public Camera? PressEventCamera { get; internal set; }

    public Camera? EnterEventCamera { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>A click is sent on release while this holds; it drops when a drag takes the pointer over.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Cleared by a potential-drag handler that wants its drag to begin without the threshold.</summary>
    public bool UseDragThreshold { get; set; } = true;

    public bool IsPointerMoving => Delta != Vector2.Zero;
}
