namespace EchoEngine;

/// <summary>
/// The state of one pointer (a mouse button or a finger) as the event system tracks it across frames. The same
/// instance is handed to every handler of that pointer, so handlers may read what happened before (where the press
/// went down, which object is being dragged).
/// </summary>
public sealed class PointerEventData : BaseEventData
{
    private SceneObject? _pointerPress;

    /// <summary>Creates pointer data for an event system.</summary>
    public PointerEventData(EventSystem? eventSystem) : base(eventSystem)
    {
    }

    /// <summary>Mouse: -1 left, -2 right, -3 middle; touches: the finger id.</summary>
    public int PointerId { get; set; }

    /// <summary>Screen position in pixels, origin bottom-left.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Movement since the last frame, in pixels.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Where the current press went down.</summary>
    public Vector2 PressPosition { get; set; }

    /// <summary>The button this data is about.</summary>
    public PointerButton Button { get; set; }

    /// <summary>Clicks in a row on the same object (double click = 2).</summary>
    public int ClickCount { get; set; }

    /// <summary>Unscaled time of the last press.</summary>
    public float ClickTime { get; set; }

    /// <summary>Wheel movement this frame (y up is positive).</summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>The object the pointer is over (the topmost hit), or null.</summary>
    public SceneObject? PointerEnter { get; set; }

    /// <summary>The object that received the press (the handler of the down event), or null.</summary>
    public SceneObject? PointerPress
    {
        get => _pointerPress;
        set
        {
            if (_pointerPress == value) return;
            LastPress = _pointerPress;
            _pointerPress = value;
        }
    }

    /// <summary>The object pressed before the current one (a second press on it counts towards a double click).</summary>
    public SceneObject? LastPress { get; private set; }

    /// <summary>The object hit at the press, whether or not it handles presses.</summary>
    public SceneObject? RawPointerPress { get; set; }

    /// <summary>The object that would receive a click of the current press, or null.</summary>
    public SceneObject? PointerClick { get; set; }

    /// <summary>The object that receives the drag events of the current press, or null.</summary>
    public SceneObject? PointerDrag { get; set; }

    /// <summary>True between the begin-drag and end-drag events.</summary>
    public bool Dragging { get; set; }

    /// <summary>True while a release would count as a click (no drag began since the press).</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>Whether a drag starts only past the event system's pixel threshold (true) or at the first move.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>The topmost hit under the pointer this frame.</summary>
    public RaycastResult PointerCurrentRaycast { get; set; }

    /// <summary>The topmost hit at the press.</summary>
    public RaycastResult PointerPressRaycast { get; set; }

    /// <summary>The objects the pointer is over, from the entered object up to its root.</summary>
    public List<SceneObject> Hovered { get; } = new();

    /// <summary>The camera of the raycaster that produced the current hit (null for screen overlays).</summary>
    public Camera? EnterEventCamera => PointerCurrentRaycast.Module?.EventCamera;

    /// <summary>The camera of the raycaster that produced the press hit (null for screen overlays).</summary>
    public Camera? PressEventCamera => PointerPressRaycast.Module?.EventCamera;

    /// <summary>Whether the pointer moved this frame.</summary>
    public bool IsPointerMoving => Delta.SqrMagnitude > 0f;

    /// <summary>Whether the wheel moved this frame.</summary>
    public bool IsScrolling => ScrollDelta.SqrMagnitude > 0f;

    /// <inheritdoc />
    public override string ToString() =>
        $"pointer {PointerId} at {Position} (enter {PointerEnter?.Name ?? "-"}, press {PointerPress?.Name ?? "-"}, " +
        $"drag {PointerDrag?.Name ?? "-"}{(Dragging ? " dragging" : "")})";
}
