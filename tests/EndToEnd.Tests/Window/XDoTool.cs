using System.Diagnostics;

namespace EndToEnd.Tests.Window;

/// <summary>
/// Input sent through the X server (its test extension) as a person's would be: the window's own input backend
/// receives it like any mouse or keyboard event.
/// </summary>
internal static class XDoTool
{
    private const string Program = "xdotool";

    public static bool IsInstalled =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, Program)));

    /// <summary>
    /// The id of the first window of the process, waiting for it to appear; null when it never did or the process
    /// ended.
    /// </summary>
    public static long? WaitForWindow(Process process, TimeSpan limit)
    {
        var stopAt = DateTime.UtcNow + limit;
        while (DateTime.UtcNow < stopAt && !process.HasExited)
        {
            // All conditions at once: with any one of them, an empty name would match the root window too.
            string found = Run("search", "--all", "--onlyvisible", "--pid", process.Id.ToString(), "--name", ".").Trim();
            if (found.Split('\n').FirstOrDefault() is { Length: > 0 } first && long.TryParse(first, out long id)) return id;
            Thread.Sleep(200);
        }
        return null;
    }

    /// <summary>
    /// Raises the window and presses the left button at a point in its pixels from the top-left, held for a few
    /// frames as a finger or a mouse would.
    /// </summary>
    public static void Click(long window, int x, int y)
    {
        Run("windowraise", window.ToString());
        Run("mousemove", "--window", window.ToString(), x.ToString(), y.ToString());
        Thread.Sleep(100);
        Run("mousedown", "1");
        Thread.Sleep(150);
        Run("mouseup", "1");
    }

    /// <summary>Gives the window the keyboard, as a click on it would.</summary>
    public static void Focus(long window) => Run("windowfocus", window.ToString());

    /// <summary>Holds a key down (X key names: Left, Right, Up, Down, ...) until <see cref="KeyUp"/>.</summary>
    public static void KeyDown(string key) => Run("keydown", key);

    public static void KeyUp(string key) => Run("keyup", key);

    /// <summary>Presses a key or a chord once, e.g. "ctrl+a".</summary>
    public static void Key(string chord) => Run("key", chord);

    /// <summary>Types the text key by key into the window that has the keyboard.</summary>
    public static void Type(string text) => Run("type", "--delay", "60", text);

    private static string Run(params string[] arguments)
    {
        var info = new ProcessStartInfo(Program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string argument in arguments) info.ArgumentList.Add(argument);
        using var process = Process.Start(info)!;
        string output = process.StandardOutput.ReadToEnd();
        process.StandardError.ReadToEnd();
        if (!process.WaitForExit(10_000)) process.Kill();
        return output;
    }
}
