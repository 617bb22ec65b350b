namespace Vessom;

/// <summary>
/// Replaces a save file whole: the bytes go to a temporary file in the same folder, are flushed to the disk and
/// then renamed over the old file, so an interrupted save leaves the previous file as it was.
/// </summary>
internal static class SaveFile
{
    /// <summary>Suffix of the temporary files.</summary>
    public const string TemporarySuffix = ".tmp";

    /// <summary>Test hook: runs with the temporary path after it is written and flushed, before the rename.</summary>
    internal static Action<string>? BeforeReplace;

    /// <exception cref="IOException">The folder is missing or cannot be written.</exception>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        string temporary = path + "." + Guid.NewGuid().ToString("N") + TemporarySuffix;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            BeforeReplace?.Invoke(temporary);
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
