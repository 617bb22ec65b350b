namespace EchoEngine;

/// <summary>The state an <see cref="IInputSource"/> reports for one frame.</summary>
public sealed class InputSnapshot
{
    /// <summary>One past the highest key code.</summary>
    internal const int KeySlots = (int)KeyCode.Mouse2 + 1;

    private readonly bool[] _keys = new bool[KeySlots];
    private char[] _text = new char[16];

    /// <summary>The pointer in screen pixels, origin bottom-left, y up.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>Wheel movement this frame: y up is positive, x right.</summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>Characters typed this frame.</summary>
    public int TextLength { get; private set; }

    internal ReadOnlySpan<bool> Keys => _keys;

    internal ReadOnlySpan<char> Text => _text.AsSpan(0, TextLength);

    /// <summary>Marks a key (or a mouse button as <see cref="KeyCode.Mouse0"/>..2) held or released.</summary>
    public void SetKey(KeyCode key, bool held)
    {
        if ((uint)key < KeySlots) _keys[(int)key] = held;
    }

    /// <summary>Whether the snapshot holds the key down.</summary>
    public bool GetKey(KeyCode key) => (uint)key < KeySlots && _keys[(int)key];

    /// <summary>Marks mouse button 0 (left), 1 (right) or 2 (middle) held or released.</summary>
    public void SetMouseButton(int button, bool held)
    {
        if ((uint)button <= 2) _keys[(int)KeyCode.Mouse0 + button] = held;
    }

    /// <summary>Adds a typed character.</summary>
    public void AddText(char c)
    {
        if (TextLength == _text.Length) Array.Resize(ref _text, _text.Length * 2);
        _text[TextLength++] = c;
    }

    /// <summary>Adds typed characters.</summary>
    public void AddText(string text)
    {
        foreach (char c in text) AddText(c);
    }

    /// <summary>Releases every key and button.</summary>
    public void ReleaseAll() => Array.Clear(_keys);

    internal void BeginFrame()
    {
        ScrollDelta = Vector2.Zero;
        TextLength = 0;
    }
}
