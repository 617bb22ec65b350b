using EchoEngine;

namespace EchoZoo.Desktop.Audio;

/// <summary>
/// Keeps a sound device from taking samples faster than they play. A real card asks for a period when it has
/// room, so it never runs more than its own buffer ahead of real time and is never held; a device that never
/// blocks (a null sink, some virtual devices) would call back as fast as it is answered and spin a core. A device
/// may take frames up to <see cref="Lead"/> seconds ahead of a clock that runs <see cref="Slack"/> faster than
/// real time; beyond that its callback waits out the difference. The slack lets a card whose crystal runs a little
/// fast play on unheld (holding it would only starve it); a device that falls behind real time (a stall, a slow
/// card clock) moves the reference instead, so it is never allowed to catch up in a burst.
/// </summary>
internal sealed class DeviceFeedPacer
{
    /// <summary>How far ahead of real time a device may take frames before it is held.</summary>
    public const double Lead = 0.1;

    /// <summary>How much faster than real time a device may take frames for good.</summary>
    public const double Slack = 0.01;

    /// <summary>The longest single wait, so a held callback answers a stop soon.</summary>
    public const int LongestWaitMilliseconds = 50;

    private readonly IRealClock _clock;
    private readonly int _rate;
    private bool _started;
    private double _start;
    private long _taken;

    public DeviceFeedPacer(IRealClock clock, int rate)
    {
        _clock = clock;
        _rate = rate;
    }

    /// <summary>
    /// Called by the device's callback once it has answered <paramref name="frames"/> frames: the whole milliseconds
    /// it should wait before returning (0: none).
    /// </summary>
    public int Took(int frames)
    {
        double now = _clock.Now;
        if (!_started)
        {
            _started = true;
            _start = now;
        }
        _taken += frames;
        double played = (double)_taken / _rate;
        double elapsed = now - _start;
        if (played < elapsed)
        {
            _start = now - played;
            return 0;
        }
        double excess = played - Lead - elapsed * (1.0 + Slack);
        int wait = (int)(excess / (1.0 + Slack) * 1000.0);
        return Math.Clamp(wait, 0, LongestWaitMilliseconds);
    }
}
