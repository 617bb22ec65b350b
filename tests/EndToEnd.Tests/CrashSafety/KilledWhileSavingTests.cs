/*
 * Runs several workers side by side, each starting the save loop as a separate process on its own
 * data folder and killing it again and again. In each round a worker reads the "loaded" line,
 * checks it against the last save reported before, waits a moment, kills the process and reads
 * what it still printed. The save on disk is then checked before the next start can touch it.
 * Since each save adds one gold, the gold tells which save a file holds. Workers record failures
 * in their WorkerResult, and the test asserts on them once all have ended.
 */
using System.Globalization;
using EndToEnd.Tests.Support;
using Newtonsoft.Json.Linq;
using Xunit.Abstractions;

namespace EndToEnd.Tests.CrashSafety;

/// <summary>
/// The game is killed over and over while it saves without pause; every restart must continue from the last
/// save that completed (or the one under way), never from the backup, a damaged file or a new park.
/// </summary>
public sealed class KilledWhileSavingTests
{
    private const int Kills = 200;

    /// <summary>Files the save loop rewrites: the save, the two egg files and the preferences.</summary>
    private const int MaxWritesUnderWay = 4;
    private static readonly TimeSpan BootLimit = TimeSpan.FromSeconds(90);
    private readonly ITestOutputHelper _output;

    public KilledWhileSavingTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void Every_restart_after_a_kill_mid_save_continues_from_the_last_completed_save()
    {
        int workers = Math.Clamp(Environment.ProcessorCount / 2, 2, 6);
        // Rounded up so that the total never falls below Kills: 6 workers get 34 each, 204 in all.
        int killsEach = (Kills + workers - 1) / workers;
        var results = new WorkerResult[workers];
        var started = DateTime.UtcNow;
        // Each worker writes only its own slot of the array, so no lock is needed. The seed
        // repeats a worker's delays, though not the exact point where a kill lands.
        Parallel.For(0, workers, new ParallelOptions { MaxDegreeOfParallelism = workers },
            worker => results[worker] = RunWorker(seed: 1900 + worker, killsEach));

        foreach (var result in results) Assert.True(result.Failure is null, result.Failure);
        int kills = results.Sum(r => r.Kills);
        int midSave = results.Sum(r => r.KilledWithSaveUnderWay);
        _output.WriteLine($"{kills} kills on {workers} folders in {(DateTime.UtcNow - started).TotalSeconds:F0} s; " +
                          $"{midSave} with a save under way; boots {results.SelectMany(r => r.BootMilliseconds).Average():F0} ms on average");
        Assert.True(kills >= Kills);
        // The kills are meant to land inside saves (about 70 % do here); if almost none did, it proved nothing.
        Assert.True(midSave >= kills / 10, $"only {midSave} of {kills} kills found a save under way");
    }

    private sealed class WorkerResult
    {
        public int Kills;
        public int KilledWithSaveUnderWay;
        public readonly List<double> BootMilliseconds = new();
        public string? Failure;
    }

    private static WorkerResult RunWorker(int seed, int kills)
    {
        var random = new System.Random(seed);
        var result = new WorkerResult();
        using var folder = new DataFolder("crash");
        FastServices.WriteTo(folder.Path);
        // Gold of the last save the game reported as done. It is null until the first "saved" line
        // and carries over from round to round.
        long? acknowledged = null;
        // One round more than there are kills: the last only checks the restart after the final
        // kill, then leaves the loop.
        for (int round = 0; round <= kills; round++)
        {
            using var game = GameProcess.Start("save-loop", folder.Path);
            string? line = game.NextLine(BootLimit);
            // Built before the kill, so in later messages it still names the save this round
            // started from.
            string context = $"folder {folder.Path}, round {round}, last completed save {acknowledged?.ToString() ?? "none"}";
            if (line is null || !line.StartsWith("loaded ", StringComparison.Ordinal))
                return Fail(result, $"{context}: the game did not come up ('{line}'); {game.Errors}");
            // loaded <outcome> <gold> <errors> <ms>
            string[] parts = line.Split(' ');
            string outcome = parts[1];
            long gold = long.Parse(parts[2], CultureInfo.InvariantCulture);
            if (acknowledged is { } saved)
            {
                if (outcome != "Loaded") return Fail(result, $"{context}: the restart found '{outcome}' ({line})");
                // A kill can land after a save is complete but before its line is printed, so one
                // more is accepted: after "saved 41", 41 and 42 pass, 40 and 43 fail.
                if (gold != saved && gold != saved + 1)
                    return Fail(result, $"{context}: the restart has {gold} gold");
            }
            else if (outcome is not ("NoSave" or "Loaded"))
                return Fail(result, $"{context}: the first start found '{outcome}'");
            if (parts[3] != "0") return Fail(result, $"{context}: the restart logged {parts[3]} errors");
            result.BootMilliseconds.Add(double.Parse(parts[4], CultureInfo.InvariantCulture));
            if (round == kills) break;

            Thread.Sleep(random.Next(0, 60));
            var rest = game.KillAndDrain();
            result.Kills++;
            foreach (string after in rest)
            {
                // Lines come in the order printed, so the last one wins. With no line at all the
                // earlier value stays.
                if (after.StartsWith("saved ", StringComparison.Ordinal))
                    acknowledged = long.Parse(after.AsSpan(6), CultureInfo.InvariantCulture);
                else return Fail(result, $"{context}: the save loop reported '{after}'; {game.Errors}");
            }
            int temporaries = Directory.EnumerateFiles(folder.Path, "*.tmp").Count();
            if (temporaries > 0) result.KilledWithSaveUnderWay++;
            // At most one write of each file can have been cut short; more means earlier kills' files pile up.
            if (temporaries > MaxWritesUnderWay)
                return Fail(result, $"{context}: {temporaries} temporary files of killed saves are in the folder");
            // ReadGold gives null for a missing or unreadable save, and null differs from both
            // numbers, so that fails here too.
            if (acknowledged is { } completed && ReadGold(folder.File("save.json")) is var onDisk &&
                onDisk != completed && onDisk != completed + 1)
                return Fail(result, $"{context}: after the kill the save holds {onDisk} gold, the last completed save {completed}");
        }
        return result;
    }

    private static long? ReadGold(string path)
    {
        try
        {
            return JObject.Parse(File.ReadAllText(path)).Value<long?>("CurrentGold");
        }
        catch (Exception e) when (e is IOException or Newtonsoft.Json.JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Hands the result back so that a caller can record the failure and end its worker in one
    /// statement; the other workers carry on.
    /// </summary>
    private static WorkerResult Fail(WorkerResult result, string message)
    {
        result.Failure = message;
        return result;
    }
}
