using System.Diagnostics;

namespace EchoEngine;

/// <summary>The source of real time since start-up.</summary>
public interface IRealClock
{
    /// <summary>Seconds since start-up.</summary>
    double Now { get; }
}

/// <summary>Real time from the machine's high-resolution clock.</summary>
public sealed class StopwatchClock : IRealClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();

    /// <inheritdoc />
    public double Now => _watch.Elapsed.TotalSeconds;
}

/// <summary>Real time advanced by hand: deterministic headless runs and tests.</summary>
public sealed class ManualClock : IRealClock
{
    /// <inheritdoc />
    public double Now { get; private set; }

    /// <summary>Moves the clock forward.</summary>
    public void Advance(double seconds) => Now += Math.Max(0, seconds);
}
