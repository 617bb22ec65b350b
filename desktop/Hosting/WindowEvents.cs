using EchoEngine;
using Raylib_cs;

namespace EchoZoo.Desktop.Hosting;

/// <summary>Turns changes of the window into engine notifications: size, focus, minimise and restore.</summary>
internal sealed class WindowEvents
{
    private readonly EngineRuntime _runtime;
    private bool _focused = true;
    private bool _minimised;

    public WindowEvents(EngineRuntime runtime) => _runtime = runtime;

    /// <summary>Checks the window once per frame, before the frame runs.</summary>
    public void Poll()
    {
        if (Raylib.IsWindowResized()) ReportSize();

        bool minimised = Raylib.IsWindowMinimized();
        if (minimised != _minimised)
        {
            _minimised = minimised;
            _runtime.RaisePause(minimised);
        }

        bool focused = Raylib.IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            _runtime.RaiseFocus(focused);
        }
    }

    public static void ReportSize() => Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
}
