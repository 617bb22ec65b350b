namespace EchoEngine;

/// <summary>
/// A scroll view: the <see cref="Content"/> rectangle moves inside the <see cref="Viewport"/> (this object's rect
/// when unset) by dragging, the wheel, scrollbars or code. Past the edges the content is let through
/// (<see cref="ScrollMovementType.Unrestricted"/>), pulled with growing resistance and sprung back
/// (<see cref="ScrollMovementType.Elastic"/>) or stopped (<see cref="ScrollMovementType.Clamped"/>). When let go
/// it keeps the drag's velocity, which decays by <see cref="DecelerationRate"/> per second. Every move of the
/// content, however caused, raises <see cref="OnValueChanged"/> with the normalised position.
/// </summary>
public sealed class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler,
    IEndDragHandler, IScrollHandler
{
    [SerializeField] private RectTransform? _content;
    [SerializeField] private RectTransform? _viewport;
    [SerializeField] private bool _horizontal = true;
    [SerializeField] private bool _vertical = true;
    [SerializeField] private ScrollMovementType _movementType = ScrollMovementType.Elastic;
    [SerializeField] private float _elasticity = 0.1f;
    [SerializeField] private bool _inertia = true;
    [SerializeField] private float _decelerationRate = 0.135f;
    [SerializeField] private float _scrollSensitivity = 1f;
    [SerializeField] private Scrollbar? _horizontalScrollbar;
    [SerializeField] private Scrollbar? _verticalScrollbar;
    [SerializeField] private ScrollbarVisibility _horizontalScrollbarVisibility;
    [SerializeField] private ScrollbarVisibility _verticalScrollbarVisibility;
    [SerializeField] private float _horizontalScrollbarSpacing = 2f;
    [SerializeField] private float _verticalScrollbarSpacing = 2f;
    [SerializeField] private UiEvent<Vector2> _onValueChanged = new();

    private Vector2 _velocity;
    private bool _dragging;
    private bool _scrolling;
    private bool _notifying;
    private Vector2 _pointerStartLocalCursor;
    private Vector2 _contentStartPosition;
    private Rect _viewBounds;
    private Rect _contentBounds;
    private Rect _prevViewBounds;
    private Rect _prevContentBounds;
    private Vector2 _prevPosition;
    private Vector2 _lastFramePosition;
    private Scrollbar? _listenedHorizontal;
    private Scrollbar? _listenedVertical;
    private Action<float>? _horizontalListener;
    private Action<float>? _verticalListener;

    /// <summary>The rectangle that scrolls.</summary>
    public RectTransform? Content
    {
        get => _content;
        set => _content = value;
    }

    /// <summary>The visible window; this object's rect when null.</summary>
    public RectTransform? Viewport
    {
        get => _viewport;
        set => _viewport = value;
    }

    /// <summary>Whether the content scrolls sideways.</summary>
    public bool Horizontal
    {
        get => _horizontal;
        set => _horizontal = value;
    }

    /// <summary>Whether the content scrolls up and down.</summary>
    public bool Vertical
    {
        get => _vertical;
        set => _vertical = value;
    }

    /// <summary>What happens at the edges; elastic by default.</summary>
    public ScrollMovementType MovementType
    {
        get => _movementType;
        set => _movementType = value;
    }

    /// <summary>Seconds the elastic spring takes to bring the content back; 0.1 by default.</summary>
    public float Elasticity
    {
        get => _elasticity;
        set => _elasticity = MathF.Max(0.0001f, value);
    }

    /// <summary>Whether the content keeps moving after a drag ends; on by default.</summary>
    public bool Inertia
    {
        get => _inertia;
        set => _inertia = value;
    }

    /// <summary>Share of the velocity left after one second of coasting (0 stops at once, 1 never slows); 0.135.</summary>
    public float DecelerationRate
    {
        get => _decelerationRate;
        set => _decelerationRate = Mathf.Clamp01(value);
    }

    /// <summary>Canvas units moved per unit of wheel movement; 1 by default.</summary>
    public float ScrollSensitivity
    {
        get => _scrollSensitivity;
        set => _scrollSensitivity = value;
    }

    /// <summary>The scrollbar that shows and sets the horizontal position.</summary>
    public Scrollbar? HorizontalScrollbar
    {
        get => _horizontalScrollbar;
        set
        {
            _horizontalScrollbar = value;
            if (IsActiveAndEnabled) ListenToScrollbars();
        }
    }

    /// <summary>The scrollbar that shows and sets the vertical position.</summary>
    public Scrollbar? VerticalScrollbar
    {
        get => _verticalScrollbar;
        set
        {
            _verticalScrollbar = value;
            if (IsActiveAndEnabled) ListenToScrollbars();
        }
    }

    /// <summary>When the horizontal scrollbar shows.</summary>
    public ScrollbarVisibility HorizontalScrollbarVisibility
    {
        get => _horizontalScrollbarVisibility;
        set => _horizontalScrollbarVisibility = value;
    }

    /// <summary>When the vertical scrollbar shows.</summary>
    public ScrollbarVisibility VerticalScrollbarVisibility
    {
        get => _verticalScrollbarVisibility;
        set => _verticalScrollbarVisibility = value;
    }

    /// <summary>Gap between the viewport and a shown horizontal scrollbar in the expanding mode; 2 by default.</summary>
    public float HorizontalScrollbarSpacing
    {
        get => _horizontalScrollbarSpacing;
        set => _horizontalScrollbarSpacing = value;
    }

    /// <summary>Gap between the viewport and a shown vertical scrollbar in the expanding mode; 2 by default.</summary>
    public float VerticalScrollbarSpacing
    {
        get => _verticalScrollbarSpacing;
        set => _verticalScrollbarSpacing = value;
    }

    /// <summary>Raised with <see cref="NormalizedPosition"/> whenever the content moved (drag, inertia, wheel, code).</summary>
    public UiEvent<Vector2> OnValueChanged => _onValueChanged;

    /// <summary>The coasting speed in canvas units per second; setting it starts or stops coasting.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    /// <summary>Whether the content is being dragged now.</summary>
    public bool IsDragging => _dragging;

    /// <summary>The scroll view's own rect transform.</summary>
    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The visible window's rect transform.</summary>
    public RectTransform ViewRect => _viewport ?? RectTransform;

    /// <summary>Both normalised positions: (0, 0) shows the bottom-left of the content, (1, 1) the top-right.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.x, 0);
            SetNormalizedPosition(value.y, 1);
        }
    }

    /// <summary>0 shows the content's left edge, 1 its right edge.</summary>
    public float HorizontalNormalizedPosition
    {
        get => NormalizedOn(0);
        set => SetNormalizedPosition(value, 0);
    }

    /// <summary>0 shows the content's bottom edge, 1 its top edge.</summary>
    public float VerticalNormalizedPosition
    {
        get => NormalizedOn(1);
        set => SetNormalizedPosition(value, 1);
    }

    /// <summary>Stops coasting.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    /// <inheritdoc />
    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        _velocity = Vector2.Zero;
    }

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsActive) return;
        UpdateBounds();
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.Position,
                eventData.PressEventCamera, out _pointerStartLocalCursor)) return;
        _contentStartPosition = _content!.AnchoredPosition;
        _dragging = true;
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || eventData.Button != PointerButton.Left || !IsActive) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.Position,
                eventData.PressEventCamera, out var localCursor)) return;
        UpdateBounds();
        var position = _contentStartPosition + (localCursor - _pointerStartLocalCursor);
        var offset = CalculateOffset(position - _content!.AnchoredPosition);
        position += offset;
        if (_movementType == ScrollMovementType.Elastic)
        {
            if (offset.x != 0f) position.x -= RubberDelta(offset.x, _viewBounds.width);
            if (offset.y != 0f) position.y -= RubberDelta(offset.y, _viewBounds.height);
        }
        SetContentAnchoredPosition(position);
    }

    /// <inheritdoc />
    public void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        _dragging = false;
    }

    /// <inheritdoc />
    public void OnScroll(PointerEventData eventData)
    {
        if (!IsActive || _dragging) return;
        UpdateBounds();
        // The wheel turned away from the user (positive y) shows what lies above: the content moves down.
        var delta = eventData.ScrollDelta;
        delta.y = -delta.y;
        if (_vertical && !_horizontal)
        {
            if (MathF.Abs(delta.x) > MathF.Abs(delta.y)) delta.y = delta.x;
            delta.x = 0f;
        }
        if (_horizontal && !_vertical)
        {
            if (MathF.Abs(delta.y) > MathF.Abs(delta.x)) delta.x = delta.y;
            delta.y = 0f;
        }
        var position = _content!.AnchoredPosition + delta * _scrollSensitivity;
        if (_movementType == ScrollMovementType.Clamped) position += CalculateOffset(position - _content.AnchoredPosition);
        _scrolling = true;
        SetContentAnchoredPosition(position);
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        if (_content is null) return;
        UpdateBounds();
        if (ExpandsViewport()) ExpandViewport();
        float dt = Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        if (dt > 0f)
        {
            if (!_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero)) Coast(offset, dt);
            if (_dragging && _inertia)
            {
                var fresh = (_content.AnchoredPosition - _lastFramePosition) / dt;
                _velocity = Vector2.Lerp(_velocity, fresh, dt * 10f);
            }
        }
        _lastFramePosition = _content.AnchoredPosition;
        if (_viewBounds != _prevViewBounds || _contentBounds != _prevContentBounds ||
            _content.AnchoredPosition != _prevPosition)
            Notify(offset);
        UpdateScrollbarVisibility();
        _scrolling = false;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        ListenToScrollbars();
        if (_content is null) return;
        UpdateBounds();
        UpdatePrevData();
        _lastFramePosition = _content.AnchoredPosition;
        UpdateScrollbars(Vector2.Zero);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        StopListeningToScrollbars();
        _dragging = false;
        _scrolling = false;
        _velocity = Vector2.Zero;
    }

    private bool IsActive => IsActiveAndEnabled && _content.IsAlive();

    private void Coast(Vector2 offset, float dt)
    {
        var position = _content!.AnchoredPosition;
        for (int axis = 0; axis < 2; axis++)
        {
            if (_movementType == ScrollMovementType.Elastic && offset[axis] != 0f)
            {
                float speed = _velocity[axis];
                float smoothTime = _scrolling ? _elasticity * 3f : _elasticity;
                position[axis] = Mathf.SmoothDamp(position[axis], position[axis] + offset[axis], ref speed, smoothTime,
                    float.PositiveInfinity, dt);
                if (MathF.Abs(speed) < 1f) speed = 0f;
                _velocity[axis] = speed;
            }
            else if (_inertia)
            {
                float speed = _velocity[axis] * MathF.Pow(_decelerationRate, dt);
                if (MathF.Abs(speed) < 1f) speed = 0f;
                _velocity[axis] = speed;
                position[axis] += speed * dt;
            }
            else
            {
                _velocity[axis] = 0f;
            }
        }
        if (_movementType == ScrollMovementType.Clamped)
            position += CalculateOffset(position - _content.AnchoredPosition);
        SetContentAnchoredPosition(position);
    }

    private void SetContentAnchoredPosition(Vector2 position)
    {
        var current = _content!.AnchoredPosition;
        if (!_horizontal) position.x = current.x;
        if (!_vertical) position.y = current.y;
        if (position.x == current.x && position.y == current.y) return;
        _content.AnchoredPosition = position;
        UpdateBounds();
        Notify(CalculateOffset(Vector2.Zero));
    }

    // Raises the change at once; a listener that moves the content again is caught by the next late update.
    private void Notify(Vector2 offset)
    {
        if (_notifying) return;
        _notifying = true;
        try
        {
            UpdateScrollbars(offset);
            UpdatePrevData();
            _onValueChanged.Invoke(NormalizedFromBounds());
        }
        finally
        {
            _notifying = false;
        }
    }

    private void UpdatePrevData()
    {
        _prevPosition = _content is null ? Vector2.Zero : _content.AnchoredPosition;
        _prevViewBounds = _viewBounds;
        _prevContentBounds = _contentBounds;
    }

    private float NormalizedOn(int axis)
    {
        UpdateBounds();
        return NormalizedFromBounds()[axis];
    }

    private Vector2 NormalizedFromBounds() => new(NormalizedFromBounds(0), NormalizedFromBounds(1));

    private float NormalizedFromBounds(int axis)
    {
        float contentSize = axis == 0 ? _contentBounds.width : _contentBounds.height;
        float viewSize = axis == 0 ? _viewBounds.width : _viewBounds.height;
        float viewMin = axis == 0 ? _viewBounds.x : _viewBounds.y;
        float contentMin = axis == 0 ? _contentBounds.x : _contentBounds.y;
        if (contentSize <= viewSize || MathF.Abs(contentSize - viewSize) < 1e-4f) return viewMin > contentMin ? 1f : 0f;
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    private void SetNormalizedPosition(float value, int axis)
    {
        if (_content is null) return;
        UpdateBounds();
        float contentSize = axis == 0 ? _contentBounds.width : _contentBounds.height;
        float viewSize = axis == 0 ? _viewBounds.width : _viewBounds.height;
        float viewMin = axis == 0 ? _viewBounds.x : _viewBounds.y;
        float contentMin = axis == 0 ? _contentBounds.x : _contentBounds.y;
        float hidden = contentSize - viewSize;
        float shift = viewMin - value * hidden - contentMin;
        if (MathF.Abs(shift) <= 0.01f) return;
        var position = _content.AnchoredPosition;
        position[axis] += shift;
        _content.AnchoredPosition = position;
        _velocity[axis] = 0f;
        UpdateBounds();
        Notify(CalculateOffset(Vector2.Zero));
    }

    /// <summary>How far the content must move back to sit within the view's edges after moving by <paramref name="delta"/>.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (_movementType == ScrollMovementType.Unrestricted) return offset;
        float minX = _contentBounds.x + delta.x, maxX = _contentBounds.XMax + delta.x;
        float minY = _contentBounds.y + delta.y, maxY = _contentBounds.YMax + delta.y;
        if (_horizontal)
        {
            if (minX > _viewBounds.x) offset.x = _viewBounds.x - minX;
            else if (maxX < _viewBounds.XMax) offset.x = _viewBounds.XMax - maxX;
        }
        if (_vertical)
        {
            if (maxY < _viewBounds.YMax) offset.y = _viewBounds.YMax - maxY;
            else if (minY > _viewBounds.y) offset.y = _viewBounds.y - minY;
        }
        return offset;
    }

    /// <summary>Resistance of elastic overscroll: the further past the edge, the less the content follows.</summary>
    private static float RubberDelta(float overStretching, float viewSize)
    {
        if (viewSize <= 0f) return overStretching;
        return (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);
    }

    /// <summary>The view's rect and the content's bounds in the view's space; content smaller than the view counts as
    /// view-sized, placed by its pivot, so it rests where its pivot says.</summary>
    private void UpdateBounds()
    {
        var view = ViewRect;
        _viewBounds = view.Rect;
        if (_content is null)
        {
            _contentBounds = default;
            return;
        }
        var bounds = ContentRectInView(view, _content);
        var pivot = _content.Pivot;
        float excessX = _viewBounds.width - bounds.width, excessY = _viewBounds.height - bounds.height;
        if (excessX > 0f)
        {
            bounds.x -= excessX * pivot.x;
            bounds.width = _viewBounds.width;
        }
        if (excessY > 0f)
        {
            bounds.y -= excessY * pivot.y;
            bounds.height = _viewBounds.height;
        }
        _contentBounds = bounds;
    }

    private static Rect ContentRectInView(RectTransform view, RectTransform content)
    {
        var r = content.Rect;
        if (content.Parent == view && IsIdentity(content.LocalRotation))
        {
            // The usual set-up: the content sits straight under the viewport.
            var p = content.LocalPosition;
            var s = content.LocalScale;
            float x0 = p.x + r.x * s.x, x1 = p.x + r.XMax * s.x;
            float y0 = p.y + r.y * s.y, y1 = p.y + r.YMax * s.y;
            return Rect.MinMaxRect(MathF.Min(x0, x1), MathF.Min(y0, y1), MathF.Max(x0, x1), MathF.Max(y0, y1));
        }
        var m = content.LocalToWorldMatrix;
        float minX = float.PositiveInfinity, minY = float.PositiveInfinity;
        float maxX = float.NegativeInfinity, maxY = float.NegativeInfinity;
        for (int i = 0; i < 4; i++)
        {
            var corner = new Vector3(i < 2 ? r.x : r.XMax, i % 2 == 0 ? r.y : r.YMax, 0f);
            var local = view.InverseTransformPoint(m.MultiplyPoint3x4(corner));
            minX = MathF.Min(minX, local.x);
            minY = MathF.Min(minY, local.y);
            maxX = MathF.Max(maxX, local.x);
            maxY = MathF.Max(maxY, local.y);
        }
        return Rect.MinMaxRect(minX, minY, maxX, maxY);
    }

    private static bool IsIdentity(Quaternion q) => q.x == 0f && q.y == 0f && q.z == 0f;

    private void UpdateScrollbars(Vector2 offset)
    {
        if (_horizontalScrollbar.IsAlive())
        {
            _horizontalScrollbar!.Size = _contentBounds.width > 0f
                ? Mathf.Clamp01((_viewBounds.width - MathF.Abs(offset.x)) / _contentBounds.width)
                : 1f;
            _horizontalScrollbar.SetValueWithoutNotify(NormalizedFromBounds(0));
        }
        if (_verticalScrollbar.IsAlive())
        {
            _verticalScrollbar!.Size = _contentBounds.height > 0f
                ? Mathf.Clamp01((_viewBounds.height - MathF.Abs(offset.y)) / _contentBounds.height)
                : 1f;
            _verticalScrollbar.SetValueWithoutNotify(NormalizedFromBounds(1));
        }
    }

    private void UpdateScrollbarVisibility()
    {
        if (_horizontalScrollbar.IsAlive() && _horizontalScrollbarVisibility != ScrollbarVisibility.Permanent)
            SetShown(_horizontalScrollbar!, HorizontalNeeded);
        if (_verticalScrollbar.IsAlive() && _verticalScrollbarVisibility != ScrollbarVisibility.Permanent)
            SetShown(_verticalScrollbar!, VerticalNeeded);
    }

    private bool HorizontalNeeded => _contentBounds.width > _viewBounds.width + 0.01f;

    private bool VerticalNeeded => _contentBounds.height > _viewBounds.height + 0.01f;

    private bool ExpandsViewport() =>
        _viewport is not null && _viewport.Parent == Transform &&
        (_horizontalScrollbarVisibility == ScrollbarVisibility.AutoHideAndExpandViewport ||
         _verticalScrollbarVisibility == ScrollbarVisibility.AutoHideAndExpandViewport);

    // The vertical bar goes first: narrowing the viewport for it can make the content need the horizontal bar.
    private void ExpandViewport()
    {
        var view = _viewport!;
        if (_verticalScrollbar.IsAlive() &&
            _verticalScrollbarVisibility == ScrollbarVisibility.AutoHideAndExpandViewport)
        {
            float room = VerticalNeeded ? _verticalScrollbar!.RectTransform.Rect.width + _verticalScrollbarSpacing : 0f;
            var max = view.OffsetMax;
            if (MathF.Abs(max.x + room) > 1e-3f)
            {
                view.OffsetMax = new Vector2(-room, max.y);
                UpdateBounds();
            }
        }
        if (_horizontalScrollbar.IsAlive() &&
            _horizontalScrollbarVisibility == ScrollbarVisibility.AutoHideAndExpandViewport)
        {
            float room = HorizontalNeeded
                ? _horizontalScrollbar!.RectTransform.Rect.height + _horizontalScrollbarSpacing
                : 0f;
            var min = view.OffsetMin;
            if (MathF.Abs(min.y - room) > 1e-3f)
            {
                view.OffsetMin = new Vector2(min.x, room);
                UpdateBounds();
            }
        }
    }

    private static void SetShown(Scrollbar bar, bool shown)
    {
        if (bar.SceneObject.ActiveSelf != shown) bar.SceneObject.SetActive(shown);
    }

    private void ListenToScrollbars()
    {
        StopListeningToScrollbars();
        if (_horizontalScrollbar.IsAlive())
        {
            _horizontalListener ??= value => SetNormalizedPosition(value, 0);
            _horizontalScrollbar!.OnValueChanged.AddListener(_horizontalListener);
            _listenedHorizontal = _horizontalScrollbar;
        }
        if (_verticalScrollbar.IsAlive())
        {
            _verticalListener ??= value => SetNormalizedPosition(value, 1);
            _verticalScrollbar!.OnValueChanged.AddListener(_verticalListener);
            _listenedVertical = _verticalScrollbar;
        }
    }

    private void StopListeningToScrollbars()
    {
        if (_listenedHorizontal is not null && _horizontalListener is not null)
            _listenedHorizontal.OnValueChanged.RemoveListener(_horizontalListener);
        if (_listenedVertical is not null && _verticalListener is not null)
            _listenedVertical.OnValueChanged.RemoveListener(_verticalListener);
        _listenedHorizontal = _listenedVertical = null;
    }
}
