using System.Diagnostics;
using EchoEngine;

namespace EchoZoo.Desktop.Hosting;

/// <summary>
/// Opens addresses with the desktop's opener program (xdg-open, or open on macOS) found on PATH, passing the
/// address as a single argument, never through a shell.
/// </summary>
internal static class UrlOpener
{
    /// <summary>An opener for <see cref="Application.SetUrlOpener"/>, or null when no opener program exists.</summary>
    public static Action<string>? Find()
    {
        string? program = FindOnPath("xdg-open") ?? (OperatingSystem.IsMacOS() ? FindOnPath("open") : null);
        if (program is null) return null;
        return url => Open(program, url);
    }

    private static void Open(string program, string url)
    {
        try
        {
            var start = new ProcessStartInfo(program) { UseShellExecute = false };
            start.ArgumentList.Add(url);
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warning($"[Application] Could not open {url}: {e.Message}");
        }
    }

    private static string? FindOnPath(string name)
    {
        string? path = Environment.GetEnvironmentVariable("PATH");
        if (string.IsNullOrEmpty(path)) return null;
        foreach (string dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
