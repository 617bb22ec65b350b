namespace EchoEngine;

/// <summary>
/// An input source driven by code, for tests and headless runs: keys and buttons stay held from
/// <see cref="Press"/> to <see cref="Release"/>; scrolling and typed text reach the next polled frame only.
/// Calls take effect at the next frame's poll, so they can be made between steps or from
/// <see cref="HeadlessHost.Inject"/>.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly HashSet<KeyCode> _held = new();
    private readonly List<KeyCode> _tapped = new();
    private readonly System.Text.StringBuilder _text = new();
    private Vector2 _scroll;

    /// <summary>The pointer in screen pixels, origin bottom-left.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>Holds a key (or a mouse button given as <see cref="KeyCode.Mouse0"/>..2).</summary>
    public ScriptedInput Press(KeyCode key)
    {
        _held.Add(key);
        _tapped.Remove(key);
        return this;
    }

    /// <summary>Lets a key go.</summary>
    public ScriptedInput Release(KeyCode key)
    {
        _held.Remove(key);
        _tapped.Remove(key);
        return this;
    }

    /// <summary>Holds a key for exactly one polled frame.</summary>
    public ScriptedInput Tap(KeyCode key)
    {
        _held.Add(key);
        if (!_tapped.Contains(key)) _tapped.Add(key);
        return this;
    }

    /// <summary>Lets every key and button go.</summary>
    public ScriptedInput ReleaseAll()
    {
        _held.Clear();
        _tapped.Clear();
        return this;
    }

    /// <summary>Holds mouse button 0 (left), 1 (right) or 2 (middle).</summary>
    public ScriptedInput PressMouse(int button = 0) => Press(MouseKey(button));

    /// <summary>Lets a mouse button go.</summary>
    public ScriptedInput ReleaseMouse(int button = 0) => Release(MouseKey(button));

    /// <summary>Moves the pointer to screen pixel (x, y), origin bottom-left.</summary>
    public ScriptedInput MoveMouse(float x, float y)
    {
        MousePosition = new Vector2(x, y);
        return this;
    }

    /// <summary>Turns the wheel by <paramref name="delta"/> during the next frame.</summary>
    public ScriptedInput Scroll(Vector2 delta)
    {
        _scroll += delta;
        return this;
    }

    /// <summary>Types <paramref name="text"/> during the next frame.</summary>
    public ScriptedInput Type(string text)
    {
        _text.Append(text);
        return this;
    }

    /// <inheritdoc />
    public void Poll(InputSnapshot snapshot)
    {
        snapshot.ReleaseAll();
        foreach (var key in _held) snapshot.SetKey(key, true);
        snapshot.MousePosition = MousePosition;
        snapshot.ScrollDelta = _scroll;
        for (int i = 0; i < _text.Length; i++) snapshot.AddText(_text[i]);
        _scroll = Vector2.Zero;
        _text.Clear();
        foreach (var key in _tapped) _held.Remove(key);
        _tapped.Clear();
    }

    private static KeyCode MouseKey(int button)
    {
        if ((uint)button > 2) throw new ArgumentOutOfRangeException(nameof(button), "Mouse buttons are 0, 1 and 2.");
        return KeyCode.Mouse0 + button;
    }
}
