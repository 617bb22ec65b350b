using EchoZoo.Desktop;

namespace Desktop.Tests;

public sealed class CommandLineTests
{
    [Theory]
    [InlineData("", true, false, null, null, null)]
    [InlineData("--headless --seconds 2.5", true, true, 2.5, null, null)]
    [InlineData("--data-dir /tmp/x --scene uisample", true, false, null, "/tmp/x", "uisample")]
    [InlineData("--seconds 0", false, false, null, null, null)]
    [InlineData("--seconds abc", false, false, null, null, null)]
    [InlineData("--data-dir", false, false, null, null, null)]
    [InlineData("--scene Nowhere", false, false, null, null, null)]
    [InlineData("--bogus", false, false, null, null, null)]
    public void Options_parse_or_say_why_not(string line, bool ok, bool headless, double? seconds, string? dataDir,
        string? scene)
    {
        var args = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(ok, CommandLine.TryParse(args, out var options, out string error));
        if (!ok)
        {
            Assert.NotEmpty(error);
            return;
        }
        Assert.Equal(headless, options.Headless);
        Assert.Equal(seconds, options.Seconds);
        Assert.Equal(dataDir, options.DataDirectory);
        Assert.Equal(scene, options.Scene);
    }
}
