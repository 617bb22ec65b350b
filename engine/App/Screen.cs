namespace EchoEngine;

/// <summary>A display mode.</summary>
public readonly record struct Resolution(int Width, int Height, int RefreshRate);

/// <summary>Values of <see cref="Screen.SleepTimeout"/>.</summary>
public static class SleepTimeouts
{
    /// <summary>The screen never dims.</summary>
    public const int NeverSleep = -1;

    /// <summary>The device's own setting.</summary>
    public const int SystemSetting = -2;
}

/// <summary>The screen (or window) the game draws to, in pixels.</summary>
public static class Screen
{
    private static ScreenState State => EngineRuntime.Current.Screen;

    /// <summary>Width in pixels.</summary>
    public static int Width => State.Width;

    /// <summary>Height in pixels.</summary>
    public static int Height => State.Height;

    /// <summary>Dots per inch.</summary>
    public static float Dpi => State.Dpi;

    /// <summary>The area not covered by notches or rounded corners; the whole screen on the desktop.</summary>
    public static Rect SafeArea => State.SafeArea ?? new Rect(0, 0, State.Width, State.Height);

    /// <summary>Sleep timeout in seconds, or one of <see cref="SleepTimeouts"/>; stored for the host.</summary>
    public static int SleepTimeout
    {
        get => State.SleepTimeout;
        set => State.SleepTimeout = value;
    }

    /// <summary>Whether the window covers the screen; setting it asks the host for the mode (see <see cref="ResolutionRequested"/>).</summary>
    public static bool FullScreen
    {
        get => State.FullScreen;
        set
        {
            if (State.FullScreen == value) return;
            State.FullScreen = value;
            ResolutionRequested?.Invoke(State.Width, State.Height, value);
        }
    }

    /// <summary>Display modes the host offers.</summary>
    public static Resolution[] Resolutions => State.Resolutions;

    /// <summary>
    /// Sets the display modes the host offers (hosts, tests); an empty list leaves the current ones.
    /// </summary>
    public static void SetResolutions(IEnumerable<Resolution> resolutions)
    {
        var offered = resolutions.ToArray();
        if (offered.Length > 0) State.Resolutions = offered;
    }

    /// <summary>The current size as a resolution.</summary>
    public static Resolution CurrentResolution => new(State.Width, State.Height, 60);

    /// <summary>Raised after the size changed (width, height).</summary>
    public static event Action<int, int>? SizeChanged;

    /// <summary>
    /// Raised when the game asks for a window size and mode (width, height, full screen) through
    /// <see cref="SetResolution"/> or <see cref="FullScreen"/>; a windowed host applies it and reports the size it got
    /// with <see cref="SetSize"/>.
    /// </summary>
    public static event Action<int, int, bool>? ResolutionRequested;

    /// <summary>Asks for a window size; the host applies it and reports it back with <see cref="SetSize"/>.</summary>
    public static void SetResolution(int width, int height, bool fullScreen)
    {
        State.FullScreen = fullScreen;
        SetSize(width, height);
        ResolutionRequested?.Invoke(Math.Max(1, width), Math.Max(1, height), fullScreen);
    }

    /// <summary>Sets the reported size (hosts, tests).</summary>
    public static void SetSize(int width, int height, float? dpi = null)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (dpi is { } d) State.Dpi = d;
        if (width == State.Width && height == State.Height) return;
        State.Width = width;
        State.Height = height;
        SizeChanged?.Invoke(width, height);
    }

    /// <summary>Sets the safe area (tests); null is the whole screen.</summary>
    public static void SetSafeArea(Rect? area) => State.SafeArea = area;
}
