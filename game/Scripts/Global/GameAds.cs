/// <summary>How a shown advert ended, as the game sees it.</summary>
public enum GameAdStatus
{
    ShowOk,
    NoInternet,
    NotReady,
    NotPassRequire,
    AdBusyShowing,
    Failed,
}

/// <summary>What the game needs of the advert layer; the SDK set-up installs the real one.</summary>
public interface IGameAds
{
    /// <summary>Real-time seconds of the last interstitial and rewarded shows (-99999 for none).</summary>
    double LastIntersDisplayedTime { get; }
    double LastRewardDisplayedTime { get; }

    /// <summary>Interstitials and rewarded adverts shown so far on this install.</summary>
    int InterstitialsShown { get; }
    int RewardedShown { get; }

    /// <summary>A remote-configuration number, or <paramref name="fallback"/>.</summary>
    double RemoteDouble(string key, double fallback);

    /// <summary>Shows an interstitial: <paramref name="onStart"/>, then the show after <paramref name="delay"/> s.</summary>
    void ShowInterstitial(string placement, Action? onStart, float delay, Action<GameAdStatus> onDone);

    /// <summary>Shows a rewarded advert (with the interstitial fallback); reports the status and the reward.</summary>
    void ShowRewarded(string placement, Action<GameAdStatus, bool> onDone);
}

/// <summary>The advert layer in use.</summary>
public static class GameAds
{
    public static IGameAds Current { get; set; } = new NoAds();

    /// <summary>No advert layer: nothing is shown, rewarded requests report "not ready".</summary>
    public sealed class NoAds : IGameAds
    {
        public double LastIntersDisplayedTime => -99999d;
        public double LastRewardDisplayedTime => -99999d;
        public int InterstitialsShown => 0;
        public int RewardedShown => 0;
        public double RemoteDouble(string key, double fallback) => fallback;
        public void ShowInterstitial(string placement, Action? onStart, float delay, Action<GameAdStatus> onDone) =>
            onDone(GameAdStatus.NotReady);
        public void ShowRewarded(string placement, Action<GameAdStatus, bool> onDone) =>
            onDone(GameAdStatus.NotReady, false);
    }
}
