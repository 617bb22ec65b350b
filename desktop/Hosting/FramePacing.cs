using EchoEngine;
using Raylib_cs;

namespace EchoZoo.Desktop.Hosting;

/// <summary>
/// Applies <see cref="Application.VSyncCount"/> and <see cref="Application.TargetFrameRate"/> to the window
/// whenever they change. With vertical sync on, frames follow the display (every n-th refresh) and the target
/// rate is ignored; with it off, frames are capped at the target rate, 60 when it is -1 (the default).
/// </summary>
internal sealed class FramePacing
{
    /// <summary>Frame rate used when the game asks for the platform default.</summary>
    public const int DefaultFrameRate = 60;

    private int _vsync = -1;
    private int _target = int.MinValue;

    public void Apply()
    {
        int vsync = Application.VSyncCount;
        int target = Application.TargetFrameRate;
        if (vsync == _vsync && target == _target) return;
        _vsync = vsync;
        _target = target;
        if (vsync > 0)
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
