using Microsoft.Win32.SafeHandles;

namespace EchoEngine;

/// <summary>
/// Reads a stored file whole, but only a regular file of a bounded size: a named pipe at the path would block the
/// read for ever and a link to an endless device would read until memory runs out.
/// </summary>
public static class SafeFileRead
{
    /// <summary>The largest file a load reads (64 MiB).</summary>
    public const long DefaultMaxBytes = 64L * 1024 * 1024;

    /// <summary>
    /// The bytes of the file at <paramref name="path"/>; false with the reason when it is missing, not a regular
    /// file, larger than <paramref name="maxBytes"/> or cannot be read.
    /// </summary>
    public static bool TryReadAllBytes(string path, out byte[] bytes, out string problem, long maxBytes = DefaultMaxBytes)
    {
        bytes = [];
        SafeFileHandle? handle = null;
        try
        {
            handle = OpenWithoutWaiting(path, out problem);
            if (handle is null) return false;
            long length;
            try
            {
                length = RandomAccess.GetLength(handle);
            }
            catch (NotSupportedException)
            {
                problem = "not a regular file";
                return false;
            }
            if (length > maxBytes)
            {
                problem = $"larger than the {maxBytes} bytes a load reads";
                return false;
            }
            var buffer = new byte[length];
            int read = 0;
            while (read < buffer.Length)
            {
                int n = RandomAccess.Read(handle, buffer.AsSpan(read), read);
                if (n == 0) break;
                read += n;
            }
            bytes = read == buffer.Length ? buffer : buffer.AsSpan(0, read).ToArray();
            problem = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            problem = e.Message;
            return false;
        }
        finally
        {
            handle?.Dispose();
        }
    }

    private static SafeFileHandle? OpenWithoutWaiting(string path, out string problem)
    {
        problem = "";
        if (!File.Exists(path))
        {
            problem = "missing";
            return null;
        }
        if (!Libc.Available) return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);

        // Non-blocking, so opening a named pipe with no writer returns at once; it has no effect on regular files.
        int fd = Libc.Open(path, Libc.NonBlockingReadFlags, out int errno);
        if (fd < 0)
        {
            problem = "cannot be opened (error " + errno + ")";
            return null;
        }
        return new SafeFileHandle(fd, ownsHandle: true);
    }
}
