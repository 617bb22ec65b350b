namespace EchoEngine;

/// <summary>
/// The runtime's input state. At the start of every frame (<see cref="FramePhase.EarlyUpdate"/>) it polls the
/// <see cref="Source"/> and works out what went down and up since the last frame, the axes, the pointer and the
/// touches simulated from the mouse; <see cref="Input"/> reads the result for the rest of the frame. Without a
/// source nothing is ever pressed.
/// </summary>
public sealed class InputSystem : IEngineService
{
    /// <summary>Order of the polling callback within <see cref="FramePhase.EarlyUpdate"/>.</summary>
    public const int CallbackOrder = 0;

    private const int Slots = InputSnapshot.KeySlots;

    private readonly InputSnapshot _snapshot = new();
    private readonly bool[] _held = new bool[Slots];
    private readonly bool[] _previous = new bool[Slots];
    private readonly InputAxis[] _axes =
    [
        InputAxis.FromKeys("Horizontal", [KeyCode.ArrowRight, KeyCode.D], [KeyCode.ArrowLeft, KeyCode.A]),
        InputAxis.FromKeys("Vertical", [KeyCode.ArrowUp, KeyCode.W], [KeyCode.ArrowDown, KeyCode.S]),
        InputAxis.FromPointer("Mouse X", InputAxis.Kind.MouseX),
        InputAxis.FromPointer("Mouse Y", InputAxis.Kind.MouseY),
        InputAxis.FromPointer("Mouse ScrollWheel", InputAxis.Kind.Wheel),
    ];
    private readonly HashSet<string> _reportedAxes = new(StringComparer.Ordinal);
    private readonly MouseTouches _touches = new();
    private EngineRuntime? _runtime;
    private Action? _callback;
    private Action<bool>? _focusHandler;
    private string _inputString = "";

    /// <summary>The input system of the current runtime.</summary>
    public static InputSystem Current => EngineRuntime.Current.GetService<InputSystem>();

    /// <summary>Where input comes from; null means nothing is pressed.</summary>
    public IInputSource? Source { get; set; }

    internal Gyroscope Gyro { get; } = new();

    internal bool SimulateMouseWithTouches { get; set; } = true;

    internal bool MultiTouchEnabled { get; set; } = true;

    internal Vector2 MousePosition { get; private set; }

    internal Vector2 MouseDelta { get; private set; }

    internal Vector2 ScrollDelta { get; private set; }

    internal string InputString => _inputString;

    internal bool AnyKey { get; private set; }

    internal bool AnyKeyDown { get; private set; }

    internal MouseTouches Touches => _touches;

    /// <inheritdoc />
    public void Attach(EngineRuntime runtime)
    {
        _runtime = runtime;
        _callback = Tick;
        _focusHandler = OnFocusChanged;
        runtime.RegisterFrameCallback(FramePhase.EarlyUpdate, CallbackOrder, _callback);
        runtime.FocusChanged += _focusHandler;
    }

    /// <inheritdoc />
    public void Detach()
    {
        if (_runtime is not null)
        {
            if (_callback is not null) _runtime.UnregisterFrameCallback(FramePhase.EarlyUpdate, _callback);
            if (_focusHandler is not null) _runtime.FocusChanged -= _focusHandler;
        }
        _runtime = null;
        Source = null;
    }

    internal bool Held(KeyCode key) => (uint)key < Slots && _held[(int)key];

    internal bool WentDown(KeyCode key) => (uint)key < Slots && _held[(int)key] && !_previous[(int)key];

    internal bool WentUp(KeyCode key) => (uint)key < Slots && !_held[(int)key] && _previous[(int)key];

    internal float Axis(string name, bool raw)
    {
        for (int i = 0; i < _axes.Length; i++)
            if (string.Equals(_axes[i].Name, name, StringComparison.Ordinal))
                return raw ? _axes[i].Raw : _axes[i].Value;
        if (_reportedAxes.Add(name ?? "")) Log.Error($"[Input] There is no input axis named '{name}'.");
        return 0f;
    }

    /// <summary>Sets every axis back to 0 until the keys move it again.</summary>
    internal void ResetAxes()
    {
        for (int i = 0; i < _axes.Length; i++) _axes[i].Reset();
    }

    /// <summary>Polls the source and updates the state now; the early-update phase calls this every frame.</summary>
    internal void Tick()
    {
        float deltaTime = _runtime?.Time.UnscaledDeltaTime ?? 0f;
        Array.Copy(_held, _previous, Slots);
        _snapshot.BeginFrame();
        if (Source is { } source) source.Poll(_snapshot);
        else _snapshot.ReleaseAll();

        var keys = _snapshot.Keys;
        bool any = false, anyDown = false;
        for (int i = 1; i < Slots; i++)
        {
            bool held = keys[i];
            _held[i] = held;
            any |= held;
            anyDown |= held && !_previous[i];
        }
        AnyKey = any;
        AnyKeyDown = anyDown;

        var position = _snapshot.MousePosition;
        MouseDelta = position - MousePosition;
        MousePosition = position;
        ScrollDelta = _snapshot.ScrollDelta;
        var text = _snapshot.Text;
        _inputString = text.Length == 0 ? "" : text.Equals(_inputString, StringComparison.Ordinal) ? _inputString : new string(text);

        for (int i = 0; i < _axes.Length; i++) _axes[i].Update(_held, MouseDelta, ScrollDelta, deltaTime);
        _touches.Update(SimulateMouseWithTouches, _held[(int)KeyCode.Mouse0], position, deltaTime);
    }

    private void OnFocusChanged(bool focused)
    {
        if (!focused) _touches.Cancel();
    }
}
