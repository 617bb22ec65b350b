/// <summary>Starts the SDK from the splash scene and points the game's analytics, screen views and splash at it.</summary>
public static class SdkSetup
{
    public static void Start()
    {
        SdkRoot.Create(GameSdkSettings.Create());
        // The splash asks the player's age before tracking may start.
        AgeConsentGate.ExpectAnswer();
        GameAnalytics.Sink = (name, values) =>
            AnalyticsManager.LogEvent(name, values.ToDictionary(p => p.Key, p => (object?)p.Value));
        TrackingManager.ScreenViewSink = SendScreenView;
        if (GameAds.Current is GameAds.NoAds) GameAds.Current = new SdkGameAds();
        if (SplashSdk.Current is SplashSdk.None) SplashSdk.Current = new SdkSplash();
    }

    /// <summary>
    /// The splash reports its screen before analytics has started: such a view is sent once the analytics service
    /// is up (a view sent earlier would fail), and dropped when it never comes up.
    /// </summary>
    private static void SendScreenView(string screen)
    {
        if (AnalyticsReady)
        {
            AnalyticsManager.SetFirebaseScreenView(screen);
            return;
        }
        void Later()
        {
            AnalyticsManager.OnInitialized -= Later;
            if (AnalyticsReady) AnalyticsManager.SetFirebaseScreenView(screen);
        }
        AnalyticsManager.OnInitialized += Later;
    }

    private static bool AnalyticsReady => AnalyticsManager.Instance?.Firebase?.IsInitialized == true;
}
