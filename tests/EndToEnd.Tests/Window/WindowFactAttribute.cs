namespace EndToEnd.Tests.Window;

/// <summary>A test of the real window: skipped, with the reason, where there is no display or no input tool.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
            Skip = "the window tests drive an X display; this is not Linux";
        else if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "no display: DISPLAY is not set (run the tests under xvfb-run, as .ci/run does)";
        else if (!XDoTool.IsInstalled)
            Skip = "xdotool is not installed: it sends the window its input through the X server";
    }
}
