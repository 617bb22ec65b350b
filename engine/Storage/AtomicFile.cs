using System.Text;
using System.Text.RegularExpressions;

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

    /// <summary>
    /// Deletes the temporary files that writes interrupted by a crash or a kill left directly in
    /// <paramref name="folder"/>: only names of the form "&lt;file&gt;.&lt;32 hex digits&gt;.tmp" last written before
    /// <paramref name="writtenBeforeUtc"/>, so a write still under way (newer) is never touched. Returns how many
    /// were deleted; a file that cannot be deleted is left.
    /// </summary>
    public static int DeleteLeftovers(string folder, DateTime writtenBeforeUtc)
    {
        if (!Directory.Exists(folder)) return 0;
        int deleted = 0;
        try
        {
            foreach (string path in Directory.EnumerateFiles(folder, "*" + TemporarySuffix))
            {
                if (!LeftoverName.IsMatch(Path.GetFileName(path))) continue;
                try
                {
                    if (File.GetLastWriteTimeUtc(path) >= writtenBeforeUtc) continue;
                    File.Delete(path);
                    deleted++;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return deleted;
    }

    private static readonly Regex LeftoverName = new(@"^.+\.[0-9a-f]{32}\.tmp$", RegexOptions.CultureInvariant);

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
