/*
 * Runs the program's entry point inside the test process with data folders and displays it can't
 * use, and checks the exit code, the error text and that existing files are left alone. RunMain
 * captures what Main writes to the error stream, while other tests call the folder and display
 * checks directly. Each test works in its own temporary folder. The error stream and DISPLAY
 * belong to the whole process, so both are put back in finally blocks.
 */
using EchoZoo.Desktop;
using EchoZoo.Desktop.Hosting;

namespace Desktop.Tests;

/// <summary>What the program says, and how it ends, when it is started where it can't do its work.</summary>
public sealed class StartupChecksTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("echozoo-startup-").FullName;

    public void Dispose() => TestFolders.DeleteQuietly(_root);

    [Theory]
    [InlineData("file", "is a file")]
    [InlineData("file/below", "lies under")]
    [InlineData("file/below/deeper", "lies under")]
    public void A_data_folder_that_cannot_be_a_folder_is_refused_with_exit_code_2(string relative, string says)
    {
        // The same file blocks all three cases: as the data folder itself, as its parent, and as
        // an ancestor two levels up.
        File.WriteAllText(Path.Combine(_root, "file"), "not a folder");
        string folder = Path.Combine(_root, relative);

        var (code, error) = RunMain("--headless", "--seconds", "0.1", "--data-dir", folder);

        Assert.Equal(2, code);
        Assert.Contains(says, error);
        // The refusal has to be one line, so a stack trace or a second message would fail here.
        Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal("not a folder", File.ReadAllText(Path.Combine(_root, "file")));
    }

    [Fact]
    public void A_missing_data_folder_is_made()
    {
        string folder = Path.Combine(_root, "new", "nested");
        Assert.Equal(DataFolderCheck.Verdict.Usable, DataFolderCheck.Check(folder, out _));
        Assert.True(Directory.Exists(folder));
        // Checking the folder must leave nothing behind in it, not even a file made to try
        // writing.
        Assert.Empty(Directory.GetFileSystemEntries(folder));
    }

    [LinuxFact]
    public void A_folder_that_cannot_be_made_or_written_is_told_apart()
    {
        // The kernel's attribute folder refuses new entries even to the administrator.
        Assert.Equal(DataFolderCheck.Verdict.Refused, DataFolderCheck.Check("/sys/echozoo-data", out string made));
        Assert.Contains("could not be made", made);
        // This folder exists, so making it is no obstacle and only writing fails; the path above
        // fails earlier, at being made.
        Assert.Equal(DataFolderCheck.Verdict.ReadOnly, DataFolderCheck.Check("/sys", out string written));
        Assert.Contains("nothing will be saved", written);
    }

    [Fact]
    public void Without_a_display_the_window_run_says_so_and_points_to_headless()
    {
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        try
        {
            // Null removes the variable from this process, so Main runs as if no display had been
            // set.
            Environment.SetEnvironmentVariable("DISPLAY", null);
            var (code, error) = RunMain("--seconds", "1", "--data-dir", _root);
            Assert.Equal(Program.NoDisplayExitCode, code);
            Assert.Contains("no display", error);
            Assert.Contains("--headless", error);
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", display);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_second_game_on_a_data_folder_in_use_says_so_and_ends_at_once_touching_nothing(bool headless)
    {
        File.WriteAllText(Path.Combine(_root, "save.json"), "{\"CurrentGold\":77}");
        // The list is built before the lock is taken, so it holds only the save file and its write
        // time from before the second start.
        var before = Directory.GetFiles(_root).Select(f => (f, File.GetLastWriteTimeUtc(f))).ToList();
        string[] args = headless
            ? ["--headless", "--seconds", "0.1", "--data-dir", _root]
            : ["--seconds", "0.1", "--data-dir", _root];

        // The running game holds the folder.
        Assert.Equal(EchoEngine.DataFolderLock.Outcome.Taken, EchoEngine.DataFolderLock.TryTake(_root, out var running));
        var (code, error) = RunMain(args);
        // Released only after the second start has ended, so that start met a held folder
        // throughout.
        running!.Dispose();

        Assert.Equal(Program.FolderInUseExitCode, code);
        Assert.Contains("in use by another Echo Zoo", error);
        Assert.Contains(_root, error);
        Assert.Equal("{\"CurrentGold\":77}", File.ReadAllText(Path.Combine(_root, "save.json")));
        // The lock file is the one addition allowed, and it stays after the lock is released. Its
        // default time is only a filler, since names alone are compared here.
        Assert.Equal(before.Append((Path.Combine(_root, EchoEngine.DataFolderLock.FileName), default)).Select(p => p.Item1).Order(),
            Directory.GetFiles(_root).Order());
        Assert.All(before, p => Assert.Equal(p.Item2, File.GetLastWriteTimeUtc(p.Item1)));
        Assert.False(File.Exists(Path.Combine(_root, "log.txt")));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData(":4321")]
    public void A_display_that_does_not_answer_is_no_display(string? display) =>
        Assert.False(DisplayCheck.CanOpenX11(display));

    /// <summary>
    /// Main runs in this process, so its error output is caught by swapping Console.Error, which is
    /// restored even when Main throws.
    /// </summary>
    private static (int Code, string Error) RunMain(params string[] args)
    {
        var error = new StringWriter();
        var previous = Console.Error;
        Console.SetError(error);
        try
        {
            // The tuple is evaluated from left to right: Main has finished before the captured
            // text is read.
            return (Program.Main(args), error.ToString());
        }
        finally
        {
            Console.SetError(previous);
        }
    }
}
