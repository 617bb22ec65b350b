/*
 * Stores one text per file, outside the engine's preferences store. Reading and writing both go
 * through TryPath, which turns a key into a path or refuses it. Refused keys and file errors are
 * not thrown to the caller: they come back as the default value or as false.
 */
using EchoEngine;

/// <summary>Text preferences kept as files "am_" + key in the data folder.</summary>
public static class SdkFilePrefs
{
    private const long MaxFileBytes = 1024 * 1024;

    public static string GetString(string key, string defaultValue)
    {
        if (!TryPath(key, out string path)) return defaultValue;
        try
        {
            return File.Exists(path) ? SafeFileRead.ReadAllText(path, MaxFileBytes) : defaultValue;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SdkLogger.LogWarning($"SdkFilePrefs: {Path.GetFileName(path)} could not be read ({e.Message}); the default is used.");
            return defaultValue;
        }
    }

    public static bool SetString(string key, string value)
    {
        // False stands for a refused key as well as a failed write, and neither is logged.
        if (!TryPath(key, out string path)) return false;
        try
        {
            // Null is stored as empty text, so a later read finds a file and does not fall back to
            // its default.
            AtomicFile.WriteAllText(path, value ?? "");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    // A key names a file: anything that could leave the data folder is refused.
    private static bool TryPath(string key, out string path)
    {
        path = "";
        // The ".." test applies anywhere in the key, so "a..b" is refused along with "a/b", while
        // "level1" becomes the file "am_level1".
        if (string.IsNullOrEmpty(key) || key.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || key.Contains("..")) return false;
        path = Path.Combine(Application.PersistentDataPath, "am_" + key);
        return true;
    }
}
