using EchoEngine;
using Framework.Tests.Support;
using Vessom;

namespace Framework.Tests.Networking;

/// <summary>
/// A root with the web request module and a loopback server. Frames are stepped while transfers run off the main
/// thread; before each frame the helper gives a running transfer a moment to hand its outcome over, so the engine
/// clock barely moves while waiting.
/// </summary>
public abstract class NetworkTest : FrameworkTest
{
    protected NetworkTest() : base(new HostOptions
    {
        Scenes =
        {
            new SceneDefinition("Boot", _ =>
            {
                var main = new SceneObject("Root").AddComponent<Main>();
                main.mainModules.Modules = ModuleType.WebRequestManager;
            }),
        },
    })
    {
        Host.Boot();
        Host.Step();
    }

    protected LoopbackServer Server { get; } = new();

    protected static WebRequestManager Web => Main.WebRequest!;

    /// <summary>Whether a line containing <paramref name="text"/> was logged (the framework logger marks levels in the text).</summary>
    protected static bool Logged(LogCapture log, string text)
    {
        foreach (var entry in log.Entries)
            if (entry.Message.Contains(text, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>Steps frames until <paramref name="done"/> holds; fails after a generous number of frames.</summary>
    protected void StepUntil(Func<bool> done, int maxFrames = 600, bool failWhenNotDone = true)
    {
        var context = MainThreadContext.For(Host.Runtime);
        for (int frame = 0; frame < maxFrames; frame++)
        {
            if (done()) return;
            SpinWait.SpinUntil(() => context.PendingCount > 0, 20);
            Host.Step();
        }
        if (failWhenNotDone) Assert.True(done(), "The awaited outcome did not arrive.");
    }

    /// <summary>Steps until the server has received <paramref name="count"/> requests.</summary>
    protected void StepUntilReceived(int count = 1)
    {
        for (int frame = 0; frame < 10 && Server.Received.Count < count; frame++) Host.Step();
        Assert.True(SpinWait.SpinUntil(() => Server.Received.Count >= count, 10_000), "The server saw no request.");
    }

    public override void Dispose()
    {
        Server.Dispose();
        base.Dispose();
    }
}
