using EchoEngine;

namespace Bindings.Tests.Support;

/// <summary>Base of tests that need a fresh engine: a headless host with a temporary data folder.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest(HostOptions? options = null) => Host = new HeadlessHost(options);

    protected HeadlessHost Host { get; }

    public virtual void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
