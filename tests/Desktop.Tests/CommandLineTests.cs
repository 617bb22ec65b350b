/*
 * Exercises the command line from text to outcome: which options parse and to what values, which
 * are refused with a message, what the usage text lists, and that asking for help exits with 0.
 * All but the help test call `CommandLine` directly; that one goes through `Program.Main`.
 */
using EchoZoo.Desktop;

namespace Desktop.Tests;

public sealed class CommandLineTests
{
    /// <summary>
    /// The `--seconds` rows pin the accepted range from both ends: 0 is refused, 86400 is accepted
    /// and 86401 is not. An option left out stays null rather than taking a default.
    /// </summary>
    [Theory]
    [InlineData("", true, false, null, null, null)]
    [InlineData("--headless --seconds 2.5", true, true, 2.5, null, null)]
    [InlineData("--data-dir /tmp/x --scene uisample", true, false, null, "/tmp/x", "uisample")]
    [InlineData("--seconds 0", false, false, null, null, null)]
    [InlineData("--seconds abc", false, false, null, null, null)]
    [InlineData("--seconds 86400", true, false, 86400.0, null, null)]
    [InlineData("--seconds 86401", false, false, null, null, null)]
    [InlineData("--seconds 1e30", false, false, null, null, null)]
    [InlineData("--seconds NaN", false, false, null, null, null)]
    [InlineData("--msaa 2", false, false, null, null, null)]
    [InlineData("--data-dir", false, false, null, null, null)]
    [InlineData("--scene Nowhere", false, false, null, null, null)]
    [InlineData("--bogus", false, false, null, null, null)]
    public void Options_parse_or_say_why_not(string line, bool ok, bool headless, double? seconds, string? dataDir,
        string? scene)
    {
        // Dropping empty entries makes "" an empty argument list instead of one empty argument.
        // Splitting at spaces also means that a scene name containing a space cannot be tried in
        // these rows.
        var args = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(ok, CommandLine.TryParse(args, out var options, out string error));
        if (!ok)
        {
            // A refused line only has to explain itself; its options are not examined.
            Assert.NotEmpty(error);
            return;
        }
        Assert.Equal(headless, options.Headless);
        Assert.Equal(seconds, options.Seconds);
        Assert.Equal(dataDir, options.DataDirectory);
        Assert.Equal(scene, options.Scene);
    }

    [Fact]
    public void Multisampling_is_off_unless_asked_for()
    {
        Assert.True(CommandLine.TryParse(Array.Empty<string>(), out var plain, out _));
        Assert.False(plain.Multisampling);
        Assert.True(CommandLine.TryParse(new[] { "--msaa", "4" }, out var smooth, out _));
        Assert.True(smooth.Multisampling);
    }

    [Fact]
    public void The_usage_lists_every_scene_and_quotes_names_with_spaces()
    {
        string usage = CommandLine.UsageFor(new[] { "Demo", "World Demo" });
        Assert.Contains("Demo, \"World Demo\"", usage);
        Assert.Contains("need quotes", usage);
        foreach (string name in EchoZoo.Desktop.Samples.SampleScenes.Names) Assert.Contains(name, CommandLine.Usage);
    }

    [Fact]
    public void Help_prints_the_usage_and_succeeds()
    {
        var output = new StringWriter();
        var previous = Console.Out;
        // `Console.Out` belongs to the whole process, so the `finally` puts it back even when the
        // assertion fails.
        Console.SetOut(output);
        try
        {
            Assert.Equal(0, Program.Main(new[] { "--help" }));
        }
        finally
        {
            Console.SetOut(previous);
        }
        Assert.Equal(CommandLine.Usage.Trim(), output.ToString().Trim());
    }
}
