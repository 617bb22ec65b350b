using EchoEngine;
using EchoZoo.Services;

namespace Services.Tests.Support;

/// <summary>
/// Base of the stand-ins' tests: a headless host with a fresh data folder and an empty scene, fresh stand-ins with
/// their default settings, and their answers stepped with the host's frames.
/// </summary>
public abstract class ServicesTest : IDisposable
{
    protected ServicesTest()
    {
        Host = new HeadlessHost(new HostOptions { Scenes = { new SceneDefinition("Stand-ins", _ => { }) } });
        MobileServices.Reset();
        Scheduler = SteppedServiceScheduler.Install();
    }

    protected HeadlessHost Host { get; }

    /// <summary>The stand-ins' scheduler, stepped with the host's frames.</summary>
    protected SteppedServiceScheduler Scheduler { get; }

    /// <summary>Loads the empty scene.</summary>
    protected void Boot() => Host.Boot();

    public virtual void Dispose()
    {
        ServiceJournal.Close();
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
