using System.Globalization;
using System.Net.NetworkInformation;

namespace EchoEngine;

/// <summary>The running application: identity, standard folders, focus, frame rate, quitting and URLs.</summary>
public static class Application
{
    internal static AppState State => EngineRuntime.Current.App;

    /// <summary>Product name shown to players.</summary>
    public static string ProductName => State.ProductName;

    /// <summary>Maker's name.</summary>
    public static string CompanyName => State.CompanyName;

    /// <summary>The application identifier, reverse-domain style.</summary>
    public static string Identifier => State.Identifier;

    /// <summary>The application version text.</summary>
    public static string Version => State.Version;

    /// <summary>True when running without a window.</summary>
    public static bool IsHeadless => State.IsHeadless;

    /// <summary>
    /// Folder for saves and preferences: the user's data folder ("EchoZoo" under the local application data
    /// folder) unless set with <see cref="SetDataDirectory"/>. Created once, when first chosen.
    /// </summary>
    public static string PersistentDataPath
    {
        get
        {
            if (State.DataDirectory is { } chosen) return chosen;
            string dir = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.Create), "EchoZoo");
            Directory.CreateDirectory(dir);
            return State.DataDirectory = dir;
        }
    }

    /// <summary>Folder for temporary files, inside the system's temporary folder.</summary>
    public static string TemporaryCachePath
    {
        get
        {
            string dir = Path.Combine(Path.GetTempPath(), "EchoZoo-cache");
            Directory.CreateDirectory(dir);
            return dir;
        }
    }

    /// <summary>Folder of the files shipped beside the program.</summary>
    public static string DataPath => AppContext.BaseDirectory;

    /// <summary>Folder of shipped files read as they are ("StreamingAssets" beside the program).</summary>
    public static string StreamingAssetsPath => Path.Combine(AppContext.BaseDirectory, "StreamingAssets");

    /// <summary>Puts saves, preferences and the log in another folder (tests, --data-dir).</summary>
    public static void SetDataDirectory(string directory)
    {
        State.DataDirectory = Path.GetFullPath(directory);
        Directory.CreateDirectory(State.DataDirectory);
        Preferences.ResetForDirectory();
        Log.CloseFile();
    }

    /// <summary>Whether the game keeps running while the window has no focus.</summary>
    public static bool RunInBackground
    {
        get => State.RunInBackground;
        set => State.RunInBackground = value;
    }

    /// <summary>Whether the application has focus.</summary>
    public static bool IsFocused => State.IsFocused;

    /// <summary>Whether the application is paused (in the background).</summary>
    public static bool IsPaused => State.IsPaused;

    /// <summary>Frames per second the host aims for; -1 for the platform default.</summary>
    public static int TargetFrameRate
    {
        get => State.TargetFrameRate;
        set => State.TargetFrameRate = value;
    }

    /// <summary>Vertical-sync count: 0 off, 1 every refresh.</summary>
    public static int VSyncCount
    {
        get => State.VSyncCount;
        set => State.VSyncCount = Math.Clamp(value, 0, 4);
    }

    /// <summary>Priority of background loading, stored for loaders.</summary>
    public static LoadingPriority BackgroundLoadingPriority
    {
        get => State.BackgroundLoadingPriority;
        set => State.BackgroundLoadingPriority = value;
    }

    /// <summary>Asks the host to quit after the current frame.</summary>
    public static void Quit() => EngineRuntime.Current.QuitRequested = true;

    /// <summary>True once quitting was asked for.</summary>
    public static bool IsQuitting => EngineRuntime.Current.QuitRequested;

    /// <summary>
    /// Opens an http or https address in the system's browser (or logs it where none exists); anything else is
    /// refused with a warning.
    /// </summary>
    public static bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) ||
            (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"[Application] Refused to open '{url}': only http and https addresses are opened.");
            return false;
        }
        if (State.UrlOpener is { } opener) opener(uri.AbsoluteUri);
        else Log.Info($"[Application] Open URL: {uri.AbsoluteUri}");
        return true;
    }

    /// <summary>Sets how addresses are opened (the desktop's opener); null logs them.</summary>
    public static void SetUrlOpener(Action<string>? opener) => State.UrlOpener = opener;

    /// <summary>How the device reaches the network.</summary>
    public static NetworkReachability InternetReachability
    {
        get
        {
            if (State.ReachabilityOverride is { } forced) return forced;
            try
            {
                return NetworkInterface.GetIsNetworkAvailable()
                    ? NetworkReachability.ReachableViaLocalAreaNetwork
                    : NetworkReachability.NotReachable;
            }
            catch (NetworkInformationException)
            {
                return NetworkReachability.NotReachable;
            }
        }
    }

    /// <summary>Forces the reported reachability (tests); null reads the machine's.</summary>
    public static void SetReachabilityOverride(NetworkReachability? reachability) =>
        State.ReachabilityOverride = reachability;

    /// <summary>The language of the user interface.</summary>
    public static SystemLanguage SystemLanguage =>
        State.LanguageOverride ?? SystemLanguages.FromCulture(CultureInfo.CurrentUICulture);

    /// <summary>Forces the reported language (tests); null reads the machine's.</summary>
    public static void SetLanguageOverride(SystemLanguage? language) => State.LanguageOverride = language;

    internal static void Configure(string? productName, string? identifier, string? version)
    {
        if (productName is not null) State.ProductName = productName;
        if (identifier is not null) State.Identifier = identifier;
        if (version is not null) State.Version = version;
    }
}
