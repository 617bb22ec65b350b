/*
 * Boots the SDK with a simulated consent platform and local mediation, then checks which services
 * start for a given consent answer and age. The age comes from stored user data set before the
 * boot, or from the age popup during the run. Long stretches of simulated time pass before a test
 * asserts that nothing happened, so that a late start would show. Adverts are judged by the
 * mediation journal and AdsManager, tracking by the journals of attribution, social and
 * measurement.
 */
using EchoEngine;
using EchoZoo.Services;
using Ludrik.Data;
using Sdk.Tests.Support;

namespace Sdk.Tests.Consent;

/// <summary>Adverts wait for the consent form's answer; an age under 12 keeps every tracking service off.</summary>
public sealed class TrackingGateTests : SdkTest
{
    public TrackingGateTests()
    {
        Secrets.WriteAll();
        // Reports a local network whatever the test machine has, so the outcome does not depend on
        // its connection.
        Application.SetReachabilityOverride(NetworkReachability.ReachableViaLocalAreaNetwork);
        MobileServices.LocalMediation.Settings.CallbacksOnWorkerThread = false;
    }

    private static SdkSettings AutoSettings()
    {
        var settings = new SdkSettings { SDK_AUTO_INIT = true, SDK_AUTO_UMP = true, SDK_AUTO_ATT = true };
        // All four formats use one network, so a single mediation initialisation covers them and
        // can be counted.
        settings.BANNER_NETWORK = settings.INTERS_NETWORK = settings.REWARD_NETWORK = settings.OPENAD_NETWORK = AdNetwork.AppLovin;
        settings.APPLOVIN_AD_UNIT = [new AdUnitConfig { Name = "inter", AdUnitIdAndroid = "id-inter", Type = AdUnitType.Interstitial }];
        settings.TIKTOK_APP_ID_AND = ["tt-app"];
        return settings;
    }

    private static LocalConsentPlatform Platform => (LocalConsentPlatform)MobileServices.Consent;

    /// <summary>
    /// True as soon as one of the three services has started, so a false result proves that all
    /// three stayed off. The true case is weaker, and tests that need each service check them one
    /// by one.
    /// </summary>
    private static bool Tracked() => Journal("attribution", "start").Count > 0 || Journal("app_events", "init").Count > 0 ||
                                     Journal("measurement", "init").Count > 0;

    /// <summary>
    /// Sets the flag as well as the value, as a submitted answer would. Calling it before Boot
    /// makes it an answer from an earlier run.
    /// </summary>
    private static void StoreAge(int age)
    {
        DataSdkManager.UserData.IsAgeConsentSubmited = true;
        DataSdkManager.UserData.AgeConsentValue = age;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Adverts_wait_for_the_answer_however_long_the_form_stays_up(bool agree)
    {
        ServiceSettings.Current.ConsentStatus = ConsentStatus.Required;
        Boot(AutoSettings());
        Assert.True(StepUntil(() => Platform.IsFormShowing));
        Host.StepSeconds(40f);
        Settle();
        Assert.Empty(Journal("mediation"));
        // Null, not false: initialisation has not even been tried while the form is open.
        Assert.Null(AdsManager.IsInitialized);

        Platform.Answer(agree);
        if (agree)
        {
            Assert.True(StepUntil(() => AdsManager.IsInitialized == true));
            Assert.Single(Journal("mediation", "initialize"));
        }
        else
        {
            // A refusal must hold over time too, so another 20 seconds pass before the mediation
            // journal is checked again.
            Host.StepSeconds(20f);
            Settle();
            Assert.Empty(Journal("mediation"));
        }
    }

    [Theory]
    [InlineData(11, true, false)]
    [InlineData(12, false, true)]
    [InlineData(36, false, true)]
    public void An_age_under_twelve_from_an_earlier_run_is_tagged_and_never_tracked(int age, bool tagged, bool tracked)
    {
        StoreAge(age);
        Boot(AutoSettings());
        Assert.True(StepUntil(() => Journal("consent", "request_info_update").Count == 1));
        Assert.Equal(tagged, Journal("consent", "request_info_update")[0]["under_age_of_consent"]);
        // HasValue also accepts false, because services switched off for age still have to report
        // an outcome.
        Assert.True(StepUntil(() => FacebookManager.Instance!.IsInitialized.HasValue && TiktokManager.Instance!.IsInitialized.HasValue));
        Host.StepSeconds(61f);
        Settle();
        Assert.Equal(tracked, Tracked());
        // The two managers report a withheld start differently: TiktokManager through
        // IsInitSuccess, FacebookManager through IsInitialized being false.
        Assert.Equal(tracked, TiktokManager.Instance!.IsInitSuccess);
        Assert.Equal(tracked, FacebookManager.Instance!.IsInitialized);
        // The adverts themselves still run (the platform serves limited ones to the young), and their revenue is
        // not reported as an error for each of them.
        Assert.True(StepUntil(() => AdsManager.IsInitialized == true));
        using var log = Log.Capture();
        AnalyticsManager.LogAdRevenue(0.01, "USD", AdNetwork.AppLovin, "network", "unit", "INTER");
        Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Error);
    }

    [Theory]
    [InlineData(11, false)]
    [InlineData(20, true)]
    public void Tracking_waits_for_an_age_asked_in_the_same_run(int age, bool tracked)
    {
        Boot(AutoSettings());
        // Announces that an age will be asked for in this run. It comes before any frames are
        // stepped, so tracking has no chance to start first.
        AgeConsentGate.ExpectAnswer();
        Host.StepSeconds(70f);
        Settle();
        // Consent is already in place at this point, so the missing age is what holds tracking
        // back.
        Assert.True(GoogleUmpManager.CanRequestAds);
        Assert.False(Tracked());

        var popup = SdkPopupTemplates.Instantiate<PopupAgeConsent>(SdkPopupTemplates.AgeConsentPath)!;
        popup.Show(null);
        // The sign gives the direction and the size gives the number of clicks. If the popup
        // opened at 18, age 11 would give -7, seven clicks back, and 20 would give two forward.
        int steps = age - PopupAgeConsent.StartAge;
        for (int i = 0; i < Math.Abs(steps); i++)
            if (steps > 0) popup.OnNextAgeClick(); else popup.OnPrevAgeClick();
        popup.OnSubmitClick();
        Host.StepSeconds(2f);
        Settle();
        Assert.Equal(tracked, Journal("attribution", "start").Count == 1);
        Assert.Equal(tracked, Journal("app_events", "init").Count == 1);
        Assert.Equal(tracked, Journal("measurement", "init").Count == 1);
    }

    [Fact]
    public void An_age_popup_switched_off_remotely_holds_nothing_back()
    {
        // Stored before Boot under the key for remote values, so the switch is already off when
        // the gate first looks at it. An expected answer must then not delay anything.
        Preferences.SetString(SdkKeys.Prefs.ConvertKeyRemote(SdkKeys.RemoteConfig.AppAgeConsentActive), "false");
        Boot(AutoSettings());
        AgeConsentGate.ExpectAnswer();
        Assert.True(StepUntil(() => Journal("attribution", "start").Count == 1 && Journal("measurement", "init").Count == 1, 20f));
    }
}
