/*
 * Turns polled mouse, touch and key state into event system events, one pass per Process call. A
 * pass first updates the selected object, then feeds either the touches or the mouse through the
 * inherited Raycast, ProcessMove, ProcessPress and ProcessDrag, and last tries the navigation
 * keys. The steps after the pointers run only until one reports its event used. Pointer state
 * lives in the base class's table, while the fields here carry the arrow-key repeat and the last
 * mouse position from one pass to the next.
 */
namespace EchoEngine;

/// <summary>
/// The input module for mouse, touch and keyboard. The mouse's three buttons are pointers -1, -2 and -3 sharing
/// one position; on touch devices each finger is a pointer of its own. The selected object gets a per-frame
/// update (text entry takes keys there), then the arrow keys as moves (repeating while held), Return or the
/// keypad's Enter as submit, Escape as cancel and Tab / Shift+Tab to select the next or previous control.
/// </summary>
public sealed class StandaloneInputModule : PointerInputModule
{
    [SerializeField] private float _inputActionsPerSecond = 10f;
    [SerializeField] private float _repeatDelay = 0.5f;
    [SerializeField] private bool _forceTouchInput;
    private float _nextMoveTime;
    /// <summary>
    /// Moves sent since the last fresh key press or change of direction; 0 makes SendMove wait the
    /// long delay, anything higher the repeat interval.
    /// </summary>
    private int _consecutiveMoves;
    private MoveDirection _lastMoveDirection = MoveDirection.None;
    private Vector2 _lastMousePosition;
    private bool _mouseSeen;

    /// <summary>Held arrow keys repeat their move this many times a second; 10 by default.</summary>
    public float InputActionsPerSecond
    {
        get => _inputActionsPerSecond;
        // Zero does not turn repeats off: SendMove divides by at least 0.01, so they then come 100
        // seconds apart.
        set => _inputActionsPerSecond = MathF.Max(0f, value);
    }

    /// <summary>Seconds a held arrow key waits before it repeats; 0.5 by default.</summary>
    public float RepeatDelay
    {
        get => _repeatDelay;
        set => _repeatDelay = MathF.Max(0f, value);
    }

    /// <summary>Reads touches instead of the mouse even where the device reports no touch screen (the desktop's
    /// touch simulated from the left button).</summary>
    public bool ForceTouchInput
    {
        get => _forceTouchInput;
        set => _forceTouchInput = value;
    }

    /// <inheritdoc />
    public override void Process()
    {
        var system = EventSystem;
        if (system is null) return;
        // Runs before the pointers, since a press may clear the selection. A used event holds back
        // only the navigation keys below; the pointers are processed regardless.
        bool used = SendUpdateToSelected(system);
        if (Input.TouchSupported || _forceTouchInput) ProcessTouches();
        else ProcessMouse();
        if (!system.SendNavigationEvents) return;
        if (!used) used = SendMove(system);
        if (!used) used = SendSubmitOrCancel(system);
        if (!used) SendTab(system);
    }

    private bool SendUpdateToSelected(EventSystem system)
    {
        var selected = system.CurrentSelectedObject;
        if (selected is null) return false;
        var data = GetBaseEventData();
        ExecuteEvents.Execute(selected, data, ExecuteEvents.UpdateSelectedHandler);
        return data.Used;
    }

    private void ProcessMouse()
    {
        var position = (Vector2)Input.MousePosition;
        var left = GetPointerData(MouseLeftId, out _);
        // With no earlier position to compare, the first pass reports no movement. After that,
        // going from (100, 100) to (130, 100) gives (30, 0).
        left.Delta = _mouseSeen ? position - _lastMousePosition : Vector2.Zero;
        _lastMousePosition = position;
        _mouseSeen = true;
        left.Position = position;
        left.ScrollDelta = Input.MouseScrollDelta;
        left.Button = PointerButton.Left;
        Raycast(left);

        ProcessMove(left);
        // The press must come before the drag: a press zeroes Delta and a release clears
        // PointerDrag, so ProcessDrag sends nothing in either frame.
        ProcessPress(left, Input.GetMouseButtonDown(0), Input.GetMouseButtonUp(0));
        ProcessDrag(left);
        ProcessButton(left, MouseRightId, PointerButton.Right, 1);
        ProcessButton(left, MouseMiddleId, PointerButton.Middle, 2);
        ProcessScroll(left);
    }

    /// <summary>
    /// Runs a secondary button on the left pointer's position, movement and hit, so it needs left
    /// to be raycast first. Hover and wheel events stay with the left pointer.
    /// </summary>
    private void ProcessButton(PointerEventData left, int id, PointerButton button, int index)
    {
        bool down = Input.GetMouseButtonDown(index), up = Input.GetMouseButtonUp(index);
        var data = FindPointerData(id);
        // No data exists until the button's first press, so a release without one is ignored.
        // Later passes continue even without a press, to deliver drags and the release.
        if (data is null && !down) return;
        data ??= GetPointerData(id, out _);
        data.Position = left.Position;
        data.Delta = left.Delta;
        data.Button = button;
        data.PointerCurrentRaycast = left.PointerCurrentRaycast;
        ProcessPress(data, down, up);
        ProcessDrag(data);
    }

    private void ProcessTouches()
    {
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            var data = GetPointerData(touch.FingerId, out bool created);
            bool pressed = touch.Phase == TouchPhase.Began;
            bool released = touch.Phase is TouchPhase.Ended or TouchPhase.Canceled;
            // A new touch has no earlier position of its own, so the difference would be a false
            // jump.
            data.Delta = created || pressed ? Vector2.Zero : touch.Position - data.Position;
            data.Position = touch.Position;
            data.Button = PointerButton.Left;
            Raycast(data);
            if (pressed) HandlePointerExitAndEnter(data, data.PointerCurrentRaycast.SceneObject);
            // Must precede ProcessPress, which then still sends the up event but no click.
            if (touch.Phase == TouchPhase.Canceled) data.EligibleForClick = false;
            ProcessPress(data, pressed, released);
            if (released)
            {
                HandlePointerExitAndEnter(data, null);
                RemovePointerData(data);
                continue;
            }
            ProcessMove(data);
            ProcessDrag(data);
        }
    }

    /// <summary>
    /// Sends at most one move per pass and returns whether it was used. A held key that is still
    /// waiting returns false, so submit, cancel and Tab are still checked.
    /// </summary>
    private bool SendMove(EventSystem system)
    {
        float x = Axis(KeyCode.ArrowRight, KeyCode.ArrowLeft), y = Axis(KeyCode.ArrowUp, KeyCode.ArrowDown);
        var direction = DetermineMoveDirection(x, y);
        if (direction == MoveDirection.None)
        {
            _consecutiveMoves = 0;
            _lastMoveDirection = MoveDirection.None;
            return false;
        }
        float now = Time.UnscaledTimeSinceStart;
        bool fresh = direction != _lastMoveDirection ||
                     Input.GetKeyDown(KeyCode.ArrowRight) || Input.GetKeyDown(KeyCode.ArrowLeft) ||
                     Input.GetKeyDown(KeyCode.ArrowUp) || Input.GetKeyDown(KeyCode.ArrowDown);
        if (fresh) _consecutiveMoves = 0;
        else if (now < _nextMoveTime) return false;
        var data = GetAxisEventData(x, y, 0.6f);
        var selected = system.CurrentSelectedObject;
        if (selected is not null) ExecuteEvents.Execute(selected, data, ExecuteEvents.MoveHandler);
        // With the defaults, a key held from 2.0 s moves at 2.0, then at about 2.5, 2.6 and 2.7.
        _nextMoveTime = now + (_consecutiveMoves == 0 ? _repeatDelay : 1f / MathF.Max(0.01f, _inputActionsPerSecond));
        _consecutiveMoves++;
        _lastMoveDirection = direction;
        return data.Used;
    }

    private bool SendSubmitOrCancel(EventSystem system)
    {
        var selected = system.CurrentSelectedObject;
        if (selected is null) return false;
        var data = GetBaseEventData();
        if (Input.GetKeyDown(KeyCode.Return)) ExecuteEvents.Execute(selected, data, ExecuteEvents.SubmitHandler);
        if (Input.GetKeyDown(KeyCode.Escape)) ExecuteEvents.Execute(selected, data, ExecuteEvents.CancelHandler);
        // Both keys share one event, so a handler of either can keep Tab from being read.
        return data.Used;
    }

    private static void SendTab(EventSystem system)
    {
        if (!Input.GetKeyDown(KeyCode.Tab)) return;
        bool back = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
        var from = system.CurrentSelectedObject?.GetComponent<Selectable>();
        var next = Selectable.FindInTabOrder(from, back);
        // Without a next control the selection stays as it is.
        if (next is not null) system.SetSelectedObject(next.SceneObject);
    }

    /// <summary>
    /// Opposite keys held together cancel out: 1 - 1 = 0.
    /// </summary>
    private static float Axis(KeyCode positive, KeyCode negative) =>
        (Input.GetKey(positive) ? 1f : 0f) - (Input.GetKey(negative) ? 1f : 0f);

    /// <inheritdoc />
    protected override void OnDisable()
    {
        base.OnDisable();
        // The mouse may travel while the module is disabled; forgetting it keeps that distance out
        // of the first Delta afterwards.
        _mouseSeen = false;
    }
}
