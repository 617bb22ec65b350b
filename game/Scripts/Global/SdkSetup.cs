/// <summary>Starts the SDK from the splash scene and gives the game its adverts and the splash its view of the SDK.</summary>
public static class SdkSetup
{
    public static void Start()
    {
        SdkRoot.Create(GameSdkSettings.Create());
        // The splash asks the player's age before tracking may start.
        AgeConsentGate.ExpectAnswer();
        if (GameAds.Current is GameAds.NoAds) GameAds.Current = new SdkGameAds();
        if (SplashSdk.Current is SplashSdk.None) SplashSdk.Current = new SdkSplash();
    }
}
