using System.Text;

namespace EchoEngine;

/// <summary>
/// Replaces a file so that a crash leaves either the old or the new content, never a part of it: the bytes go
/// to a temporary file in the same folder, are flushed to the disk, then renamed over the old file.
/// </summary>
public static class AtomicFile
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Suffix of the temporary files, for callers that clean up after a crash.</summary>
    public const string TemporarySuffix = ".tmp";

    /// <summary>Test hook: runs with the temporary path after it is written and flushed, before the rename.</summary>
    internal static Action<string>? BeforeReplace;

    /// <summary>Writes UTF-8 text (no byte-order mark) atomically; creates the folder when missing.</summary>
    /// <exception cref="IOException">The folder cannot be written.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or the file is not writable.</exception>
    public static void WriteAllText(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        WriteAllBytes(path, Utf8.GetBytes(text));
    }

    /// <summary>Writes bytes atomically into an existing folder.</summary>
    /// <exception cref="IOException">The folder is missing or cannot be written.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or the file is not writable.</exception>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes) => WriteAllBytes(path, bytes, null);

    /// <summary>
    /// Writes bytes atomically into an existing folder; the file replaced, when there is one, becomes
    /// <paramref name="backupPath"/> (replacing an older backup) in the same step.
    /// </summary>
    /// <exception cref="IOException">The folder is missing or cannot be written, or the backup cannot be
    /// replaced; the old file is then left as it was.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or the file is not writable.</exception>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, string? backupPath)
    {
        RemoveStaleTemporaries(path);
        string temporary = path + "." + Guid.NewGuid().ToString("N") + TemporarySuffix;
        lock (InFlight) InFlight.Add(temporary);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            BeforeReplace?.Invoke(temporary);
            if (backupPath is not null && File.Exists(path))
                File.Replace(temporary, path, backupPath, ignoreMetadataErrors: true);
            else
                File.Move(temporary, path, overwrite: true);
            // The rename lives in the folder: flushed too, the new name survives a power cut.
            DirectoryFlush.Flush(Path.GetDirectoryName(Path.GetFullPath(path))!);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
        finally
        {
            lock (InFlight) InFlight.Remove(temporary);
        }
    }

    /// <summary>
    /// Deletes the temporaries that interrupted writes of <paramref name="path"/> left beside it (a kill between
    /// writing and renaming), except those a write in this process is using now. Failures are passed over.
    /// </summary>
    public static void RemoveStaleTemporaries(string path)
    {
        string? directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (directory is null || !Directory.Exists(directory)) return;
        string prefix = Path.GetFileName(path) + ".";
        try
        {
            foreach (string candidate in Directory.EnumerateFiles(directory, prefix + "*" + TemporarySuffix))
            {
                if (!IsTemporaryName(Path.GetFileName(candidate), prefix)) continue;
                lock (InFlight)
                    if (InFlight.Contains(candidate)) continue;
                TryDelete(candidate);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    // "<name>.<32 hexadecimal digits>.tmp", the form WriteAllBytes makes, and nothing else.
    private static bool IsTemporaryName(string name, string prefix)
    {
        int idLength = name.Length - prefix.Length - TemporarySuffix.Length;
        if (idLength != 32 || !name.StartsWith(prefix, StringComparison.Ordinal)) return false;
        foreach (char c in name.AsSpan(prefix.Length, idLength))
            if (!char.IsAsciiHexDigit(c)) return false;
        return true;
    }

    private static readonly HashSet<string> InFlight = new(StringComparer.Ordinal);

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
