namespace EchoEngine;

/// <summary>Where copied text goes; the desktop backend plugs in the system clipboard.</summary>
public interface IClipboard
{
    /// <summary>The text on the clipboard ("" when empty).</summary>
    string Text { get; set; }
}

/// <summary>
/// The clipboard the text controls copy to and paste from. Until a backend sets <see cref="Current"/>, it is a
/// private in-memory one, so headless runs behave the same way.
/// </summary>
public static class Clipboard
{
    private static IClipboard s_current = new MemoryClipboard();

    /// <summary>The clipboard in use; setting null restores the in-memory one.</summary>
    public static IClipboard Current
    {
        get => s_current;
        set => s_current = value ?? new MemoryClipboard();
    }

    /// <summary>The clipboard's text.</summary>
    public static string Text
    {
        get => s_current.Text ?? "";
        set => s_current.Text = value ?? "";
    }

    private sealed class MemoryClipboard : IClipboard
    {
        public string Text { get; set; } = "";
    }
}
