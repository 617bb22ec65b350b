using EchoEngine;

/// <summary>
/// Puts the SDK root object, with every manager the SDK needs, into the current scene: call it once from the
/// first scene (the splash). It survives scene loads; a later call answers the root already there.
/// </summary>
public static class SdkRoot
{
    /// <summary>Name of the root object.</summary>
    public const string ObjectName = "LudrikSDK";

    /// <summary>
    /// The SDK root (made now unless one exists). <paramref name="settings"/> and <paramref name="remoteDefaults"/>
    /// are the settings asset and the remote-configuration defaults; without them the defaults of a new asset apply.
    /// </summary>
    public static LudrikSDK Create(SdkSettings? settings = null, RemoteConfigDefaultSettings? remoteDefaults = null)
    {
        SdkRuntimeScope.Sync();
        SdkPopupTemplates.Register();
        if (LudrikSDK.Instance is { } existing) return existing;

        // Built inactive, so every manager has its references before its creation step runs.
        var root = new SceneObject(ObjectName);
        root.SetActive(false);
        var data = root.AddComponent<DataSdkManager>();
        data.SettingsAsset = settings ?? new SdkSettings();
        root.AddComponent<MainThreadExecutor>();
        var firebase = root.AddComponent<FirebaseManager>();
        var appsflyer = root.AddComponent<AppsflyerManager>();
        var analytics = root.AddComponent<AnalyticsManager>();
        analytics.Firebase = firebase;
        analytics.Appsflyer = appsflyer;
        var remote = root.AddComponent<RemoteConfigManager>();
        remote.FirebaseManager = firebase;
        remote.defaultValues = remoteDefaults;
        var tracking = root.AddComponent<AppTrackingManager>();
        var ump = root.AddComponent<GoogleUmpManager>();
        var facebook = root.AddComponent<FacebookManager>();
        var tiktok = root.AddComponent<TiktokManager>();
        root.AddComponent<DownloadManager>();

        var sdk = root.AddComponent<LudrikSDK>();
        sdk._analyticsManager = analytics;
        sdk._appTrackingManager = tracking;
        sdk._googleUmpManager = ump;
        sdk._remoteConfigManager = remote;
        sdk._facebookManager = facebook;
        sdk._tiktokManager = tiktok;
        // The advert layer adds its manager here.
        AdsSetup.AddTo(root);
        sdk._adsManager = root.GetComponent<IAdsStartup>();

        root.SetActive(true);
        return sdk;
    }
}
