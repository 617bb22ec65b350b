/*
 * Puts a pipe, a link to an endless device or an oversized file where the SDK expects one of its
 * own files, then reads through the public getter. Such a read must end, give the unset or default
 * value and log a warning naming the file. The pipes come from the C library, so these tests need
 * a Unix-like system.
 */
using System.Runtime.InteropServices;
using EchoEngine;
using Sdk.Tests.Support;

namespace Sdk.Tests.Utilities;

/// <summary>The SDK's files in the data folder when what lies at their path is no regular file or is too large.</summary>
public sealed class SdkStoredFileTests : SdkTest
{
    /// <summary>
    /// Returns 0 on success. The mode 0x1B6 passed below is octal 666, read and write for everyone
    /// before the umask applies.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, int mode);

    [Theory]
    [InlineData("pipe")]
    [InlineData("link to an endless device")]
    [InlineData("file over the limit")]
    public void The_secrets_stay_unset_with_a_warning_that_names_the_file_and_why(string kind)
    {
        string path = Path.Combine(Application.PersistentDataPath, SdkSecrets.FileName);
        switch (kind)
        {
            case "pipe": Assert.Equal(0, mkfifo(path, 0x1B6)); break;
            case "link to an endless device": File.CreateSymbolicLink(path, "/dev/zero"); break;
            default:
                // The padding alone is 1 MiB, so the JSON around it pushes the file past that
                // size. The content is otherwise valid, which leaves size as the reason for
                // refusal.
                File.WriteAllText(path, "{ \"appsflyerDevKey\": \"k\", \"pad\": \"" + new string('x', 1024 * 1024) + "\" }");
                break;
        }
        // Drops what was loaded earlier, so the getter below has to look at the planted file.
        SdkSecrets.Reload();
        using var log = Log.Capture();

        // The guard thread only turns a hang into a failure.
        string key = "?";
        // Opening a pipe for reading blocks until a writer appears, and none ever does here. As a
        // background thread, a stuck reader can't keep the test process alive.
        var reader = new Thread(() => key = SdkSecrets.AppsflyerDevKey) { IsBackground = true };
        reader.Start();
        Assert.True(reader.Join(TimeSpan.FromSeconds(60)), "the read hung");

        Assert.Equal("", key);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(SdkSecrets.FileName + ": "));
    }

    [Fact]
    public void A_text_preference_at_a_pipe_reads_as_its_default_with_a_warning()
    {
        Directory.CreateDirectory(Application.PersistentDataPath);
        // SdkFilePrefs stores the key "greeting" in a file named "am_greeting", so the pipe sits
        // exactly where the getter will look.
        Assert.Equal(0, mkfifo(Path.Combine(Application.PersistentDataPath, "am_greeting"), 0x1B6));
        using var log = Log.Capture();

        string read = "?";
        var reader = new Thread(() => read = SdkFilePrefs.GetString("greeting", "none")) { IsBackground = true };
        reader.Start();
        Assert.True(reader.Join(TimeSpan.FromSeconds(60)), "the read hung");

        Assert.Equal("none", read);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("am_greeting: not a regular file"));
    }
}
