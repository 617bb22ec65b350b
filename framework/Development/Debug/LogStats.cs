namespace Vessom;

/// <summary>Statistics and switch of one class's method in the logger's record.</summary>
public sealed class LogStats
{
    /// <summary>Most entries a method keeps; older ones are dropped.</summary>
    public const int MaxEntries = 100;

    /// <summary>The method's switch.</summary>
    public bool Enabled = true;

    /// <summary>Source file of the latest recorded call.</summary>
    public string FileName = "";

    /// <summary>Source line of the latest recorded call.</summary>
    public int LineNumber;

    /// <summary>Recorded calls, oldest first.</summary>
    public List<LogEntry> Entries = new();

    public int LogCount;
    public int WarningCount;
    public int ErrorCount;

    /// <summary>
    /// Records a call. A message equal to the oldest entry's replaces that entry without counting; any other is
    /// appended, counted by level, and the oldest entry is dropped beyond <see cref="MaxEntries"/>.
    /// </summary>
    public void AddEntry(LogEntry entry)
    {
        if (Entries.Count > 0 && Entries[0].Message == entry.Message)
        {
            Entries[0] = entry;
            return;
        }
        Entries.Add(entry);
        switch (entry.Level)
        {
            case MyLogger.LevelLog: LogCount++; break;
            case MyLogger.LevelWarning: WarningCount++; break;
            default: ErrorCount++; break;
        }
        if (Entries.Count > MaxEntries) Entries.RemoveAt(0);
    }
}
