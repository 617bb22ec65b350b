using Raylib_cs;

namespace Desktop.Tests;

/// <summary>
/// One hidden window with a GL context for a test class's drawing, opened on first use and closed after the
/// class's last test: opening and closing a context for each test takes software GL's threads down and up again
/// every time, and under a loaded machine that once in a while brought the test host down.
/// </summary>
public sealed class HiddenGlWindow : IDisposable
{
    private bool _open;

    /// <summary>Opens the window when it is not open yet (tests that skip without a display never open it).</summary>
    public void Open(int width, int height)
    {
        if (_open) return;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(width, height, "drawing tests");
        _open = true;
    }

    public void Dispose()
    {
        if (_open) Raylib.CloseWindow();
        _open = false;
    }
}
