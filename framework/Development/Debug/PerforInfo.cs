using System.Diagnostics;

namespace Vessom;

/// <summary>A stopwatch that logs the milliseconds between <see cref="StartTest"/> and <see cref="StopTest"/>.</summary>
public sealed class PerforInfo
{
    public string label;
    public long startTime;

    public PerforInfo(string label, long startTime)
    {
        this.label = label;
        this.startTime = startTime;
    }

    /// <summary>Remembers the label and the current time.</summary>
    public void StartTest(string label)
    {
        this.label = label;
        startTime = Stopwatch.GetTimestamp();
    }

    /// <summary>Logs "{label} took {ms:F2} ms".</summary>
    public void StopTest()
    {
        double elapsed = (Stopwatch.GetTimestamp() - startTime) * 1000.0 / Stopwatch.Frequency;
        MyLogger.LogFormat("{0} took {1:F2} ms", label, elapsed);
    }
}
