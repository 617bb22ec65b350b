using EchoEngine;
using EchoZoo.Services;
using Services.Tests.Support;

namespace Services.Tests.Common;

/// <summary>Numbers in services.json that do not fit what they set, and remote-values files that fail part way.</summary>
public sealed class ServiceNumbersTests : ServicesTest
{
    private static string DataFile(string name) => Path.Combine(Application.PersistentDataPath, name);

    /// <summary>
    /// 99999999999 is beyond the largest int, 2147483647, and the 1e30 values are beyond any
    /// integer type here. In the last case a valid consent latency of 5 comes before the bad one
    /// and must still be dropped.
    /// </summary>
    [Theory]
    [InlineData("""{ "calls": { "remote.fetch": { "latencyMs": 99999999999 } } }""")]
    [InlineData("""{ "calls": { "remote.fetch": { "latencyMs": 1e30 } } }""")]
    [InlineData("""{ "calls": { "consent.update": { "latencyMs": 5 }, "remote.fetch": { "latencyMs": -1e30 } } }""")]
    public void A_latency_that_does_not_fit_is_reported_once_and_every_default_applies(string json)
    {
        File.WriteAllText(DataFile(ServiceSettings.FileName), json);
        // Needed after writing the file, since settings may already have been loaded without it.
        ServiceSettings.Reload();
        using var log = Log.Capture();
        var settings = ServiceSettings.Current;
        Assert.Equal(ServiceSettings.Defaults[CallKinds.RemoteFetch], settings.For(CallKinds.RemoteFetch));
        Assert.Equal(ServiceSettings.Defaults[CallKinds.ConsentUpdate], settings.For(CallKinds.ConsentUpdate));
        // A second access must not read and report the bad file again; the single warning asserted
        // next depends on it.
        _ = ServiceSettings.Current;
        Assert.Single(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(ServiceSettings.FileName));
    }

    /// <summary>
    /// The seed is too large for an int, 1e400 overflows a double to infinity, and the last two are
    /// literals that standard JSON doesn't even allow.
    /// </summary>
    [Theory]
    [InlineData("""{ "mediation": { "seed": 99999999999 } }""")]
    [InlineData("""{ "mediation": { "interstitial": { "countdown": 1e400 } } }""")]
    [InlineData("""{ "mediation": { "interstitial": { "loadLatency": NaN } } }""")]
    [InlineData("""{ "mediation": { "initLatency": -Infinity } }""")]
    public void Mediation_numbers_that_do_not_fit_are_reported_and_the_defaults_apply(string json)
    {
        File.WriteAllText(DataFile(ServiceSettings.FileName), json);
        using var log = Log.Capture();
        var settings = MediationSettings.FromServicesFile();
        // Expected values come from a new instance instead of fixed numbers, so changing a default
        // doesn't break this test.
        var defaults = new MediationSettings();
        Assert.Equal(defaults.Seed, settings.Seed);
        Assert.Equal(defaults.InitLatency, settings.InitLatency);
        Assert.Equal(defaults.Interstitial.Countdown, settings.Interstitial.Countdown);
        Assert.Equal(defaults.Interstitial.LoadLatency, settings.Interstitial.LoadLatency);
        Assert.Single(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(ServiceSettings.FileName));
    }

    [Fact]
    public void A_remote_values_file_that_fails_part_way_applies_none_of_its_values()
    {
        Boot();
        // Shipped values live in a temporary folder outside the test's data folder, which is why
        // the finally block has to remove it.
        var content = Directory.CreateTempSubdirectory("echozoo-remote-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(content, LocalRemoteConfigService.FileName), """{ "a": "shipped", "b": "shipped" }""");
            // The second entry cannot be a value: the file fails after its first key.
            File.WriteAllText(DataFile(LocalRemoteConfigService.FileName), """{ "a": "local", "b": new Date(1), "c": 3 }""");
            // Pointing the service at the temporary folder gives it two sources: the shipped file
            // there and the broken one in the data folder.
            var service = new LocalRemoteConfigService { ContentFolder = content };
            bool done = false;
            using var log = Log.Capture();
            service.Fetch(TimeSpan.Zero, _ => service.Activate((_, _) => done = true));
            // Fetch and activation answer over later frames; the limit of 120 turns a missing
            // answer into a failed assertion, not an endless loop.
            for (int i = 0; i < 120 && !done; i++) Host.Step();
            Assert.True(done);
            // The key "a" was readable as "local" before the failure, so getting "shipped" proves
            // nothing was applied early. The key "c" exists only in the broken file and must stay
            // null.
            Assert.Equal("shipped", service.GetValue("a"));
            Assert.Equal("shipped", service.GetValue("b"));
            Assert.Null(service.GetValue("c"));
            Assert.Single(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("they are skipped"));
        }
        finally
        {
            Directory.Delete(content, true);
        }
    }
}
