namespace EchoZoo.Services;

/// <summary>A consent-information request.</summary>
/// <param name="TagForUnderAgeOfConsent">The user is under the age of consent.</param>
/// <param name="DebugGeographyEea">Behave as in the European Economic Area (testing).</param>
/// <param name="TestDeviceIds">Devices that get test behaviour.</param>
public sealed record ConsentRequest(bool TagForUnderAgeOfConsent, bool DebugGeographyEea,
    IReadOnlyList<string> TestDeviceIds);

/// <summary>
/// The consent platform: whether consent is required, the consent form and the privacy-options form. Callbacks
/// may arrive on any thread; a null error text means success.
/// </summary>
public interface IConsentPlatform
{
    /// <summary>The user's consent as known now.</summary>
    ConsentStatus Status { get; }

    /// <summary>Whether adverts may be requested now.</summary>
    bool CanRequestAds { get; }

    /// <summary>Whether a consent or privacy-options form is on screen, waiting for the user's answer.</summary>
    bool IsFormShowing { get; }

    /// <summary>Whether the app must offer a way to reopen the privacy options.</summary>
    bool IsPrivacyOptionsRequired { get; }

    /// <summary>Brings the consent information up to date; <paramref name="onDone"/> gets the error or null.</summary>
    void RequestInfoUpdate(ConsentRequest request, Action<string?> onDone);

    /// <summary>Loads the consent form and shows it when consent is required; <paramref name="onDismissed"/> gets the error or null.</summary>
    void LoadAndShowFormIfRequired(Action<string?> onDismissed);

    /// <summary>Shows the privacy-options form; <paramref name="onDismissed"/> gets the error or null.</summary>
    void ShowPrivacyOptionsForm(Action<string?> onDismissed);
}
