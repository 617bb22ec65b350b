using EchoEngine;

namespace Framework.Tests.Support;

/// <summary>Base of tests that need a fresh engine: a headless host with a temporary data folder.</summary>
public abstract class FrameworkTest : IDisposable
{
    protected FrameworkTest(HostOptions? options = null)
    {
        Host = new HeadlessHost(options);
    }

    protected HeadlessHost Host { get; }

    public virtual void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
