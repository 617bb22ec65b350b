using System.Globalization;

namespace EchoZoo.Desktop.Hosting;

/// <summary>
/// Frame times kept in a buffer sized up front (nothing is allocated per frame), summarised as percentiles. Once the
/// buffer is full, later frames are left out.
/// </summary>
internal sealed class FrameIntervals
{
    private readonly double[] _milliseconds;

    public FrameIntervals(int capacity) => _milliseconds = new double[capacity];

    public int Count { get; private set; }

    public void Add(double milliseconds)
    {
        if (Count < _milliseconds.Length) _milliseconds[Count++] = milliseconds;
    }

    /// <summary>The time below which the given share of the frames fell (nearest rank), in milliseconds.</summary>
    public double Percentile(double share)
    {
        if (Count == 0) return 0;
        var sorted = _milliseconds.AsSpan(0, Count).ToArray();
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(share * Count);
        return sorted[Math.Clamp(rank - 1, 0, Count - 1)];
    }

    /// <summary>"p50 16.7 ms, p95 18.1 ms, p99 25.0 ms, max 40.2 ms over N frames".</summary>
    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"p50 {Percentile(0.5):0.0} ms, p95 {Percentile(0.95):0.0} ms, p99 {Percentile(0.99):0.0} ms, " +
        $"max {Percentile(1):0.0} ms over {Count} frames");
}
