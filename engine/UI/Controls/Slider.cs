namespace EchoEngine;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> picked by pressing or dragging along the
/// slider (a press on the handle keeps the grab offset), or with the arrow keys. <see cref="FillRect"/> stretches to
/// the value and <see cref="HandleRect"/> sits at it, both inside their parents. With <see cref="WholeNumbers"/> the
/// value is rounded to integers.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    [SerializeField] private RectTransform? _fillRect;
    [SerializeField] private RectTransform? _handleRect;
    [SerializeField] private SliderDirection _direction = SliderDirection.LeftToRight;
    [SerializeField] private float _minValue;
    [SerializeField] private float _maxValue = 1f;
    [SerializeField] private bool _wholeNumbers;
    [SerializeField] private float _value;
    [SerializeField] private UiEvent<float> _onValueChanged = new();
    private Vector2 _grabOffset;

    /// <summary>The bar that fills up to the value (stretched inside its parent).</summary>
    public RectTransform? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>The handle placed at the value (inside its parent).</summary>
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
    public SliderDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateVisuals();
        }
    }

    /// <summary>The smallest value; the value is clamped again when it changes (raising the change if it moves).</summary>
    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            Set(_value, true);
            UpdateVisuals();
        }
    }

    /// <summary>The largest value.</summary>
    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Set(_value, true);
            UpdateVisuals();
        }
    }

    /// <summary>Whether the value is rounded to integers.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, true);
            UpdateVisuals();
        }
    }

    /// <summary>The value, clamped to the range; setting it raises <see cref="OnValueChanged"/> when it changes.</summary>
    public float Value
    {
        get => _wholeNumbers ? MathF.Round(_value) : _value;
        set => Set(value, true);
    }

    /// <summary>The value as 0..1 across the range (0 when the range is empty).</summary>
    public float NormalizedValue
    {
        get => MathF.Abs(_maxValue - _minValue) < 1e-6f ? 0f : Mathf.InverseLerp(_minValue, _maxValue, Value);
        set => Value = Mathf.Lerp(_minValue, _maxValue, value);
    }

    /// <summary>Raised with the new value when it changes.</summary>
    public UiEvent<float> OnValueChanged => _onValueChanged;

    /// <summary>Sets the value (clamped, rounded) without raising <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float input) => Set(input, false);

    /// <inheritdoc />
    public override void OnPointerDown(PointerEventData eventData)
    {
        if (!MayDrag(eventData)) return;
        base.OnPointerDown(eventData);
        _grabOffset = Vector2.Zero;
        var camera = eventData.EnterEventCamera;
        if (_handleRect is not null &&
            RectTransformUtility.RectangleContainsScreenPoint(_handleRect, eventData.Position, camera) &&
            RectTransformUtility.ScreenPointToLocalPointInRectangle(_handleRect, eventData.Position, camera,
                out var inHandle))
            _grabOffset = inHandle - _handleRect.Rect.Center;
        else
            UpdateDrag(eventData, eventData.PressEventCamera);
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        if (!MayDrag(eventData)) return;
        UpdateDrag(eventData, eventData.PressEventCamera);
    }

    /// <inheritdoc />
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    /// <inheritdoc />
    public override void OnMove(AxisEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable())
        {
            base.OnMove(eventData);
            return;
        }
        bool horizontal = Axis == 0;
        float step = _wholeNumbers ? 1f : (_maxValue - _minValue) * 0.1f;
        float sign = Reversed ? -1f : 1f;
        switch (eventData.MoveDir)
        {
            case MoveDirection.Left when horizontal:
                Set(Value - step * sign, true);
                eventData.Use();
                break;
            case MoveDirection.Right when horizontal:
                Set(Value + step * sign, true);
                eventData.Use();
                break;
            case MoveDirection.Down when !horizontal:
                Set(Value - step * sign, true);
                eventData.Use();
                break;
            case MoveDirection.Up when !horizontal:
                Set(Value + step * sign, true);
                eventData.Use();
                break;
            default:
                base.OnMove(eventData);
                break;
        }
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        Set(_value, false);
        UpdateVisuals();
    }

    private int Axis => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private bool MayDrag(PointerEventData eventData) =>
        IsActiveAndEnabled && IsInteractable() && eventData.Button == PointerButton.Left;

    private float ClampValue(float input)
    {
        float low = MathF.Min(_minValue, _maxValue), high = MathF.Max(_minValue, _maxValue);
        float value = Math.Clamp(input, low, high);
        return _wholeNumbers ? MathF.Round(value) : value;
    }

    private void Set(float input, bool notify)
    {
        float value = ClampValue(input);
        if (_value == value) return;
        _value = value;
        UpdateVisuals();
        if (notify) _onValueChanged.Invoke(value);
    }

    private void UpdateVisuals()
    {
        float normalized = NormalizedValue;
        int axis = Axis;
        if (_fillRect.IsAlive())
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            if (Reversed) min[axis] = 1f - normalized;
            else max[axis] = normalized;
            _fillRect!.AnchorMin = min;
            _fillRect.AnchorMax = max;
        }
        if (_handleRect.IsAlive())
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            min[axis] = max[axis] = Reversed ? 1f - normalized : normalized;
            _handleRect!.AnchorMin = min;
            _handleRect.AnchorMax = max;
        }
    }

    private void UpdateDrag(PointerEventData eventData, Camera? camera)
    {
        var area = _handleRect?.ParentRect ?? _fillRect?.ParentRect ?? RectTransform;
        int axis = Axis;
        var rect = area.Rect;
        float length = axis == 0 ? rect.width : rect.height;
        if (length <= 0f) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(area, eventData.Position, camera, out var local))
            return;
        float along = (local - rect.Position - _grabOffset)[axis];
        float value = Mathf.Clamp01(along / length);
        NormalizedValue = Reversed ? 1f - value : value;
    }
}
