using System.Diagnostics;
using EchoEngine;
using EchoZoo.Desktop.Rendering;

namespace EchoZoo.Desktop.Hosting;

/// <summary>
/// A developer readout of the window's frame cost, on with ECHOZOO_FRAME_STATS=1: every two seconds one log line
/// with the frame rate, the CPU time of the frame's engine part (updates, sorting and the draw calls), the time
/// spent presenting it (the GPU finishing the frame and the buffer swap), the vertex batch's draw calls (one per
/// change of texture), the managed heap and the resident memory of the process; a summary of the whole run at the end, leaving out the first second, with the percentiles of
/// the time from one shown frame to the next; and how long after the process started the first frame was shown.
/// </summary>
internal sealed class FrameStats
{
    public const string Variable = "ECHOZOO_FRAME_STATS";
    private const double ReportEvery = 2.0;
    private const double WarmUp = 1.0;
    // An hour of frames at 60 per second; a longer run keeps the first hour's frame times.
    private const int KeptIntervals = 60 * 60 * 60;

    private readonly long _start = Stopwatch.GetTimestamp();
    private long _windowStart = Stopwatch.GetTimestamp();
    private long _mark;
    private long _lastShown;
    private readonly FrameIntervals _intervals = new(KeptIntervals);
    private bool _firstShown;
    private Totals _window;
    private Totals _run;
    private long _drawCallsAtStart = VertexBatch.Shared.DrawCalls;

    private struct Totals
    {
        public int Frames;
        public double Engine, Present, Seconds;
        public long DrawCalls;

        public void Add(in Totals other)
        {
            Frames += other.Frames;
            Engine += other.Engine;
            Present += other.Present;
            Seconds += other.Seconds;
            DrawCalls += other.DrawCalls;
        }

        public readonly override string ToString() =>
            $"{Frames / Math.Max(Seconds, 1e-9):0.0} fps; per frame: engine {Engine / Math.Max(1, Frames):0.00} ms, " +
            $"present {Present / Math.Max(1, Frames):0.00} ms, batched draw calls {(double)DrawCalls / Math.Max(1, Frames):0.0}";
    }

    /// <summary>The readout when asked for in the environment, or null.</summary>
    public static FrameStats? FromEnvironment() => IsRequested() ? new FrameStats() : null;

    /// <summary>Whether the environment asks for the developer readouts.</summary>
    public static bool IsRequested() => Environment.GetEnvironmentVariable(Variable) is "1" or "true";

    public void BeginFrame() => _mark = Stopwatch.GetTimestamp();

    /// <summary>The engine's part of the frame is done; presenting begins.</summary>
    public void Drawn()
    {
        long now = Stopwatch.GetTimestamp();
        _window.Engine += Stopwatch.GetElapsedTime(_mark, now).TotalMilliseconds;
        _mark = now;
    }

    /// <summary>A frame is on screen: the first one writes how long after the process started it came.</summary>
    public void FirstFrameShown()
    {
        if (_firstShown) return;
        _firstShown = true;
        var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Log.Info($"[Desktop] first frame shown {since.TotalSeconds:0.000} s after the process started");
    }

    public void Presented()
    {
        long now = Stopwatch.GetTimestamp();
        FirstFrameShown();
        if (_lastShown != 0 && Stopwatch.GetElapsedTime(_start, _lastShown).TotalSeconds >= WarmUp)
            _intervals.Add(Stopwatch.GetElapsedTime(_lastShown, now).TotalMilliseconds);
        _lastShown = now;
        _window.Present += Stopwatch.GetElapsedTime(_mark, now).TotalMilliseconds;
        _window.Frames++;
        _window.Seconds = Stopwatch.GetElapsedTime(_windowStart, now).TotalSeconds;
        if (_window.Seconds < ReportEvery) return;
        long drawCalls = VertexBatch.Shared.DrawCalls;
        _window.DrawCalls = drawCalls - _drawCallsAtStart;
        _drawCallsAtStart = drawCalls;
        if (Stopwatch.GetElapsedTime(_start, _windowStart).TotalSeconds >= WarmUp) _run.Add(_window);
        Log.Info($"[Desktop] {_window}; managed heap {Megabytes(GC.GetTotalMemory(false)):0.0} MB, " +
                 $"resident {Megabytes(Environment.WorkingSet):0.0} MB");
        _window = default;
        _windowStart = now;
    }

    public void Finish()
    {
        if (_run.Frames > 0) Log.Info("[Desktop] whole run: " + _run);
        if (_intervals.Count > 0) Log.Info("[Desktop] frame to frame: " + _intervals.Summary());
    }

    private static double Megabytes(long bytes) => bytes / (1024.0 * 1024.0);
}
