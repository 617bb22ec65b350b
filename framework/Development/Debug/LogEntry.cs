/*
 * Carries one logger call from DebugFilterData into the capped list LogStats keeps.
 */
namespace Vessom;

/// <summary>One recorded logger call.</summary>
public sealed class LogEntry
{
    public string Message;
    /// <summary>
    /// LogStats counts values other than Log and Warning as errors.
    /// </summary>
    public string Level;
    public int Line;
    public string File;

    public LogEntry(string message, string level, int line, string file)
    {
        Message = message;
        Level = level;
        Line = line;
        File = file;
    }
}
