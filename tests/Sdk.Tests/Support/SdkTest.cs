using EchoEngine;
using EchoZoo.Services;

namespace Sdk.Tests.Support;

/// <summary>
/// Base of SDK tests: a headless host with a fresh data folder, fresh stand-ins that answer at the next frame on the
/// engine's clock (so every answer comes at a known frame), and helpers to start the SDK root and to step frames.
/// </summary>
public abstract class SdkTest : IDisposable
{
    private SdkSettings? _settings;
    private RemoteConfigDefaultSettings? _defaults;

    protected SdkTest()
    {
        Host = new HeadlessHost(new HostOptions
        {
            Scenes = { new SceneDefinition("Splash", _ => Sdk = SdkRoot.Create(_settings, _defaults)) },
        });
        MobileServices.Reset();
        Scheduler = SteppedServiceScheduler.Install();
        SdkSecrets.Reload();
        ServiceSettings.Current.SetAll(CallBehaviour.Succeed());
        ServiceSettings.Current.ConsentStatus = ConsentStatus.NotRequired;
    }

    protected HeadlessHost Host { get; }

    /// <summary>The stand-ins' scheduler, stepped with the host's frames.</summary>
    protected SteppedServiceScheduler Scheduler { get; }

    protected LudrikSDK? Sdk { get; private set; }

    /// <summary>Settings with no automatic start and no consent wait, unless a test sets them.</summary>
    protected static SdkSettings QuietSettings() => new() { SDK_AUTO_INIT = false, SDK_AUTO_UMP = false, SDK_AUTO_ATT = false };

    /// <summary>Loads the splash scene with the SDK root made from these settings.</summary>
    protected LudrikSDK Boot(SdkSettings? settings = null, RemoteConfigDefaultSettings? defaults = null)
    {
        _settings = settings ?? QuietSettings();
        _defaults = defaults;
        Host.Boot();
        return Sdk!;
    }

    /// <summary>Steps frames until the condition holds, at most this many seconds of engine time.</summary>
    protected bool StepUntil(Func<bool> condition, float seconds = 10f)
    {
        int frames = (int)(seconds / Host.FrameDuration);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Host.Step();
        }
        return condition();
    }

    /// <summary>
    /// Steps frames until an answer that comes over a real socket (the loopback server) arrives. No engine clock makes
    /// a socket answer sooner, so this wait alone is bounded by the wall clock, and generously.
    /// </summary>
    protected bool StepUntilServed(Func<bool> condition, double wallSeconds = 60)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < wallSeconds)
        {
            if (condition()) return true;
            Host.Step();
            Thread.Sleep(1);
        }
        return condition();
    }

    /// <summary>Steps frames for a while (nothing is expected to happen).</summary>
    protected void Settle(int frames = 20) => Host.Step(frames);

    /// <summary>The journal entries of one service and call.</summary>
    protected static List<ServiceEvent> Journal(string service, string? call = null) => ServiceJournal.Of(service, call);

    /// <summary>The names of the analytics events journaled so far, in order.</summary>
    protected static List<string> AnalyticsEvents() =>
        ServiceJournal.Of("analytics", "log_event").Select(e => (string)e["name"]!).ToList();

    public virtual void Dispose()
    {
        ServiceJournal.Close();
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
