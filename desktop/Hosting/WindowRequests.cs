using EchoEngine;
using Raylib_cs;

namespace EchoZoo.Desktop.Hosting;

/// <summary>
/// Applies the game's window requests (<see cref="Screen.ResolutionRequested"/>): full screen as a borderless window
/// over the monitor, otherwise the asked size, shrunk with its shape kept when it would not fit the monitor.
/// </summary>
internal static class WindowRequests
{
    /// <summary>Share of the monitor a requested window may take at most.</summary>
    private const float MonitorShare = 0.92f;

    public static void Install() => Screen.ResolutionRequested += Apply;

    public static void Uninstall() => Screen.ResolutionRequested -= Apply;

    /// <summary>The window size for a request on a monitor: the request, scaled down to fit when needed.</summary>
    public static (int Width, int Height) Fit(int width, int height, int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return (width, height);
        float scale = Math.Min(1f, Math.Min(monitorWidth * MonitorShare / width, monitorHeight * MonitorShare / height));
        return (Math.Max(1, (int)(width * scale)), Math.Max(1, (int)(height * scale)));
    }

    private static void Apply(int width, int height, bool fullScreen)
    {
        bool borderless = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (fullScreen != borderless) Raylib.ToggleBorderlessWindowed();
        if (!fullScreen)
        {
            int monitor = Raylib.GetCurrentMonitor();
            var (w, h) = Fit(width, height, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            Raylib.SetWindowSize(w, h);
        }
        WindowEvents.ReportSize();
    }
}
