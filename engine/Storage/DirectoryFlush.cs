namespace EchoEngine;

/// <summary>Flushes a folder's entries (names, renames) to the disk where the platform allows it.</summary>
internal static class DirectoryFlush
{
    /// <summary>Test hook: runs with the folder before each flush.</summary>
    internal static Action<string>? Flushing;

    /// <summary>Best effort: on platforms without a folder flush, or when it fails, nothing happens.</summary>
    public static void Flush(string directory)
    {
        Flushing?.Invoke(directory);
        if (!Libc.Available) return;
        int fd = Libc.Open(directory, 0, out _);
        if (fd < 0) return;
        Libc.FSync(fd);
        Libc.Close(fd);
    }
}
