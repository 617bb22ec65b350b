/*
 * Starts the advert-measurement and social services inside a booted SDK and checks what they leave
 * in the service journal and the log. The measurement tests write secrets and settings first, then
 * go through StartAll, which returns once the remote configuration has an outcome. The social
 * tests boot and initialise FacebookManager directly. Results arrive over several frames, so a
 * test steps the host until a condition holds before it asserts.
 */
using EchoEngine;
using EchoZoo.Services;
using Sdk.Tests.Support;

namespace Sdk.Tests.AppEvents;

public sealed class AppEventsTests : SdkTest
{
    /// <summary>
    /// Writes both values as one JSON object into the persistent data folder. Call it before
    /// StartAll, so that the file is in place when the remote configuration initialises.
    /// </summary>
    private void ServeRemote(string ids, string token)
    {
        File.WriteAllText(Path.Combine(Application.PersistentDataPath, "remote_config.json"),
            Newtonsoft.Json.JsonConvert.SerializeObject(new Dictionary<string, string>
            {
                ["app_tiktok_app_ids"] = ids, ["app_tiktok_access_token"] = token,
            }));
    }

    /// <summary>
    /// Analytics is initialised first because the remote configuration waits for its answer. The
    /// wait ends on HasValue, so a failed start (false) ends it as well as a successful one.
    /// </summary>
    private void StartAll(SdkSettings settings)
    {
        Boot(settings);
        AnalyticsManager.Instance!.Initialize();
        RemoteConfigManager.Instance!.Initialize();
        Assert.True(StepUntil(() => RemoteConfigManager.IsInitialized.HasValue));
    }

    /// <summary>
    /// Row one trims, drops blanks and removes repeats, so " s1 ", "s1" and "" become one id. In
    /// row two the remote ids replace the settings, and the token is empty rather than taken from
    /// the secrets: the two sources are not mixed. Row three adds a remote token, which is trimmed,
    /// and only the first remote id remains. Row four has no ids at all and still yields the token
    /// from the secrets.
    /// </summary>
    public static TheoryData<string[], string, string, string[], string> Configs => new()
    {
        // settings ids, remote ids, remote token → ids used, token used
        { [" s1 ", "s1", ""], "", "", ["s1"], "tt-secret-456" },
        { ["s1"], " a , ,b, a ", "", ["a", "b"], "" },
        { ["s1"], " a , ,b, a ", " tok ", ["a"], "tok" },
        { [], "", "", [], "tt-secret-456" },
    };

    [Theory]
    [MemberData(nameof(Configs))]
    public void App_ids_and_token_come_from_the_settings_or_wholly_from_remote_configuration(string[] settingsIds,
        string remoteIds, string remoteToken, string[] ids, string token)
    {
        Secrets.WriteAll();
        ServeRemote(remoteIds, remoteToken);
        var settings = QuietSettings();
        settings.TIKTOK_APP_ID_AND = settingsIds;
        StartAll(settings);
        // ResolveConfig is static and is called here without initialising TiktokManager, so only
        // the choice of source is tested.
        var resolved = TiktokManager.ResolveConfig();
        Assert.Equal(ids, resolved.Ids);
        Assert.Equal(token, resolved.Token);
    }

    /// <summary>
    /// Each row supplies one half of the configuration and leaves out the other, and expects the
    /// log line for the missing half.
    /// </summary>
    [Theory]
    [InlineData("{}", new[] { "id1" }, "no access token is set")]
    [InlineData("""{ "tiktokAppSecretAndroid": "tt-secret-456" }""", new string[0], "List TiktokAppId is empty")]
    public void Without_ids_or_a_secret_the_service_reports_itself_uninitialised_with_one_line(string secrets, string[] ids, string line)
    {
        Secrets.Write(secrets);
        var settings = QuietSettings();
        settings.TIKTOK_APP_ID_AND = ids;
        StartAll(settings);
        // Capture begins after StartAll, so the count below covers only what Initialize and the
        // frames after it log.
        using var log = Log.Capture();
        bool done = false;
        TiktokManager.Instance!.Initialize(() => done = true);
        Assert.True(StepUntil(() => done));
        // IsInitialized says that the attempt has ended, and IsInitSuccess says how. The callback
        // also runs on failure, so code waiting for it is not left hanging.
        Assert.True(TiktokManager.Instance.IsInitialized);
        Assert.False(TiktokManager.Instance.IsInitSuccess);
        Assert.Single(log.Entries, e => e.Message.Contains("Invalid configs, error: ") && e.Message.Contains(line));
        Assert.Empty(Journal("measurement"));
    }

    [Fact]
    public void A_configured_service_starts_identifies_the_install_and_never_journals_its_secret()
    {
        Secrets.WriteAll();
        var settings = QuietSettings();
        settings.TIKTOK_APP_ID_AND = ["id1"];
        StartAll(settings);
        using var log = Log.Capture();
        TiktokManager.Instance!.Initialize();
        Assert.True(StepUntil(() => Journal("measurement", "identify").Count == 1));
        Assert.True(TiktokManager.Instance.IsInitialized);
        Assert.Equal(DataSdkManager.UserId, Journal("measurement", "identify")[0]["external_id"]);
        // The journal records only whether a token was set, which keeps its value out of the
        // entries searched below.
        Assert.Equal(true, Journal("measurement", "init")[0]["access_token_set"]);

        TiktokManager.LogAdImpression();
        // The first revenue call carries only zero amounts and must add nothing. Together the two
        // calls may leave just one ad_revenue entry.
        TiktokManager.LogAdRevenue(new Dictionary<string, object?> { ["revenue"] = 0.0, ["value"] = 0L });
        TiktokManager.LogAdRevenue(new Dictionary<string, object?> { ["revenue"] = 0.01 });
        Assert.Single(Journal("measurement", "standard_event"));
        Assert.Single(Journal("measurement", "ad_revenue"));
        Assert.DoesNotContain(ServiceJournal.Entries, e => e.Parameters.Any(p => Equals(p.Value, "tt-secret-456")));
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains("tt-secret-456"));
    }

    /// <summary>
    /// With the debug setting off, a revenue of 0 sends no event. With it on, one event goes out
    /// carrying 0.0001 in place of the zero.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Zero_revenue_reaches_the_social_service_only_as_a_debugging_stand_in(bool debug, int sent)
    {
        var settings = QuietSettings();
        settings.FB_DEBUG_LOG_ENABLE = debug;
        Boot(settings);
        FacebookManager.Instance!.Initialize();
        Assert.True(StepUntil(() => FacebookManager.Instance.IsInitialized == true));
        FacebookManager.LogAdRevenue(0, "USD", "AppLovin", "INTER");
        var events = Journal("app_events", "log_app_event");
        Assert.Equal(sent, events.Count);
        if (sent == 1) Assert.Equal(0.0001f, events[0]["value_to_sum"]);
    }

    [Fact]
    public void The_first_resume_after_start_up_does_not_activate_again_later_ones_do()
    {
        Boot();
        FacebookManager.Instance!.Initialize();
        Assert.True(StepUntil(() => FacebookManager.Instance.IsInitialized == true));
        // Start-up may already have journalled activations, so the test compares against this
        // count instead of a fixed number.
        int activations = Journal("app_events", "activate_app").Count;
        // A resume with no pause before it plays the part of the one that follows start-up, and it
        // must leave the count unchanged. The pause and resume after it must add exactly one.
        Host.SetPaused(false);
        Assert.Equal(activations, Journal("app_events", "activate_app").Count);
        Host.SetPaused(true);
        Host.SetPaused(false);
        Assert.Equal(activations + 1, Journal("app_events", "activate_app").Count);
    }
}
