/*
 * Sends entries through Log and checks where they end up: in the file on disk, in a capture that
 * listens in memory, and on standard error when the file cannot be written. The constructor closes
 * the log file and puts a string writer in place of Console.Error; Dispose closes the file again
 * before the real stream goes back. Tests that read the file call Log.CloseFile first. Markup
 * conversion for terminals is checked directly, without writing an entry.
 */
using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.Diagnostics;

public sealed class LogOutputTests : EngineTest
{
    private readonly TextWriter _stderr = Console.Error;
    private readonly StringWriter _capturedStderr = new();

    public LogOutputTests()
    {
        Log.CloseFile();
        Console.SetError(_capturedStderr);
    }

    private static string LogFile => Path.Combine(Application.PersistentDataPath, Log.FileName);

    public override void Dispose()
    {
        Log.CloseFile();
        Console.SetError(_stderr);
        base.Dispose();
    }

    [Fact]
    public void A_lone_surrogate_is_written_replaced_and_the_entries_after_it_still_arrive()
    {
        Log.Error("damaged save: {\"n\":\"\ud83d\"}");
        Log.Info("after");
        Log.CloseFile();

        string text = File.ReadAllText(LogFile);
        Assert.Contains("damaged save: {\"n\":\"\uFFFD\"}", text);
        Assert.Contains("after", text);
    }

    [Fact]
    public void A_full_disk_is_reported_once_on_stderr_and_logging_goes_on()
    {
        // The folder has to exist before a link can be created in it. Opening /dev/full works but
        // writing to it fails with "no space left", so the error comes from the writes.
        Directory.CreateDirectory(Application.PersistentDataPath);
        File.CreateSymbolicLink(LogFile, "/dev/full");
        using var capture = Log.Capture();

        for (int i = 0; i < 5; i++) Log.Info("entry " + i);

        Assert.Equal(5, capture.Entries.Count);
        // Five failed entries must leave a single line with this prefix, while the capture above
        // still holds all five.
        string[] reports = _capturedStderr.ToString().Split('\n')
            .Where(l => l.StartsWith("[Log] Cannot write", StringComparison.Ordinal)).ToArray();
        Assert.Single(reports);
    }

    [Fact]
    public void The_file_gets_the_text_without_markup_and_listeners_get_it_as_written()
    {
        const string marked = "<b><color=#FF5555><size=13>[Main] -> egg < 3</size></color></b>";
        using var capture = Log.Capture();

        Log.Info(marked);
        Log.CloseFile();

        Assert.Equal(marked, Assert.Single(capture.Entries).Message);
        // The "<" in "egg < 3" opens no tag, so it must survive the stripping.
        Assert.EndsWith("[info] [Main] -> egg < 3", File.ReadAllLines(LogFile).Last());
    }

    [Theory]
    [InlineData("plain <3 text", "plain <3 text")]
    [InlineData("<b>bold</b> rest", "\u001b[1mbold\u001b[0m rest")]
    [InlineData("<color=#FF0000>red</color>", "\u001b[38;2;255;0;0mred\u001b[0m")]
    [InlineData("<b><color=#FFFFFF><size=12>[A] -> hi</size></color></b>",
        "\u001b[1m\u001b[38;2;255;255;255m[A] -> hi\u001b[0m")]
    [InlineData("</b>unopened", "</b>unopened")]
    public void Markup_becomes_terminal_colours(string line, string expected)
    {
        Assert.Equal(expected, LogMarkup.ToAnsi(line));
    }
}
