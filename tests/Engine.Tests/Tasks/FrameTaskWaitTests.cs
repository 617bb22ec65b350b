/*
 * Checks on which frame a frame-task wait ends, how timeouts settle, and what waiting costs in
 * memory. A wait is created before any frame has run, and then the inherited CompletionFrame steps
 * the host up to eight frames and answers the first frame after which the task was complete, or
 * "never". At 1/60 s a frame, a wait of 0.05 s ends on frame 3 and one of 0.1 s on frame 6. The
 * later tests step the host themselves or not at all, and read the scheduler's PendingCount to see
 * that finished waits leave nothing behind.
 */
using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.Tasks;

public sealed class FrameTaskWaitTests : FrameTaskTestBase
{
    /// <summary>Waits made before frame 1 (frames are 1/60 s); "release" cases are released after frame 2.</summary>
    [Theory]
    [InlineData("delay 0.05", 1f, "3")]
    [InlineData("delay 0.05", 0f, "never")]
    [InlineData("real delay 0.05", 1f, "3")]
    [InlineData("real delay 0.05", 0f, "3")]
    [InlineData("real delay 1, real time jumps 1 s", 0f, "1")]
    [InlineData("delay 1, real time jumps 1 s", 1f, "never")]
    [InlineData("next frame", 1f, "1")]
    [InlineData("next frame", 0f, "1")]
    [InlineData("until release", 0f, "3")]
    [InlineData("while not released", 1f, "3")]
    [InlineData("when any of 0.05 and 0.1", 1f, "3")]
    [InlineData("when all of 0.05 and 0.1", 1f, "6")]
    [InlineData("0.05 with real timeout 1", 1f, "3")]
    [InlineData("0.05 with real timeout 1", 0f, "never")]
    public void Each_wait_completes_at_its_frame(string wait, float timeScale, string expected)
    {
        // The scale is set before the wait is made, so it holds from frame 1. At scale 0 scaled
        // delays stand still while real-time ones still end on frame 3.
        Host.SetTimeScale(timeScale);
        bool released = false;
        Task task = wait switch
        {
            "delay 0.05" => FrameTasks.Delay(0.05f),
            "real delay 0.05" => FrameTasks.Delay(0.05f, realTime: true),
            "real delay 1, real time jumps 1 s" => FrameTasks.Delay(1f, realTime: true),
            "delay 1, real time jumps 1 s" => FrameTasks.Delay(1f),
            "next frame" => FrameTasks.NextFrame(),
            "until release" => FrameTasks.WaitUntil(() => released),
            "while not released" => FrameTasks.WaitWhile(() => !released),
            "when any of 0.05 and 0.1" => FrameTasks.WhenAny(FrameTasks.Delay(0.05f), FrameTasks.Delay(0.1f)),
            "when all of 0.05 and 0.1" => FrameTasks.WhenAll(FrameTasks.Delay(0.05f), FrameTasks.Delay(0.1f)),
            "0.05 with real timeout 1" => FrameTasks.Delay(0.05f).WithTimeout(1f),
            _ => throw new ArgumentException(wait),
        };
        // The jump comes after the wait was created, so it counts towards it: a real delay of 1 s
        // is over on frame 1, while a scaled delay of 1 s would need 60 ordinary frames and is
        // still pending after eight.
        if (wait.EndsWith("real time jumps 1 s", StringComparison.Ordinal)) Host.AdvanceRealTime(1.0);

        // The callback runs after the step of frame 2, so conditions first see the release during
        // frame 3. The |= keeps the flag set on later frames.
        Assert.Equal(expected, CompletionFrame(task, afterFrame: frame => released |= frame == 2));
        // Rows that expect "never" leave the task pending, so success is asserted only for a
        // finished one.
        if (task.IsCompleted) Assert.True(task.IsCompletedSuccessfully);
    }

    /// <summary>
    /// The timeout of 0.1 s takes six frames. With realTime false and scale 0 its clock stands
    /// still, so nothing fails within the eight frames.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, "6")]
    [InlineData(true, 0f, "6")]
    [InlineData(false, 1f, "6")]
    [InlineData(false, 0f, "never")]
    public void A_timeout_fails_the_wait_with_a_timeout_exception(bool realTime, float timeScale, string expected)
    {
        Host.SetTimeScale(timeScale);
        // The inner delay of 5 s in real time needs 300 frames, so only the timeout can end the
        // task here.
        var task = FrameTasks.Delay(5f, realTime: true).WithTimeout(0.1f, realTime);

        Assert.Equal(expected, CompletionFrame(task));
        // Task.Exception is an AggregateException, so the timeout is found one level down.
        if (expected != "never") Assert.IsType<TimeoutException>(task.Exception!.InnerException);
    }

    /// <summary>
    /// Both sources settle after one frame, well inside their 1 s timeouts, so the wrappers must
    /// pass on the value 7 and the original exception instead of a TimeoutException.
    /// </summary>
    [Fact]
    public async Task A_timeout_keeps_the_result_and_the_failure_of_the_task()
    {
        var source = new TaskCompletionSource<int>();
        var withResult = source.Task.WithTimeout(1f);
        var failing = new TaskCompletionSource<int>();
        var withFailure = failing.Task.WithTimeout(1f);

        Host.Step();
        source.SetResult(7);
        failing.SetException(new InvalidOperationException("inner"));
        Host.Step();

        Assert.True(withResult.IsCompletedSuccessfully);
        Assert.Equal(7, await withResult);
        Assert.Equal("inner", withFailure.Exception!.InnerException!.Message);
        // The timeouts still had most of their second to run, so a count of 0 shows they are
        // dropped once their task settles.
        Assert.Equal(0, CountAfterNextFrame());
    }

    [Theory]
    [InlineData("delay 0")]
    [InlineData("negative delay")]
    [InlineData("condition already true")]
    [InlineData("while-condition already false")]
    [InlineData("completed task")]
    [InlineData("when all of completed")]
    [InlineData("timeout on completed")]
    public void An_already_completed_wait_never_suspends(string wait)
    {
        bool reached = false;
        // An async method runs synchronously until it awaits something unfinished. No frame is
        // stepped here, so reached can only be true if the wait was complete when it was returned.
        async Task Flow()
        {
            await (wait switch
            {
                "delay 0" => FrameTasks.Delay(0f),
                "negative delay" => FrameTasks.Delay(-1f, realTime: true),
                "condition already true" => FrameTasks.WaitUntil(() => true),
                "while-condition already false" => FrameTasks.WaitWhile(() => false),
                "completed task" => FrameTasks.CompletedTask,
                "when all of completed" => FrameTasks.WhenAll(FrameTasks.CompletedTask, FrameTasks.Delay(0f)),
                "timeout on completed" => FrameTasks.CompletedTask.WithTimeout(0f),
                _ => throw new ArgumentException(wait),
            });
            reached = true;
        }

        var flow = Flow();

        Assert.True(reached);
        Assert.True(flow.IsCompletedSuccessfully);
        // A count of 0 shows that such a wait was not left registered with the scheduler either.
        Assert.Equal(0, Scheduler.PendingCount);
    }

    [Fact]
    public void Waiting_every_frame_allocates_nothing()
    {
        int frame = 0;
        // The frame counter only grows from 0, so this condition stays false and the next one
        // stays true. Neither kind of wait can end during the test.
        Func<bool> never = () => frame < 0;
        Func<bool> always = () => frame >= 0;
        for (int i = 0; i < 50; i++)
        {
            _ = FrameTasks.Delay(100f);
            _ = FrameTasks.Delay(100f, realTime: true, new CancellationTokenSource().Token);
            _ = FrameTasks.WaitUntil(never);
            _ = FrameTasks.WaitWhile(always);
        }
        // The warm-up keeps one-off allocations of the first frames out of the measurement.
        // Together with the 60 measured frames it makes 1.5 s, far below the 100 s delays, so all
        // 50 x 4 = 200 waits stay pending.
        Host.Step(30);
        int pending = Scheduler.PendingCount;

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++)
        {
            frame++;
            Host.Step();
        }
        // The counter covers the current thread only, and it is read before the asserts so that
        // their own allocations are not counted.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(200, pending);
        Assert.Equal(200, Scheduler.PendingCount);
        Assert.Equal(0, allocated);
    }

    private int CountAfterNextFrame()
    {
        Host.Step();
        return Scheduler.PendingCount;
    }
}
