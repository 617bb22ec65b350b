using System.Runtime.InteropServices;

namespace EndToEnd.Tests.Window;

/// <summary>
/// Asks a window to close as a window manager does when its close button is pressed: the WM_DELETE_WINDOW message
/// of the window-manager protocol. The program then ends its own way (its quit handlers run), unlike a kill.
/// </summary>
internal static class WindowCloseRequest
{
    public static bool Send(long window)
    {
        IntPtr display = XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero) return false;
        try
        {
            var message = new XClientMessageEvent
            {
                Type = ClientMessage,
                Window = (UIntPtr)(ulong)window,
                MessageType = XInternAtom(display, "WM_PROTOCOLS", false),
                Format = 32,
                Data0 = (long)(ulong)XInternAtom(display, "WM_DELETE_WINDOW", false),
                Data1 = 0, // CurrentTime
            };
            bool sent = XSendEvent(display, (UIntPtr)(ulong)window, false, 0, ref message) != 0;
            XFlush(display);
            return sent;
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    private const int ClientMessage = 33;

    // An XEvent is a union of 24 longs; the client message is its variant used here.
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct XClientMessageEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(8)] public ulong Serial;
        [FieldOffset(16)] public int SendEvent;
        [FieldOffset(24)] public IntPtr Display;
        [FieldOffset(32)] public UIntPtr Window;
        [FieldOffset(40)] public UIntPtr MessageType;
        [FieldOffset(48)] public int Format;
        [FieldOffset(56)] public long Data0;
        [FieldOffset(64)] public long Data1;
    }

    private const string X11 = "libX11.so.6";

    [DllImport(X11)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] private static extern int XFlush(IntPtr display);
    [DllImport(X11)] private static extern UIntPtr XInternAtom(IntPtr display, string name, bool onlyIfExists);
    [DllImport(X11)] private static extern int XSendEvent(IntPtr display, UIntPtr window, bool propagate, long eventMask,
        ref XClientMessageEvent message);
}
