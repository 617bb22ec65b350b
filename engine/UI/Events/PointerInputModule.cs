namespace EchoEngine;

/// <summary>
/// The pointer half of an input module: keeps one <see cref="PointerEventData"/> per pointer and turns presses,
/// moves and releases into enter, exit, down, up, click, drag, drop and scroll events. A release counts as a click
/// only on the object that took the press and only while no drag has begun; a press becomes a drag once it moves
/// <see cref="EventSystem.PixelDragThreshold"/> pixels (or at the first move when the drag target turned the
/// threshold off).
/// </summary>
public abstract class PointerInputModule : BaseInputModule
{
    /// <summary>Pointer id of the left mouse button.</summary>
    public const int MouseLeftId = -1;

    /// <summary>Pointer id of the right mouse button.</summary>
    public const int MouseRightId = -2;

    /// <summary>Pointer id of the middle mouse button.</summary>
    public const int MouseMiddleId = -3;

    /// <summary>Seconds within which a second press on the same object adds to the click count.</summary>
    public const float DoubleClickTime = 0.3f;

    private readonly Dictionary<int, PointerEventData> _pointers = new();
    private readonly List<RaycastResult> _raycastResults = new();

    /// <summary>The data of a pointer, made on first use; <paramref name="created"/> tells whether it is new.</summary>
    protected PointerEventData GetPointerData(int id, out bool created)
    {
        if (_pointers.TryGetValue(id, out var data))
        {
            created = false;
            return data;
        }
        data = new PointerEventData(EventSystem) { PointerId = id };
        _pointers[id] = data;
        created = true;
        return data;
    }

    /// <summary>The data of a pointer, or null when it was never seen.</summary>
    protected PointerEventData? FindPointerData(int id) => _pointers.TryGetValue(id, out var data) ? data : null;

    /// <summary>Forgets a pointer (a lifted finger).</summary>
    protected void RemovePointerData(PointerEventData data) => _pointers.Remove(data.PointerId);

    /// <inheritdoc />
    public override bool IsPointerOverUi(int pointerId)
    {
        var data = FindPointerData(pointerId < 0 ? MouseLeftId : pointerId);
        return data is not null && data.PointerEnter.IsAlive() && data.PointerCurrentRaycast.Module is GraphicRaycaster;
    }

    /// <summary>Casts at the pointer's position and stores the topmost hit.</summary>
    protected void Raycast(PointerEventData data)
    {
        var system = EventSystem;
        if (system is null) return;
        system.RaycastAll(data, _raycastResults);
        data.PointerCurrentRaycast = FirstRaycast(_raycastResults, data.Position);
        _raycastResults.Clear();
    }

    /// <summary>Handles a press (<paramref name="pressed"/>) or release (<paramref name="released"/>) this frame.</summary>
    protected void ProcessPress(PointerEventData data, bool pressed, bool released)
    {
        var over = data.PointerCurrentRaycast.SceneObject;
        if (pressed)
        {
            data.EligibleForClick = true;
            data.Delta = Vector2.Zero;
            data.Dragging = false;
            data.UseDragThreshold = true;
            data.PressPosition = data.Position;
            data.PointerPressRaycast = data.PointerCurrentRaycast;
            DeselectIfSelectionChanged(over, data);

            // The count is known before the press is handled, so a press handler sees a double click as one.
            var newClick = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
            var expected = ExecuteEvents.GetEventHandler<IPointerDownHandler>(over) ?? newClick;
            float now = Time.UnscaledTimeSinceStart;
            bool repeated = expected is not null && expected == data.LastPress && now - data.ClickTime < DoubleClickTime;
            data.ClickCount = repeated ? data.ClickCount + 1 : 1;
            var newPressed = ExecuteEvents.ExecuteHierarchy(over, data, ExecuteEvents.PointerDownHandler);
            newPressed ??= newClick;
            data.PointerPress = newPressed;
            data.RawPointerPress = over;
            data.PointerClick = newClick;
            data.ClickTime = now;

            data.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
            if (data.PointerDrag is not null)
                ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.InitializePotentialDragHandler);
        }

        if (released)
        {
            ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUpHandler);
            var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
            if (data.EligibleForClick && data.PointerClick is not null && data.PointerClick == clickHandler)
                ExecuteEvents.Execute(data.PointerClick, data, ExecuteEvents.PointerClickHandler);
            if (data.PointerDrag is not null && data.Dragging)
                ExecuteEvents.ExecuteHierarchy(over, data, ExecuteEvents.DropHandler);
            data.EligibleForClick = false;
            data.PointerPress = null;
            data.RawPointerPress = null;
            data.PointerClick = null;
            if (data.PointerDrag is not null && data.Dragging)
                ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.EndDragHandler);
            data.Dragging = false;
            data.PointerDrag = null;
        }
    }

    /// <summary>Sends enter and exit for what the pointer is over now.</summary>
    protected static void ProcessMove(PointerEventData data) =>
        HandlePointerExitAndEnter(data, data.PointerCurrentRaycast.SceneObject);

    /// <summary>Starts, continues or ignores the drag of a held pointer that moved this frame.</summary>
    protected void ProcessDrag(PointerEventData data)
    {
        if (!data.IsPointerMoving || !data.PointerDrag.IsAlive()) return;
        if (!data.Dragging && ShouldStartDrag(data))
        {
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.BeginDragHandler);
            data.Dragging = true;
            // A press that turned into a drag is no click; a pressed object that does not drag hears the release now.
            data.EligibleForClick = false;
            if (data.PointerPress is not null && data.PointerPress != data.PointerDrag)
            {
                ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUpHandler);
                data.PointerPress = null;
                data.RawPointerPress = null;
            }
        }
        if (data.Dragging) ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.DragHandler);
    }

    /// <summary>Sends the wheel to the nearest scroll handler under the pointer.</summary>
    protected static void ProcessScroll(PointerEventData data)
    {
        if (!data.IsScrolling) return;
        ExecuteEvents.ExecuteHierarchy(data.PointerCurrentRaycast.SceneObject, data, ExecuteEvents.ScrollHandler);
    }

    /// <summary>Ends every pointer: drags end, presses are released without a click, hovers exit.</summary>
    protected void ReleaseAllPointers()
    {
        foreach (var data in _pointers.Values)
        {
            data.EligibleForClick = false;
            ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUpHandler);
            if (data.PointerDrag is not null && data.Dragging)
                ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.EndDragHandler);
            data.PointerPress = null;
            data.RawPointerPress = null;
            data.PointerClick = null;
            data.PointerDrag = null;
            data.Dragging = false;
            HandlePointerExitAndEnter(data, null);
        }
        _pointers.Clear();
    }

    /// <inheritdoc />
    protected override void OnDisable() => ReleaseAllPointers();

    private bool ShouldStartDrag(PointerEventData data)
    {
        if (!data.UseDragThreshold) return true;
        float threshold = EventSystem?.PixelDragThreshold ?? 10;
        return (data.PressPosition - data.Position).SqrMagnitude >= threshold * threshold;
    }

    private void DeselectIfSelectionChanged(SceneObject? over, BaseEventData data)
    {
        var system = EventSystem;
        if (system is null) return;
        var selectHandler = ExecuteEvents.GetEventHandler<ISelectHandler>(over);
        if (selectHandler != system.CurrentSelectedObject) system.SetSelectedObject(null, data);
    }

    private static RaycastResult FirstRaycast(List<RaycastResult> results, Vector2 position)
    {
        for (int i = 0; i < results.Count; i++)
        {
            if (!results[i].SceneObject.IsAlive()) continue;
            var hit = results[i];
            hit.ScreenPosition = position;
            return hit;
        }
        return default;
    }
}
