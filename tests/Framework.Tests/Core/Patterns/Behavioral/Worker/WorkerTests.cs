/*
 * Runs Vessom.Worker on its real thread and checks starting, stopping, progress and the hand-over
 * to a frame-driven watcher. CountingWorker exposes events that let a test hold a unit of work and
 * wait for the end, so the tests depend on signals and not on sleeps. Counters are compared after
 * Finished is set, or while Gate holds the unit.
 */
using EchoEngine;
using Vessom;

namespace Framework.Tests.Kernel;

public sealed class WorkerTests : RootTest
{
    private const int Patience = 10_000; // a generous bound for the worker thread, not a timing assertion

    private sealed class CountingWorker : Vessom.Worker
    {
        public readonly ManualResetEventSlim Finished = new();
        /// <summary>
        /// Starts open so units run freely; a test resets it before the start to hold the first
        /// unit.
        /// </summary>
        public readonly ManualResetEventSlim Gate = new(true);
        public readonly ManualResetEventSlim Working = new();
        public int Begins;
        public int Units;
        public int StopAfter = int.MaxValue;
        public bool FailInWork;

        public CountingWorker() => OnStopped = Finished.Set;

        protected override void Begin() => Begins++;

        protected override void DoWork()
        {
            // Set before waiting at the gate, so a test that sees it knows a unit is in progress.
            Working.Set();
            Gate.Wait();
            if (FailInWork) throw new InvalidOperationException("work failed");
            Units++;
            Progress = Units;
            // Stops from inside the unit, which still completes: with StopAfter at 3, exactly
            // three units are counted.
            if (Units >= StopAfter) Stop();
        }
    }

    [Fact]
    public void A_stop_asked_before_the_start_skips_the_work_but_still_begins_and_stops()
    {
        var worker = new CountingWorker();
        // The request must survive the start: Begin runs once, no unit runs, and OnStopped still
        // fires.
        worker.Stop();

        worker.StartWorker();

        Assert.True(worker.Finished.Wait(Patience));
        Assert.Equal((1, 0), (worker.Begins, worker.Units));
        Assert.True(worker.Stopped);
    }

    [Fact]
    public void The_loop_runs_units_until_stopped_and_reports_progress()
    {
        var worker = new CountingWorker { StopAfter = 3 };

        worker.StartWorker();

        Assert.True(worker.Finished.Wait(Patience));
        Assert.Equal(3, worker.Units);
        Assert.Equal(3f, worker.Progress);
    }

    [Fact]
    public void A_unit_that_never_returns_keeps_the_worker_from_stopping()
    {
        var worker = new CountingWorker();
        worker.Gate.Reset();
        worker.StartWorker();
        Assert.True(worker.Working.Wait(Patience));

        worker.Stop();

        Assert.True(worker.Stopping);
        Assert.False(worker.Stopped); // the unit in progress holds the loop
        Assert.Equal(0, worker.Units);
        // Lets the held unit return, so the thread can end before the test does.
        worker.Gate.Set();
        Assert.True(worker.Finished.Wait(Patience));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_watcher_hands_a_stopped_worker_to_its_callback_in_the_next_frame_and_goes(bool fails)
    {
        var worker = new CountingWorker { StopAfter = 1, FailInWork = fails };
        // Closed before the start, so the worker cannot finish before the first frame and the
        // empty list is certain.
        worker.Gate.Reset();
        var handed = new List<Vessom.Worker>();
        using var capture = Log.Capture();
        var watcher = WorkerBehaviour.StartWorker(worker, handed.Add);
        Host.Step();
        Assert.Empty(handed);

        worker.Gate.Set();
        Assert.True(worker.Finished.Wait(Patience));
        Host.Step();

        Assert.Equal(new Vessom.Worker[] { worker }, handed);
        Assert.False(watcher.SceneObject.IsAlive());
        Assert.Equal("worker", watcher.SceneObject.Name);
        // In the failing case the exception ends the worker before it reaches Stop; it is still
        // handed over, and the failure appears in the log as an exception.
        Assert.Equal(fails, capture.Entries.Any(e => e.Level == LogLevel.Exception && e.Message.Contains("work failed")));
    }
}
