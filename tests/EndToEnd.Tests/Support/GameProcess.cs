using System.Collections.Concurrent;
using System.Diagnostics;

namespace EndToEnd.Tests.Support;

/// <summary>The end-to-end host program run as its own process, its output lines collected as they come.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly BlockingCollection<string> _lines = new();
    private readonly ConcurrentQueue<string> _errors = new();

    private GameProcess(Process process)
    {
        _process = process;
        _process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null) _lines.CompleteAdding();
            else _lines.Add(e.Data);
        };
        _process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null) _errors.Enqueue(e.Data);
        };
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>The host's program beside the tests (the test project references it).</summary>
    public static string HostPath => Path.Combine(AppContext.BaseDirectory, "EchoZoo.EndToEnd.Host.dll");

    public static GameProcess Start(params string[] arguments)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(HostPath);
        foreach (string argument in arguments) info.ArgumentList.Add(argument);
        return new GameProcess(new Process { StartInfo = info });
    }

    /// <summary>Standard error so far, for failure messages.</summary>
    public string Errors => string.Join('\n', _errors);

    /// <summary>The next output line, or null when the process ended or the time ran out.</summary>
    public string? NextLine(TimeSpan timeout)
    {
        try
        {
            return _lines.TryTake(out string? line, timeout) ? line : null;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>Kills the process at once (no quit handlers run) and returns every line it printed after the last read.</summary>
    public List<string> KillAndDrain()
    {
        try
        {
            _process.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        _process.WaitForExit();
        return _lines.GetConsumingEnumerable().ToList();
    }

    public void Dispose()
    {
        if (!_process.HasExited) KillAndDrain();
        _process.Dispose();
        _lines.Dispose();
    }
}
