namespace Desktop.Tests;

/// <summary>A test that opens a hidden GL window: it needs an X display (the tests run under xvfb-run).</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
            Skip = "the GL window is tried on Linux only";
        else if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "no display: DISPLAY is not set (run the tests under xvfb-run, as .ci/run does)";
    }
}
