using System.Runtime.InteropServices;
using System.Text;

namespace EchoEngine;

/// <summary>
/// The few C library calls storage needs on Linux and macOS (open without blocking, fsync, close), looked up once;
/// <see cref="Available"/> is false elsewhere or where the library cannot be found, and callers fall back.
/// </summary>
internal static unsafe class Libc
{
    private static readonly delegate* unmanaged<byte*, int, int> s_open;
    private static readonly delegate* unmanaged<int, int> s_fsync;
    private static readonly delegate* unmanaged<int, int> s_close;

    static Libc()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        string name = OperatingSystem.IsMacOS() ? "libSystem.dylib" : "libc.so.6";
        if (!NativeLibrary.TryLoad(name, out IntPtr library) && !NativeLibrary.TryLoad("libc", out library)) return;
        if (!NativeLibrary.TryGetExport(library, "open", out IntPtr open) ||
            !NativeLibrary.TryGetExport(library, "fsync", out IntPtr fsync) ||
            !NativeLibrary.TryGetExport(library, "close", out IntPtr close))
            return;
        s_open = (delegate* unmanaged<byte*, int, int>)open;
        s_fsync = (delegate* unmanaged<int, int>)fsync;
        s_close = (delegate* unmanaged<int, int>)close;
    }

    public static bool Available => s_open != null;

    /// <summary>Read-only, non-blocking, close-on-exec.</summary>
    public static int NonBlockingReadFlags => OperatingSystem.IsLinux() ? 0x800 | 0x80000 : 0x4 | 0x1000000;

    /// <summary>A file descriptor, or -1 with the error number.</summary>
    public static int Open(string path, int flags, out int errno)
    {
        byte[] bytes = new byte[Encoding.UTF8.GetByteCount(path) + 1];
        Encoding.UTF8.GetBytes(path, bytes);
        int fd;
        fixed (byte* p = bytes) fd = s_open(p, flags);
        errno = fd < 0 ? Marshal.GetLastSystemError() : 0;
        return fd;
    }

    public static int FSync(int fd) => s_fsync(fd);

    public static int Close(int fd) => s_close(fd);
}
