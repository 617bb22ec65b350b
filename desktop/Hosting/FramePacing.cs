using EchoEngine;
using Raylib_cs;

namespace EchoZoo.Desktop.Hosting;

/// <summary>
/// Applies <see cref="Application.VSyncCount"/> and <see cref="Application.TargetFrameRate"/> to the window
/// whenever they change. With vertical sync on, frames follow the display (every n-th refresh) and the target
/// rate is ignored; with it off, frames are capped at the target rate, 60 when it is -1 (the default).
/// ECHOZOO_UNCAPPED=1 (a measuring option) lifts both, so frames run as fast as the machine draws them.
/// </summary>
internal sealed class FramePacing
{
    /// <summary>Frame rate used when the game asks for the platform default.</summary>
    public const int DefaultFrameRate = 60;

    public const string UncappedVariable = "ECHOZOO_UNCAPPED";

    private readonly bool _uncapped = Environment.GetEnvironmentVariable(UncappedVariable) is "1" or "true";

    private int _vsync = -1;
    private int _target = int.MinValue;

    public void Apply()
    {
        int vsync = Application.VSyncCount;
        int target = Application.TargetFrameRate;
        if (vsync == _vsync && target == _target) return;
        _vsync = vsync;
        _target = target;
        if (_uncapped)
        {
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            Raylib.SetTargetFPS(0);
        }
        else if (vsync > 0)
        {
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
            int refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
            Raylib.SetTargetFPS((refresh > 0 ? refresh : DefaultFrameRate) / vsync);
        }
        else
        {
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            Raylib.SetTargetFPS(target > 0 ? target : DefaultFrameRate);
        }
    }
}
