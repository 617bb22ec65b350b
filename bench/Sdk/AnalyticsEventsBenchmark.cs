/*
 * Measures the cost of logging analytics events by timing frames with 1,000 events against an
 * empty frame. Setup boots a scene holding only the SDK root, supplies a key through the secrets
 * file, starts the analytics manager and steps the host until its wrappers report that they have
 * started. The two event benchmarks then log through the static facade and step one frame each.
 * EmptyJournal runs between iterations, so journal growth does not carry over from one to the
 * next.
 */
using BenchmarkDotNet.Attributes;
using EchoEngine;
using EchoZoo.Services;

namespace EchoZoo.Bench.Sdk;

/// <summary>
/// One frame in which the game logs 1,000 events through the analytics facade, after both wrappers have started:
/// each event reaches the analytics and the attribution stand-ins, which journal it to events.jsonl. The journal file
/// is emptied between iterations.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(64)]
public class AnalyticsEventsBenchmark
{
    /// <summary>
    /// With 64 invocations per iteration, an event benchmark logs 64,000 events before the journal
    /// is emptied.
    /// </summary>
    private const int EventsPerFrame = 1000;

    /// <summary>
    /// Shared by all calls in KeptParameters, so building the map is not part of the measured cost.
    /// </summary>
    private readonly Dictionary<string, object?> _parameters = new() { ["button"] = "shop", ["count"] = 3 };
    private HeadlessHost? _host;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HostOptions
        {
            Scenes = { new SceneDefinition("Splash", _ => SdkRoot.Create(new SdkSettings
            {
                SDK_AUTO_INIT = false, SDK_AUTO_UMP = false, SDK_AUTO_ATT = false,
                ANALYTICS_DEBUG_LOG_ENABLE = false,
            })) },
        });
        Log.WriteToConsole = false;
        MobileServices.Reset();
        ServiceSettings.Current.SetAll(CallBehaviour.Succeed());
        // The secrets file is written and reloaded before Boot and Initialize, so the key is
        // already there when the wrappers start.
        File.WriteAllText(Path.Combine(Application.PersistentDataPath, SdkSecrets.FileName), """{ "appsflyerDevKey": "bench" }""");
        SdkSecrets.Reload();
        _host.Boot();
        AnalyticsManager.Instance!.Initialize();
        // Steps until both wrappers have started, for at most 1,000 frames; the 1 ms sleep leaves
        // time for work outside the frame loop.
        for (int i = 0; i < 1000 && (AnalyticsManager.Instance.Appsflyer!.IsStarted != true || AnalyticsManager.IsInitialized != true); i++)
        {
            _host.Step();
            Thread.Sleep(1);
        }
        if (AnalyticsManager.IsInitialized != true) throw new InvalidOperationException("analytics did not start");
    }

    [IterationCleanup]
    public void EmptyJournal()
    {
        // The journal is closed before its file is deleted, because an open file can make the
        // delete fail on Windows. File.Delete does nothing if the file is absent, as it may be
        // after empty frames.
        ServiceJournal.Close();
        ServiceJournal.Clear();
        File.Delete(Path.Combine(Application.PersistentDataPath, ServiceJournal.FileName));
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(Description = "1,000 events with a kept parameter map, one frame")]
    public void KeptParameters()
    {
        for (int i = 0; i < EventsPerFrame; i++) AnalyticsManager.LogEvent("ui_click", _parameters);
        _host!.Step();
    }

    /// <summary>
    /// The value changes with each event, from 0 to 999, unlike the fixed map in KeptParameters.
    /// </summary>
    [Benchmark(Description = "1,000 one-pair analytics-only events, one frame")]
    public void OnePairFirebaseOnly()
    {
        for (int i = 0; i < EventsPerFrame; i++) AnalyticsManager.LogFirebaseEvent("coin_collect", "amount", i, isParamHasNumber: true);
        _host!.Step();
    }

    /// <summary>
    /// As the baseline, it shows how much of the other two results is the host's own frame.
    /// </summary>
    [Benchmark(Baseline = true, Description = "an empty frame")]
    public void EmptyFrame() => _host!.Step();
}
