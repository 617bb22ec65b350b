namespace EchoEngine;

/// <summary>Collects every log entry written while it is open; dispose to stop collecting.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<LogEntry> _entries = new();

    internal LogCapture() => Log.Received += OnReceived;

    /// <summary>Entries captured so far, oldest first.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get { lock (_entries) return _entries.ToArray(); }
    }

    /// <summary>Whether some captured entry has the level and contains the text.</summary>
    public bool Contains(LogLevel level, string text)
    {
        lock (_entries)
            return _entries.Exists(e => e.Level == level && e.Message.Contains(text, StringComparison.Ordinal));
    }

    /// <summary>Number of captured entries of the level.</summary>
    public int Count(LogLevel level)
    {
        lock (_entries)
            return _entries.FindAll(e => e.Level == level).Count;
    }

    private void OnReceived(LogEntry entry)
    {
        lock (_entries) _entries.Add(entry);
    }

    public void Dispose() => Log.Received -= OnReceived;
}
