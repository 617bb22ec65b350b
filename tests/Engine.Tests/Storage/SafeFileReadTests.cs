/*
 * Checks three file helpers against real paths: SafeFileRead, which refuses anything but a regular
 * file within a size limit, AppendFile, which creates or extends a file, and AtomicFile, which
 * replaces a file and can keep the old one. Make puts the wanted kind of object at Target, and
 * calls that could block forever run on a guard thread. The static hook DirectoryFlush.Flushing
 * lets a test see the moment at which a folder is flushed.
 */
using System.Runtime.InteropServices;
using System.Text;
using EchoEngine;

namespace Engine.Tests.Storage;

/// <summary>The bounded read of stored files, the open for appending and the atomic write that keeps a backup.</summary>
public sealed class SafeFileReadTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        // The hook is static and outlives this instance, so it is cleared here; otherwise later
        // writes would still call into a finished test.
        DirectoryFlush.Flushing = null;
        _folder.Dispose();
    }

    private string Target => _folder.File("save.json");

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, int mode);

    /// <summary>
    /// A kind without a case, such as "missing", creates nothing. "too large" makes 101 bytes, one
    /// more than the limit of 100 the tests pass.
    /// </summary>
    private void Make(string kind)
    {
        switch (kind)
        {
            case "pipe": Assert.Equal(0, mkfifo(Target, 0x1B6)); break;
            case "link to an endless device": File.CreateSymbolicLink(Target, "/dev/zero"); break;
            case "folder": Directory.CreateDirectory(Target); break;
            case "too large": File.WriteAllBytes(Target, new byte[101]); break;
        }
    }

    // The guard thread only turns a hang into a failure; the outcome does not depend on its timing.
    private static (bool Read, string Problem) ReadWithoutHanging(string path)
    {
        (bool, string) outcome = default;
        // Tuple items are evaluated from left to right, so the call has filled p before p is read
        // as the second item.
        var read = new Thread(() => outcome = (SafeFileRead.TryReadAllBytes(path, out _, out string p, 100), p))
            { IsBackground = true };
        read.Start();
        Assert.True(read.Join(TimeSpan.FromSeconds(30)), "the read hung");
        return outcome;
    }

    [Theory]
    [InlineData("missing", "missing")]
    [InlineData("folder", "missing")]
    [InlineData("pipe", "not a regular file")]
    [InlineData("link to an endless device", "not a regular file")]
    [InlineData("too large", "larger than the 100 bytes")]
    public void A_path_that_is_not_a_regular_file_of_bounded_size_is_refused_at_once(string kind, string problem)
    {
        Make(kind);
        var (read, reason) = ReadWithoutHanging(Target);
        Assert.False(read);
        Assert.StartsWith(problem, reason);
        // This call has no guard thread, but it runs after the guarded read of the same path has
        // returned. The problem text is looked for anywhere in the message, as the exception may
        // put other words around it.
        Assert.Contains(problem, Assert.Throws<IOException>(() => SafeFileRead.ReadAllText(Target, 100)).Message);
    }

    [Fact]
    public void A_file_at_the_limit_is_read_whole()
    {
        // Exactly 100 bytes, with the values 0 to 99: the limit itself is still allowed, and the
        // comparison would reveal a lost or changed byte.
        byte[] bytes = Enumerable.Range(0, 100).Select(i => (byte)i).ToArray();
        File.WriteAllBytes(Target, bytes);
        Assert.True(SafeFileRead.TryReadAllBytes(Target, out byte[] read, out _, 100));
        Assert.Equal(bytes, read);
    }

    /// <summary>
    /// A null expectation means the read must be refused. EF BB BF is the byte order mark and is
    /// dropped; C3 A9 is one accented letter. C3 followed by a quote is an unfinished character,
    /// and ED A0 80 encodes a lone surrogate, which UTF-8 forbids. Without strict, the unfinished
    /// character becomes one U+FFFD and the quote after it survives.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0xEF, 0xBB, 0xBF, (byte)'{', (byte)'}' }, true, "{}")]
    [InlineData(new byte[] { (byte)'"', 0xC3, 0xA9, (byte)'"' }, true, "\"\u00e9\"")]
    [InlineData(new byte[] { (byte)'"', 0xC3, (byte)'"' }, true, null)]
    [InlineData(new byte[] { (byte)'"', 0xED, 0xA0, 0x80, (byte)'"' }, true, null)]
    [InlineData(new byte[] { (byte)'"', 0xC3, (byte)'"' }, false, "\"\uFFFD\"")]
    public void Text_is_UTF_8_without_its_mark_and_strict_reading_refuses_other_bytes(byte[] bytes, bool strict,
        string? expected)
    {
        File.WriteAllBytes(Target, bytes);
        bool read = SafeFileRead.TryReadAllText(Target, out string text, out string problem, strict: strict);
        Assert.Equal(expected is not null, read);
        if (expected is null) Assert.Equal("not UTF-8 text", problem);
        else Assert.Equal(expected, text);
    }

    [Fact]
    public void Appending_makes_a_missing_file_adds_to_a_file_and_refuses_a_pipe_without_waiting_for_a_reader()
    {
        using (var stream = AppendFile.Open(Target)) stream.Write("one "u8);
        using (var stream = AppendFile.Open(Target)) stream.Write("two"u8);
        Assert.Equal("one two", File.ReadAllText(Target, Encoding.UTF8));

        File.Delete(Target);
        Make("pipe");
        // The guard thread only turns a hang into a failure.
        Exception? refused = null;
        // Opening a pipe for writing normally waits until someone opens it for reading, and nobody
        // does here.
        var open = new Thread(() => refused = Record.Exception(() => AppendFile.Open(Target).Dispose()))
            { IsBackground = true };
        open.Start();
        Assert.True(open.Join(TimeSpan.FromSeconds(30)), "opening the pipe hung");
        Assert.Contains("not a regular file", Assert.IsType<IOException>(refused).Message);
    }

    [Fact]
    public void A_write_with_a_backup_keeps_the_replaced_file_and_flushes_the_folder_after_the_rename()
    {
        string backup = Target + ".bak";
        var flushed = new List<string>();
        // Notes, at the moment of the flush, whether the target exists. "holds" on the very first
        // write proves that the rename came before the flush.
        DirectoryFlush.Flushing = folder => flushed.Add(folder + (File.Exists(Target) ? " holds" : " lacks"));

        AtomicFile.WriteAllBytes(Target, "one"u8, backup);
        // The first write replaces nothing, so there is no earlier content to back up.
        Assert.False(File.Exists(backup));
        AtomicFile.WriteAllBytes(Target, "two"u8, backup);
        AtomicFile.WriteAllBytes(Target, "three"u8, backup);

        Assert.Equal("three", File.ReadAllText(Target, Encoding.UTF8));
        // The backup keeps one generation: after "one", "two" and "three" it holds "two", and
        // "one" is gone.
        Assert.Equal("two", File.ReadAllText(backup, Encoding.UTF8));
        Assert.Equal(Enumerable.Repeat(_folder.Path + " holds", 3), flushed);
        Assert.Equal(new[] { "save.json", "save.json.bak" }, _folder.FileNames());
    }

    [Fact]
    public void A_backup_that_cannot_be_replaced_fails_the_write_and_leaves_the_file_as_it_was()
    {
        string backup = Target + ".bak";
        AtomicFile.WriteAllBytes(Target, "one"u8, backup);
        // A folder at the backup path cannot be replaced by a file, so the write fails before the
        // target is changed.
        Directory.CreateDirectory(backup);

        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllBytes(Target, "two"u8, backup));

        Assert.Equal("one", File.ReadAllText(Target, Encoding.UTF8));
        // FileNames lists files and not folders, so the backup folder is absent. A temporary left
        // by the failed write would appear here.
        Assert.Equal(new[] { "save.json" }, _folder.FileNames());
    }
}
