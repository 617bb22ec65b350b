using System.Runtime.InteropServices;

namespace EchoZoo.Desktop.Hosting;

/// <summary>
/// Finds out whether a window can be opened before the window library tries (which, on a machine without a
/// display, crashes the process instead of failing). On Linux the window library speaks X11, so a display is one
/// the X client library can connect to; other systems always have one.
/// </summary>
internal static partial class DisplayCheck
{
    /// <summary>The message for a run without a display.</summary>
    public const string NoDisplayMessage =
        "EchoZoo: no display found to open the window on (DISPLAY is unset or its X server does not answer). " +
        "Run with --headless to play the scenes without a window.";

    /// <summary>True when the window can be opened.</summary>
    public static bool HasDisplay() => !OperatingSystem.IsLinux() || CanOpenX11(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>True when <paramref name="display"/> names an X server that accepts a connection.</summary>
    public static bool CanOpenX11(string? display)
    {
        if (string.IsNullOrWhiteSpace(display)) return false;
        try
        {
            nint connection = XOpenDisplay(display);
            if (connection == 0) return false;
            // Xlib's close always answers 0: there is no failure to act on.
            _ = XCloseDisplay(connection);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X client library: no X display either.
            return false;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
