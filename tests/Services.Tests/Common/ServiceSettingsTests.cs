/*
 * Checks how the services' settings file is read and how the call journal is written, using real
 * files in the fresh data folder that ServicesTest gives the test. The settings tests go through
 * WriteSettings, which saves the text and reloads, and then look at ServiceSettings.Current. The
 * journal tests record calls, flush, and read the lines back from disk. RotateAt is static state
 * shared by the whole process, so the test that lowers it must restore it.
 */
using EchoEngine;
using EchoZoo.Services;
using Services.Tests.Support;

namespace Services.Tests.Common;

public sealed class ServiceSettingsTests : ServicesTest
{
    private static void WriteSettings(string json)
    {
        File.WriteAllText(Path.Combine(Application.PersistentDataPath, ServiceSettings.FileName), json);
        ServiceSettings.Reload();
    }

    [Fact]
    public void The_file_sets_latency_outcome_consent_and_offline_and_leaves_other_kinds_at_their_defaults()
    {
        WriteSettings("""
            { "calls": { "remote.fetch": { "latencyMs": 300, "outcome": "failure", "message": "busy" },
                         "consent.update": { "outcome": "never" } },
              "consentStatus": "not_required", "offline": true }
            """);
        var settings = ServiceSettings.Current;
        Assert.Equal(new CallBehaviour(300, ServiceOutcome.Failure, "busy"), settings.For(CallKinds.RemoteFetch));
        Assert.Equal(ServiceOutcome.NeverAnswers, settings.For(CallKinds.ConsentUpdate).Outcome);
        // This kind is not named in the file, so it must equal its entry in Defaults.
        Assert.Equal(ServiceSettings.Defaults[CallKinds.AnalyticsDependencies], settings.For(CallKinds.AnalyticsDependencies));
        Assert.Equal(ConsentStatus.NotRequired, settings.ConsentStatus);
        // The "offline" flag is checked on the engine's own property, since it has to reach code
        // that never asks ServiceSettings.
        Assert.Equal(NetworkReachability.NotReachable, Application.InternetReachability);
        Assert.All(ServiceSettings.Defaults.Values, d => Assert.InRange(d.LatencyMs, 0, 999));
    }

    [Fact]
    public void A_damaged_file_is_reported_kept_and_the_defaults_apply()
    {
        using var log = Log.Capture();
        WriteSettings("{ calls: [");
        Assert.Equal(ServiceSettings.Defaults[CallKinds.RemoteFetch], ServiceSettings.Current.For(CallKinds.RemoteFetch));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("services.json"));
        Assert.Equal("{ calls: [", File.ReadAllText(Path.Combine(Application.PersistentDataPath, ServiceSettings.FileName)));
    }

    [Fact]
    public void Every_journaled_call_is_one_json_line_in_the_data_folder()
    {
        ServiceJournal.Record("analytics", "log_event", [new("name", "a \"quoted\" name"), new("count", 3)]);
        // Flushing first keeps the read below from depending on when the journal writes by itself.
        ServiceJournal.Flush();
        string[] lines = File.ReadAllLines(Path.Combine(Application.PersistentDataPath, ServiceJournal.FileName));
        var line = Newtonsoft.Json.Linq.JObject.Parse(lines[^1]);
        Assert.Equal("analytics", (string?)line["service"]);
        Assert.Equal("log_event", (string?)line["call"]);
        Assert.Equal("a \"quoted\" name", (string?)line["params"]!["name"]);
        Assert.Equal(3, (int)line["params"]!["count"]!);
        Assert.NotNull(line["time"]);
    }

    [Fact]
    public void A_full_journal_file_is_moved_aside_once_and_a_new_one_started()
    {
        ServiceJournal.RotateAt = 2_000;
        try
        {
            for (int i = 0; i < 60; i++) ServiceJournal.Record("analytics", "log_event", [new("name", "event_" + i)]);
            ServiceJournal.Flush();
        }
        finally
        {
            // Restored even when a record throws; otherwise later tests would rotate at 2,000
            // bytes.
            ServiceJournal.RotateAt = ServiceJournal.RotateBytes;
        }
        string path = Path.Combine(Application.PersistentDataPath, ServiceJournal.FileName);
        Assert.True(File.Exists(path + ".1"));
        // The current file may pass the limit of 2,000 by up to 200 bytes, and it must hold the
        // newest entry, event_59, rather than leave it in the file moved aside.
        Assert.InRange(new FileInfo(path).Length, 1, 2_200);
        Assert.Contains("event_59", File.ReadAllText(path));
    }
}
