using System.Globalization;

namespace EchoZoo.Desktop;

/// <summary>The program's options, parsed from the command line.</summary>
internal sealed class CommandLine
{
    /// <summary>Seconds a headless run lasts when --seconds is not given.</summary>
    public const double DefaultHeadlessSeconds = 10;

    /// <summary>The longest run --seconds accepts: one day.</summary>
    public const double MaxSeconds = 24 * 60 * 60;

    /// <summary>The usage text, with the names of the scenes <c>--scene</c> opens.</summary>
    public static string Usage => UsageFor(Samples.SampleScenes.Names);

    /// <summary>The usage text for a list of scene names; names with spaces are shown quoted.</summary>
    public static string UsageFor(IEnumerable<string> sceneNames)
    {
        var names = sceneNames.Select(name => name.Contains(' ') ? $"\"{name}\"" : name);
        return string.Join(Environment.NewLine,
            "usage: EchoZoo [--headless] [--seconds N] [--data-dir DIR] [--scene NAME] [--msaa 0|4] [--dev] [--help]",
            "  --headless      run without a window (exit code 1 when an error was logged)",
            $"  --seconds N     stop after N seconds (at most {MaxSeconds:0}); headless runs default to {DefaultHeadlessSeconds:0}",
            "  --data-dir DIR  keep saves, preferences and the log in DIR",
            "  --scene NAME    open one scene on its own; names with spaces need quotes:",
            Wrapped(names, "                  ", 110),
            "  --msaa 0|4      smooth edges with 4x multisampling (off by default)",
            "  --dev           developer run: developer-only tools exist",
            "  --help          print this text");
    }

    /// <summary>Run without a window.</summary>
    public bool Headless { get; private set; }

    /// <summary>Stop after this many seconds of frames; null runs until closed (windowed).</summary>
    public double? Seconds { get; private set; }

    /// <summary>Folder for saves, preferences and the log; null keeps the default.</summary>
    public string? DataDirectory { get; private set; }

    /// <summary>A sample scene to open on its own instead of the game; null plays the game.</summary>
    public string? Scene { get; private set; }

    /// <summary>
    /// Whether the window smooths edges with 4x multisampling. Off by default: on software GL it halves the frame
    /// rate for a picture whose sprites are already smoothed by filtering.
    /// </summary>
    public bool Multisampling { get; private set; }

    /// <summary>Developer run: developer-only tools (the settings panel's gold button) exist.</summary>
    public bool Developer { get; private set; }

    /// <summary>Print the usage and stop.</summary>
    public bool ShowHelp { get; private set; }

    /// <summary>Parses the arguments; on failure <paramref name="error"/> says why.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out CommandLine options, out string error)
    {
        options = new CommandLine();
        error = "";
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--headless":
                    options.Headless = true;
                    break;
                case "--seconds":
                    if (!TryValue(args, ref i, out string text) ||
                        !double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds) ||
                        !(seconds > 0) || !(seconds <= MaxSeconds))
                    {
                        error = $"--seconds needs a number of seconds above 0 and at most {MaxSeconds:0}.";
                        return false;
                    }
                    options.Seconds = seconds;
                    break;
                case "--data-dir":
                    if (!TryValue(args, ref i, out string dir) || dir.Length == 0)
                    {
                        error = "--data-dir needs a folder.";
                        return false;
                    }
                    options.DataDirectory = dir;
                    break;
                case "--scene":
                    if (!TryValue(args, ref i, out string scene) || Samples.SampleScenes.Find(scene) is null)
                    {
                        error = "--scene needs one of the scene names below.";
                        return false;
                    }
                    options.Scene = scene;
                    break;
                case "--msaa":
                    if (!TryValue(args, ref i, out string samples) || samples is not ("0" or "4"))
                    {
                        error = "--msaa needs 0 (off) or 4 (4x multisampling).";
                        return false;
                    }
                    options.Multisampling = samples == "4";
                    break;
                case "--dev":
                    options.Developer = true;
                    break;
                case "--help" or "-h":
                    options.ShowHelp = true;
                    break;
                default:
                    error = $"unknown option '{arg}'.";
                    return false;
            }
        }
        return true;
    }

    // Comma-separated items in lines of at most `width` characters, each line indented.
    private static string Wrapped(IEnumerable<string> items, string indent, int width)
    {
        var text = new System.Text.StringBuilder();
        int lineStart = 0;
        text.Append(indent);
        bool first = true;
        foreach (string item in items)
        {
            if (!first)
            {
                text.Append(',');
                if (text.Length - lineStart + item.Length + 2 > width)
                {
                    text.Append(Environment.NewLine);
                    lineStart = text.Length;
                    text.Append(indent);
                }
                else text.Append(' ');
            }
            text.Append(item);
            first = false;
        }
        return text.ToString();
    }

    private static bool TryValue(IReadOnlyList<string> args, ref int i, out string value)
    {
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            value = "";
            return false;
        }
        value = args[++i];
        return true;
    }
}
