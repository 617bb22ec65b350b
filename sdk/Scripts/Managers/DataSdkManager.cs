using System.Security.Cryptography;
using System.Text;
using EchoEngine;

/// <summary>
/// Holds the SDK settings asset and offers it through static accessor groups; detects the first launch, makes the
/// install's user id, seeds the listed preference keys once, and keeps the user's counters and flags
/// (<see cref="UserData"/>).
/// </summary>
public sealed partial class DataSdkManager : SdkMonoSingleton<DataSdkManager>
{
    /// <summary>The "never" mark of the advert layer's time stamps.</summary>
    public const float MinRealtimeFromStart = -99999f;

    // Used when no manager or no asset is there (tools and tests that run without the SDK root).
    private static readonly SdkSettings FallbackSettings = new();

    [SerializeField] internal SdkSettings? sdkSettings;
    private SceneObject? _splashLoadingLite;
    private bool isFirstOpen;

    /// <summary>The settings asset of the registered manager.</summary>
    internal static SdkSettings Settings => Instance?.sdkSettings ?? FallbackSettings;

    /// <summary>True for the whole first run of the install.</summary>
    public static bool IsFirstOpen => Instance?.isFirstOpen ?? false;

    /// <summary>The install's user id; empty before it was made.</summary>
    public static string UserId => Preferences.GetString(SdkKeys.Prefs.UserId, "");

    /// <summary>Banners are switched off remotely.</summary>
    public static bool IsRemoveBanner => !RemoteConfigManager.GetBoolean(SdkKeys.RemoteConfig.AdBannerActive, true);

    /// <summary>Native adverts are switched off remotely.</summary>
    public static bool IsRemoveNative => !RemoteConfigManager.GetBoolean(SdkKeys.RemoteConfig.AdNativeActive, true);

    /// <summary>App-open adverts are switched off remotely.</summary>
    public static bool IsRemoveOpenAd => !RemoteConfigManager.GetBoolean(SdkKeys.RemoteConfig.AdOpenadActive, true);

    /// <summary>Interstitials are switched off remotely.</summary>
    public static bool IsRemoveInters => !RemoteConfigManager.GetBoolean(SdkKeys.RemoteConfig.AdIntersActive, true);

    /// <summary>Rewarded adverts cannot be switched off.</summary>
    public static bool IsRemoveReward => false;

    public static bool IsSdkAutoInit => Settings.SDK_AUTO_INIT;
    public static bool IsSdkAutoAtt => Settings.SDK_AUTO_ATT;
    public static bool IsSdkAutoUmp => Settings.SDK_AUTO_UMP;
    public static bool IsSdkAutoNotification => Settings.SDK_AUTO_NOTIFICATION;
    public static string? AppIdiOS => Settings.APP_ID_IOS;

    /// <summary>The settings asset this manager offers (set when the SDK root is built).</summary>
    public SdkSettings? SettingsAsset
    {
        get => sdkSettings;
        set => sdkSettings = value;
    }

    /// <summary>
    /// Makes the lite loading overlay from the settings' resource path, as a child of this manager's object; a
    /// second call makes a new one and keeps only the newest.
    /// </summary>
    public static void PreloadPrefabResources()
    {
        var manager = Instance;
        string? path = Settings.SPLASH_LOADING_LITE_PREFAB;
        if (manager is null || string.IsNullOrEmpty(path)) return;
        var template = Resources.Load<SceneObject>(path);
        if (template is null) return;
        manager._splashLoadingLite = Instantiate(template, manager.Transform);
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        isFirstOpen = !Preferences.HasKey(SdkKeys.Prefs.UserId);
        if (IsFirstOpen) Preferences.SetString(SdkKeys.Prefs.UserId, MakeUserId());

        string? seedKeys = Settings.PREFS_GEN_KEYS;
        if (!Preferences.HasKey(SdkKeys.Prefs.DataInitDone) && !string.IsNullOrEmpty(seedKeys))
        {
            foreach (string key in seedKeys.Split("\r\n", StringSplitOptions.RemoveEmptyEntries))
                Preferences.SetInt(key, Random.Range(1, 9999));
            Preferences.SetInt(SdkKeys.Prefs.DataInitDone, 1);
            Preferences.Save();
        }
        else if (isFirstOpen)
        {
            Preferences.Save();
        }
    }

    internal static string MakeUserId()
    {
        try
        {
            string seed = SystemInfo.DeviceUniqueIdentifier + DateTime.UtcNow.Ticks + Random.Range(0, 999999);
            byte[] digest = SHA256.HashData(Encoding.UTF8.GetBytes(seed));
            return Convert.ToHexString(digest, 0, 16);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return "user_id";
        }
    }
}
