/*
 * Drives the local mediation client through its settings file, its loads and shows, and mouse
 * clicks on the adverts it draws. The usual path is to write settings, Boot, subscribe to events,
 * Initialize, and then step the host after each call so that its answer arrives before the next
 * one. Results are read from event counters, the journal, ActiveShow and the texts and buttons
 * found in the scene. Settings read from the file must be written before the client is first used,
 * while others are set on client.Settings directly.
 */
using EchoEngine;
using EchoZoo.Services;
using Services.Tests.Support;

namespace Services.Tests.Mediation;

public sealed class MediationStandInTests : ServicesTest
{
    /// <summary>
    /// Worked out at each use, because the data folder belongs to the host of the running test.
    /// </summary>
    private static string SettingsFile => Path.Combine(Application.PersistentDataPath, ServiceSettings.FileName);

    [Fact]
    public void The_mediation_section_of_the_services_file_sets_the_outcomes()
    {
        File.WriteAllText(SettingsFile,
            """{ "mediation": { "countryCode": "DE", "interstitial": { "fillRate": 0.25, "loadOutcome": "Fail", "countdown": 3 } } }""");
        var settings = MediationSettings.FromServicesFile();
        Assert.Equal("DE", settings.CountryCode);
        Assert.Equal((0.25, MediationLoadOutcome.Fail, 3.0),
            (settings.Interstitial.FillRate, settings.Interstitial.LoadOutcome, settings.Interstitial.Countdown));
        // The file sets a fill rate for interstitials only, so the rewarded format must still have
        // the default of 1.0.
        Assert.Equal(1.0, settings.Rewarded.FillRate);
    }

    [Fact]
    public void A_damaged_services_file_gives_the_defaults_and_stays_as_it_is()
    {
        // Broken in two ways: "lots" is no number, and the text ends before its braces are closed.
        File.WriteAllText(SettingsFile, """{ "mediation": { "interstitial": { "fillRate": "lots" """);
        using var capture = Log.Capture();
        var settings = MediationSettings.FromServicesFile();
        Assert.Equal(1.0, settings.Interstitial.FillRate);
        Assert.Contains(capture.Entries, e => e.Level == LogLevel.Warning);
        Assert.StartsWith("""{ "mediation""", File.ReadAllText(SettingsFile));
    }

    [Fact]
    public void Calls_are_journaled_and_nothing_shows_without_a_show_call()
    {
        Boot();
        var client = MobileServices.LocalMediation;
        client.Settings.CallbacksOnWorkerThread = false;
        client.Initialize();
        Host.StepSeconds(0.2f);
        client.LoadInterstitial("i1");
        client.CreateBanner("b1", MediationAdViewPosition.BottomCenter);
        // A minute is long enough for a load or refresh to bring something up by itself, if it
        // could.
        Host.StepSeconds(60f);
        Assert.Null(client.ActiveShow);
        Assert.False(client.FindView(MediationFormat.Banner, "b1")!.IsVisible);
        // The whole list is compared, so any further mediation call journaled during that minute
        // would fail the test.
        Assert.Equal(["initialize", "load_interstitial", "create_banner"], ServiceJournal.Of("mediation").Select(e => e.Call));
        Assert.Equal("i1", ServiceJournal.Of("mediation", "load_interstitial")[0]["ad_unit_id"]);
    }

    [Fact]
    public void Refreshing_views_load_again_by_themselves_and_pay_once_per_load_while_shown()
    {
        Boot();
        var client = MobileServices.LocalMediation;
        client.Settings.CallbacksOnWorkerThread = false;
        // With 10 seconds between refreshes, the 25 seconds below hold loads at about 0, 10 and 20
        // seconds: three loads, each paid once.
        client.Settings.MRec.RefreshSeconds = 10;
        int loads = 0, paid = 0;
        client.Events(MediationFormat.MRec).Loaded += (_, _) => loads++;
        client.Events(MediationFormat.MRec).RevenuePaid += (_, _) => paid++;
        client.Initialize();
        Host.StepSeconds(0.2f);
        client.CreateMRec("m1", 10f, 20f);
        client.ShowMRec("m1");
        Host.StepSeconds(25f);
        Assert.Equal((3, 3), (loads, paid));
        client.StopMRecAutoRefresh("m1");
        // As long a wait again would bring at least two more loads if the refresh were still
        // running.
        Host.StepSeconds(25f);
        Assert.Equal(3, loads);
        // The position passed to CreateMRec comes back unchanged, with the MREC's size of 300 by
        // 250.
        Assert.Equal(new Rect(10, 20, 300, 250), client.ScreenRectOf(client.FindView(MediationFormat.MRec, "m1")!));
    }
    [Fact]
    public void Drawn_without_a_window_a_full_screen_advert_waits_for_its_close_button()
    {
        File.WriteAllText(SettingsFile, """{ "mediation": { "drawWithoutWindow": true, "interstitial": { "countdown": 2 } } }""");
        Boot();
        var client = MobileServices.LocalMediation;
        client.Settings.CallbacksOnWorkerThread = false;
        int hidden = 0;
        client.Events(MediationFormat.Interstitial).Hidden += (_, _) => hidden++;
        client.Initialize();
        Host.StepSeconds(0.2f);
        client.LoadInterstitial("i1");
        Host.StepSeconds(0.3f);
        client.ShowInterstitial("i1");
        Host.Step();
        // One frame into the countdown the text still reads 2, and there is no active button to
        // close with yet.
        Assert.Contains("Close in 2", ShownTexts());
        Assert.Null(CloseButton());

        // Far beyond the countdown of 2 seconds, so an advert that closed by itself would be gone
        // by now.
        Host.StepSeconds(10f);
        Assert.NotNull(client.ActiveShow); // no closing by itself
        var close = CloseButton()!;
        var rect = (RectTransform)close.Transform;
        var r = rect.Rect;
        // Rect is relative to the button's pivot, so its middle is worked out there and then
        // transformed. The result is used as the mouse position as it stands, without flipping y.
        var centre = rect.TransformPoint(new Vector3(r.x + r.width * 0.5f, r.y + r.height * 0.5f, 0f));
        Host.Input.MoveMouse(centre.x, centre.y).PressMouse();
        // Press and release are put in separate frames so that the interface sees both the button
        // going down and coming up.
        Host.Step();
        Host.Input.ReleaseMouse();
        Host.Step(2);
        Assert.Null(client.ActiveShow);
        Assert.Equal(1, hidden);
        Assert.Null(CloseButton());
    }

    [Fact]
    public void A_click_made_as_a_full_screen_advert_opens_is_not_a_click_on_it()
    {
        File.WriteAllText(SettingsFile, """{ "mediation": { "drawWithoutWindow": true, "rewarded": { "countdown": 2 } } }""");
        Boot();
        var client = MobileServices.LocalMediation;
        client.Settings.CallbacksOnWorkerThread = false;
        int clicked = 0, hidden = 0;
        client.Events(MediationFormat.Rewarded).Clicked += (_, _) => clicked++;
        client.Events(MediationFormat.Rewarded).Hidden += (_, _) => hidden++;
        client.Initialize();
        Host.StepSeconds(0.2f);
        client.LoadRewardedAd("r1");
        Host.StepSeconds(0.3f);

        // The player is clicking the game where the advert's picture and skip button come up.
        Host.Input.MoveMouse(Screen.Width * 0.5f, Screen.Height * 0.55f).PressMouse();
        // The press above is already held when the advert opens, and it is released over the
        // advert a frame later. That release must not count as a click.
        client.ShowRewardedAd("r1");
        Host.Step();
        Host.Input.ReleaseMouse();
        Host.Step(2);
        // First throws when no active Skip button exists, so the second early click is known to
        // have a real target.
        var skip = EngineObject.FindObjectsByType<Button>()
            .First(b => b.IsActiveAndEnabled && b.GetComponentInChildren<Text>()?.Text == "Skip");
        var rect = (RectTransform)skip.Transform;
        var r = rect.Rect;
        var centre = rect.TransformPoint(new Vector3(r.x + r.width * 0.5f, r.y + r.height * 0.5f, 0f));
        Host.Input.MoveMouse(centre.x, centre.y).PressMouse();
        Host.Step();
        Host.Input.ReleaseMouse();
        Host.Step(2);
        // Neither the press begun before the advert nor the full click on Skip, made only a few
        // frames after it opened, may click or close it.
        Assert.Equal((0, 0), (clicked, hidden));
        Assert.NotNull(client.ActiveShow);

        // Once it has been up a moment, clicks are the player's.
        Host.StepSeconds(0.5f);
        // The same spot as the first press; only the half second that has passed makes this one
        // count.
        Host.Input.MoveMouse(Screen.Width * 0.5f, Screen.Height * 0.55f).PressMouse();
        Host.Step();
        Host.Input.ReleaseMouse();
        Host.Step(2);
        Assert.Equal(1, clicked);
    }

    /// <summary>
    /// Each row names the step that stays silent and the events that must be heard before it.
    /// Anything heard after that, including a failure event, makes the lists differ.
    /// </summary>
    [Theory]
    [InlineData("start", new string[0])]
    [InlineData("load", new[] { "started" })]
    [InlineData("show", new[] { "started", "loaded" })]
    public void A_step_that_never_answers_stays_silent_for_a_day(string silentStep, string[] heardBefore)
    {
        Boot();
        var client = MobileServices.LocalMediation;
        var heard = new List<string>();
        var events = client.Events(MediationFormat.Interstitial);
        client.SdkInitialized += _ => heard.Add("started");
        events.Loaded += (_, _) => heard.Add("loaded");
        events.LoadFailed += (_, _) => heard.Add("load failed");
        events.Displayed += (_, _) => heard.Add("displayed");
        events.DisplayFailed += (_, _, _) => heard.Add("display failed");
        events.Hidden += (_, _) => heard.Add("hidden");
        client.Settings.InitNeverAnswers = silentStep == "start";
        client.Settings.Interstitial.LoadOutcome = silentStep == "load" ? MediationLoadOutcome.NeverAnswers : MediationLoadOutcome.Fill;
        // Set for all rows, but it matters only to "show", the one row that calls
        // ShowInterstitial.
        client.Settings.Interstitial.ShowOutcome = MediationShowOutcome.NeverAnswers;

        client.Initialize();
        Host.StepSeconds(0.5f);
        // Called even when the start never answered, so the "start" row also checks that a load
        // then brings neither a success nor a failure.
        client.LoadInterstitial("i1");
        Host.StepSeconds(1f);
        if (silentStep == "show") client.ShowInterstitial("i1");
        Host.Step(2);
        Assert.Equal(heardBefore, heard);

        Host.AdvanceRealTime(24 * 3600);
        Host.Step(3);
        Assert.Equal(heardBefore, heard);
        // Silence must mean that nothing was queued, not that an answer is waiting even further
        // off.
        Assert.Equal(0, Scheduler.PendingCount);
    }

    private static IEnumerable<string> ShownTexts() =>
        EngineObject.FindObjectsByType<Text>().Where(t => t.IsActiveAndEnabled).Select(t => t.Text);

    /// <summary>
    /// Null while no such button is active. The whole text is compared, so "Close in 2" does not
    /// match, and ?. passes over buttons without a text.
    /// </summary>
    private static Button? CloseButton() => EngineObject.FindObjectsByType<Button>()
        .FirstOrDefault(b => b.IsActiveAndEnabled && b.GetComponentInChildren<Text>()?.Text == "Close");
}
