using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace EchoZoo.Desktop.Native;

/// <summary>
/// What the window needs from the windowing layer beyond Raylib's own API: the work area of the window's monitor
/// (the screen minus panels and docks), the size of the window's frame, and every mouse-button change as it
/// happens rather than once per frame. Each part answers "not available" when its function can't be found.
/// </summary>
internal static unsafe class WindowLibrary
{
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _previousMouseButton;
    private static Action<int, bool>? _onMouseButton;

    /// <summary>The work area of the monitor the window is on, in screen pixels, or null.</summary>
    public static (int X, int Y, int Width, int Height)? MonitorWorkArea()
    {
        var getMonitors = (delegate* unmanaged[Cdecl]<int*, nint*>)WindowLibrarySymbols.Find("glfwGetMonitors");
        var getWorkArea =
            (delegate* unmanaged[Cdecl]<nint, int*, int*, int*, int*, void>)WindowLibrarySymbols.Find(
                "glfwGetMonitorWorkarea");
        if (getMonitors == null || getWorkArea == null) return null;
        int count;
        nint* monitors = getMonitors(&count);
        int index = Raylib.GetCurrentMonitor();
        if (monitors == null || index < 0 || index >= count) return null;
        int x, y, w, h;
        getWorkArea(monitors[index], &x, &y, &w, &h);
        return w > 0 && h > 0 ? (x, y, w, h) : null;
    }

    /// <summary>Extra width and height the window's frame (title bar, borders) adds around its picture.</summary>
    public static (int Width, int Height) FrameSize()
    {
        var getFrame =
            (delegate* unmanaged[Cdecl]<nint, int*, int*, int*, int*, void>)WindowLibrarySymbols.Find(
                "glfwGetWindowFrameSize");
        if (getFrame == null) return (0, 0);
        int left, top, right, bottom;
        getFrame((nint)Raylib.GetWindowHandle(), &left, &top, &right, &bottom);
        return (Math.Max(0, left + right), Math.Max(0, top + bottom));
    }

    /// <summary>
    /// Sends each mouse-button press and release to <paramref name="onChange"/> (button, pressed) as the window
    /// receives it, ahead of Raylib's own handling; false when the hook is not available.
    /// </summary>
    public static bool HookMouseButtons(Action<int, bool> onChange)
    {
        var setCallback =
            (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate*
                unmanaged[Cdecl]<nint, int, int, int, void>>)WindowLibrarySymbols.Find("glfwSetMouseButtonCallback");
        if (setCallback == null) return false;
        _onMouseButton = onChange;
        _previousMouseButton = setCallback((nint)Raylib.GetWindowHandle(), &OnMouseButton);
        return true;
    }

    /// <summary>The X11 connection and window id of the window, or zeros when it is not an X11 window.</summary>
    public static (nint Display, nuint Window) X11Window()
    {
        var getDisplay = (delegate* unmanaged[Cdecl]<nint>)WindowLibrarySymbols.Find("glfwGetX11Display");
        var getWindow = (delegate* unmanaged[Cdecl]<nint, nuint>)WindowLibrarySymbols.Find("glfwGetX11Window");
        if (getDisplay == null || getWindow == null) return (0, 0);
        nint display = getDisplay();
        return display == 0 ? (0, 0) : (display, getWindow((nint)Raylib.GetWindowHandle()));
    }

    /// <summary>Stops sending mouse-button changes.</summary>
    public static void UnhookMouseButtons() => _onMouseButton = null;

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        // 1 is a press, 0 a release; the library may add others (repeats) later.
        if (action is 0 or 1) _onMouseButton?.Invoke(button, action == 1);
        if (_previousMouseButton != null) _previousMouseButton(window, button, action, mods);
    }
}
