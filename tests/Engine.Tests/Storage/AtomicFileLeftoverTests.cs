/*
 * Builds a folder of real files with chosen names and write times, sweeps it with
 * AtomicFile.DeleteLeftovers against a fixed Now, and compares what remains with what should. A
 * second test sweeps a path that was never created and expects a count of zero. Touch sets each
 * write time by hand, since a file just written would carry the current time.
 */
using EchoEngine;

namespace Engine.Tests.Storage;

/// <summary>Temporary files left by a write that a crash cut short are swept; nothing else is.</summary>
public sealed class AtomicFileLeftoverTests
{
    private static readonly DateTime Now = DateTime.UtcNow;

    [Fact]
    public void Only_old_leftovers_of_interrupted_writes_are_deleted()
    {
        using var folder = new TempFolder();
        string guid = Guid.NewGuid().ToString("N");
        var old = Now.AddMinutes(-5);
        string[] kept =
        {
            "save.json",
            "notes.tmp",                      // not the writer's name
            "save.json.1234.tmp",             // too short to be the writer's
            "save.json." + guid.ToUpperInvariant() + ".tmp",
        };
        foreach (string name in kept) Touch(folder.File(name), old);
        Touch(folder.File("save.json." + guid + ".tmp"), old);
        Touch(folder.File("prefs.json." + Guid.NewGuid().ToString("N") + ".tmp"), old);
        string inFlight = "voice_1.wav." + Guid.NewGuid().ToString("N") + ".tmp";
        // The name fits the writer's pattern, but the time lies after Now, so a sweep that went by
        // name alone would wrongly delete it.
        Touch(folder.File(inFlight), Now.AddSeconds(5));
        Directory.CreateDirectory(folder.File("cached"));
        string nested = Path.Combine(folder.File("cached"), "a.bin." + Guid.NewGuid().ToString("N") + ".tmp");
        Touch(nested, old);

        // Two names have both a lowercase 32-digit id and an old time: one for save.json, one for
        // prefs.json. The old file in "cached" fits as well, but the sweep does not enter
        // subfolders.
        Assert.Equal(2, AtomicFile.DeleteLeftovers(folder.Path, Now));

        var expected = kept.Append(inFlight).Append("cached").OrderBy(n => n, StringComparer.Ordinal).ToArray();
        var actual = Directory.EnumerateFileSystemEntries(folder.Path).Select(Path.GetFileName)
            .OrderBy(n => n, StringComparer.Ordinal).ToArray();
        Assert.Equal(expected, actual);
        Assert.True(File.Exists(nested));
    }

    [Fact]
    public void A_missing_folder_deletes_nothing() =>
        Assert.Equal(0, AtomicFile.DeleteLeftovers(Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N")), Now));

    private static void Touch(string path, DateTime writtenUtc)
    {
        File.WriteAllText(path, "x");
        File.SetLastWriteTimeUtc(path, writtenUtc);
    }
}
