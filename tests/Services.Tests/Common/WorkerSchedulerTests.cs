/*
 * Runs the shared worker scheduler in real time, without a host or a stepped clock. Each test
 * queues callbacks, blocks on an event until the last of them signals, and only then checks what
 * they stored.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using EchoZoo.Services;

namespace Services.Tests.Common;

/// <summary>The game's scheduler on real threads: only what holds however slow the machine is gets checked.</summary>
public sealed class WorkerSchedulerTests
{
    /// <summary>
    /// Only an upper limit for a hang: a passing test goes on as soon as its event is set.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [Fact]
    public void A_delayed_answer_comes_on_another_thread_and_never_before_its_latency()
    {
        using var ran = new ManualResetEventSlim();
        int thread = 0;
        var clock = Stopwatch.StartNew();
        TimeSpan elapsed = default;
        WorkerServiceScheduler.Shared.After(50, () =>
        {
            elapsed = clock.Elapsed;
            thread = Environment.CurrentManagedThreadId;
            // Set comes last, so that elapsed and thread are written before the waiting test reads
            // them.
            ran.Set();
        });
        Assert.True(ran.Wait(Patience));
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
        // 5 ms below the latency of 50 are allowed for differences between the timer and the
        // stopwatch.
        Assert.True(elapsed >= TimeSpan.FromMilliseconds(45), $"answered after {elapsed.TotalMilliseconds} ms");
    }

    [Fact]
    public void Ordered_notifications_run_one_at_a_time_in_the_order_given_past_one_that_throws()
    {
        var seen = new ConcurrentQueue<(int Index, int Thread)>();
        using var done = new ManualResetEventSlim();
        WorkerServiceScheduler.Shared.InOrder(() => throw new InvalidOperationException("faulty subscriber"));
        for (int i = 0; i < 200; i++)
        {
            // A for loop has one variable for all its rounds, so without this copy the callbacks
            // would see later values of i.
            int index = i;
            WorkerServiceScheduler.Shared.InOrder(() => seen.Enqueue((index, Environment.CurrentManagedThreadId)));
        }
        // Queued last, so once it runs the 200 notifications before it have finished.
        WorkerServiceScheduler.Shared.InOrder(done.Set);
        Assert.True(done.Wait(Patience));
        Assert.Equal(Enumerable.Range(0, 200), seen.Select(s => s.Index));
        Assert.Single(seen.Select(s => s.Thread).Distinct());
    }
}
