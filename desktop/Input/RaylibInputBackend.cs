using EchoEngine;
using Raylib_cs;

// Not "...Desktop.Input": a namespace of that name would hide EchoEngine.Input from all desktop code.
namespace EchoZoo.Desktop.InputDevices;

/// <summary>
/// The window's keyboard and mouse as the engine's input source. The engine polls it at the start of every frame
/// (Raylib has gathered the window's events by then), so the host only installs it once. No press is lost between
/// two frames: mouse buttons are taken from the window's events as they arrive, keys from Raylib's queue of
/// presses, and a <see cref="PressQueue"/> per key and button plays them out one change per frame, so a press
/// released within the same frame still counts as held for one frame. Keys keep their order across keys
/// (<see cref="KeyQueues"/>), a button change is seen where the pointer was when it happened, and typed text waits
/// for the Control keys to catch up (<see cref="TypedText"/>). The pointer is turned to the engine's screen pixels
/// (origin bottom-left); typed text includes "\b" for backspace and "\n" for return.
/// </summary>
public sealed class RaylibInputBackend : IInputSource
{
    private static readonly (KeyCode Code, KeyboardKey[] Keys)[] Keys = BuildKeyMap()
        .GroupBy(pair => pair.Item1, pair => pair.Item2)
        .Select(group => (group.Key, group.ToArray()))
        .ToArray();

    private static readonly MouseButton[] Buttons = { MouseButton.Left, MouseButton.Right, MouseButton.Middle };

    private readonly KeyQueues _keys = new(Keys.Length);
    private readonly bool[] _held = new bool[Keys.Length];
    private readonly PressQueue[] _buttons = Buttons.Select(_ => new PressQueue()).ToArray();
    private readonly int[] _presses = new int[Keys.Length];
    private readonly int[] _slotOfKey = SlotsByKey();
    private readonly int[] _controlSlots = Enumerable.Range(0, Keys.Length)
        .Where(i => Keys[i].Code is KeyCode.LeftControl or KeyCode.RightControl).ToArray();
    private readonly TypedText _typed = new();

    /// <summary>Makes the window the engine's input source.</summary>
    public static RaylibInputBackend Install()
    {
        var backend = new RaylibInputBackend();
        // Without the hook, a click shorter than a frame is seen only when Raylib's per-frame state catches it.
        Native.WindowLibrary.HookMouseButtons(backend.OnMouseButton);
        InputSystem.Current.Source = backend;
        return backend;
    }

    /// <summary>Detaches the window from the engine's input.</summary>
    public static void Shutdown()
    {
        Native.WindowLibrary.UnhookMouseButtons();
        if (InputSystem.Current.Source is RaylibInputBackend) InputSystem.Current.Source = null;
    }

    /// <inheritdoc />
    public void Poll(InputSnapshot snapshot)
    {
        Array.Clear(_presses);
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            if ((uint)key < (uint)_slotOfKey.Length && _slotOfKey[key] >= 0) _presses[_slotOfKey[key]]++;
        for (int i = 0; i < Keys.Length; i++) _keys.Record(i, _presses[i], AnyDown(Keys[i].Keys));
        _keys.NextFrame(_held);
        for (int i = 0; i < Keys.Length; i++) snapshot.SetKey(Keys[i].Code, _held[i]);
        var pointer = Raylib.GetMousePosition();
        for (int i = 0; i < Buttons.Length; i++)
        {
            _buttons[i].Record(Raylib.IsMouseButtonDown(Buttons[i]), (pointer.X, pointer.Y));
            snapshot.SetMouseButton(i, _buttons[i].NextFrame());
        }
        var (x, y) = ReportedPointer(_buttons, (pointer.X, pointer.Y));
        snapshot.MousePosition = new EchoEngine.Vector2(x, Screen.Height - y);
        var wheel = Raylib.GetMouseWheelMoveV();
        snapshot.ScrollDelta = new EchoEngine.Vector2(wheel.X, wheel.Y);

        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed()) _typed.Add(c);
        if (Typed(KeyboardKey.Backspace)) _typed.Add('\b');
        if (Typed(KeyboardKey.Enter) || Typed(KeyboardKey.KpEnter)) _typed.Add('\n');
        if (_typed.IsDue(ControlSettled()))
        {
            foreach (char c in _typed.Pending) snapshot.AddText(c);
            _typed.Clear();
        }
    }

    private bool ControlSettled()
    {
        foreach (int slot in _controlSlots)
            if (!_keys[slot].Settled) return false;
        return true;
    }

    /// <summary>
    /// Where the frame sees the pointer (window pixels, y down): where it was at the button change this frame plays
    /// out, so a click replayed late by a slow frame lands where it was made, not where the pointer went since;
    /// otherwise where it is now.
    /// </summary>
    internal static (float X, float Y) ReportedPointer(PressQueue[] buttons, (float X, float Y) now)
    {
        foreach (var button in buttons)
            if (button.ChangedAt is { } at) return at;
        return now;
    }

    // Runs inside the window's event handling, on the main thread, as each change arrives: the pointer position is
    // the one of that moment, as the window's events are handled in order.
    private void OnMouseButton(int button, bool down)
    {
        if ((uint)button >= (uint)_buttons.Length) return;
        var at = Raylib.GetMousePosition();
        _buttons[button].Record(down, (at.X, at.Y));
    }

    private static bool AnyDown(KeyboardKey[] keys)
    {
        foreach (var key in keys)
            if (Raylib.IsKeyDown(key)) return true;
        return false;
    }

    private static bool Typed(KeyboardKey key) => Raylib.IsKeyPressed(key) || Raylib.IsKeyPressedRepeat(key);

    private static int[] SlotsByKey()
    {
        var slots = new int[Keys.Max(entry => entry.Keys.Max(key => (int)key)) + 1];
        Array.Fill(slots, -1);
        for (int i = 0; i < Keys.Length; i++)
            foreach (var key in Keys[i].Keys) slots[(int)key] = i;
        return slots;
    }

    private static (KeyCode, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(KeyCode, KeyboardKey)>
        {
            (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Tab, KeyboardKey.Tab),
            (KeyCode.Return, KeyboardKey.Enter), (KeyCode.Return, KeyboardKey.KpEnter),
            (KeyCode.Escape, KeyboardKey.Escape), (KeyCode.Space, KeyboardKey.Space),
            (KeyCode.Quote, KeyboardKey.Apostrophe), (KeyCode.Comma, KeyboardKey.Comma),
            (KeyCode.Minus, KeyboardKey.Minus), (KeyCode.Period, KeyboardKey.Period),
            (KeyCode.Slash, KeyboardKey.Slash), (KeyCode.Semicolon, KeyboardKey.Semicolon),
            (KeyCode.Equals, KeyboardKey.Equal), (KeyCode.LeftBracket, KeyboardKey.LeftBracket),
            (KeyCode.Backslash, KeyboardKey.Backslash), (KeyCode.RightBracket, KeyboardKey.RightBracket),
            (KeyCode.BackQuote, KeyboardKey.Grave), (KeyCode.Delete, KeyboardKey.Delete),
            (KeyCode.ArrowUp, KeyboardKey.Up), (KeyCode.ArrowDown, KeyboardKey.Down),
            (KeyCode.ArrowLeft, KeyboardKey.Left), (KeyCode.ArrowRight, KeyboardKey.Right),
            (KeyCode.Insert, KeyboardKey.Insert), (KeyCode.Home, KeyboardKey.Home), (KeyCode.End, KeyboardKey.End),
            (KeyCode.PageUp, KeyboardKey.PageUp), (KeyCode.PageDown, KeyboardKey.PageDown),
            (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt), (KeyCode.RightAlt, KeyboardKey.RightAlt),
        };
        for (int i = 0; i < 10; i++) map.Add((KeyCode.Digit0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 26; i++) map.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 12; i++) map.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        return map.ToArray();
    }
}
