/*
 * Checks chains of steps that run over engine frames on behalf of an owner component. RunChain
 * builds and starts a chain inside a frame and notes that frame, and Mark makes steps that journal
 * their name with the number of frames since then. The tests step the host and compare the
 * journal, so an expected "A@60" fixes both the order and the exact frame. One second at normal
 * time scale is 60 frames.
 */
using EchoEngine;
using Vessom;

namespace Framework.Tests.Kernel;

public sealed class TaskFlowTests : RootTest
{
    private readonly List<string> _journal = new();
    private readonly Owner _owner = new SceneObject("owner").AddComponent<Owner>();
    private int _startFrame = -1;

    private sealed class Owner : Behaviour
    {
    }

    /// <summary>
    /// The frame is read when the step runs, not when the chain is built. The start frame must
    /// therefore be set before the first step runs.
    /// </summary>
    private Action Mark(string what) => () => _journal.Add(what + "@" + (Time.FrameCount - _startFrame));

    /// <summary>Builds and runs a chain inside a frame, as a component's hook would.</summary>
    private void RunChain(Action<TaskFlow> build, bool ignoreTimeScale = false)
    {
        Host.Inject(() =>
        {
            // Taken in the same frame that starts the chain, so a step that does not wait is
            // journalled at 0.
            _startFrame = Time.FrameCount;
            var flow = _owner.StartFlowTask();
            build(flow);
            flow.Run(ignoreTimeScale);
        });
    }

    [Theory]
    [InlineData(1f, false, "A@60")]
    [InlineData(0.5f, false, "A@120")]
    [InlineData(0f, false, null)]
    [InlineData(0f, true, "A@60")]
    public void A_wait_counts_scaled_time_unless_the_chain_ignores_the_time_scale(float timeScale,
        bool ignoreTimeScale, string? expected)
    {
        Host.SetTimeScale(timeScale);
        RunChain(flow => flow.Wait(1f).Call(Mark("A")), ignoreTimeScale);

        // Enough frames for the slowest case, 120 at half speed. At time scale 0 the wait does not
        // end and the journal stays empty.
        Host.Step(200);

        Assert.Equal(expected is null ? Array.Empty<string>() : new[] { expected }, _journal);
    }

    [Fact]
    public void Destroying_the_owner_ends_the_chain_quietly_and_returns_it_to_the_pool()
    {
        TaskFlow? flow = null;
        RunChain(f => flow = f.Wait(1f).Call(Mark("A")));
        // The owner goes halfway through the 60-frame wait. The 60 frames stepped afterwards pass
        // the point where the call would have run.
        Host.Step(30);
        using var capture = Log.Capture();

        EngineObject.Destroy(_owner.SceneObject);
        Host.Step(60);

        Assert.Empty(_journal);
        Assert.DoesNotContain(capture.Entries, e => e.Level >= LogLevel.Warning);
        // No steps and no owner name are left on the chain, which is how its return to the pool
        // shows.
        Assert.Equal(0, flow!.PendingStepCount);
        Assert.Equal("null", flow.OwnerName);
    }

    [Theory]
    [InlineData("stop", true, true, "A@0")]
    [InlineData("stop if", true, true, "A@0")]
    [InlineData("stop if", true, false, "A@0,B@0")]
    [InlineData("stop if", false, true, "A@0,B@0")]
    public void A_stop_step_keeps_the_later_steps_from_running(string kind, bool condition, bool immediately,
        string expected)
    {
        RunChain(flow =>
        {
            flow.Call(Mark("A"));
            if (kind == "stop") flow.StopChain();
            else flow.StopChainIf(() => condition, immediately);
            flow.Call(Mark("B"));
        });

        Host.Step(3);

        Assert.Equal(expected, string.Join(",", _journal));
    }

    [Fact]
    public void Repeat_fills_and_runs_one_sub_chain_per_pass_in_turn()
    {
        int passes = 0;
        RunChain(flow => flow
            .Repeat(3, sub =>
            {
                // The body runs once per pass to fill a new sub-chain, so the number is copied
                // here for the step that runs later. Each pass waits 30 frames and the next begins
                // when it ends, giving 30, 60 and 90.
                int pass = passes++;
                sub.Wait(0.5f).Call(Mark("pass" + pass));
            })
            .Call(Mark("after")));

        Host.Step(100);

        Assert.Equal(new[] { "pass0@30", "pass1@60", "pass2@90", "after@90" }, _journal);
    }

    [Fact]
    public void A_stop_inside_a_repeat_stops_the_parent_while_the_body_is_still_called()
    {
        int bodies = 0;
        RunChain(flow => flow
            .Repeat(3, sub =>
            {
                bodies++;
                sub.Call(Mark("step")).StopChain();
            })
            .Call(Mark("after")));

        Host.Step(5);

        // The body is called for all three passes, but only the first sub-chain's step runs, and
        // the parent's last step does not.
        Assert.Equal(3, bodies);
        Assert.Equal(new[] { "step@0" }, _journal);
    }

    [Fact]
    public void A_stop_inside_a_while_ends_that_pass_only_and_each_pass_waits_a_frame()
    {
        int passes = 0;
        // The counter rises inside the pass, so the condition holds in frames 0, 1 and 2 and fails
        // in frame 3, where the parent goes on. The stop drops only the rest of its own pass.
        RunChain(flow => flow
            .While(() => passes < 3, sub => sub.Call(() => passes++).Call(Mark("pass")).StopChain().Call(Mark("never")))
            .Call(Mark("after")));

        Host.Step(10);

        Assert.Equal(new[] { "pass@0", "pass@1", "pass@2", "after@3" }, _journal);
    }

    [Theory]
    [InlineData(true, "then@0,next@1")]
    [InlineData(false, "next@1")]
    public void A_branch_runs_the_chosen_side_and_the_chain_goes_on_a_frame_later(bool condition, string expected)
    {
        RunChain(flow => flow
            .If(() => condition, sub => sub.Call(Mark("then")))
            .Call(Mark("next")));

        Host.Step(5);

        Assert.Equal(expected, string.Join(",", _journal));
    }

    [Fact]
    public void Parallel_steps_all_finish_and_then_one_more_frame_passes()
    {
        RunChain(flow => flow
            .Parallel(t => FrameTasks.Delay(1f, false, t), t => FrameTasks.Delay(2f, false, t))
            .Call(Mark("done")));

        Host.Step(200);

        Assert.Equal(new[] { "done@121" }, _journal);
    }

    [Fact]
    public void Waits_for_a_condition_and_a_timeout_end_when_due()
    {
        bool ready = false;
        RunChain(flow => flow
            .WaitUntil(() => ready)
            .Call(Mark("ready"))
            .Timeout(0.5f)
            .Call(Mark("timed out"))
            .Play(t => FrameTasks.Delay(0.25f, false, t))
            .Call(Mark("played")));
        // These ten frames are numbers 0 to 9 of the chain, so the flag is first seen true in
        // frame 10. The timeout adds 30 frames and the played delay 15, giving 40 and 55.
        Host.Step(10);
        ready = true;

        Host.Step(60);

        Assert.Equal(new[] { "ready@10", "timed out@40", "played@55" }, _journal);
    }

    [Fact]
    public void A_failing_step_ends_the_chain_and_is_logged()
    {
        using var capture = Log.Capture();
        // The exception does not escape from the host's step. It ends the chain and appears in the
        // log, so the later step is missing from the journal.
        RunChain(flow => flow.Call(() => throw new InvalidOperationException("step failed")).Call(Mark("after")));

        Host.Step(3);

        Assert.Empty(_journal);
        Assert.Contains(capture.Entries, e => e.Level == LogLevel.Exception && e.Message.Contains("step failed"));
    }

    [Fact]
    public void A_finished_chain_is_the_next_one_handed_out()
    {
        TaskFlow? first = null;
        RunChain(f => first = f.Call(Mark("A")));
        Host.Step();

        Assert.Equal(0, first!.PendingStepCount);
        // The pool hands out the very object that has just finished, so a reference kept to a
        // finished chain may later point at somebody else's.
        Assert.Same(first, TaskFlowPool.Spawn(_owner));
    }

    [Fact]
    public void A_delayed_call_can_count_real_time_while_the_game_is_stopped()
    {
        Host.SetTimeScale(0f);
        Host.Inject(() =>
        {
            _startFrame = Time.FrameCount;
            // With time stopped, only the delay that ignores the time scale runs out, after 60
            // frames. The scaled one is still waiting after 100.
            _owner.StartFlowDelay(1f, Mark("real"), ignoreTimeScale: true);
            _owner.StartFlowDelay(1f, Mark("scaled"));
        });

        Host.Step(100);

        Assert.Equal(new[] { "real@60" }, _journal);
    }
}
