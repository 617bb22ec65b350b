/*
 * Follows events, revenue and sessions from the AnalyticsManager calls to what the services record
 * in their journals. Most tests boot, initialise the manager, wait for start-up to finish, send
 * something and read the journal entry back by name or position. Calls made before initialisation
 * are queued or refused, and the tests for that use Boot alone and inspect queue counts and
 * captured log lines first. Analytics, attribution and app events have separate journals, so a
 * test can tell which service a call reached.
 */
using EchoEngine;
using EchoZoo.Services;
using Ludrik.Data;
using Sdk.Tests.Support;

namespace Sdk.Tests.Analytics;

public sealed class AnalyticsTests : SdkTest
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the secrets are in place before its body
    /// boots. A test that needs other secrets overwrites them before calling Boot.
    /// </summary>
    public AnalyticsTests() => Secrets.WriteAll();

    private void StartAnalytics()
    {
        Boot();
        AnalyticsManager.Instance!.Initialize();
        // Both conditions are needed: IsInitialized gets a value when start-up ends, whether or
        // not a service failed, and attribution reports its own start separately.
        Assert.True(StepUntil(() => AnalyticsManager.IsInitialized.HasValue && AppsflyerStarted));
    }

    /// <summary>
    /// IsStarted can be null until the outcome is known; comparing with true counts null as not
    /// started.
    /// </summary>
    private static bool AppsflyerStarted => AnalyticsManager.Instance!.Appsflyer!.IsStarted == true;

    /// <summary>
    /// A null switch follows isLogAll, and a set one overrides it for its own service only. For
    /// example false, true, null reaches analytics alone, and true, null, false does too.
    /// </summary>
    public static TheoryData<bool, bool?, bool?, bool, bool> Routes => new()
    {
        // isLogAll, isLogFirebase, isLogAppsflyer → analytics, attribution
        { true, null, null, true, true },
        { false, null, null, false, false },
        { false, true, null, true, false },
        { true, false, null, false, true },
        { true, null, false, true, false },
        { false, null, true, false, true },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void Events_go_to_the_services_their_switches_name(bool all, bool? firebase, bool? appsflyer,
        bool toAnalytics, bool toAttribution)
    {
        StartAnalytics();
        AnalyticsManager.LogEvent("ui_click", "button", "shop", all, firebase, appsflyer);
        Assert.Equal(toAnalytics, AnalyticsEvents().Contains("ui_click"));
        Assert.Equal(toAttribution, Journal("attribution", "log_event").Any(e => (string?)e["name"] == "ui_click"));
    }

    /// <summary>
    /// The limit and the cut differ by one: 65 characters pass whole, but 66 become 64. Blanks are
    /// trimmed before the cut, so 70 with 2 blanks becomes 68 and then 64. The 40-character text is
    /// under the limit and keeps its blanks.
    /// </summary>
    [Theory]
    [InlineData(65, 0, 65)]
    [InlineData(70, 2, 64)]
    [InlineData(66, 0, 64)]
    [InlineData(40, 3, 40)]
    public void Text_parameters_above_65_characters_are_trimmed_and_cut_to_64(int length, int leadingBlanks, int sentLength)
    {
        StartAnalytics();
        // The blanks are part of the stated length, not added to it.
        string value = new string(' ', leadingBlanks) + new string('x', length - leadingBlanks);
        AnalyticsManager.LogFirebaseEvent("long", "text", value);
        var sent = (string)Journal("analytics", "log_event").Last()["text"]!;
        Assert.Equal(sentLength, sent.Length);
        // Only texts over the limit are trimmed, so the shorter ones may still hold blanks.
        if (length > 65) Assert.DoesNotContain(' ', sent);
    }

    [Fact]
    public void Numbers_are_typed_only_when_asked_and_empty_values_are_left_out()
    {
        StartAnalytics();
        var values = new Dictionary<string, object?> { ["i"] = 3, ["d"] = 1.5, ["none"] = null, ["s"] = " a " };
        AnalyticsManager.LogFirebaseEvent("typed", values, isParamHasNumber: true);
        AnalyticsManager.LogFirebaseEvent("text", values);
        // Entries are read from the end: the typed event was sent first, so it is the second to
        // last.
        var typed = Journal("analytics", "log_event")[^2];
        var text = Journal("analytics", "log_event")[^1];
        // The int arrives as a long, and the boxed comparison would fail against a plain 3.
        Assert.Equal(3L, typed["i"]);
        Assert.Equal(1.5, typed["d"]);
        Assert.False(typed.Has("none"));
        Assert.Equal("3", text["i"]);
        Assert.Equal("1.5", text["d"]);
        Assert.Equal(" a ", text["s"]);
    }

    [Fact]
    public void Early_events_wait_in_both_queues_at_most_101_and_are_replayed_in_order_as_text()
    {
        Boot();
        using var log = Log.Capture();
        // Events 0 to 100 fill each queue, since an event is still accepted when the queue holds
        // 100. Events 101 and 102 are refused, which gives the two log lines per service checked
        // below.
        for (int i = 0; i < 103; i++) AnalyticsManager.LogEvent("early_" + i, "n", i, isParamHasNumber: true);
        Assert.Equal(2, log.Entries.Count(e => e.Message.Contains("FirebaseManager:LogEvent: QueuedEvents has reached the limit of 100")));
        Assert.Equal(2, log.Entries.Count(e => e.Message.Contains("AppsflyerManager:LogEvent: QueuedEvents has reached the limit of 100")));
        Assert.Empty(Journal("analytics", "log_event"));

        AnalyticsManager.Instance!.Initialize();
        Assert.True(StepUntil(() => AppsflyerStarted && AnalyticsEvents().Count >= 101));

        var replayed = Journal("analytics", "log_event").Where(e => ((string)e["name"]!).StartsWith("early_")).ToList();
        Assert.Equal(Enumerable.Range(0, 101).Select(i => "early_" + i), replayed.Select(e => (string)e["name"]!));
        // The event asked for typed numbers, but values are replayed from the queue as text.
        Assert.Equal("0", replayed[0]["n"]);
        var attributed = Journal("attribution", "log_event").Select(e => (string)e["name"]!).ToList();
        // The attribution names are compared without a filter, so nothing but the queued events
        // may have been logged there.
        Assert.Equal(Enumerable.Range(0, 101).Select(i => "early_" + i), attributed);
    }

    [Fact]
    public void A_failed_dependency_check_is_reported_as_not_initialised_and_keeps_the_queue()
    {
        // Set before Boot so that the dependency check started by Initialize meets the failure.
        ServiceSettings.Current.Set(CallKinds.AnalyticsDependencies, CallBehaviour.Fail("no play services"));
        Boot();
        Host.Step();
        // A baseline, so that events already queued during start-up do not upset the count; only
        // the one added next is expected on top.
        int queued = AnalyticsManager.Instance!.Firebase!.QueuedCount;
        AnalyticsManager.LogFirebaseEvent("waiting");
        bool raised = false;
        AnalyticsManager.Instance!.Initialize(() => raised = true);
        Assert.True(StepUntil(() => raised));
        Assert.True(AnalyticsManager.IsInitialized); // the start-up has ended; the wrapper says it failed
        Assert.False(AnalyticsManager.Instance.Firebase!.IsInitialized);
        Assert.Equal(queued + 1, AnalyticsManager.Instance.Firebase.QueuedCount);
        Assert.Empty(Journal("analytics", "log_event"));
    }

    [Fact]
    public void Without_a_developer_key_attribution_reports_itself_uninitialised_with_one_line()
    {
        // Replaces the secrets written by the constructor, and has to happen before Boot.
        Secrets.Write("{}");
        Boot();
        using var log = Log.Capture();
        AnalyticsManager.Instance!.Initialize();
        Assert.True(StepUntil(() => AnalyticsManager.IsInitialized.HasValue));
        Assert.True(AnalyticsManager.IsInitialized);
        // The manager as a whole reports true because start-up has ended; the missing key shows
        // only on the attribution wrapper.
        Assert.False(AnalyticsManager.Instance.Appsflyer!.IsInitialized);
        Assert.Single(log.Entries, e => e.Message.Contains("no developer key is set"));
        Assert.Empty(Journal("attribution"));

        // Every advert pays revenue: with attribution off on purpose that must not become an error per report.
        for (int i = 0; i < 3; i++)
            AnalyticsManager.Instance.Appsflyer.LogAdRevenue("house", AdNetwork.AppLovin, 0.01, "USD", "unit", "banner",
                "home", "US");
        Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Error);
        Assert.Empty(Journal("attribution"));
    }

    [Fact]
    public void The_developer_key_is_never_logged_nor_journaled()
    {
        // Capture begins before start-up, so lines written while the key is handed over are
        // searched too.
        using var log = Log.Capture();
        StartAnalytics();
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains("dev-key-123"));
        Assert.DoesNotContain(ServiceJournal.Entries, e => e.Parameters.Any(p => Equals(p.Value, "dev-key-123")));
        // Proves that a key really was supplied; without this the two searches above could pass
        // simply because there was none.
        Assert.Equal(true, Journal("attribution", "init")[0]["dev_key_set"]);
    }

    [Fact]
    public void Screen_views_and_user_properties_need_the_service_and_default_the_screen_class()
    {
        string dayBefore = DateTime.UtcNow.ToString("yyyyMMdd");
        Boot();
        using var log = Log.Capture();
        // Before initialisation the call is not sent, only reported in the log.
        AnalyticsManager.SetFirebaseScreenView("Shop");
        Assert.Contains(log.Entries, e => e.Message.Contains("FirebaseManager:SetScreenView: Shop was failed:  Firebase is not Initialized"));

        AnalyticsManager.Instance!.Initialize();
        Assert.True(StepUntil(() => AnalyticsManager.IsInitialized.HasValue));
        // The properties can arrive after IsInitialized has its value, so they are awaited
        // separately.
        Assert.True(StepUntil(() => Journal("analytics", "set_user_property").Count == 3));
        AnalyticsManager.SetFirebaseScreenView("Shop");
        var view = Journal("analytics", "log_event").Last();
        Assert.Equal("screen_view", view["name"]);
        Assert.Equal("GameScreen", view["screen_class"]);
        Assert.Equal("Shop", view["screen_name"]);
        // ToDictionary throws on a repeated name, so this also checks that no property is set
        // twice.
        var properties = Journal("analytics", "set_user_property").ToDictionary(e => (string)e["name"]!, e => (string)e["value"]!);
        Assert.Equal("1", properties["session_count"]);
        // The service reads the wall clock: a run across midnight may give either day.
        Assert.Contains(properties["first_open_date"], new[] { dayBefore, DateTime.UtcNow.ToString("yyyyMMdd") });
    }

    [Fact]
    public void Revenue_goes_to_attribution_and_app_events_but_not_as_an_impression_by_default()
    {
        StartAnalytics();
        // StartAnalytics does not start this service, so the app event below needs its own
        // initialisation.
        FacebookManager.Instance!.Initialize();
        Assert.True(StepUntil(() => FacebookManager.Instance.IsInitialized == true));

        AnalyticsManager.LogAdRevenue(0.02, "USD", AdNetwork.AppLovin, "ironsrc", "unit-1", "INTER", "buy_egg", "VN");

        Assert.DoesNotContain("ad_impression", AnalyticsEvents());
        // Single is checked before the second LogAdRevenue call, while exactly one report is
        // expected. The network name differs by service: ApplovinMax for attribution, AppLovin for
        // app events and analytics.
        var revenue = Assert.Single(Journal("attribution", "log_ad_revenue"));
        Assert.Equal("ApplovinMax", revenue["mediation_network"]);
        Assert.Equal("ironsrc", revenue["monetization_network"]);
        Assert.Equal("VN", revenue["country"]);
        Assert.Equal("buy_egg", revenue["placement"]);
        var appEvent = Assert.Single(Journal("app_events", "log_app_event"));
        Assert.Equal("AdImpression", appEvent["name"]);
        Assert.Equal("AppLovin", appEvent["ad_network"]);

        AnalyticsManager.LogAdRevenue(0.02, "USD", AdNetwork.AppLovin, "ironsrc", "unit-1", "INTER", isLogFirebase: true);
        var impression = Journal("analytics", "log_event").Last();
        Assert.Equal("ad_impression", impression["name"]);
        Assert.Equal(0.02, impression["value"]);
        Assert.Equal("AppLovin", impression["ad_platform"]);
    }

    /// <summary>
    /// A time-out of 0 falls back to 1800 s, so 1801 s away starts a new session and 1799 s does
    /// not. A positive setting is used as given: 31 s exceeds 30.
    /// </summary>
    [Theory]
    [InlineData(0, 1801f, true)]
    [InlineData(0, 1799f, false)]
    [InlineData(30, 31f, true)]
    public void Coming_back_after_the_session_time_out_counts_a_new_session(int timeOut, float away, bool counted)
    {
        var settings = QuietSettings();
        settings.SESSION_TIME_OUT = timeOut;
        Boot(settings);
        AnalyticsManager.Instance!.Initialize();
        Assert.True(StepUntil(() => AnalyticsManager.IsInitialized.HasValue));
        Assert.Equal(1, DataSdkManager.UserData.SessionCount);

        Host.Step(10);
        Host.SetPaused(true);
        // Time passes only between pausing and resuming, so the absence alone decides whether a
        // session is added.
        Host.AdvanceRealTime(away);
        Host.SetPaused(false);
        Host.Step();

        Assert.Equal(counted ? 2 : 1, DataSdkManager.UserData.SessionCount);
        // The first session logs its own start event, so the number of events equals the session
        // count.
        Assert.Equal(counted ? 2 : 1, AnalyticsEvents().Count(n => n == "app_sesion_start"));
    }

    [Fact]
    public void Low_memory_is_reported_with_the_pause_state_and_the_time_since_start_up()
    {
        StartAnalytics();
        Host.Step(10);
        Host.SetPaused(true);
        Host.SetPaused(false);
        // Advancing by the difference lands on 41.7 s however much real time booting and stepping
        // have used.
        Host.AdvanceRealTime(41.7 - Time.RealtimeSinceStartupAsDouble); // 41.7 s since start-up: truncated, not rounded
        Host.SendLowMemory();
        var report = Journal("analytics", "log_event").Last();
        Assert.Equal("app_low_memory", report["name"]);
        Assert.Equal("app_pause_True", report["status"]);
        Assert.Equal("41", report["duration"]);
    }
}
