/*
 * Holds the SDK's configuration as plain public fields with no logic of its own. SdkRoot.Create
 * hands one instance to DataSdkManager while the root object is still inactive, so it is in place
 * before the managers run their creation steps. When no asset is passed, a new instance is used
 * and the initialisers below become the configuration in force, so changing one changes the
 * behaviour of such a start. Fields without an initialiser begin as false, 0 or null.
 */
using EchoEngine;
using Ludrik.Data;

/// <summary>
/// Every setting of the SDK, authored as a JSON data asset. Secrets (the attribution developer key, the second
/// app-events service's secret) are not kept here: they come from <see cref="SdkSecrets"/>.
/// </summary>
public sealed class SdkSettings : DataAsset
{
    public bool SDK_AUTO_INIT = true;
    public bool SDK_AUTO_ATT = true;
    public bool SDK_AUTO_UMP = true;
    public bool SDK_AUTO_NOTIFICATION = true;
    public string? APP_ID_IOS;
    public int SESSION_TIME_OUT;
    public bool ANALYTICS_LOW_MODE_ACTIVE;
    public bool ANALYTICS_DEBUG_LOG_ENABLE = true;
    public bool APPSFLYER_GET_CONVERSATION_DATA;
    public bool APPSFLYER_DEBUG_LOG_ENABLE = true;
    public bool UMP_DEBUG_GEO_ENABLE;
    public string[]? UMP_TEST_DEVICES;
    public bool NETWORK_CHECK_ENABLE;
    /// <summary>
    /// Starts as empty text, whereas prefab fields such as SPLASH_LOADING_LITE_PREFAB start as
    /// null; a reader that handles both kinds has to test for null as well as empty.
    /// </summary>
    public string NETWORK_CHECK_NOTIFY_PREFAB = "";
    public bool NETWORK_CHECK_SERVER_ENABLE = true;
    public float NETWORK_CHECK_INTERVAL_LOCAL = 1f;
    public float NETWORK_CHECK_INTERVAL_REMOTE = 60f;
    /// <summary>
    /// Each of the five network fields is set on its own and starts at None, so a new asset selects
    /// no network until one is authored.
    /// </summary>
    public AdNetwork BANNER_NETWORK = AdNetwork.None;
    public AdNetwork INTERS_NETWORK = AdNetwork.None;
    public AdNetwork REWARD_NETWORK = AdNetwork.None;
    public AdNetwork OPENAD_NETWORK = AdNetwork.None;
    public AdNetwork NATIVE_NETWORK = AdNetwork.None;
    public bool AD_AUTO_PRELOAD_ENABLE;
    public string? SPLASH_LOADING_LITE_PREFAB;
    public string? SPLASH_INTERS_NAME;
    public string? SPLASH_OPENAD_NAME;
    public string? SPLASH_MREC_NAME;
    public float SPLASH_AD_LOAD_TIMEOUT;
    public int OVERLAY_CANVAS_ORDER = 500;
    public Color BANNER_COVER_COLOR = new(0f, 0f, 0f, 1f);
    /// <summary>
    /// One below the default OVERLAY_CANVAS_ORDER of 500. The two fields are not linked, so moving
    /// one keeps their order only if the other is moved to match.
    /// </summary>
    public int BANNER_COVER_CANVAS_ORDER = 499;
    public bool BANNER_COLL_ENABLE;
    public string BANNER_COLL_AD_NAME = "";
    public float BANNER_COLL_TIME_SHOW = 30f;
    public float BANNER_COLL_TIME_HIDE = 5f;
    public Color BANNER_COLL_BG_COLOR = new(1f, 1f, 1f, 1f);
    /// <summary>
    /// Three equal channels give an opaque dark grey, about 59 on a 0 to 255 scale.
    /// </summary>
    public Color BANNER_COLL_AD_IC_COLOR = new(0.2301886f, 0.2301886f, 0.2301886f, 1f);
    public Color BANNER_COLL_CLOSE_IC_COLOR = new(0.2301886f, 0.2301886f, 0.2301886f, 1f);
    public bool ADBREAK_ENABLE;
    public string? ADBREAK_PREFAB;
    public bool ADBREAK_AUTO_START;
    public string? ADBREAK_AD_INTER_NAME;
    public float ADBREAK_TIME_SHOW;
    public AdShowStatus INTERS_SHOW_EDITOR_STATUS = AdShowStatus.ShowOk;
    public AdShowStatus REWARD_SHOW_EDITOR_STATUS = AdShowStatus.ShowOk;
    public bool AD_TRACKING_DEFAULT = true;
    public bool AD_DEBUG_LOG_ENABLE = true;
    public AdUnitConfig[]? ADMOB_AD_UNIT;
    public AdUnitConfig[]? APPLOVIN_AD_UNIT;
    public bool FB_LOG_AD_REVENUE = true;
    public bool FB_DEBUG_LOG_ENABLE;
    public string[]? TIKTOK_APP_ID_AND;
    public string[]? TIKTOK_APP_ID_IOS;
    public bool TIKTOK_LOW_MODE_ENABLE;
    public bool TIKTOK_DEBUG_ENABLE;
    public bool TIKTOK_DEBUG_LOG_ENABLE;
    public string? PREFS_GEN_KEYS;
}
