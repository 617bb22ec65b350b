using EchoEngine;
using EchoZoo.Services;

namespace Sdk.Tests.Support;

/// <summary>
/// Base of SDK tests: a headless host with a fresh data folder, fresh stand-ins that answer at once, and helpers
/// to start the SDK root and to step frames while the stand-ins' worker threads answer.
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
        SdkSecrets.Reload();
        ServiceSettings.Current.SetAll(CallBehaviour.Succeed());
        ServiceSettings.Current.ConsentStatus = ConsentStatus.NotRequired;
    }

    protected HeadlessHost Host { get; }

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

    /// <summary>Steps frames until the condition holds, letting worker threads run between frames.</summary>
    protected bool StepUntil(Func<bool> condition, float seconds = 10f)
    {
        int frames = (int)(seconds / Host.FrameDuration);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Host.Step();
            if (i % 4 == 0) Thread.Sleep(1);
        }
        return condition();
    }

    /// <summary>Steps frames for a while, letting worker threads answer (nothing is expected to happen).</summary>
    protected void Settle(int frames = 20)
    {
        for (int i = 0; i < frames; i++)
        {
            Host.Step();
            Thread.Sleep(1);
        }
    }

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
