using System.Diagnostics;

namespace EndToEnd.Tests.Window;

/// <summary>The desktop program opened in its window on a data folder, for one test.</summary>
internal sealed class GameWindow : IDisposable
{
    private static readonly TimeSpan OpenLimit = TimeSpan.FromSeconds(60);
    private readonly Process _process;

    private GameWindow(Process process, long window, string dataFolder)
    {
        _process = process;
        Id = window;
        DataFolder = dataFolder;
    }

    public long Id { get; }
    public string DataFolder { get; }
    public int ProcessId => _process.Id;
    public bool HasExited => _process.HasExited;

    /// <summary>Starts the program (beside the tests) and waits for its window; it closes itself after a while.</summary>
    public static GameWindow Open(string dataFolder, params string[] arguments)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "EchoZoo.dll"));
        foreach (string argument in arguments.Concat(new[] { "--data-dir", dataFolder, "--seconds", "180" }))
            info.ArgumentList.Add(argument);
        var process = Process.Start(info)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        long? window = XDoTool.WaitForWindow(process, OpenLimit);
        if (window is null)
        {
            string why = process.HasExited ? $"the program ended with code {process.ExitCode}" : "none appeared";
            Kill(process);
            throw new InvalidOperationException($"no window within {OpenLimit.TotalSeconds} s: {why}");
        }
        return new GameWindow(process, window.Value, dataFolder);
    }

    /// <summary>The game's log so far.</summary>
    public string LogText()
    {
        try
        {
            using var stream = new FileStream(Path.Combine(DataFolder, "log.txt"), FileMode.Open, FileAccess.Read,
                FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(stream).ReadToEnd();
        }
        catch (IOException)
        {
            return "";
        }
    }

    /// <summary>Waits until the condition holds; false when the time ran out or the program ended.</summary>
    public bool WaitUntil(Func<bool> condition, TimeSpan limit)
    {
        var stopAt = DateTime.UtcNow + limit;
        while (DateTime.UtcNow < stopAt && !_process.HasExited)
        {
            if (condition()) return true;
            Thread.Sleep(150);
        }
        return condition();
    }

    /// <summary>Waits for a picture that looks drawn and keeps it as "&lt;name&gt;.png" in the data folder.</summary>
    public (WindowPicture? Picture, string? Problem) Shoot(string name, TimeSpan limit)
    {
        WindowPicture? picture = null;
        string? problem = "the window could not be read";
        WaitUntil(() =>
        {
            picture = WindowPicture.Capture(Id);
            problem = picture is null ? "the window could not be read" : picture.WhyNotDrawn();
            return problem is null;
        }, limit);
        picture?.SavePng(Path.Combine(DataFolder, name + ".png"));
        return (picture, problem);
    }

    public void Dispose()
    {
        Kill(_process);
        _process.Dispose();
    }

    private static void Kill(Process process)
    {
        try
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit(10_000);
        }
        catch (InvalidOperationException)
        {
        }
    }
}
