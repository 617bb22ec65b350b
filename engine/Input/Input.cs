namespace EchoEngine;

/// <summary>
/// Keyboard, mouse, touches and motion sensors as they stood at the start of this frame. "Down" and "up" are true
/// for the one frame in which a key or button changed. Screen positions are pixels with the origin at the
/// bottom-left and y up. The state comes from the <see cref="InputSystem"/>'s source.
/// </summary>
public static class Input
{
    private static InputSystem System => EngineRuntime.Current.GetService<InputSystem>();

    /// <summary>Where input comes from (the desktop window, a <see cref="ScriptedInput"/>); null presses nothing.</summary>
    public static IInputSource? Source
    {
        get => System.Source;
        set => System.Source = value;
    }

    /// <summary>Whether the key (or mouse button, as <see cref="KeyCode.Mouse0"/>..2) is held.</summary>
    public static bool GetKey(KeyCode key) => System.Held(key);

    /// <summary>Whether the key went down this frame.</summary>
    public static bool GetKeyDown(KeyCode key) => System.WentDown(key);

    /// <summary>Whether the key was released this frame.</summary>
    public static bool GetKeyUp(KeyCode key) => System.WentUp(key);

    /// <summary>Whether mouse button 0 (left), 1 (right) or 2 (middle) is held.</summary>
    public static bool GetMouseButton(int button) => System.Held(MouseKey(button));

    /// <summary>Whether the mouse button went down this frame.</summary>
    public static bool GetMouseButtonDown(int button) => System.WentDown(MouseKey(button));

    /// <summary>Whether the mouse button was released this frame.</summary>
    public static bool GetMouseButtonUp(int button) => System.WentUp(MouseKey(button));

    /// <summary>The pointer in screen pixels (origin bottom-left, y up; z is 0).</summary>
    public static Vector3 MousePosition
    {
        get
        {
            var p = System.MousePosition;
            return new Vector3(p.x, p.y, 0f);
        }
    }

    /// <summary>Wheel movement this frame: y positive away from the user.</summary>
    public static Vector2 MouseScrollDelta => System.ScrollDelta;

    /// <summary>
    /// "Horizontal" (right arrow or D positive, left arrow or A negative) or "Vertical" (up arrow or W positive,
    /// down arrow or S negative), smoothed: it moves towards the keys' value at 3 units a second, returns to 0 at
    /// 3 a second and jumps to 0 when the direction reverses. Also "Mouse X", "Mouse Y" (pointer movement) and
    /// "Mouse ScrollWheel". An unknown name logs an error once and reads 0.
    /// </summary>
    public static float GetAxis(string axisName) => System.Axis(axisName, raw: false);

    /// <summary>Like <see cref="GetAxis"/> without smoothing: -1, 0 or 1 for the key axes.</summary>
    public static float GetAxisRaw(string axisName) => System.Axis(axisName, raw: true);

    /// <summary>Sets every axis back to 0.</summary>
    public static void ResetInputAxes() => System.ResetAxes();

    /// <summary>Whether any key or mouse button is held.</summary>
    public static bool AnyKey => System.AnyKey;

    /// <summary>Whether any key or mouse button went down this frame.</summary>
    public static bool AnyKeyDown => System.AnyKeyDown;

    /// <summary>Text typed this frame ("\b" for a backspace and "\n" for return where the source reports them).</summary>
    public static string InputString => System.InputString;

    /// <summary>Touches this frame. On the desktop, the left mouse button is touch 0 while
    /// <see cref="SimulateMouseWithTouches"/> is on.</summary>
    public static int TouchCount => System.Touches.Count;

    /// <summary>Touch <paramref name="index"/> of this frame (0 to <see cref="TouchCount"/> - 1).</summary>
    public static Touch GetTouch(int index)
    {
        var touches = System.Touches;
        if ((uint)index >= (uint)touches.Count)
            throw new ArgumentOutOfRangeException(nameof(index), $"There are {touches.Count} touches, not touch {index}.");
        return touches.Current;
    }

    /// <summary>Whether the left mouse button acts as a touch; on by default. Turning it off cancels a touch.</summary>
    public static bool SimulateMouseWithTouches
    {
        get => System.SimulateMouseWithTouches;
        set => System.SimulateMouseWithTouches = value;
    }

    /// <summary>Whether the device reports real touches; false on the desktop.</summary>
    public static bool TouchSupported => false;

    /// <summary>Whether several touches are tracked at once; stored (the desktop has one simulated touch).</summary>
    public static bool MultiTouchEnabled
    {
        get => System.MultiTouchEnabled;
        set => System.MultiTouchEnabled = value;
    }

    /// <summary>The accelerometer's reading; zero without one.</summary>
    public static Vector3 Acceleration => Vector3.Zero;

    /// <summary>Whether the device has an accelerometer; false on the desktop.</summary>
    public static bool SupportsAccelerometer => false;

    /// <summary>Whether the device has a gyroscope; false on the desktop.</summary>
    public static bool SupportsGyroscope => false;

    /// <summary>The gyroscope; its readings are zero without one.</summary>
    public static Gyroscope Gyro => System.Gyro;

    private static KeyCode MouseKey(int button) =>
        (uint)button <= 2 ? KeyCode.Mouse0 + button : KeyCode.None;
}
