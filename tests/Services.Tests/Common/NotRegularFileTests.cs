using System.Runtime.InteropServices;
using EchoEngine;
using EchoZoo.Services;
using Services.Tests.Support;

namespace Services.Tests.Common;

/// <summary>The stand-ins' settings, served values and journal when what lies at their path is no regular file.</summary>
public sealed class NotRegularFileTests : ServicesTest
{
    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, int mode);

    /// <summary>
    /// The kind must match one of the first two texts exactly; any other falls through to the
    /// oversized file. That file is valid JSON with 2 MiB of padding, so only its size can cause
    /// the refusal.
    /// </summary>
    private static void Plant(string name, string kind)
    {
        Directory.CreateDirectory(Application.PersistentDataPath);
        string path = Path.Combine(Application.PersistentDataPath, name);
        switch (kind)
        {
            case "pipe": Assert.Equal(0, mkfifo(path, 0x1B6)); break;
            case "link to an endless device": File.CreateSymbolicLink(path, "/dev/zero"); break;
            default: File.WriteAllText(path, "{ \"offline\": true, \"pad\": \"" + new string('x', 2 * 1024 * 1024) + "\" }"); break;
        }
    }

    // The guard thread only turns a hang into a failure.
    private static T WithoutHanging<T>(Func<T> read)
    {
        // The result is read only after Join has succeeded, so the reader has finished writing it.
        // An exception inside the delegate would go unhandled on that thread and end the process,
        // so it suits only calls expected not to throw.
        T result = default!;
        var reader = new Thread(() => result = read()) { IsBackground = true };
        reader.Start();
        Assert.True(reader.Join(TimeSpan.FromSeconds(60)), "the read hung");
        return result;
    }

    public static TheoryData<string> Kinds => new() { "pipe", "link to an endless device", "file over the limit" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_service_and_mediation_settings_fall_back_to_their_defaults_with_a_warning(string kind)
    {
        Plant(ServiceSettings.FileName, kind);
        // Forgets settings loaded before the obstacle was planted, so that Current reads the file
        // again.
        ServiceSettings.Reload();
        using var log = Log.Capture();

        var calls = WithoutHanging(() => ServiceSettings.Current.For(CallKinds.RemoteFetch));
        var mediation = WithoutHanging(MediationSettings.FromServicesFile);

        Assert.Equal(ServiceSettings.Defaults[CallKinds.RemoteFetch], calls);
        Assert.Equal(new MediationSettings().Rewarded.FillRate, mediation.Rewarded.FillRate);
        // The service settings and the mediation settings each read the file for themselves, so
        // two warnings are due, one per read.
        Assert.Equal(2, log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("services.json")));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Served_remote_values_are_skipped_and_the_shipped_ones_stay(string kind)
    {
        Boot();
        string content = Path.Combine(Application.PersistentDataPath, "content");
        Directory.CreateDirectory(content);
        // The shipped file is a regular one in its own content folder, while the obstacle under
        // the same name goes to the data folder. Only the served copy is unreadable.
        File.WriteAllText(Path.Combine(content, LocalRemoteConfigService.FileName), """{ "a": "shipped" }""");
        Plant(LocalRemoteConfigService.FileName, kind);
        using var log = Log.Capture();

        var service = new LocalRemoteConfigService { ContentFolder = content };
        bool done = false;
        // Activation is chained inside the fetch callback, so done turns true only when both steps
        // have finished. Both need frames to pass, hence the stepping below.
        service.Fetch(TimeSpan.Zero, _ => service.Activate((_, _) => done = true));

        Assert.True(Host.StepUntil(() => done, 600), "the fetch never ended");
        Assert.Equal("shipped", service.GetValue("a"));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("could not be read"));
    }

    [Fact]
    public void A_pipe_at_the_call_journal_is_passed_over_with_a_warning_instead_of_hanging()
    {
        Plant(ServiceJournal.FileName, "pipe");
        using var log = Log.Capture();

        // Recording and flushing are both guarded, as either could be the step that opens the
        // pipe. The returned true only satisfies the delegate's type.
        WithoutHanging(() =>
        {
            ServiceJournal.Record("analytics", "log_event", [new("name", "probe")]);
            ServiceJournal.Flush();
            return true;
        });

        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(ServiceJournal.FileName + ": not a regular file"));
    }
}
