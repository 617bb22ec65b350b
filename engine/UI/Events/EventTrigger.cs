namespace EchoEngine;

/// <summary>The UI events an <see cref="EventTrigger"/> passes on.</summary>
public enum EventTriggerType
{
    PointerEnter,
    PointerExit,
    PointerDown,
    PointerUp,
    PointerClick,
    Drag,
    Drop,
    Scroll,
    Select,
    Deselect,
    BeginDrag,
    EndDrag,
    Submit,
    Cancel,
}

/// <summary>
/// Passes the UI events that reach its object to listeners: each entry of <see cref="Triggers"/> names an event
/// type and holds the listeners that get the event data, in list order.
/// </summary>
public sealed class EventTrigger : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler,
    IPointerUpHandler, IPointerClickHandler, IDragHandler, IDropHandler, IScrollHandler, ISelectHandler,
    IDeselectHandler, IBeginDragHandler, IEndDragHandler, ISubmitHandler, ICancelHandler
{
    /// <summary>One event type and its listeners.</summary>
    [Serializable]
    public sealed class Entry
    {
        /// <summary>The event the listeners get.</summary>
        public EventTriggerType eventID = EventTriggerType.PointerClick;

        /// <summary>The listeners.</summary>
        public UiEvent<BaseEventData> callback = new();
    }

    [SerializeField] private List<Entry> _triggers = new();

    /// <summary>The entries, in the order they are called.</summary>
    public List<Entry> Triggers => _triggers;

    public void OnPointerEnter(PointerEventData eventData) => Execute(EventTriggerType.PointerEnter, eventData);

    public void OnPointerExit(PointerEventData eventData) => Execute(EventTriggerType.PointerExit, eventData);

    public void OnPointerDown(PointerEventData eventData) => Execute(EventTriggerType.PointerDown, eventData);

    public void OnPointerUp(PointerEventData eventData) => Execute(EventTriggerType.PointerUp, eventData);

    public void OnPointerClick(PointerEventData eventData) => Execute(EventTriggerType.PointerClick, eventData);

    public void OnDrag(PointerEventData eventData) => Execute(EventTriggerType.Drag, eventData);

    public void OnDrop(PointerEventData eventData) => Execute(EventTriggerType.Drop, eventData);

    public void OnScroll(PointerEventData eventData) => Execute(EventTriggerType.Scroll, eventData);

    public void OnSelect(BaseEventData eventData) => Execute(EventTriggerType.Select, eventData);

    public void OnDeselect(BaseEventData eventData) => Execute(EventTriggerType.Deselect, eventData);

    public void OnBeginDrag(PointerEventData eventData) => Execute(EventTriggerType.BeginDrag, eventData);

    public void OnEndDrag(PointerEventData eventData) => Execute(EventTriggerType.EndDrag, eventData);

    public void OnSubmit(BaseEventData eventData) => Execute(EventTriggerType.Submit, eventData);

    public void OnCancel(BaseEventData eventData) => Execute(EventTriggerType.Cancel, eventData);

    private void Execute(EventTriggerType type, BaseEventData eventData)
    {
        for (int i = 0; i < _triggers.Count; i++)
        {
            var entry = _triggers[i];
            if (entry.eventID == type) entry.callback?.Invoke(eventData);
        }
    }
}
