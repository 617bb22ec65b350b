/*
 * Checks when the SDK's services start and how the consent flow delays, tags or blocks what
 * follows. A test sets the simulated consent platform's behaviour, calls Start to boot with
 * automatic settings, then steps frames or seconds and reads the journal. Behaviour and stored
 * preferences must be set before Start, because the flow begins with the boot. Where a form
 * appears, the test answers it through Platform and then follows the effect on advert permission,
 * attribution, the scene and the stored answer.
 */
using EchoEngine;
using EchoZoo.Services;
using Sdk.Tests.Support;

namespace Sdk.Tests.Consent;

public sealed class StartupAndConsentTests : SdkTest
{
    /// <summary>
    /// Set by the services-started event. It stays false for as long as the consent flow holds the
    /// services back.
    /// </summary>
    private bool _started;

    public StartupAndConsentTests() => Secrets.WriteAll();

    /// <summary>
    /// The handler is attached after Boot, so an event raised during Boot itself would be missed.
    /// The tests rely on the services starting in a later frame.
    /// </summary>
    private void Start(SdkSettings settings)
    {
        Boot(settings);
        LudrikSDK.OnServicesStarted += () => _started = true;
    }

    private static SdkSettings AutoSettings(bool ump) => new() { SDK_AUTO_INIT = true, SDK_AUTO_UMP = ump, SDK_AUTO_ATT = true };

    /// <summary>
    /// Looked up on each use, so it follows whichever platform is current. The cast throws if that
    /// is not the local one.
    /// </summary>
    private static LocalConsentPlatform Platform => (LocalConsentPlatform)MobileServices.Consent;

    [Fact]
    public void Without_the_consent_flow_the_services_start_two_frames_after_the_first_end_of_frame()
    {
        using var log = Log.Capture();
        Start(AutoSettings(ump: false));
        // Two steps must not be enough and the third must be: one frame to reach the first end of
        // frame, then two more.
        Host.Step(2);
        Assert.False(_started);
        Host.Step();
        Assert.True(_started);
        string[] order = ["AnalyticsManager: Initializing", "RemoteConfig: Initializing", "AdsManager: Initializing",
            "FacebookManager: Initializing", "TiktokManager: Initializing"];
        // FindIndex gives -1 for a line that was not logged. That has to be ruled out separately,
        // because positions such as -1, 3, 5, 8, 9 are already in ascending order and would pass
        // the order check.
        var positions = order.Select(line => log.Entries.ToList().FindIndex(e => e.Message.EndsWith(line))).ToList();
        Assert.DoesNotContain(-1, positions);
        Assert.Equal(positions.OrderBy(p => p), positions);
        Assert.Empty(Journal("consent"));
        Assert.Single(Journal("analytics", "check_dependencies"));
        // The remote configuration waits for the analytics service's answer, then hands over its defaults and
        // fetches once they are taken.
        Assert.Empty(Journal("remote_config"));
        Assert.True(StepUntil(() => Journal("remote_config", "fetch").Count > 0));
        // The wait above ends at the fetch. Settling lets the activation that follows it reach the
        // journal before the whole sequence is compared.
        Settle();
        Assert.Equal(["set_defaults", "fetch", "activate"], Journal("remote_config").Select(e => e.Call));
    }

    [Fact]
    public void A_consent_platform_that_never_answers_delays_the_services_by_five_seconds()
    {
        // The update request gets no answer at all, neither success nor failure, so only the time
        // limit can release the services.
        ServiceSettings.Current.Set(CallKinds.ConsentUpdate, CallBehaviour.Never);
        Start(AutoSettings(ump: true));
        // The two steps bracket the limit: nothing has started at 4.9 seconds, and everything has
        // by 5.1.
        Host.StepSeconds(4.9f);
        Assert.False(_started);
        Host.StepSeconds(0.2f);
        Assert.True(_started);
    }

    [Fact]
    public void With_consent_not_required_adverts_may_be_requested_and_no_form_is_asked_for()
    {
        ServiceSettings.Current.ConsentStatus = ConsentStatus.NotRequired;
        Start(AutoSettings(ump: true));
        Assert.True(StepUntil(() => _started));
        Assert.True(GoogleUmpManager.CanRequestAds);
        Assert.Empty(Journal("consent", "load_and_show_form"));
        // Attribution needs permission to request adverts, which this status gives without any
        // form.
        Assert.True(StepUntil(() => Journal("attribution", "start").Count == 1));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_form_is_shown_once_the_services_start_without_it_and_its_answer_decides(bool agree)
    {
        ServiceSettings.Current.ConsentStatus = ConsentStatus.Required;
        Start(AutoSettings(ump: true));
        // The services start although nobody has answered the form yet. What waits for the answer
        // is permission, checked further down.
        Assert.True(StepUntil(() => _started));
        Assert.True(StepUntil(() => Platform.IsFormShowing));
        Assert.Single(Journal("consent", "load_and_show_form"));
        // Exactly one dependency check shows that the services were started once, not again when
        // the form came up.
        Assert.Single(Journal("analytics", "check_dependencies"));
        Assert.True(StepUntil(() => SceneObject.Find("Consent Form") is not null));

        Platform.Answer(agree);
        // The event reports that the form was shown and answered. It is logged for a refusal too,
        // so the answer itself must be read from CanRequestAds.
        Assert.True(StepUntil(() => AnalyticsEvents().Contains("ump_loadshow_success")));

        Assert.Equal(agree, GoogleUmpManager.CanRequestAds);
        Assert.True(StepUntil(() => SceneObject.Find("Consent Form") is null));
        // The attribution service starts only with consent, however long it waits.
        Host.StepSeconds(61f);
        Settle();
        Assert.Equal(agree ? 1 : 0, Journal("attribution", "start").Count);
    }

    [Fact]
    public void The_event_system_the_form_brings_goes_with_it_so_the_next_scene_has_only_its_own()
    {
        ServiceSettings.Current.ConsentStatus = ConsentStatus.Required;
        Start(AutoSettings(ump: true));
        Assert.True(StepUntil(() => SceneObject.Find("Consent Form") is not null));
        Assert.NotNull(EventSystem.Current); // the answers can be clicked

        Platform.Answer(true);
        Assert.True(StepUntil(() => SceneObject.Find("Consent Form") is null));
        Settle();
        // The form brought its own event system. If that outlived the form, the one created below
        // would be a second and would raise the warning.
        Assert.Null(EventSystem.Current);
        var warnings = new List<string>();
        // Collects warnings and everything more severe, so the check still works if the message is
        // raised to an error.
        void Keep(LogEntry entry) { if (entry.Level >= LogLevel.Warning) warnings.Add(entry.Message); }
        Log.Received += Keep;
        try
        {
            new SceneObject("EventSystem", typeof(EventSystem), typeof(StandaloneInputModule));
            Settle();
        }
        finally
        {
            // The log event is static, so the handler is removed even when a step throws.
            // Otherwise it would go on collecting during later tests.
            Log.Received -= Keep;
        }
        Assert.DoesNotContain(warnings, w => w.Contains("More than one event system"));
    }

    [Fact]
    public void The_form_card_holds_its_text_and_answers_without_an_empty_band()
    {
        ServiceSettings.Current.ConsentStatus = ConsentStatus.Required;
        Start(AutoSettings(ump: true));
        Assert.True(StepUntil(() => SceneObject.Find("Consent Form") is not null));
        Host.Step(2);
        var form = SceneObject.Find("Consent Form")!.Transform;
        var card = (RectTransform)form.Find("Card")!;
        // Single throws when no text or more than one matches, so a change to the opening words or
        // a second such text fails here.
        var body = card.SceneObject.GetComponentsInChildren<Text>().Single(t => t.Text.StartsWith("We and our partners", StringComparison.Ordinal));
        var agree = card.SceneObject.GetComponentsInChildren<Button>().Single(b => b.SceneObject.GetComponentInChildren<Text>()!.Text == "Agree");
        // World units per card unit. A card 400 units high that spans 800 in the world gives 2,
        // and a world gap of 40 then counts as 20.
        float scale = Height(card) / card.Size.y;
        // Measured from the top of the text's rectangle down by its preferred height, since the
        // rectangle may be taller than the words in it.
        float textBottom = Edges(body.RectTransform).Top - body.PreferredHeight * scale;
        // A negative gap would mean that the text runs into the button, and more than 24 units
        // would be the empty band.
        Assert.InRange((textBottom - Edges(agree.RectTransform).Top) / scale, 0f, 24f);
        // The lowest button need not be "Agree", so the margin to the card's edge is taken from
        // whichever button reaches furthest down.
        var lowest = card.SceneObject.GetComponentsInChildren<Button>().Min(b => Edges(b.RectTransform).Bottom);
        Assert.InRange((lowest - Edges(card).Bottom) / scale, 8f, 32f);
    }

    private static float Height(RectTransform rect) => Edges(rect).Top - Edges(rect).Bottom;

    /// <summary>
    /// Takes the highest and lowest y of the four world corners, so the result does not depend on
    /// the order in which they are filled in.
    /// </summary>
    private static (float Top, float Bottom) Edges(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return (corners.Max(c => c.y), corners.Min(c => c.y));
    }

    /// <summary>
    /// The limit is exclusive: 11 is tagged and 12 is not. A stored 0 is not taken for a young age,
    /// so it leaves the request untagged.
    /// </summary>
    [Theory]
    [InlineData(11, true)]
    [InlineData(12, false)]
    [InlineData(0, false)]
    public void An_age_under_twelve_from_the_age_popup_tags_the_consent_request(int storedAge, bool tagged)
    {
        Preferences.SetInt(SdkKeys.Prefs.AgeConsentValue, storedAge);
        Start(AutoSettings(ump: true));
        Assert.True(StepUntil(() => Journal("consent", "request_info_update").Count == 1));
        Assert.Equal(tagged, Journal("consent", "request_info_update")[0]["under_age_of_consent"]);
    }

    [Fact]
    public void With_automatic_start_off_nothing_starts()
    {
        Start(new SdkSettings { SDK_AUTO_INIT = false });
        Settle(60);
        Assert.False(_started);
        // Null means that initialisation was never attempted, whereas false would mean that it was
        // tried and failed.
        Assert.Null(RemoteConfigManager.IsInitialized);
        Assert.Empty(Journal("analytics"));
    }

    [Fact]
    public void The_consent_answer_is_kept_for_the_next_run()
    {
        ServiceSettings.Current.ConsentStatus = ConsentStatus.Required;
        Start(AutoSettings(ump: true));
        Assert.True(StepUntil(() => Platform.IsFormShowing));
        Platform.Answer(true);
        // The answer reaches the preferences some frames after the click, and the second platform
        // below can only find it once the key exists.
        Assert.True(StepUntil(() => Preferences.HasKey(LocalConsentPlatform.AnswerKey)));

        // A new instance stands in for the next run. The service settings still say Required, so
        // Obtained can only come from the stored answer.
        var nextRun = new LocalConsentPlatform();
        Assert.Equal(ConsentStatus.Obtained, nextRun.Status);
        Assert.True(nextRun.CanRequestAds);
    }

    [Fact]
    public void A_form_that_fails_is_reported_with_its_message_and_grants_nothing()
    {
        ServiceSettings.Current.ConsentStatus = ConsentStatus.Required;
        ServiceSettings.Current.Set(CallKinds.ConsentForm, CallBehaviour.Fail("form unavailable"));
        Start(AutoSettings(ump: true));
        AnalyticsManager.Instance!.Initialize();
        Assert.True(StepUntil(() => AnalyticsEvents().Contains("ump_loadshow_failed")));
        // Other events share the log_event call, so the entry is picked by name. Single also fails
        // if the failure is reported twice.
        var failed = Journal("analytics", "log_event").Single(e => (string?)e["name"] == "ump_loadshow_failed");
        Assert.Equal("form unavailable", failed["message"]);
        // A failed form leaves the status as it was, so no permission follows from it.
        Assert.Equal("Required", failed["status"]);
        Assert.False(GoogleUmpManager.CanRequestAds);
    }

    /// <summary>
    /// Both device ids are set in each row. With the switch off they must be held back, so the
    /// request counts 0 devices instead of 2.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void Debug_geography_and_test_devices_are_passed_only_when_switched_on(bool debugGeo, int devices)
    {
        var settings = AutoSettings(ump: true);
        settings.UMP_DEBUG_GEO_ENABLE = debugGeo;
        settings.UMP_TEST_DEVICES = ["device-a", "device-b"];
        Start(settings);
        Assert.True(StepUntil(() => Journal("consent", "request_info_update").Count == 1));
        var request = Journal("consent", "request_info_update")[0];
        Assert.Equal(debugGeo, request["debug_geography_eea"]);
        Assert.Equal(devices, request["test_devices"]);
    }
}
