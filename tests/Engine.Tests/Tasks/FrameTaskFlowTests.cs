/*
 * Checks how awaits, cancellation, destroy tokens, Forget and MainThread.Post behave when a test
 * drives the frames by hand. Work starts in an update hook or from the test itself, Host.Step runs
 * the frames, and the test then reads what the work noted down, such as a thread id, an outcome,
 * or a stamp of frame number and phase. Other threads are started and joined before the next step,
 * so the order of events does not depend on timing.
 */
using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.Tasks;

public sealed class FrameTaskFlowTests : FrameTaskTestBase
{
    [Theory]
    [InlineData("frame delay", "4 Update")]
    [InlineData("completion on another thread", "2 Update")]
    public void Awaits_begun_in_a_hook_continue_on_the_main_thread_in_the_update_phase(string awaited, string expected)
    {
        var fromOtherThread = new TaskCompletionSource();
        int continuedOn = -1;
        string stamp = "never";
        RunInFirstUpdate(async () =>
        {
            await (awaited == "frame delay" ? FrameTasks.Delay(0.05f) : fromOtherThread.Task);
            continuedOn = Environment.CurrentManagedThreadId;
            stamp = Probe.Stamp;
            Journal.Add("continued");
        });

        // Runs frame 1, where the await begins. The Step(3) below runs frames 2 to 4, so the delay
        // must end in the last of them, while the task completed between frames continues in frame
        // 2.
        Host.Step();
        var other = new Thread(() => fromOtherThread.SetResult());
        other.Start();
        // Joining makes sure the result is set before frame 2 starts.
        other.Join();
        Journal.Clear();
        Host.Step(3);

        Assert.Equal(expected, stamp);
        Assert.Equal(Host.Runtime.MainThreadId, continuedOn);
        // The lines around "continued" show its place in the frame: after the update hook and
        // before the late update. If it never ran, the index is -1 and GetRange throws.
        int at = Journaled.IndexOf("continued");
        Assert.Equal(new[] { "runner:Update", "continued", "runner:LateUpdate" }, Journaled.GetRange(at - 1, 3));
    }

    [Theory]
    [InlineData("delay", "main thread")]
    [InlineData("real delay", "main thread")]
    [InlineData("next frame", "other thread")]
    [InlineData("wait until", "other thread")]
    public void Cancelling_ends_the_wait_as_cancelled_and_the_awaiter_resumes_on_the_main_thread(string wait,
        string cancelFrom)
    {
        using var cancel = new CancellationTokenSource();
        string outcome = "running";
        int resumedOn = -1;
        // The waits are far too long, or their condition never true, to finish in these few
        // frames, except for the next-frame wait, which is cancelled before that frame runs. The
        // filter on the catch also demands that the exception carries this very token.
        RunInFirstUpdate(async () =>
        {
            try
            {
                await (wait switch
                {
                    "delay" => FrameTasks.Delay(10f, false, cancel.Token),
                    "real delay" => FrameTasks.Delay(10f, true, cancel.Token),
                    "next frame" => FrameTasks.NextFrame(cancel.Token),
                    _ => FrameTasks.WaitUntil(() => false, cancel.Token),
                });
                outcome = "completed";
            }
            catch (OperationCanceledException e) when (e.CancellationToken == cancel.Token)
            {
                outcome = "cancelled";
            }
            resumedOn = Environment.CurrentManagedThreadId;
        });
        Host.Step();

        if (cancelFrom == "main thread") cancel.Cancel();
        else
        {
            var other = new Thread(cancel.Cancel);
            other.Start();
            other.Join();
        }
        Host.Step(2);

        Assert.Equal("cancelled", outcome);
        Assert.Equal(Host.Runtime.MainThreadId, resumedOn);
        // A cancelled wait must leave the scheduler too, and not stay queued until its time would
        // have come.
        Assert.Equal(0, Scheduler.PendingCount);
    }

    [Fact]
    public void An_already_cancelled_token_answers_a_cancelled_task_at_once()
    {
        var token = new CancellationToken(true);

        // The token is looked at before the wait itself: a delay of zero and a condition that is
        // already true still answer a cancelled task, although they have nothing to wait for.
        Assert.All(new[]
        {
            FrameTasks.Delay(1f, false, token), FrameTasks.Delay(0f, true, token), FrameTasks.NextFrame(token),
            FrameTasks.WaitUntil(() => true, token), FrameTasks.WaitWhile(() => true, token),
        }, task => Assert.True(task.IsCanceled));
        Assert.Equal(0, Scheduler.PendingCount);
    }

    [Theory]
    [InlineData("destroy immediately")]
    [InlineData("destroy at end of frame")]
    [InlineData("destroy the object")]
    public void The_destroy_token_is_cancelled_right_after_the_destruction_hook(string how)
    {
        var probe = new SceneObject("probe").AddComponent<DestroyTokenProbe>();
        var token = probe.DestroyCancellationToken;
        var delay = FrameTasks.Delay(10f, false, token);
        // Switching the object off and on again is not destruction, so the token has to stay live.
        probe.SceneObject.SetActive(false);
        probe.SceneObject.SetActive(true);
        Host.Step();
        Assert.False(token.IsCancellationRequested);

        switch (how)
        {
            case "destroy immediately": EngineObject.DestroyImmediate(probe); break;
            // Destroy takes effect at the end of the frame, so a step is needed before the result
            // can be checked; the other two cases act within the call.
            case "destroy at end of frame": EngineObject.Destroy(probe); Host.Step(); break;
            case "destroy the object": EngineObject.DestroyImmediate(probe.SceneObject); break;
        }

        // The destruction hook still sees a live token, and the callback registered on that token
        // runs after it. Cancelling earlier would reverse these two entries.
        Assert.Equal(new[] { "hook:not cancelled", "after:cancelled" }, probe.Seen);
        Assert.True(delay.IsCanceled);
        Assert.True(probe.DestroyCancellationToken.IsCancellationRequested);
    }

    [Fact]
    public void A_destroyed_behaviour_answers_a_cancelled_token()
    {
        var behaviour = new SceneObject("gone").AddComponent<Plain>();
        // The token is first asked for after the destruction, so a token made this late has to
        // come back already cancelled.
        EngineObject.DestroyImmediate(behaviour);

        Assert.True(behaviour.DestroyCancellationToken.IsCancellationRequested);
        Assert.True(FrameTasks.Delay(1f, false, behaviour.DestroyCancellationToken).IsCanceled);
    }

    [Theory]
    [InlineData("fails at once", 1)]
    [InlineData("fails after a frame", 1)]
    [InlineData("two failures in one task", 2)]
    [InlineData("cancelled", 0)]
    [InlineData("succeeds", 0)]
    public void Forget_logs_failures_only(string outcome, int logged)
    {
        using var capture = Log.Capture();
        var context = new SceneObject("ctx");
        async Task FailAfterAFrame()
        {
            await FrameTasks.NextFrame();
            throw new InvalidOperationException("late failure");
        }

        // Made inside a hook, so that continuations run on the main thread within the stepped frames.
        var hook = new SceneObject("hook").AddComponent<Recorder>();
        hook.OnUpdateAction = _ =>
        {
            // The hook runs in all three stepped frames, and this guard makes the task once.
            // Without it, a single failure would be logged up to three times.
            if (Time.FrameCount != 1) return;
            Task task = outcome switch
            {
                "fails at once" => Task.FromException(new InvalidOperationException("early failure")),
                "fails after a frame" => FailAfterAFrame(),
                "two failures in one task" => Task.WhenAll(Task.FromException(new InvalidOperationException("one")),
                    Task.FromException(new InvalidOperationException("two"))),
                "cancelled" => FrameTasks.Delay(1f, false, new CancellationToken(true)),
                _ => FrameTasks.NextFrame(),
            };
            task.Forget(context);
        };
        Host.Step(3);

        var exceptions = capture.Entries.Where(e => e.Level == LogLevel.Exception).ToList();
        // Task.WhenAll carries both inner failures, and each gets its own log entry, hence 2.
        // Cancellation does not count as a failure and logs none.
        Assert.Equal(logged, exceptions.Count);
        Assert.All(exceptions, e => Assert.Same(context, e.Context));
    }

    [Fact]
    public void Posted_work_runs_on_the_main_thread_in_the_update_phase_of_the_next_frame()
    {
        var ran = new List<string>();
        void Record(string what) => ran.Add($"{what}@{Probe.Stamp}:{(MainThread.IsCurrent ? "main" : "other")}");

        // The outer post comes from another thread, and the inner one is made while the queue is
        // being worked off.
        var other = new Thread(() => MainThread.Post(() =>
        {
            Record("from other thread");
            MainThread.Post(() => Record("posted while draining"));
        }));
        other.Start();
        other.Join();
        MainThread.Post(() => Record("from main thread between frames"));
        var hook = new SceneObject("hook").AddComponent<Recorder>();
        hook.OnUpdateAction = _ =>
        {
            // Posted from an update hook in frame 2, this still runs in frame 2, because the queue
            // is worked off after the update hooks.
            if (Time.FrameCount == 2) MainThread.Post(() => Record("from an update hook"));
        };
        Host.Step(3);

        // The nested post waits for frame 2 and does not join the drain of frame 1, so work that
        // keeps posting itself cannot hold up a frame. It was queued before the item from the
        // update hook, so it also runs before it.
        Assert.Equal(new[]
        {
            "from other thread@1 Update:main", "from main thread between frames@1 Update:main",
            "posted while draining@2 Update:main", "from an update hook@2 Update:main",
        }, ran);
    }

    [Fact]
    public void A_failing_posted_item_is_logged_and_the_rest_still_run()
    {
        using var capture = Log.Capture();
        bool second = false;
        // Posted first on purpose: the second item shows that an exception does not stop the rest
        // of the queue.
        MainThread.Post(() => throw new InvalidOperationException("posted failure"));
        MainThread.Post(() => second = true);
        Host.Step();

        Assert.True(second);
        Assert.True(capture.Contains(LogLevel.Exception, "posted failure"));
    }

    /// <summary>Journals whether its destroy token was cancelled inside the destruction hook and just after.</summary>
    private sealed class DestroyTokenProbe : Behaviour
    {
        public readonly List<string> Seen = new();

        /// <summary>
        /// Registered at creation, so the callback is in place before any destruction; it reads the
        /// token's state when it runs, not when it is registered.
        /// </summary>
        protected override void OnCreate() =>
            DestroyCancellationToken.Register(() => Seen.Add("after:" + State()));

        protected override void OnDestroyed() => Seen.Add("hook:" + State());

        private string State() => DestroyCancellationToken.IsCancellationRequested ? "cancelled" : "not cancelled";
    }
}
