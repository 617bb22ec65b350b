using System.Collections.Concurrent;
using System.Globalization;
using EchoEngine;
using EndToEnd.Tests.Support;
using Xunit.Abstractions;

namespace EndToEnd.Tests.LongPlay;

/// <summary>
/// A seeded random player plays the game on the headless host, frames as fast as they go. CI plays two minutes
/// of game time; a developer plays longer with ECHOZOO_LONG_PLAY_MINUTES (480 for the eight-hour run) and another
/// game with ECHOZOO_LONG_PLAY_SEED.
/// </summary>
public sealed class LongPlayTests
{
    private const double DefaultMinutes = 2;
    private const int DefaultSeed = 19;

    // A late stand-in answer may still hold a finished game for a moment; it lands well within a second, and a
    // session lasts about half a second of wall time at headless speed.
    private const int StartsAFinishedGameMayLinger = 2;
    private readonly ITestOutputHelper _output;

    public LongPlayTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void Random_play_logs_no_error_keeps_its_park_and_memory_stays_flat()
    {
        double minutes = Setting("ECHOZOO_LONG_PLAY_MINUTES", DefaultMinutes);
        int seed = (int)Setting("ECHOZOO_LONG_PLAY_SEED", DefaultSeed);
        var heap = new List<long>();
        // Only problems are kept: a capture of every entry would itself grow the heap over a long run.
        var problems = new ConcurrentQueue<string>();
        void Keep(LogEntry entry)
        {
            if (entry.Level >= LogLevel.Error && problems.Count < 100) problems.Enqueue(entry.Message);
        }

        var lingering = new List<string>();
        List<string> startProblems;
        Log.Received += Keep;
        try
        {
            startProblems = Play(seed, minutes, heap, lingering);
        }
        finally
        {
            Log.Received -= Keep;
        }

        Assert.True(problems.IsEmpty, "logged during play:\n" + string.Join('\n', problems.Distinct().Take(20)));
        Assert.True(startProblems.Count == 0, string.Join('\n', startProblems));
        Assert.True(heap.Count >= 3, $"only {heap.Count} sessions were played");
        Assert.True(lingering.Count == 0, string.Join('\n', lingering.Take(20)));
        // The first session warms the caches up. After it the heap's floor may rise only by what the park gains
        // over the play (animals, areas, camps) and by caches that fill up to a bound (the stand-ins' journal kept
        // in memory, the logger's caller index): a leak lifts every later session, the floor included.
        var (settled, late) = Floors(heap);
        long allowance = 8 * 1048576 + settled / 10;
        Assert.True(late - settled <= allowance,
            $"the heap's floor grew from {settled / 1048576.0:F1} MB to {late / 1048576.0:F1} MB over {heap.Count} sessions");
    }

    /// <summary>The lowest heap after the first session, and the lowest over the last tenth of the sessions.</summary>
    private static (long Settled, long Late) Floors(List<long> heap) =>
        (heap.Skip(1).Min(), heap.Skip(Math.Max(1, heap.Count - Math.Max(1, heap.Count / 10))).Min());

    private List<string> Play(int seed, double minutes, List<long> heap, List<string> lingering)
    {
        var started = DateTime.UtcNow;
        using var player = new RandomPlayer(seed, Artifacts.FreshFolder("long-play"));
        int previousReachable = 0;
        // Measured at the same point of every session: just after the start, once the park is up.
        player.Started += () =>
        {
            heap.Add(GC.GetTotalMemory(forceFullCollection: true));
            foreach (int ago in player.FinishedGamesStillReachable())
            {
                if (ago == 1) previousReachable++;
                if (ago > StartsAFinishedGameMayLinger && lingering.Count < 20)
                    lingering.Add($"start {player.Starts}: the game that ended {ago} starts earlier is still reachable");
            }
        };
        player.Play(minutes * 60);
        double wall = (DateTime.UtcNow - started).TotalSeconds;
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        _output.WriteLine($"seed {seed}: {player.PlayedSeconds / 60:F1} game minutes, {player.Frames} frames in " +
                          $"{wall:F0} s ({player.Frames / wall:F0} frames/s); resident {self.WorkingSet64 / 1048576.0:F0} MB; " +
                          string.Join(", ", player.Counts.OrderBy(c => c.Key).Select(c => $"{c.Key} {c.Value}")));
        if (heap.Count > 1)
        {
            var (settled, late) = Floors(heap);
            _output.WriteLine($"heap floor after the first session {settled / 1048576.0:F1} MB, over the last tenth " +
                              $"{late / 1048576.0:F1} MB; the game before was still reachable at {previousReachable} " +
                              $"of {heap.Count - 1} restarts");
        }
        _output.WriteLine("managed heap at each start (MB): " +
                          string.Join(" ", heap.Select(b => (b / 1048576.0).ToString("F1", CultureInfo.InvariantCulture))));
        return player.StartProblems;
    }

    private static double Setting(string name, double fallback) =>
        double.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Float, CultureInfo.InvariantCulture,
            out double value) && value > 0
            ? value
            : fallback;
}
