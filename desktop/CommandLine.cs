using System.Globalization;

namespace EchoZoo.Desktop;

/// <summary>The program's options, parsed from the command line.</summary>
internal sealed class CommandLine
{
    public const string Usage =
        "usage: EchoZoo [--headless] [--seconds N] [--data-dir DIR] [--scene NAME] [--dev] [--help]";

    /// <summary>Seconds a headless run lasts when --seconds is not given.</summary>
    public const double DefaultHeadlessSeconds = 10;

    /// <summary>Run without a window.</summary>
    public bool Headless { get; private set; }

    /// <summary>Stop after this many seconds of frames; null runs until closed (windowed).</summary>
    public double? Seconds { get; private set; }

    /// <summary>Folder for saves, preferences and the log; null keeps the default.</summary>
    public string? DataDirectory { get; private set; }

    /// <summary>A sample scene to open on its own instead of the game; null plays the game.</summary>
    public string? Scene { get; private set; }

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
                        !(seconds > 0) || double.IsInfinity(seconds))
                    {
                        error = "--seconds needs a positive number of seconds.";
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
                        error = "--scene needs one of: " + string.Join(", ", Samples.SampleScenes.Names) + ".";
                        return false;
                    }
                    options.Scene = scene;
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
