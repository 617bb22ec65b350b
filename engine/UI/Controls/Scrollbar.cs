namespace EchoEngine;

/// <summary>
/// A position 0..1 shown by a handle whose length is <see cref="Size"/> of the bar. Dragging the handle moves it;
/// holding a press on the bar beside the handle pages towards the pointer; arrow keys step. With
/// <see cref="NumberOfSteps"/> above 1 the value snaps to that many evenly spaced positions.
/// </summary>
public sealed class Scrollbar : Selectable, IBeginDragHandler, IDragHandler, IInitializePotentialDragHandler
{
    [SerializeField] private RectTransform? _handleRect;
    [SerializeField] private ScrollbarDirection _direction = ScrollbarDirection.LeftToRight;
    [SerializeField] private float _value;
    [SerializeField] private float _size = 0.2f;
    [SerializeField] private int _numberOfSteps;
    [SerializeField] private float _minHandleLength;
    [SerializeField] private UiEvent<float> _onValueChanged = new();
    private Vector2 _grabOffset;
    private bool _paging;
    private PointerEventData? _pagingPointer;
    private float _shownAreaLength = -1f;

    /// <summary>The handle, stretched inside its parent (the sliding area).</summary>
    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>Which way the value grows.</summary>
    public ScrollbarDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateVisuals();
        }
    }

    /// <summary>The position, 0..1 (snapped to the steps); setting it raises <see cref="OnValueChanged"/> when it changes.</summary>
    public float Value
    {
        get => Snap(_value);
        set => Set(value, true);
    }

    /// <summary>The handle's length as a share of the bar, 0..1.</summary>
    public float Size
    {
        get => _size;
        set
        {
            float size = Mathf.Clamp01(value);
            if (size == _size) return;
            _size = size;
            UpdateVisuals();
        }
    }

    /// <summary>
    /// The shortest the handle is drawn, in the sliding area's units (0 by default: no minimum), so a very long
    /// list keeps a handle that can be grabbed; <see cref="Size"/> still reports the true share.
    /// </summary>
    public float MinHandleLength
    {
        get => _minHandleLength;
        set
        {
            _minHandleLength = MathF.Max(0f, value);
            UpdateVisuals();
        }
    }

    /// <summary>The handle's drawn length as a share of the bar: <see cref="Size"/>, raised to the minimum.</summary>
    public float HandleSize
    {
        get
        {
            if (_minHandleLength <= 0f) return _size;
            float length = AreaLength;
            return length > 0f ? Mathf.Clamp01(MathF.Max(_size, _minHandleLength / length)) : _size;
        }
    }

    /// <summary>Number of positions the value snaps to; 0 or 1 for none.</summary>
    public int NumberOfSteps
    {
        get => _numberOfSteps;
        set
        {
            _numberOfSteps = Math.Clamp(value, 0, 11);
            Set(_value, true);
            UpdateVisuals();
        }
    }

    /// <summary>Raised with the new value when it changes.</summary>
    public UiEvent<float> OnValueChanged => _onValueChanged;

    /// <summary>Sets the value without raising <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float input) => Set(input, false);

    /// <inheritdoc />
    public override void OnPointerDown(PointerEventData eventData)
    {
        if (!MayDrag(eventData)) return;
        base.OnPointerDown(eventData);
        bool onHandle = _handleRect is not null &&
                        RectTransformUtility.RectangleContainsScreenPoint(_handleRect, eventData.Position,
                            eventData.EnterEventCamera);
        _paging = !onHandle;
        _pagingPointer = eventData;
        if (_paging) PageTowardsPointer();
    }

    /// <inheritdoc />
    public override void OnPointerUp(PointerEventData eventData)
    {
        _paging = false;
        _pagingPointer = null;
        base.OnPointerUp(eventData);
    }

    /// <inheritdoc />
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData eventData)
    {
        _paging = false;
        if (!MayDrag(eventData) || _handleRect is null) return;
        _grabOffset = Vector2.Zero;
        var camera = eventData.PressEventCamera;
        if (RectTransformUtility.RectangleContainsScreenPoint(_handleRect, eventData.PressPosition, camera) &&
            RectTransformUtility.ScreenPointToLocalPointInRectangle(_handleRect, eventData.PressPosition, camera,
                out var inHandle))
            _grabOffset = inHandle - _handleRect.Rect.Center;
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        if (!MayDrag(eventData) || _handleRect?.ParentRect is not { } area) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(area, eventData.Position,
                eventData.PressEventCamera, out var local)) return;
        var rect = area.Rect;
        int axis = Axis;
        float length = axis == 0 ? rect.width : rect.height;
        float size = HandleSize;
        float remaining = length * (1f - size);
        if (remaining <= 0f) return;
        // Where the handle's lower corner would be, measured from the area's lower corner.
        float corner = (local - _grabOffset - rect.Position)[axis] - length * size * 0.5f;
        float value = Mathf.Clamp01(corner / remaining);
        Set(Reversed ? 1f - value : value, true);
    }

    /// <inheritdoc />
    public override void OnMove(AxisEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable())
        {
            base.OnMove(eventData);
            return;
        }
        bool horizontal = Axis == 0;
        float step = _numberOfSteps > 1 ? 1f / (_numberOfSteps - 1) : 0.1f;
        float sign = Reversed ? -1f : 1f;
        float delta = eventData.MoveDir switch
        {
            MoveDirection.Left when horizontal => -step,
            MoveDirection.Right when horizontal => step,
            MoveDirection.Down when !horizontal => -step,
            MoveDirection.Up when !horizontal => step,
            _ => 0f,
        };
        if (delta == 0f)
        {
            base.OnMove(eventData);
            return;
        }
        Set(Value + delta * sign, true);
        eventData.Use();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        // The minimum is in units: when the area is resized the handle's share changes.
        if (_minHandleLength > 0f && AreaLength != _shownAreaLength) UpdateVisuals();
        if (_paging && _pagingPointer is not null && IsPointerDown) PageTowardsPointer();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        Set(_value, false);
        UpdateVisuals();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        _paging = false;
        _pagingPointer = null;
        base.OnDisable();
    }

    private int Axis => _direction is ScrollbarDirection.LeftToRight or ScrollbarDirection.RightToLeft ? 0 : 1;

    private bool Reversed => _direction is ScrollbarDirection.RightToLeft or ScrollbarDirection.TopToBottom;

    private float AreaLength
    {
        get
        {
            if (_handleRect?.ParentRect is not { } area) return 0f;
            var size = area.Size;
            return Axis == 0 ? size.x : size.y;
        }
    }

    private bool MayDrag(PointerEventData eventData) =>
        IsActiveAndEnabled && IsInteractable() && eventData.Button == PointerButton.Left;

    // One page (the handle's size) per frame towards the pointer, until the handle is under it.
    private void PageTowardsPointer()
    {
        if (_handleRect is null || _pagingPointer is null) return;
        var camera = _pagingPointer.EnterEventCamera;
        if (RectTransformUtility.RectangleContainsScreenPoint(_handleRect, _pagingPointer.Position, camera)) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(_handleRect, _pagingPointer.Position, camera,
                out var local)) return;
        float towards = local[Axis] - _handleRect.Rect.Center[Axis];
        float page = _size > 0f ? _size : 0.1f;
        float step = (towards > 0f) != Reversed ? page : -page;
        Set(_value + step, true);
    }

    private float Snap(float value)
    {
        if (_numberOfSteps <= 1) return value;
        int last = _numberOfSteps - 1;
        return MathF.Round(value * last) / last;
    }

    private void Set(float input, bool notify)
    {
        float value = Snap(Mathf.Clamp01(input));
        if (value == _value) return;
        _value = value;
        UpdateVisuals();
        if (notify) _onValueChanged.Invoke(value);
    }

    private void UpdateVisuals()
    {
        if (!_handleRect.IsAlive()) return;
        int axis = Axis;
        _shownAreaLength = AreaLength;
        float size = HandleSize;
        Vector2 min = Vector2.Zero, max = Vector2.One;
        float movement = Mathf.Clamp01(Value) * (1f - size);
        if (Reversed)
        {
            min[axis] = 1f - movement - size;
            max[axis] = 1f - movement;
        }
        else
        {
            min[axis] = movement;
            max[axis] = movement + size;
        }
        _handleRect!.AnchorMin = min;
        _handleRect.AnchorMax = max;
    }
}
