using EchoEngine;

namespace Engine.Tests.Support;

/// <summary>Base of tests that need a fresh engine: a headless host with a temporary data folder.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest(HostOptions? options = null)
    {
        Journal.Clear();
        Host = new HeadlessHost(options);
    }

    protected HeadlessHost Host { get; }

    protected static List<string> Journaled => Journal.Lines;

    public virtual void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
