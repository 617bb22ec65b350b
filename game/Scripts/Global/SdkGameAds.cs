/*
 * Forwards the game's advert requests to the static AdsManager, reads show counts from the SDK's
 * user data, and turns SDK statuses into GameAdStatus through Map. The static half runs the
 * age-consent popup for SdkSplash: ShowAgeConsent records the popup and its MREC name in static
 * fields, and HideAgeConsent uses them to take both down.
 */
using EchoEngine;
using Ludrik.Data;

/// <summary>The game's advert needs served by the SDK's advert facade.</summary>
public sealed class SdkGameAds : IGameAds
{
    public double LastIntersDisplayedTime => AdsManager.LastIntersDisplayedTime;
    public double LastRewardDisplayedTime => AdsManager.LastRewardDisplayedTime;
    public int InterstitialsShown => DataSdkManager.UserData.AdInterstitial;
    public int RewardedShown => DataSdkManager.UserData.AdReward;

    public double RemoteDouble(string key, double fallback) => RemoteConfigManager.GetDouble(key, fallback);

    public void ShowInterstitial(string placement, Action? onStart, float delay, Action<GameAdStatus> onDone) =>
        AdsManager.ShowInterstitial(placement, onStart, delay, status => onDone(Map(status)));

    public void ShowRewarded(string placement, Action<GameAdStatus, bool> onDone) =>
        AdsManager.ShowRewarded(placement, (status, earned) => onDone(Map(status), earned), true);

    /// <summary>
    /// Folds the not-available, load-failed and load-timeout results into NotReady; a status not
    /// listed becomes Failed.
    /// </summary>
    public static GameAdStatus Map(AdShowStatus status) => status switch
    {
        AdShowStatus.ShowOk => GameAdStatus.ShowOk,
        AdShowStatus.NoInternet => GameAdStatus.NoInternet,
        AdShowStatus.NotPassRequire => GameAdStatus.NotPassRequire,
        AdShowStatus.AdBusyShowing => GameAdStatus.AdBusyShowing,
        AdShowStatus.AdNotAvailable or AdShowStatus.LoadFailed or AdShowStatus.LoadTimeOut => GameAdStatus.NotReady,
        _ => GameAdStatus.Failed,
    };

    /// <summary>The age-consent popup with its MREC, until the player submits.</summary>
    public static bool ShowAgeConsent(Action onSubmitted)
    {
        var popup = SdkPopupTemplates.Instantiate<PopupAgeConsent>(SdkPopupTemplates.AgeConsentPath);
        if (popup is null)
        {
            // With no popup there will be no answer, so the gate SdkSetup armed with ExpectAnswer
            // is settled here. Returning false keeps the splash from waiting for a submission.
            AgeConsentGate.Settle();
            return false;
        }
        string mrec = SdkSplash.MrecName;
        AdsManager.ShowMRec("splash_ad", mrec);
        // Remembered so that HideAgeConsent hides the very unit shown here, without looking the
        // name up again.
        _popup = popup;
        _mrec = mrec;
        popup.Show(onSubmitted);
        return true;
    }

    private static PopupAgeConsent? _popup;
    private static string? _mrec;

    /// <summary>
    /// Clearing both fields makes a second call, or a call with nothing shown, do nothing.
    /// </summary>
    public static void HideAgeConsent()
    {
        if (_mrec is not null) AdsManager.HideMRec(_mrec);
        // The popup object may have been destroyed already, so it is checked before it is hidden
        // and destroyed.
        if (_popup.IsAlive())
        {
            _popup!.Hide();
            EngineObject.Destroy(_popup.SceneObject);
        }
        _popup = null;
        _mrec = null;
    }
}
