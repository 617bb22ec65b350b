/*
 * Holds the plain fields behind the static Application members, which reach them through
 * EngineRuntime.Current and so follow whichever runtime is current.
 */
namespace EchoEngine;

/// <summary>Application settings and state of one runtime; read through <see cref="Application"/>.</summary>
internal sealed class AppState
{
    public string ProductName = "Echo Zoo";
    public string CompanyName = "Echo Zoo";
    public string Identifier = "com.echozoo.game";
    public string Version = "1.0.0";
    /// <summary>
    /// Null until PersistentDataPath is first read or SetDataDirectory is called.
    /// </summary>
    public string? DataDirectory;
    public bool RunInBackground;
    public bool IsFocused = true;
    public bool IsPaused;
    public bool IsHeadless;
    public int TargetFrameRate = -1;
    /// <summary>
    /// Application's setter clamps this to 0..4.
    /// </summary>
    public int VSyncCount = 1;
    public LoadingPriority BackgroundLoadingPriority = LoadingPriority.Normal;
    public NetworkReachability? ReachabilityOverride;
    public SystemLanguage? LanguageOverride;
    public Action<string>? UrlOpener;
}
