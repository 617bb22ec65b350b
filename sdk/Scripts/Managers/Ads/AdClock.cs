using EchoEngine;

/// <summary>
/// The advert layer's time marks: seconds of real time since start, which run on while the time scale is 0.
/// </summary>
internal static class AdClock
{
    /// <summary>The "none" mark of every advert time field.</summary>
    public const float Never = DataSdkManager.MinRealtimeFromStart;

    public static float Now => Time.RealtimeSinceStartup;
}
