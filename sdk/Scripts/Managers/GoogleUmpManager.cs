using EchoZoo.Services;

/// <summary>
/// Wrapper over the consent platform: the consent-information update, the consent form and the privacy-options
/// form, and the cached flag that says adverts may be requested. The flag follows the user's answer.
/// </summary>
public sealed class GoogleUmpManager : SdkMonoSingleton<GoogleUmpManager>
{
    /// <summary>The youngest age that is not under the age of consent.</summary>
    public const int AgeOfConsent = 12;

    private static volatile bool cachedCanRequestAds;

    /// <summary>Whether adverts may be requested; once true it stays true for the run.</summary>
    public static bool CanRequestAds
    {
        get
        {
            if (cachedCanRequestAds) return true;
            bool answer = MobileServices.Consent.CanRequestAds;
            cachedCanRequestAds = answer;
            return answer;
        }
        set => cachedCanRequestAds = value;
    }

    /// <summary>Whether the stored age from the age popup is under the age of consent.</summary>
    public static bool IsUnderAgeOfConsent
    {
        get
        {
            int age = DataSdkManager.UserData.AgeConsentValue;
            return age > 0 && age < AgeOfConsent;
        }
    }

    /// <summary>Whether a consent form is on screen; the game holds its own play while it waits for the answer.</summary>
    public static bool IsConsentFormShowing => MobileServices.Consent.IsFormShowing;

    public static void UpdateConsentStatus(Action? onUpdateCompleted = null)
    {
        AnalyticsManager.LogFirebaseEvent(SdkKeys.Event.UmpUpdate);
        var platform = MobileServices.Consent;
        bool debugGeo = DataSdkManager.UmpSettings.IsEnableDebugGeo;
        var request = new ConsentRequest(IsUnderAgeOfConsent, debugGeo,
            debugGeo ? DataSdkManager.UmpSettings.TestDevices : []);
        platform.RequestInfoUpdate(request, error =>
        {
            onUpdateCompleted?.Invoke();
            string status = platform.Status.ToString();
            MainThreadExecutor.Execute(() =>
            {
                if (error is null)
                    AnalyticsManager.LogFirebaseEvent(SdkKeys.Event.UmpUpdateSuccess, SdkKeys.Event.ParamStatus, status);
                else
                    AnalyticsManager.LogFirebaseEvent(SdkKeys.Event.UmpUpdateFailed, new Dictionary<string, object?>
                    {
                        [SdkKeys.Event.ParamStatus] = status, [SdkKeys.Event.ParamMessage] = error,
                    });
            });
        });
    }

    public static void LoadShowConsent()
    {
        AnalyticsManager.LogFirebaseEvent(SdkKeys.Event.UmpLoadShow);
        var platform = MobileServices.Consent;
        platform.LoadAndShowFormIfRequired(error =>
        {
            // The user's answer decides, whatever the form's outcome.
            cachedCanRequestAds = platform.CanRequestAds;
            string status = platform.Status.ToString();
            MainThreadExecutor.Execute(() =>
            {
                if (error is null)
                    AnalyticsManager.LogFirebaseEvent(SdkKeys.Event.UmpLoadShowSuccess, SdkKeys.Event.ParamStatus, status);
                else
                    AnalyticsManager.LogFirebaseEvent(SdkKeys.Event.UmpLoadShowFailed, new Dictionary<string, object?>
                    {
                        [SdkKeys.Event.ParamStatus] = status, [SdkKeys.Event.ParamMessage] = error,
                    });
            });
        });
    }

    public static void ShowPrivacyOptionsForm(Action<string?>? onComplete)
    {
        var platform = MobileServices.Consent;
        platform.ShowPrivacyOptionsForm(error =>
        {
            MainThreadExecutor.Execute(() => onComplete?.Invoke(error));
        });
    }

    public static bool IsNeedEnablePrivacyButton() => MobileServices.Consent.IsPrivacyOptionsRequired;

    /// <summary>Forgets the cached flag (tests).</summary>
    internal static void ResetState() => cachedCanRequestAds = false;
}
