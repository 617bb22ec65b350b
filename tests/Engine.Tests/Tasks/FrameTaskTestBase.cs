using EchoEngine;
using Engine.Tests.Routines;
using Engine.Tests.Support;

namespace Engine.Tests.Tasks;

/// <summary>
/// Engine tests with the frame-task scheduler in place from the first frame, so hooks run with the main-thread
/// context installed.
/// </summary>
public abstract class FrameTaskTestBase : EngineTest
{
    protected FrameTaskTestBase()
    {
        Scheduler = Host.Runtime.GetService<FrameTaskScheduler>();
        Probe = new PhaseProbe(Host.Runtime);
    }

    protected FrameTaskScheduler Scheduler { get; }

    internal PhaseProbe Probe { get; }

    /// <summary>Steps frame by frame and answers the first frame after which the task had completed, or "never".</summary>
    protected string CompletionFrame(Task task, int frames = 8, Action<int>? afterFrame = null)
    {
        if (task.IsCompleted) return "0";
        for (int frame = 1; frame <= frames; frame++)
        {
            Host.Step();
            afterFrame?.Invoke(frame);
            if (task.IsCompleted) return frame.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        return "never";
    }

    /// <summary>Runs <paramref name="flow"/> from a behaviour's first update, inside frame 1.</summary>
    protected void RunInFirstUpdate(Func<Task> flow)
    {
        var runner = new SceneObject("runner").AddComponent<Recorder>();
        bool started = false;
        runner.OnUpdateAction = _ =>
        {
            if (started) return;
            started = true;
            flow().Forget(runner);
        };
    }
}
