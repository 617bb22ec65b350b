/*
 * Tests RemoteConfigManager and the file-backed LocalRemoteConfigService behind it: fetching,
 * caching in Preferences, type conversion and the order of fallbacks. A test writes the served
 * JSON with Serve and plants any cached value first, then calls Start, which boots the SDK, starts
 * analytics and then remote config. Completion is counted in _raised, and the tests step the host
 * until it reaches one before reading values. Tests that only Boot see defaults, since nothing is
 * fetched.
 */
using EchoEngine;
using EchoZoo.Services;
using Sdk.Tests.Support;

namespace Sdk.Tests.RemoteConfig;

public sealed class RemoteConfigTests : SdkTest
{
    private int _raised;

    /// <summary>
    /// Each default is given as text whatever its type; parsing happens when the value is read,
    /// which lets a test plant one that does not fit its type.
    /// </summary>
    private static RemoteConfigDefaultSettings Defaults(params (string Key, SdkRemoteParamType Type, string Value)[] entries) =>
        new() { remoteDefaults = entries.Select(e => new RemoteParam { key = e.Key, type = e.Type, value = e.Value }).ToArray() };

    private static void Serve(string json) =>
        File.WriteAllText(Path.Combine(Application.PersistentDataPath, LocalRemoteConfigService.FileName), json);

    /// <summary>
    /// Boot comes first because it provides the manager instances, and analytics precedes remote
    /// config, which fails when the analytics dependencies do.
    /// </summary>
    private void Start(RemoteConfigDefaultSettings? defaults = null)
    {
        Boot(defaults: defaults);
        AnalyticsManager.Instance!.Initialize();
        RemoteConfigManager.Instance!.Initialize(() => _raised++);
    }

    [Fact]
    public void Fetched_values_are_activated_read_and_cached_except_secret_bearing_ones()
    {
        Serve("""{ "ad_banner_active": "false", "ad_inters_step": 3, "app_tiktok_access_token": "tok-1" }""");
        // Left over from an earlier run, to show that a secret-bearing key is not merely left
        // uncached but also has its old copy deleted.
        Preferences.SetString("rc_app_tiktok_access_token", "stale-token");
        Start();
        Assert.True(StepUntil(() => _raised == 1));

        Assert.True(RemoteConfigManager.IsInitialized);
        Assert.False(RemoteConfigManager.GetBoolean("ad_banner_active", true));
        // The flag is the inverse of the served switch: banners not active means banners removed.
        Assert.True(DataSdkManager.IsRemoveBanner);
        Assert.Equal(3, RemoteConfigManager.GetInt64("ad_inters_step", 0));
        Assert.Equal("tok-1", RemoteConfigManager.GetString("app_tiktok_access_token"));
        Assert.Equal("false", Preferences.GetString("rc_ad_banner_active"));
        // Served as a number, cached as text.
        Assert.Equal("3", Preferences.GetString("rc_ad_inters_step"));
        Assert.False(Preferences.HasKey("rc_app_tiktok_access_token"));
        Assert.Equal(TimeSpan.Zero.TotalSeconds, Journal("remote_config", "fetch")[0]["cache_expiration_s"]);
        // Further frames would expose a completion callback that is raised a second time.
        Settle();
        Assert.Equal(1, _raised);
    }

    /// <summary>
    /// The last value is the expected IsInitialized: false after a failure, null while a fetch that
    /// never answers is still pending.
    /// </summary>
    public static TheoryData<string, CallBehaviour, bool?> Failures => new()
    {
        { CallKinds.AnalyticsDependencies, CallBehaviour.Fail("missing"), false },
        { CallKinds.RemoteFetch, CallBehaviour.Fail("server busy"), false },
        { CallKinds.RemoteFetch, CallBehaviour.Never, null },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_start_falls_back_to_the_previous_runs_cache(string kind, CallBehaviour failure, bool? result)
    {
        ServiceSettings.Current.Set(kind, failure);
        Serve("""{ "ad_banner_active": "true" }""");
        // Served text and caller default both mean true, so reading false can only come from this
        // cached "off".
        Preferences.SetString("rc_ad_banner_active", "off");
        Start();
        // A fetch that never answers raises nothing to wait for, so that case just runs for a
        // while.
        if (result.HasValue) Assert.True(StepUntil(() => _raised == 1));
        else Settle(60);

        Assert.Equal(result, RemoteConfigManager.IsInitialized);
        Assert.False(RemoteConfigManager.GetBoolean("ad_banner_active", true));
        // The failed start must leave the cache as it was, ready for the next run.
        Assert.Equal("off", Preferences.GetString("rc_ad_banner_active"));
    }

    /// <summary>
    /// Recognised words are paired with the opposite default, so a fallback cannot pass for a
    /// successful read. "maybe" appears with both defaults to show that it follows them, and " yes"
    /// with its leading space is not recognised.
    /// </summary>
    public static TheoryData<string, bool, bool> BoolReads => new()
    {
        { "yes", false, true }, { "OFF", true, false }, { "maybe", true, true }, { "maybe", false, false },
        { " yes", false, false }, { "1", false, true }, { "n", true, false },
    };

    [Theory]
    [MemberData(nameof(BoolReads))]
    public void Remote_texts_read_as_booleans_or_fall_back_to_the_effective_default(string served, bool callerDefault, bool expected)
    {
        Serve($$"""{ "flag": "{{served}}" }""");
        Start();
        Assert.True(StepUntil(() => _raised == 1));
        Assert.Equal(expected, RemoteConfigManager.GetBoolean("flag", callerDefault));
    }

    /// <summary>
    /// "1,200" is read with its group separator as 1200, while "abc" falls back to the caller's 7.
    /// </summary>
    [Theory]
    [InlineData("12", 12)]
    [InlineData("abc", 7)]
    [InlineData("1,200", 1200)]
    public void Remote_texts_read_as_integers_or_fall_back(string served, long expected)
    {
        Serve($$"""{ "n": "{{served}}" }""");
        Start();
        Assert.True(StepUntil(() => _raised == 1));
        Assert.Equal(expected, RemoteConfigManager.GetInt64("n", 7));
    }

    [Fact]
    public void The_defaults_asset_wins_over_the_callers_default_and_converts_between_number_types()
    {
        // Nothing is fetched here, so every read comes from these entries or the caller. " True "
        // is accepted despite its spaces, unlike a served " yes".
        Boot(defaults: Defaults(("on", SdkRemoteParamType.Boolean, " True "), ("half", SdkRemoteParamType.Double, "2.5"),
            ("whole", SdkRemoteParamType.Int64, "4"), ("broken", SdkRemoteParamType.Int64, "4.5"),
            ("name", SdkRemoteParamType.String, "zoo")));

        Assert.True(RemoteConfigManager.GetBoolean("on", false));
        // The fraction of 2.5 is dropped on an integer read, but "4.5" declared as Int64 is not a
        // valid integer, so the caller's 9 is used two lines below.
        Assert.Equal(2, RemoteConfigManager.GetInt64("half", 9));
        Assert.Equal(4.0, RemoteConfigManager.GetDouble("whole", 9));
        Assert.Equal(9, RemoteConfigManager.GetInt64("broken", 9));
        Assert.Equal("zoo", RemoteConfigManager.GetString("name", "x"));
        // Read as a string, a number default comes back as its own text.
        Assert.Equal("2.5", RemoteConfigManager.GetString("half", "x"));
        Assert.Equal("x", RemoteConfigManager.GetString("absent", "x"));
        Assert.False(RemoteConfigManager.GetBoolean("absent"));
    }

    [Fact]
    public void Switches_default_to_on_without_any_value()
    {
        Boot();
        // With no value at all the ad switches count as on, although a plain GetBoolean of an
        // absent key gives false.
        Assert.False(DataSdkManager.IsRemoveBanner);
        Assert.False(DataSdkManager.IsRemoveNative);
        Assert.False(DataSdkManager.IsRemoveOpenAd);
        Assert.False(DataSdkManager.IsRemoveInters);
    }

    [Fact]
    public void After_a_fetch_a_served_empty_text_is_returned_as_it_is()
    {
        Serve("""{ "cf_other_games": "" }""");
        // An old cached text, an asset default and a caller default are all present and all
        // different, so whichever source wrongly wins can be recognised.
        Preferences.SetString("rc_cf_other_games", "[stale]");
        Start(Defaults(("cf_other_games", SdkRemoteParamType.String, "[default]")));
        Assert.True(StepUntil(() => _raised == 1));
        Assert.Equal("", RemoteConfigManager.GetString("cf_other_games", "caller"));
    }

    [Fact]
    public void Served_values_in_the_data_folder_override_the_shipped_ones_and_a_damaged_file_is_skipped()
    {
        string content = Path.Combine(Application.PersistentDataPath, "content");
        Directory.CreateDirectory(content);
        // "a" exists only here and "b" in both files, which shows that the two are merged key by
        // key with the data folder winning.
        File.WriteAllText(Path.Combine(content, LocalRemoteConfigService.FileName), """{ "a": "shipped", "b": "shipped" }""");
        Serve("""{ "b": "local" }""");
        ((LocalRemoteConfigService)MobileServices.RemoteConfig).ContentFolder = content;
        Start();
        Assert.True(StepUntil(() => _raised == 1));
        Assert.Equal("shipped", RemoteConfigManager.GetString("a"));
        Assert.Equal("local", RemoteConfigManager.GetString("b"));

        Serve("{ not json");
        using var log = Log.Capture();
        // A new instance holds no values from the fetch above, so what it returns must come from
        // reading the files again.
        var fresh = new LocalRemoteConfigService { ContentFolder = content };
        bool done = false;
        // Activation is chained to the end of the fetch, because fetched values are read only
        // after they have been activated.
        fresh.Fetch(TimeSpan.Zero, _ => fresh.Activate((_, _) => done = true));
        Assert.True(StepUntil(() => done));
        // The damaged file is skipped as a whole, so "b" drops back to its shipped value and a
        // warning is logged.
        Assert.Equal("shipped", fresh.GetValue("b"));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("could not be read"));
    }
}
