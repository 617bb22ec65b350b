using EchoEngine;
using Raylib_cs;

// Not "...Desktop.Input": a namespace of that name would hide EchoEngine.Input from all desktop code.
namespace EchoZoo.Desktop.InputDevices;

/// <summary>
/// The window's keyboard and mouse as the engine's input source. The engine polls it at the start of every frame
/// (Raylib has gathered the window's events by then), so the host only installs it once. Quick taps that went
/// down and up between two frames still count as held for one frame. The pointer is turned to the engine's screen
/// pixels (origin bottom-left); typed text includes "\b" for backspace and "\n" for return.
/// </summary>
public sealed class RaylibInputBackend : IInputSource
{
    private static readonly (KeyCode Code, KeyboardKey Key)[] Keys = BuildKeyMap();

    /// <summary>Makes the window the engine's input source.</summary>
    public static RaylibInputBackend Install()
    {
        var backend = new RaylibInputBackend();
        InputSystem.Current.Source = backend;
        return backend;
    }

    /// <summary>Detaches the window from the engine's input.</summary>
    public static void Shutdown()
    {
        if (InputSystem.Current.Source is RaylibInputBackend) InputSystem.Current.Source = null;
    }

    /// <inheritdoc />
    public void Poll(InputSnapshot snapshot)
    {
        snapshot.ReleaseAll();
        foreach (var (code, key) in Keys)
            if (Raylib.IsKeyDown(key) || Raylib.IsKeyPressed(key)) snapshot.SetKey(code, true);
        snapshot.SetMouseButton(0, Held(MouseButton.Left));
        snapshot.SetMouseButton(1, Held(MouseButton.Right));
        snapshot.SetMouseButton(2, Held(MouseButton.Middle));

        var pointer = Raylib.GetMousePosition();
        snapshot.MousePosition = new EchoEngine.Vector2(pointer.X, Screen.Height - pointer.Y);
        var wheel = Raylib.GetMouseWheelMoveV();
        snapshot.ScrollDelta = new EchoEngine.Vector2(wheel.X, wheel.Y);

        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c < 0x10000) snapshot.AddText((char)c);
            else snapshot.AddText(char.ConvertFromUtf32(c));
        }
        if (Typed(KeyboardKey.Backspace)) snapshot.AddText('\b');
        if (Typed(KeyboardKey.Enter) || Typed(KeyboardKey.KpEnter)) snapshot.AddText('\n');
    }

    private static bool Held(MouseButton button) =>
        Raylib.IsMouseButtonDown(button) || Raylib.IsMouseButtonPressed(button);

    private static bool Typed(KeyboardKey key) => Raylib.IsKeyPressed(key) || Raylib.IsKeyPressedRepeat(key);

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
