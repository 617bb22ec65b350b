namespace EchoZoo.Desktop.InputDevices;

/// <summary>
/// Typed characters on their way to the engine. Key changes reach the engine one per frame (<see cref="PressQueue"/>)
/// while characters come at once, so on a slow frame a Control released just before typing would still show as held
/// when the letters arrive, and text fields ignore letters typed with Control held (they are shortcuts). Characters
/// therefore wait while the reported Control state still lags the keyboard, and go out in the order typed once it
/// caught up.
/// </summary>
public sealed class TypedText
{
    // Enough for a fast typist over several slow frames; a full buffer is sent anyway rather than lose letters.
    public const int Capacity = 256;

    private readonly char[] _pending = new char[Capacity];
    private int _count;

    /// <summary>The characters waiting, oldest first.</summary>
    public ReadOnlySpan<char> Pending => _pending.AsSpan(0, _count);

    /// <summary>Adds a typed character (a UTF-16 unit; a character beyond the first plane comes as two).</summary>
    public void Add(char c)
    {
        if (_count < Capacity) _pending[_count++] = c;
    }

    /// <summary>Adds a typed code point.</summary>
    public void Add(int codePoint)
    {
        if (!System.Text.Rune.TryCreate(codePoint, out var rune)) return;
        Span<char> units = stackalloc char[2];
        int length = rune.EncodeToUtf16(units);
        for (int i = 0; i < length; i++) Add(units[i]);
    }

    /// <summary>
    /// Whether the waiting characters go to this frame: when the Control keys' reported state has caught up with the
    /// keyboard (<paramref name="modifiersSettled"/>), or when the buffer is full.
    /// </summary>
    public bool IsDue(bool modifiersSettled) => _count > 0 && (modifiersSettled || _count == Capacity);

    public void Clear() => _count = 0;
}
