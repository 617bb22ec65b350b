using EchoEngine;

namespace Game.Tests.EggSupport;

/// <summary>Base of tests that need a fresh engine: a headless host with a temporary data folder.</summary>
public abstract class EggTest : IDisposable
{
    protected EggTest(HostOptions? options = null) => Host = new HeadlessHost(options);

    protected HeadlessHost Host { get; }

    public virtual void Dispose()
    {
        Random.Generator = null;
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
