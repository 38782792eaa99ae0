namespace Engine;

/// <summary>One entry of an event trigger: the kind of event and what runs when it comes.</summary>
[Serializable]
public sealed class EventTriggerEntry
{
    public EventTriggerType EventID;

    public UIEvent<BaseEventData> Callback = new();
}

/// <summary>
/// Runs callbacks for pointer events on its object. It takes only the kinds it has entries for, so a trigger
/// with a pointer-down entry on a button inside a scroll view still lets drags reach the scroll view.
/// </summary>
public sealed class EventTrigger : Behaviour, IEventFilter, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, IScrollHandler,
    ISelectHandler, IDeselectHandler
{
    [Serialized]
    private List<EventTriggerEntry> _triggers = [];

    public List<EventTriggerEntry> Triggers => _triggers;

    /// <summary>Adds an entry for a kind of event with one callback.</summary>
    public EventTriggerEntry Add(EventTriggerType type, Action<BaseEventData> callback)
    {
        var entry = new EventTriggerEntry { EventID = type };
        entry.Callback.AddListener(callback);
        _triggers.Add(entry);
        return entry;
    }

    public bool Accepts(EventTriggerType kind)
    {
        for (var i = 0; i < _triggers.Count; i++)
        {
            if (_triggers[i].EventID == kind)
            {
                return true;
            }
        }

        return false;
    }

    public void OnPointerEnter(PointerEventData eventData) => Run(EventTriggerType.PointerEnter, eventData);

    public void OnPointerExit(PointerEventData eventData) => Run(EventTriggerType.PointerExit, eventData);

    public void OnPointerDown(PointerEventData eventData) => Run(EventTriggerType.PointerDown, eventData);

    public void OnPointerUp(PointerEventData eventData) => Run(EventTriggerType.PointerUp, eventData);

    public void OnPointerClick(PointerEventData eventData) => Run(EventTriggerType.PointerClick, eventData);

    public void OnInitializePotentialDrag(PointerEventData eventData) => Run(EventTriggerType.InitializePotentialDrag, eventData);

    public void OnBeginDrag(PointerEventData eventData) => Run(EventTriggerType.BeginDrag, eventData);

    public void OnDrag(PointerEventData eventData) => Run(EventTriggerType.Drag, eventData);

    public void OnEndDrag(PointerEventData eventData) => Run(EventTriggerType.EndDrag, eventData);

    public void OnDrop(PointerEventData eventData) => Run(EventTriggerType.Drop, eventData);

    public void OnScroll(PointerEventData eventData) => Run(EventTriggerType.Scroll, eventData);

    public void OnSelect(BaseEventData eventData) => Run(EventTriggerType.Select, eventData);

    public void OnDeselect(BaseEventData eventData) => Run(EventTriggerType.Deselect, eventData);

    private void Run(EventTriggerType type, BaseEventData data)
    {
        // A callback may add entries; the ones present when the event came are the ones that run.
        var count = _triggers.Count;
        for (var i = 0; i < count && i < _triggers.Count; i++)
        {
            if (_triggers[i].EventID == type)
            {
                _triggers[i].Callback.Invoke(data);
            }
        }
    }
}
