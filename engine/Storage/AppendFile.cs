namespace EchoEngine;

/// <summary>Opens a stored file to add to its end (a log, a journal), refusing what is no regular file.</summary>
public static class AppendFile
{
    /// <summary>
    /// The file at <paramref name="path"/> opened for appending, made when missing. What is there and no regular
    /// file is refused before it is opened for writing: opening a named pipe to write waits for a reader for ever.
    /// </summary>
    /// <exception cref="IOException">The path holds no regular file, or the file cannot be opened.</exception>
    /// <exception cref="UnauthorizedAccessException">The file or its folder is not writable.</exception>
    public static FileStream Open(string path, int bufferSize = 4096)
    {
        if (!SafeFileRead.IsRegularOrMissing(path, out string problem))
            throw new IOException($"{Path.GetFileName(path)}: {problem}");
        return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize);
    }
}
