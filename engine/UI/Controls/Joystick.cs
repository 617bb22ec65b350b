namespace EchoEngine;

/// <summary>Which axes an on-screen <see cref="Joystick"/> reports.</summary>
public enum JoystickAxes
{
    /// <summary>Both axes.</summary>
    Both = 0,

    /// <summary>Only the horizontal axis; the vertical one stays 0.</summary>
    Horizontal = 1,

    /// <summary>Only the vertical axis; the horizontal one stays 0.</summary>
    Vertical = 2,
}

/// <summary>
/// An on-screen stick for touch screens (the mouse works too): pressing inside its rectangle and dragging moves the
/// handle and gives a direction in -1..1 on each axis, measured from the rectangle's centre in units of half its
/// size and limited to the unit circle. Inside the dead zone the direction is zero; releasing (or disabling) snaps
/// it and the handle back to zero. Only the pointer that pressed moves it.
/// </summary>
public sealed class Joystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler,
    IInitializePotentialDragHandler
{
    [SerializeField] private RectTransform? _background;
    [SerializeField] private RectTransform? _handle;
    [SerializeField] private float _handleRange = 1f;
    [SerializeField] private float _deadZone;
    [SerializeField] private JoystickAxes _axes = JoystickAxes.Both;
    private Vector2 _input;
    private int _pointerId;
    private bool _held;

    /// <summary>The area the stick moves in; this object's rect when null.</summary>
    public RectTransform? Background
    {
        get => _background;
        set => _background = value;
    }

    /// <summary>The knob that follows the pointer (optional); anchored at the area's centre, it rests there.</summary>
    public RectTransform? Handle
    {
        get => _handle;
        set => _handle = value;
    }

    /// <summary>How far the handle travels, as a share of the background's half size; 1 by default.</summary>
    public float HandleRange
    {
        get => _handleRange;
        set => _handleRange = MathF.Max(0f, value);
    }

    /// <summary>Deflections below this magnitude (0..1) read as zero; 0 by default.</summary>
    public float DeadZone
    {
        get => _deadZone;
        set => _deadZone = Mathf.Clamp01(value);
    }

    /// <summary>Which axes move.</summary>
    public JoystickAxes Axes
    {
        get => _axes;
        set => _axes = value;
    }

    /// <summary>The joystick's own rect transform.</summary>
    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The horizontal deflection, -1 (left) to 1 (right).</summary>
    public float Horizontal => _input.x;

    /// <summary>The vertical deflection, -1 (down) to 1 (up).</summary>
    public float Vertical => _input.y;

    /// <summary>Both deflections; its length is at most 1.</summary>
    public Vector2 Direction => _input;

    /// <summary>Whether a pointer holds the stick now.</summary>
    public bool IsHeld => _held;

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData eventData)
    {
        if (_held && eventData.PointerId != _pointerId) return;
        _held = true;
        _pointerId = eventData.PointerId;
        Follow(eventData);
    }

    /// <inheritdoc />
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        if (!_held || eventData.PointerId != _pointerId) return;
        Follow(eventData);
    }

    /// <inheritdoc />
    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.PointerId != _pointerId) return;
        Release();
    }

    /// <inheritdoc />
    protected override void OnDisable() => Release();

    private void Follow(PointerEventData eventData)
    {
        var area = _background ?? RectTransform;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(area, eventData.Position,
                eventData.PressEventCamera, out var local)) return;
        var rect = area.Rect;
        var half = new Vector2(rect.width * 0.5f, rect.height * 0.5f);
        var center = rect.Center;
        var input = new Vector2(half.x > 0f ? (local.x - center.x) / half.x : 0f,
            half.y > 0f ? (local.y - center.y) / half.y : 0f);
        if (_axes == JoystickAxes.Horizontal) input.y = 0f;
        else if (_axes == JoystickAxes.Vertical) input.x = 0f;
        float magnitude = input.Magnitude;
        if (magnitude <= _deadZone || magnitude == 0f) input = Vector2.Zero;
        else if (magnitude > 1f) input /= magnitude;
        _input = input;
        PlaceHandle(half);
    }

    private void Release()
    {
        _held = false;
        _input = Vector2.Zero;
        PlaceHandle(Vector2.Zero);
    }

    private void PlaceHandle(Vector2 half)
    {
        if (_handle is null || _handle.IsDestroyed) return;
        _handle.AnchoredPosition = new Vector2(_input.x * half.x * _handleRange, _input.y * half.y * _handleRange);
    }
}
