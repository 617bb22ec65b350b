using System.Diagnostics;
using EchoEngine;

namespace EchoZoo.Desktop.Hosting;

/// <summary>
/// A developer readout of the start, on with ECHOZOO_FRAME_STATS=1 in the window and headless: once the park's
/// first frame with the player free to move has been shown, one log line "first playable frame after N ms (splash
/// waits M ms)". N counts from the start of the process; M is the real time of the frames the splash spent only
/// waiting (services, its minimum display time, adverts, the player's answers), so N - M is the start-up's own cost.
/// </summary>
internal sealed class StartupTiming
{
    public const string Prefix = "[Desktop] first playable frame after ";

    private readonly Func<bool> _isPlayable;
    private readonly Func<bool> _isWaiting;
    private readonly Func<double> _sinceProcessStart;
    private readonly Func<double> _nowMs;
    private double _lastFrameEnd;
    private bool _waitedThrough;
    private double _waitedMs;

    /// <summary>The park's readout; tests hand in their own conditions and clock (milliseconds).</summary>
    public StartupTiming(Func<bool>? isPlayable = null, Func<bool>? isWaiting = null,
        Func<double>? sinceProcessStartMs = null, Func<double>? nowMs = null)
    {
        _isPlayable = isPlayable ?? IsParkPlayable;
        _isWaiting = isWaiting ?? (() => SplashCtrl.IsWaiting);
        _sinceProcessStart = sinceProcessStartMs ?? SinceProcessStartMs;
        _nowMs = nowMs ?? (() => Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency);
        _lastFrameEnd = _nowMs();
    }

    /// <summary>The readout when asked for in the environment, or null.</summary>
    public static StartupTiming? FromEnvironment() => FrameStats.IsRequested() ? new StartupTiming() : null;

    /// <summary>Whether the line has been written.</summary>
    public bool Reported { get; private set; }

    /// <summary>The report's figures once written: milliseconds since the process started and of splash waits.</summary>
    public (double SinceStartMs, double WaitedMs) Figures { get; private set; }

    /// <summary>
    /// A frame has been shown. The time since the previous frame counts as waiting when the splash was waiting at
    /// the end of that frame, because it then slept through this one.
    /// </summary>
    public void FrameShown()
    {
        if (Reported) return;
        double now = _nowMs();
        if (_waitedThrough) _waitedMs += now - _lastFrameEnd;
        _lastFrameEnd = now;
        _waitedThrough = _isWaiting();
        if (!_isPlayable()) return;
        Reported = true;
        Figures = (_sinceProcessStart(), _waitedMs);
        Log.Info($"{Prefix}{Figures.SinceStartMs:0} ms (splash waits {Figures.WaitedMs:0} ms)");
    }

    /// <summary>
    /// The splash has handed over, the park has loaded, and the player is free to move (no lock, no consent form).
    /// </summary>
    public static bool IsParkPlayable() =>
        SplashCtrl.HandedOver && GameManager.HasInstance && GameManager.Instance!.IsLoadCompleted &&
        Player.HasInstance && !Player.Instance!.IsMoveLocked && !GoogleUmpManager.IsConsentFormShowing;

    private static double SinceProcessStartMs()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalMilliseconds;
    }
}
