/// <summary>
/// The player's age from the age popup decides whether the tracking services (attribution and the two app-events
/// services) may start: under the age of consent they never do, whatever the consent platform answers. While a
/// start expects that answer (the popup is due and has not closed yet) they wait for it.
/// </summary>
public static class AgeConsentGate
{
    private static volatile bool s_expected;

    /// <summary>Called by an application that asks the age at its start, before the services start: tracking
    /// waits until the popup has closed. Nothing is expected when the age was given in an earlier run.</summary>
    public static void ExpectAnswer() => s_expected = !DataSdkManager.UserData.IsAgeConsentSubmited;

    /// <summary>The age question is over (answered, left to its countdown, or not asked after all).</summary>
    public static void Settle() => s_expected = false;

    /// <summary>Whether the tracking services must still wait for the age answer. A popup switched off remotely
    /// will not be shown, so nothing is awaited then.</summary>
    public static bool IsAwaitingAnswer =>
        s_expected && RemoteConfigManager.GetBoolean(SdkKeys.RemoteConfig.AppAgeConsentActive, true);

    /// <summary>Whether the tracking services may start as far as the player's age goes.</summary>
    public static bool AllowsTracking => !GoogleUmpManager.IsUnderAgeOfConsent;

    internal static void ResetState() => s_expected = false;
}
