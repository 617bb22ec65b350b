/*
 * Pins down the scheduler that ServicesTest installs: an answer waits for the host's clock and
 * runs when a frame steps or RunDue is called, on a worker thread that the caller waits for. Tests
 * queue named notes, move time with AdvanceRealTime or Step, and compare _ran, which holds the
 * names in the order they ran. The last two tests check that a new host or a Reset puts the shared
 * worker scheduler back.
 */
using EchoEngine;
using EchoZoo.Services;
using Services.Tests.Support;

namespace Services.Tests.Common;

public sealed class SteppedSchedulerTests : ServicesTest
{
    private readonly List<string> _ran = new();

    private Action Note(string name) => () =>
    {
        // Notes run on worker threads, so adding is locked; the tests read the list after the step
        // that waited for those threads.
        lock (_ran) _ran.Add(name);
    };

    [Fact]
    public void An_answer_runs_once_its_latency_has_passed_on_the_engine_clock_on_a_worker_while_the_frame_waits()
    {
        int? thread = null;
        Scheduler.After(250, () => thread = Environment.CurrentManagedThreadId);

        // 249.9 ms is just short of the 250 ms latency; the 0.2 ms added below makes 250.1 ms and
        // the answer falls due.
        Host.AdvanceRealTime(0.2499);
        Scheduler.RunDue();
        Assert.Null(thread);
        Assert.Equal(1, Scheduler.PendingCount);

        Host.AdvanceRealTime(0.0002);
        Scheduler.RunDue();
        Assert.NotNull(thread); // done before the frame went on
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
        Assert.Equal(0, Scheduler.PendingCount);
    }

    [Fact]
    public void Frames_run_what_is_due_by_them_and_nothing_else()
    {
        Scheduler.After(0, Note("at once"));
        Scheduler.After(100, Note("100 ms"));
        Assert.Empty(_ran); // never on the caller's stack

        Host.Step();
        Assert.Equal(["at once"], _ran);
        Host.Step(5); // 6 frames of 1/60 s: 100 ms and a little more
        Assert.Equal(["at once", "100 ms"], _ran);
    }

    [Fact]
    public void Answers_run_in_the_order_of_their_due_times_and_equal_ones_in_the_order_given()
    {
        Scheduler.After(300, Note("c"));
        Scheduler.After(100, Note("a1"));
        // InOrder has no latency, so "first" and "second" run ahead of the 100 ms answers although
        // a1 was queued earlier. a1 and a2 fall due together and keep the order in which they were
        // given.
        Scheduler.InOrder(Note("first"));
        Scheduler.After(100, Note("a2"));
        Scheduler.After(200, Note("b"));
        Scheduler.InOrder(Note("second"));

        Host.AdvanceRealTime(1.0);
        Host.Step();
        Assert.Equal(["first", "second", "a1", "a2", "b", "c"], _ran);
    }

    [Fact]
    public void An_answer_scheduled_by_an_answer_waits_for_the_next_frame_even_without_latency()
    {
        Scheduler.After(0, () =>
        {
            Note("outer")();
            // "inner" is already due when it is queued, yet the running frame must leave it alone;
            // otherwise an answer that keeps rescheduling itself could hold a frame forever.
            Scheduler.After(0, Note("inner"));
        });
        Host.Step();
        Assert.Equal(["outer"], _ran);
        Host.Step();
        Assert.Equal(["outer", "inner"], _ran);
    }

    [Fact]
    public void An_answer_that_throws_is_logged_and_the_next_still_runs()
    {
        using var log = Log.Capture();
        Scheduler.After(0, () => throw new InvalidOperationException("broken callback"));
        Scheduler.After(0, Note("next"));
        Host.Step();
        Assert.Equal(["next"], _ran);
        Assert.Contains(log.Entries, e => e.Level >= LogLevel.Error && e.Message.Contains("broken callback"));
    }

    [Fact]
    public void Calls_answer_after_their_set_latency_with_their_outcome_or_never()
    {
        var settings = ServiceSettings.Current;
        settings.Set("ok", CallBehaviour.Succeed(50));
        settings.Set("busy", CallBehaviour.Fail("server busy", 50));
        settings.Set("plain", CallBehaviour.Fail("", 50));
        settings.Set("silent", CallBehaviour.Never);
        // Note only builds an action, so the failure callback has to invoke the result itself with
        // the trailing ().
        foreach (string kind in new[] { "ok", "busy", "plain", "silent" })
            ServiceCalls.Answer(kind, Note(kind + ": success"), message => Note(kind + ": " + message)());
        Assert.Equal(3, Scheduler.PendingCount); // "never" schedules nothing at all

        Host.AdvanceRealTime(0.049);
        Scheduler.RunDue();
        Assert.Empty(_ran);
        Host.AdvanceRealTime(0.001);
        Scheduler.RunDue();
        Assert.Equal(["ok: success", "busy: server busy", "plain: plain failed"], _ran);

        // A whole day passes to show that "silent" has no late answer; NextDue being null confirms
        // that nothing is queued.
        Host.AdvanceRealTime(24 * 3600);
        Host.Step();
        Assert.Equal(3, _ran.Count);
        Assert.Null(Scheduler.NextDue);
    }

    [Fact]
    public void A_new_engine_run_drops_the_old_runs_answers_and_puts_the_worker_threads_back()
    {
        Scheduler.After(0, Note("late"));
        // The second host starts while the first still exists. Scheduler still refers to the
        // stepped scheduler of the first run, so a count of 0 means its queue was emptied, not
        // just replaced.
        using (var next = new HeadlessHost())
        {
            Assert.Same(WorkerServiceScheduler.Shared, MobileServices.Scheduler);
            Assert.Equal(0, Scheduler.PendingCount);
            next.Step(3);
        }
        Assert.Empty(_ran);
    }

    [Fact]
    public void Reset_puts_the_worker_threads_back()
    {
        // The base constructor installs the stepped scheduler after its own Reset, so it is this
        // call that removes it.
        MobileServices.Reset();
        Assert.Same(WorkerServiceScheduler.Shared, MobileServices.Scheduler);
    }
}
