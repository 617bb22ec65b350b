namespace EchoZoo.Desktop.Hosting;

/// <summary>
/// Checks the folder given with <c>--data-dir</c> before the engine uses it: the folder is made when missing, and a
/// path that names a file, lies under a file or can't be made is refused with one message. A folder that exists
/// but takes no files is accepted with a warning, since the game still plays; it just keeps nothing.
/// </summary>
internal static class DataFolderCheck
{
    public enum Verdict { Usable, ReadOnly, Refused }

    /// <summary>Makes sure <paramref name="folder"/> can hold the game's files; <paramref name="message"/> says why not.</summary>
    public static Verdict Check(string folder, out string message)
    {
        message = "";
        string full;
        try
        {
            full = Path.GetFullPath(folder);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            message = $"--data-dir '{folder}' is not a usable path: {e.Message}";
            return Verdict.Refused;
        }
        if (File.Exists(full))
        {
            message = $"--data-dir '{folder}' is a file, not a folder.";
            return Verdict.Refused;
        }
        if (FileAbove(full) is { } file)
        {
            message = $"--data-dir '{folder}' lies under '{file}', which is a file.";
            return Verdict.Refused;
        }
        try
        {
            Directory.CreateDirectory(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            message = $"--data-dir '{folder}' could not be made: {e.Message}";
            return Verdict.Refused;
        }
        if (!TakesFiles(full))
        {
            message = $"warning: the data folder '{folder}' can't be written; nothing will be saved in this run.";
            return Verdict.ReadOnly;
        }
        return Verdict.Usable;
    }

    private static string? FileAbove(string full)
    {
        for (string? dir = Path.GetDirectoryName(full); !string.IsNullOrEmpty(dir); dir = Path.GetDirectoryName(dir))
        {
            if (Directory.Exists(dir)) return null;
            if (File.Exists(dir)) return dir;
        }
        return null;
    }

    private static bool TakesFiles(string folder)
    {
        string probe = Path.Combine(folder, $".write-probe-{Environment.ProcessId}");
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1,
                       FileOptions.DeleteOnClose))
            {
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
