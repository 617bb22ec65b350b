/*
 * Checks the queue that carries actions from any thread to the main one. Actions are posted with
 * Execute and run when the host steps a frame or Drain is called, and the tests compare what ran
 * and in which order. They also cover what the queue refuses or drops: null, static functions and
 * callbacks whose component has been destroyed. The last test measures allocation on the calling
 * thread.
 */
using EchoEngine;
using Sdk.Tests.Support;

namespace Sdk.Tests.Core;

public sealed class MainThreadExecutorTests : SdkTest
{
    /// <summary>
    /// Needs no lock: other threads only post, and the actions that append here run on the test's
    /// thread during a step.
    /// </summary>
    private readonly List<string> _ran = new();

    public MainThreadExecutorTests() => Boot();

    [Fact]
    public void A_throwing_action_is_logged_and_the_actions_behind_it_still_run()
    {
        using var log = Log.Capture();
        MainThreadExecutor.Execute(() => _ran.Add("first"));
        MainThreadExecutor.Execute(() => throw new InvalidOperationException("boom"));
        MainThreadExecutor.Execute(() => _ran.Add("third"));

        Host.Step();

        Assert.Equal(["first", "third"], _ran);
        // The exception is logged instead of leaving Host.Step, which is why the third action
        // still gets its turn.
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Exception && e.Message.Contains("[SDK]") && e.Message.Contains("boom"));
    }

    [Fact]
    public void Actions_run_in_posting_order_across_threads_and_a_post_from_an_action_waits_a_frame()
    {
        var first = new Thread(() => MainThreadExecutor.Execute(() => _ran.Add("thread 1")));
        first.Start();
        // Joining before the second thread starts fixes the posting order, so the expected list
        // does not depend on scheduling.
        first.Join();
        var second = new Thread(() => MainThreadExecutor.Execute(() =>
        {
            _ran.Add("thread 2");
            // Posted while the queue is being worked off, so it must wait for the next frame. An
            // action that keeps reposting itself therefore cannot hold up a frame for ever.
            MainThreadExecutor.Execute(() => _ran.Add("posted by thread 2's action"));
        }));
        second.Start();
        second.Join();

        Host.Step();
        Assert.Equal(["thread 1", "thread 2"], _ran);
        Host.Step();
        Assert.Equal(["thread 1", "thread 2", "posted by thread 2's action"], _ran);
    }

    [Fact]
    public void Null_and_static_functions_are_not_run()
    {
        MainThreadExecutor.Execute(null);
        Assert.False(MainThreadExecutor.HasPending);

        s_staticRuns = 0;
        // A static method gives a delegate without a target object. It is dropped without running,
        // so callers must post instance methods or lambdas.
        MainThreadExecutor.Execute(StaticAction);
        Host.Step();
        Assert.Equal(0, s_staticRuns);
    }

    [Fact]
    public void A_callback_of_a_destroyed_component_is_dropped()
    {
        var late = new SceneObject("late").AddComponent<LateAnswer>();
        var alive = new SceneObject("alive").AddComponent<LateAnswer>();
        MainThreadExecutor.Execute(late.Answer);
        MainThreadExecutor.Execute(alive.Answer);
        // Destroyed after posting and before the step, so the check has to happen when the action
        // is run, not when it is queued.
        EngineObject.DestroyImmediate(late.SceneObject);

        Host.Step();

        Assert.Equal(0, late.Answers);
        Assert.Equal(1, alive.Answers);
    }

    /// <summary>
    /// Answer is an instance method, so the posted delegate has the component as its target, and
    /// its state can be checked from there.
    /// </summary>
    private sealed class LateAnswer : Behaviour
    {
        public int Answers;

        public void Answer() => Answers++;
    }

    [Fact]
    public void Frames_with_nothing_posted_and_drains_in_steady_state_allocate_nothing()
    {
        // One delegate is reused, because creating it inside the measured stretch would itself
        // allocate.
        Action action = () => _ran.Add("x");
        // A warm-up round, so that first-time growth falls outside the measurement. It also gives
        // the list its first capacity of 4, and the second Add then fits without growing.
        MainThreadExecutor.Execute(action);
        MainThreadExecutor.Drain();

        // Counts this thread only, so allocations made by other threads meanwhile do not disturb
        // the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        MainThreadExecutor.Drain();
        MainThreadExecutor.Execute(action);
        MainThreadExecutor.Drain();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    private static int s_staticRuns;

    private static void StaticAction() => s_staticRuns++;
}
