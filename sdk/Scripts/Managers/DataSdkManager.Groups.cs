/*
 * Groups the SDK settings by feature behind static read-only properties, and the user's stored
 * counters behind writable ones. Most properties go through Settings, which looks up the
 * registered manager's asset on each read and falls back to a default one, so a replaced asset
 * shows at the next read and nothing is cached here. The ad unit lists skip that fallback, and the
 * keys and secrets come from SdkSecrets. The lite overlay is taken from the manager itself and
 * reads as null once destroyed. UserData works on the preferences store and needs no manager.
 */
using EchoEngine;
using Ludrik.Data;

public sealed partial class DataSdkManager
{
    /// <summary>Connectivity watch settings.</summary>
    public static class NetworkChecker
    {
        public static bool IS_ENABLE => Settings.NETWORK_CHECK_ENABLE;
        public static string NOTIFY_PREFAB => Settings.NETWORK_CHECK_NOTIFY_PREFAB;
        /// <summary>
        /// Independent of IS_ENABLE: neither flag is combined with the other here, so a caller has
        /// to test both.
        /// </summary>
        public static bool SERVER_ENABLE => Settings.NETWORK_CHECK_SERVER_ENABLE;
        /// <summary>
        /// Both intervals are handed on as configured, so a zero or negative value reaches the
        /// caller.
        /// </summary>
        public static float INTERVAL_LOCAL => Settings.NETWORK_CHECK_INTERVAL_LOCAL;
        public static float INTERVAL_REMOTE => Settings.NETWORK_CHECK_INTERVAL_REMOTE;
    }

    /// <summary>Analytics settings.</summary>
    public static class Analytics
    {
        /// <summary>Seconds in the background after which a return counts as a new session (1800 below 10).</summary>
        public static int SessionTimeOut => Settings.SESSION_TIME_OUT < 10 ? 1800 : Settings.SESSION_TIME_OUT;

        /// <summary>
        /// Read by FirebaseManager before it builds its log texts. It covers this group only;
        /// adverts, attribution and the app-events services have log switches of their own.
        /// </summary>
        public static bool IsDebugLogEnabled => Settings.ANALYTICS_DEBUG_LOG_ENABLE;
    }

    /// <summary>Attribution settings; the developer key comes from <see cref="SdkSecrets"/>.</summary>
    public static class Appsflyer
    {
        /// <summary>
        /// Does not depend on the settings asset, so replacing the asset leaves it unchanged.
        /// </summary>
        public static string DevKey => SdkSecrets.AppsflyerDevKey;
        /// <summary>
        /// The same setting as DataSdkManager.AppIdiOS; null when the asset holds none.
        /// </summary>
        public static string? AppId => Settings.APP_ID_IOS;
        public static bool IsDebug => Settings.APPSFLYER_DEBUG_LOG_ENABLE;
        public static bool IsGetConversationData => Settings.APPSFLYER_GET_CONVERSATION_DATA;
    }

    /// <summary>Consent platform settings.</summary>
    public static class UmpSettings
    {
        public static bool IsEnableDebugGeo => Settings.UMP_DEBUG_GEO_ENABLE;

        /// <summary>A new list copied from the settings.</summary>
        public static List<string> TestDevices => new(Settings.UMP_TEST_DEVICES ?? []);
    }

    /// <summary>Advert settings.</summary>
    public static class IaaSettings
    {
        /// <summary>
        /// Each advert format has its own network setting, so one app can mix networks, for example
        /// banners from one and rewarded adverts from another.
        /// </summary>
        public static AdNetwork BannerNetwork => Settings.BANNER_NETWORK;
        public static AdNetwork IntersNetwork => Settings.INTERS_NETWORK;
        public static AdNetwork RewardNetwork => Settings.REWARD_NETWORK;
        public static AdNetwork OpenAdNetwork => Settings.OPENAD_NETWORK;
        public static AdNetwork NativeNetwork => Settings.NATIVE_NETWORK;
        public static bool IsAutoPreloadEnabled => Settings.AD_AUTO_PRELOAD_ENABLE;

        /// <summary>The lite loading overlay made by <see cref="PreloadPrefabResources"/>; null before.</summary>
        public static SceneObject? LiteSplashLoading => Instance?._splashLoadingLite is { IsDestroyed: false } overlay ? overlay : null;

        public static int OverlayCanvasOrder => Settings.OVERLAY_CANVAS_ORDER;
        public static Color BannerCoverColor => Settings.BANNER_COVER_COLOR;
        public static int BannerCoverCanvasOrder => Settings.BANNER_COVER_CANVAS_ORDER;
        public static bool BannerCollEnable => Settings.BANNER_COLL_ENABLE;
        public static string BannerCollAdName => Settings.BANNER_COLL_AD_NAME;
        public static float BannerCollTimeShow => Settings.BANNER_COLL_TIME_SHOW;
        public static float BannerCollTimeHide => Settings.BANNER_COLL_TIME_HIDE;
        public static Color BannerCollBgColor => Settings.BANNER_COLL_BG_COLOR;
        public static Color BannerCollAdIcColor => Settings.BANNER_COLL_AD_IC_COLOR;
        public static Color BannerCollCloseIcColor => Settings.BANNER_COLL_CLOSE_IC_COLOR;
        /// <summary>
        /// Not combined with AdBreakAutoStart, which can be true while this is false; a caller that
        /// starts breaks has to look at both.
        /// </summary>
        public static bool AdBreakEnable => Settings.ADBREAK_ENABLE;
        /// <summary>
        /// Null or empty when not configured; no default is put in its place, and the same holds
        /// for the advert names below.
        /// </summary>
        public static string? AdBreakPrefab => Settings.ADBREAK_PREFAB;
        public static bool AdBreakAutoStart => Settings.ADBREAK_AUTO_START;
        public static string? AdBreakAdInterName => Settings.ADBREAK_AD_INTER_NAME;
        public static float AdBreakTimeShow => Settings.ADBREAK_TIME_SHOW;
        public static AdShowStatus EditorIntersShowStatusDefault => Settings.INTERS_SHOW_EDITOR_STATUS;
        public static AdShowStatus EditorRewardShowStatusDefault => Settings.REWARD_SHOW_EDITOR_STATUS;
        public static string? SplashIntersName => Settings.SPLASH_INTERS_NAME;
        public static string? SplashOpenAdName => Settings.SPLASH_OPENAD_NAME;
        public static string? SplashMRecAdName => Settings.SPLASH_MREC_NAME;
        /// <summary>
        /// No lower bound is applied, unlike SessionTimeOut, which replaces values below 10.
        /// </summary>
        public static float SplashAdLoadTimeout => Settings.SPLASH_AD_LOAD_TIMEOUT;
        public static bool IsUseTrackingDefault => Settings.AD_TRACKING_DEFAULT;
        public static bool IsDebugLogEnabled => Settings.AD_DEBUG_LOG_ENABLE;
    }

    /// <summary>First advert network's units.</summary>
    public static class Admob
    {
        /// <summary>
        /// Reads the manager's asset directly rather than through Settings. No manager, no asset or
        /// no array all give an empty array, so callers can loop over it without a null test.
        /// </summary>
        public static AdUnitConfig[] AdUnits => Instance?.sdkSettings?.ADMOB_AD_UNIT ?? [];
    }

    /// <summary>Mediation network's units.</summary>
    public static class Applovin
    {
        /// <summary>
        /// Same rule as the first network's units: an empty array stands for a missing manager,
        /// asset or list.
        /// </summary>
        public static AdUnitConfig[] AdUnits => Instance?.sdkSettings?.APPLOVIN_AD_UNIT ?? [];
    }

    /// <summary>Social app-events settings.</summary>
    public static class Facebook
    {
        public static bool IsLogAdRevenue => Settings.FB_LOG_AD_REVENUE;
        public static bool IsDebugLogEnabled => Settings.FB_DEBUG_LOG_ENABLE;
    }

    /// <summary>Second app-events service settings; its secrets come from <see cref="SdkSecrets"/>.</summary>
    public static class Tiktok
    {
        /// <summary>
        /// Passed on as stored, so unlike the ad unit arrays it can be null and needs a test before
        /// a loop.
        /// </summary>
        public static string[]? AppIdAndroid => Settings.TIKTOK_APP_ID_AND;
        public static string[]? AppIdiOS => Settings.TIKTOK_APP_ID_IOS;
        public static string AppSecretAndroid => SdkSecrets.TiktokAppSecretAndroid;
        public static string AppSecretiOS => SdkSecrets.TiktokAppSecretiOS;
        public static bool IsLowMode => Settings.TIKTOK_LOW_MODE_ENABLE;
        public static bool IsDebugEnabled => Settings.TIKTOK_DEBUG_ENABLE;
        public static bool IsDebugLogEnabled => Settings.TIKTOK_DEBUG_LOG_ENABLE;
    }

    /// <summary>The user's counters and flags in the preferences store; setters do not save the store.</summary>
    public static class UserData
    {
        /// <summary>
        /// An increment is a read followed by a write of the store, and it lasts beyond the run
        /// only once the store is saved.
        /// </summary>
        public static int AdInterstitial
        {
            get => Preferences.GetInt(SdkKeys.Prefs.UserPropAdInterstitial);
            set => Preferences.SetInt(SdkKeys.Prefs.UserPropAdInterstitial, value);
        }

        public static int AdReward
        {
            get => Preferences.GetInt(SdkKeys.Prefs.UserPropAdReward);
            set => Preferences.SetInt(SdkKeys.Prefs.UserPropAdReward, value);
        }

        /// <summary>
        /// A separate stored number, not a sum: raising AdInterstitial or AdReward leaves it
        /// unchanged, so the code that counts an advert has to write this one too.
        /// </summary>
        public static int AdTotal
        {
            get => Preferences.GetInt(SdkKeys.Prefs.UserPropAdTotal);
            set => Preferences.SetInt(SdkKeys.Prefs.UserPropAdTotal, value);
        }

        /// <summary>
        /// Only stores the number; deciding when a return counts as a new session, with
        /// SessionTimeOut, is up to the caller.
        /// </summary>
        public static int SessionCount
        {
            get => Preferences.GetInt(SdkKeys.Prefs.UserPropSessionCount);
            set => Preferences.SetInt(SdkKeys.Prefs.UserPropSessionCount, value);
        }

        /// <summary>
        /// Has a key of its own, so resetting it does not touch the AdInterstitial count.
        /// </summary>
        public static int StepInterstitial
        {
            get => Preferences.GetInt(SdkKeys.Prefs.StepInterstitial);
            set => Preferences.SetInt(SdkKeys.Prefs.StepInterstitial, value);
        }

        /// <summary>
        /// Stored without a range check; a negative level is kept and returned as given.
        /// </summary>
        public static int PlayerLevel
        {
            get => Preferences.GetInt(SdkKeys.Prefs.PlayerLevel);
            set => Preferences.SetInt(SdkKeys.Prefs.PlayerLevel, value);
        }

        /// <summary>
        /// Flags are kept as integers: only a stored 1 reads as true, while 0, a missing key or
        /// another number such as 2 reads as false.
        /// </summary>
        public static bool IsAgeConsentSubmited
        {
            get => Preferences.GetInt(SdkKeys.Prefs.AgeConsentSubmited) == 1;
            set => Preferences.SetInt(SdkKeys.Prefs.AgeConsentSubmited, value ? 1 : 0);
        }

        /// <summary>The age submitted in the age-consent popup; 0 when none was.</summary>
        public static int AgeConsentValue
        {
            // Independent of IsAgeConsentSubmited: writing the age does not set that flag, so both
            // have to be written when the popup is submitted.
            get => Preferences.GetInt(SdkKeys.Prefs.AgeConsentValue);
            set => Preferences.SetInt(SdkKeys.Prefs.AgeConsentValue, value);
        }

        /// <summary>
        /// Same 1 or 0 form as the age flag under another key, so the two consents are recorded
        /// separately.
        /// </summary>
        public static bool IsOptionsConsentSubmited
        {
            get => Preferences.GetInt(SdkKeys.Prefs.OptionsConsentSubmited) == 1;
            set => Preferences.SetInt(SdkKeys.Prefs.OptionsConsentSubmited, value ? 1 : 0);
        }
    }
}
