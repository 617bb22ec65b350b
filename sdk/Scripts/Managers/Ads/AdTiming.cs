/// <summary>The duration rule every load event uses.</summary>
internal static class AdTiming
{
    /// <summary>Seconds since the request, or the fallback when there is no request time or no positive age.</summary>
    public static float LoadedDuration(float requestTime, float fallback)
    {
        if (requestTime == AdClock.Never) return fallback;
        float d = AdClock.Now - requestTime;
        return d <= 0f ? fallback : d;
    }
}
