namespace EchoEngine;

/// <summary>Calls one handler method of an event kind; the static members of <see cref="ExecuteEvents"/> are the kinds.</summary>
public delegate void EventFunction<in T>(T handler, BaseEventData eventData) where T : class, IEventSystemHandler;

/// <summary>
/// Delivers UI events to objects. An event goes to every component of the target that implements the handler
/// interface and is enabled (in the order the components were added); <see cref="ExecuteHierarchy{T}"/> first walks
/// up to the nearest object that has such a component, the way a press on a button's label reaches the button.
/// </summary>
public static class ExecuteEvents
{
    // Handlers are snapshotted before calling, since a handler may add or remove components; events sent from
    // inside a handler take the next list of the pool.
    private static readonly Stack<List<IEventSystemHandler>> s_pool = new();

    /// <summary>Pointer entered.</summary>
    public static readonly EventFunction<IPointerEnterHandler> PointerEnterHandler =
        static (h, e) => h.OnPointerEnter(ToPointer(e));

    /// <summary>Pointer left.</summary>
    public static readonly EventFunction<IPointerExitHandler> PointerExitHandler =
        static (h, e) => h.OnPointerExit(ToPointer(e));

    /// <summary>Press.</summary>
    public static readonly EventFunction<IPointerDownHandler> PointerDownHandler =
        static (h, e) => h.OnPointerDown(ToPointer(e));

    /// <summary>Release.</summary>
    public static readonly EventFunction<IPointerUpHandler> PointerUpHandler =
        static (h, e) => h.OnPointerUp(ToPointer(e));

    /// <summary>Click.</summary>
    public static readonly EventFunction<IPointerClickHandler> PointerClickHandler =
        static (h, e) => h.OnPointerClick(ToPointer(e));

    /// <summary>The drag target found at the press.</summary>
    public static readonly EventFunction<IInitializePotentialDragHandler> InitializePotentialDragHandler =
        static (h, e) => h.OnInitializePotentialDrag(ToPointer(e));

    /// <summary>Drag start.</summary>
    public static readonly EventFunction<IBeginDragHandler> BeginDragHandler =
        static (h, e) => h.OnBeginDrag(ToPointer(e));

    /// <summary>Drag move.</summary>
    public static readonly EventFunction<IDragHandler> DragHandler = static (h, e) => h.OnDrag(ToPointer(e));

    /// <summary>Drag end.</summary>
    public static readonly EventFunction<IEndDragHandler> EndDragHandler = static (h, e) => h.OnEndDrag(ToPointer(e));

    /// <summary>Drop.</summary>
    public static readonly EventFunction<IDropHandler> DropHandler = static (h, e) => h.OnDrop(ToPointer(e));

    /// <summary>Wheel.</summary>
    public static readonly EventFunction<IScrollHandler> ScrollHandler = static (h, e) => h.OnScroll(ToPointer(e));

    /// <summary>Selected.</summary>
    public static readonly EventFunction<ISelectHandler> SelectHandler = static (h, e) => h.OnSelect(e);

    /// <summary>Deselected.</summary>
    public static readonly EventFunction<IDeselectHandler> DeselectHandler = static (h, e) => h.OnDeselect(e);

    /// <summary>Per-frame call on the selected object.</summary>
    public static readonly EventFunction<IUpdateSelectedHandler> UpdateSelectedHandler =
        static (h, e) => h.OnUpdateSelected(e);

    /// <summary>Submit key.</summary>
    public static readonly EventFunction<ISubmitHandler> SubmitHandler = static (h, e) => h.OnSubmit(e);

    /// <summary>Cancel key.</summary>
    public static readonly EventFunction<ICancelHandler> CancelHandler = static (h, e) => h.OnCancel(e);

    /// <summary>Navigation move.</summary>
    public static readonly EventFunction<IMoveHandler> MoveHandler = static (h, e) => h.OnMove(ToAxis(e));

    /// <summary>
    /// Calls <paramref name="function"/> on every enabled handler component of <paramref name="target"/>; true
    /// when at least one was called. A handler that throws is logged and the others still run.
    /// </summary>
    public static bool Execute<T>(SceneObject? target, BaseEventData eventData, EventFunction<T> function)
        where T : class, IEventSystemHandler
    {
        if (!target.IsAlive()) return false;
        var handlers = Rent();
        try
        {
            Collect<T>(target!, handlers);
            for (int i = 0; i < handlers.Count; i++)
            {
                var handler = (T)handlers[i];
                if (handler is Behaviour { IsActiveAndEnabled: false }) continue;
                try
                {
                    function(handler, eventData);
                }
                catch (Exception e)
                {
                    Log.Exception(e, handler as EngineObject);
                }
            }
            return handlers.Count > 0;
        }
        finally
        {
            Return(handlers);
        }
    }

    /// <summary>
    /// Sends the event to the nearest object at or above <paramref name="root"/> that handles it, and returns
    /// that object (null when none does).
    /// </summary>
    public static SceneObject? ExecuteHierarchy<T>(SceneObject? root, BaseEventData eventData,
        EventFunction<T> function) where T : class, IEventSystemHandler
    {
        var handler = GetEventHandler<T>(root);
        if (handler is null) return null;
        Execute(handler, eventData, function);
        return handler;
    }

    /// <summary>The nearest object at or above <paramref name="root"/> with an enabled handler of the kind.</summary>
    public static SceneObject? GetEventHandler<T>(SceneObject? root) where T : class, IEventSystemHandler
    {
        if (!root.IsAlive()) return null;
        for (var t = root!.Transform; t is not null; t = t.Parent)
            if (CanHandleEvent<T>(t.SceneObject)) return t.SceneObject;
        return null;
    }

    /// <summary>Whether the object has an enabled component implementing the handler interface.</summary>
    public static bool CanHandleEvent<T>(SceneObject? target) where T : class, IEventSystemHandler
    {
        if (!target.IsAlive()) return false;
        var components = target!.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T && IsLiveHandler(components[i])) return true;
        return false;
    }

    private static void Collect<T>(SceneObject target, List<IEventSystemHandler> into)
        where T : class, IEventSystemHandler
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T handler && IsLiveHandler(components[i])) into.Add(handler);
    }

    private static bool IsLiveHandler(Component component) =>
        !component.IsDestroyed && (component is not Behaviour b || b.IsActiveAndEnabled);

    private static PointerEventData ToPointer(BaseEventData data) =>
        data as PointerEventData ?? throw new ArgumentException("A pointer event needs pointer data.", nameof(data));

    private static AxisEventData ToAxis(BaseEventData data) =>
        data as AxisEventData ?? throw new ArgumentException("A move event needs axis data.", nameof(data));

    private static List<IEventSystemHandler> Rent() => s_pool.Count > 0 ? s_pool.Pop() : new List<IEventSystemHandler>(4);

    private static void Return(List<IEventSystemHandler> list)
    {
        list.Clear();
        s_pool.Push(list);
    }
}
