using System.Text;
using Microsoft.Win32.SafeHandles;

namespace EchoEngine;

/// <summary>
/// Reads a stored file whole, as bytes or UTF-8 text, but only a regular file of a bounded size: a named pipe at the
/// path would block the read for ever and a link to an endless device would read until memory runs out.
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
            // A device (a link to /dev/zero, say) states no size and reads on past it without end.
            if (read == buffer.Length && RandomAccess.Read(handle, stackalloc byte[1], read) > 0)
            {
                problem = "not a regular file";
                return false;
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

    /// <summary>
    /// The file's text, read as <see cref="TryReadAllBytes"/> reads it and decoded as UTF-8 without a leading
    /// byte-order mark; false with the reason when it cannot be read or (with <paramref name="strict"/>) holds bytes
    /// that are not UTF-8. Without <paramref name="strict"/> such bytes read as replacement characters.
    /// </summary>
    public static bool TryReadAllText(string path, out string text, out string problem, long maxBytes = DefaultMaxBytes,
        bool strict = true)
    {
        text = "";
        if (!TryReadAllBytes(path, out byte[] bytes, out problem, maxBytes)) return false;
        try
        {
            text = (strict ? StrictUtf8 : LenientUtf8).GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            problem = "not UTF-8 text";
            return false;
        }
        if (text.Length > 0 && text[0] == '\uFEFF') text = text[1..];
        return true;
    }

    /// <summary>
    /// The file's text as <see cref="TryReadAllText"/> reads it without <c>strict</c>, for callers that handle
    /// a missing or unreadable file with their other input and output failures.
    /// </summary>
    /// <exception cref="IOException">The file is missing, not a regular file, too large or cannot be read; the
    /// message says which.</exception>
    public static string ReadAllText(string path, long maxBytes = DefaultMaxBytes)
    {
        if (!TryReadAllText(path, out string text, out string problem, maxBytes, strict: false))
            throw new IOException($"{Path.GetFileName(path)}: {problem}");
        return text;
    }

    /// <summary>Like <see cref="ReadAllText"/>, for bytes.</summary>
    /// <exception cref="IOException">The file is missing, not a regular file, too large or cannot be read.</exception>
    public static byte[] ReadAllBytes(string path, long maxBytes = DefaultMaxBytes)
    {
        if (!TryReadAllBytes(path, out byte[] bytes, out string problem, maxBytes))
            throw new IOException($"{Path.GetFileName(path)}: {problem}");
        return bytes;
    }

    /// <summary>
    /// False with the reason when something is at <paramref name="path"/> that is no regular file (a named pipe,
    /// a socket); true when it is missing or regular. Asking never waits.
    /// </summary>
    internal static bool IsRegularOrMissing(string path, out string problem)
    {
        problem = "";
        if (!File.Exists(path)) return true;
        using var probe = OpenWithoutWaiting(path, out problem);
        if (probe is null) return false;
        try
        {
            RandomAccess.GetLength(probe);
            return true;
        }
        catch (NotSupportedException)
        {
            problem = "not a regular file";
            return false;
        }
    }

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    private static readonly UTF8Encoding LenientUtf8 = new(encoderShouldEmitUTF8Identifier: false);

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
