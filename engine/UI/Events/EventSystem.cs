namespace EchoEngine;

/// <summary>
/// Routes input to UI and world objects: each frame, after input is read, its input module (a
/// <see cref="BaseInputModule"/> on the same object) turns pointer and key state into events. It also holds the
/// selected object, which receives keyboard navigation, submit and cancel. One event system runs at a time: a
/// second one enabled while another runs logs a warning and stays inactive until the first goes away.
/// </summary>
public sealed class EventSystem : Behaviour
{
    [SerializeField] private SceneObject? _firstSelected;
    [SerializeField] private bool _sendNavigationEvents = true;
    [SerializeField] private int _pixelDragThreshold = 10;
    private SceneObject? _currentSelected;
    private bool _selecting;
    private BaseEventData? _selectionData;
    private PointerEventData? _queryData;
    private readonly List<RaycastResult> _queryResults = new();

    /// <summary>The event system that runs now, or null.</summary>
    public static EventSystem? Current => EngineRuntime.Current.HasService<EventSystemService>()
        ? EventSystemService.Current.Active
        : null;

    /// <summary>The object selected when the event system starts.</summary>
    public SceneObject? FirstSelectedObject
    {
        get => _firstSelected;
        set => _firstSelected = value;
    }

    /// <summary>The selected object (null when none or it was destroyed).</summary>
    public SceneObject? CurrentSelectedObject => _currentSelected.IsAlive() ? _currentSelected : null;

    /// <summary>Whether arrow keys, submit, cancel and Tab are sent to the selected object.</summary>
    public bool SendNavigationEvents
    {
        get => _sendNavigationEvents;
        set => _sendNavigationEvents = value;
    }

    /// <summary>Pixels a press must move before it becomes a drag; 10 by default.</summary>
    public int PixelDragThreshold
    {
        get => _pixelDragThreshold;
        set => _pixelDragThreshold = Math.Max(0, value);
    }

    /// <summary>True while a selection change is being sent (selecting again then is refused).</summary>
    public bool AlreadySelecting => _selecting;

    /// <summary>Whether this is the event system that runs.</summary>
    public bool IsCurrent => Current == this;

    /// <summary>The input module on this object, or null.</summary>
    public BaseInputModule? CurrentInputModule => GetComponent<BaseInputModule>();

    /// <summary>
    /// Makes <paramref name="selected"/> the selected object: the old one is sent deselect, the new one select.
    /// </summary>
    public void SetSelectedObject(SceneObject? selected, BaseEventData? pointer = null)
    {
        if (_selecting)
        {
            Log.Error($"Selecting '{selected?.Name}' while a selection change is being sent is refused.", this);
            return;
        }
        if (!selected.IsAlive()) selected = null;
        if (selected == CurrentSelectedObject) return;
        _selecting = true;
        try
        {
            var data = pointer ?? SelectionData();
            var previous = CurrentSelectedObject;
            _currentSelected = selected;
            if (previous is not null) ExecuteEvents.Execute(previous, data, ExecuteEvents.DeselectHandler);
            if (selected is not null) ExecuteEvents.Execute(selected, data, ExecuteEvents.SelectHandler);
        }
        finally
        {
            _selecting = false;
        }
    }

    /// <summary>
    /// Whether the pointer (-1 or any negative id: the mouse; else a finger id) is over a UI element: its topmost
    /// hit this frame came from a <see cref="GraphicRaycaster"/>. World objects found by a
    /// <see cref="Physics2DRaycaster"/> do not count.
    /// </summary>
    public bool IsPointerOverUi(int pointerId = -1) =>
        CurrentInputModule is { } module && module.IsPointerOverUi(pointerId);

    /// <summary>
    /// Fills <paramref name="raycastResults"/> with every hit at the event's position from every enabled
    /// raycaster, topmost first.
    /// </summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> raycastResults)
    {
        raycastResults.Clear();
        var raycasters = EventSystemService.Current.Raycasters;
        for (int i = 0; i < raycasters.Count; i++)
        {
            var raycaster = raycasters[i];
            if (!raycaster.IsActiveAndEnabled) continue;
            try
            {
                raycaster.Raycast(eventData, raycastResults);
            }
            catch (Exception e)
            {
                Log.Exception(e, raycaster);
            }
        }
        if (raycastResults.Count > 1) RaycastOrder.Sort(raycastResults);
    }

    /// <summary>Every hit at a screen point, topmost first (a query outside the input module's pointers).</summary>
    public void RaycastAll(Vector2 screenPosition, List<RaycastResult> raycastResults)
    {
        var data = _queryData ??= new PointerEventData(this);
        data.Reset();
        data.Position = screenPosition;
        RaycastAll(data, raycastResults);
    }

    /// <summary>Whether any raycaster finds a UI element at a screen point.</summary>
    public bool IsPointOverUi(Vector2 screenPosition)
    {
        RaycastAll(screenPosition, _queryResults);
        bool any = _queryResults.Count > 0 && _queryResults[0].Module is GraphicRaycaster;
        _queryResults.Clear();
        return any;
    }

    /// <summary>Runs the input module once; the engine calls it every frame after input is read.</summary>
    internal void Process()
    {
        if (!IsActiveAndEnabled) return;
        var module = CurrentInputModule;
        if (module is null || !module.IsActiveAndEnabled) return;
        try
        {
            module.Process();
        }
        catch (Exception e)
        {
            Log.Exception(e, module);
        }
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        var service = EventSystemService.Current;
        var running = service.Active;
        if (!service.Add(this))
            Log.Warning($"More than one event system is enabled: '{Name}' stays inactive while '{running!.Name}' runs.",
                this);
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (_firstSelected.IsAlive() && CurrentSelectedObject is null) SetSelectedObject(_firstSelected);
    }

    /// <inheritdoc />
    protected override void OnDisable() => EventSystemService.Current.Remove(this);

    private BaseEventData SelectionData()
    {
        _selectionData ??= new BaseEventData(this);
        _selectionData.Reset();
        return _selectionData;
    }
}
