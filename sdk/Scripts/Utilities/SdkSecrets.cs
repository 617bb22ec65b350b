using EchoEngine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

/// <summary>
/// The SDK's secrets, kept out of the repository: read from "sdk-secrets.json" in the data folder
/// (<c>{ "appsflyerDevKey": "...", "tiktokAppSecretAndroid": "...", "tiktokAppSecretiOS": "..." }</c>), each
/// overridden by its environment variable (ECHOZOO_APPSFLYER_DEV_KEY, ECHOZOO_TIKTOK_APP_SECRET_AND,
/// ECHOZOO_TIKTOK_APP_SECRET_IOS). Empty when set nowhere. Never logged.
/// </summary>
public static class SdkSecrets
{
    /// <summary>File name inside the data folder.</summary>
    public const string FileName = "sdk-secrets.json";

    private const long MaxFileBytes = 64 * 1024;

    private static readonly object Gate = new();
    private static string? s_directory;
    private static JObject? s_file;

    /// <summary>The attribution service's developer key.</summary>
    public static string AppsflyerDevKey => Read("appsflyerDevKey", "ECHOZOO_APPSFLYER_DEV_KEY");

    /// <summary>The second app-events service's secret for this platform.</summary>
    public static string TiktokAppSecretAndroid => Read("tiktokAppSecretAndroid", "ECHOZOO_TIKTOK_APP_SECRET_AND");

    /// <summary>The second app-events service's secret for the other platform.</summary>
    public static string TiktokAppSecretiOS => Read("tiktokAppSecretiOS", "ECHOZOO_TIKTOK_APP_SECRET_IOS");

    /// <summary>Forgets the file read, so the next read takes it again (tests).</summary>
    public static void Reload()
    {
        lock (Gate) s_directory = null;
    }

    private static string Read(string member, string variable)
    {
        string? fromEnvironment = Environment.GetEnvironmentVariable(variable);
        if (!string.IsNullOrEmpty(fromEnvironment)) return fromEnvironment.Trim();
        lock (Gate)
        {
            string directory = Application.PersistentDataPath;
            if (s_directory != directory)
            {
                s_directory = directory;
                s_file = Load(Path.Combine(directory, FileName));
            }
            return ((s_file?[member] as JValue)?.Value as string)?.Trim() ?? "";
        }
    }

    private static JObject? Load(string path)
    {
        if (!File.Exists(path)) return null;
        try
        {
            return JObject.Parse(SafeFileRead.ReadAllText(path, MaxFileBytes));
        }
        catch (IOException e)
        {
            // The reason of a failed read names the file and what it is, never what it holds.
            SdkLogger.LogWarning($"SdkSecrets: {FileName} could not be read ({e.Message}); no secrets are set.");
            return null;
        }
        catch (Exception e) when (e is JsonException or UnauthorizedAccessException)
        {
            // The message names the file only: its content is secret.
            SdkLogger.LogWarning($"SdkSecrets: {FileName} could not be read; no secrets are set.");
            return null;
        }
    }
}
