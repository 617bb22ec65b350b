namespace Vessom;

/// <summary>Clock readings, time-unit conversions and duration texts.</summary>
public static partial class TimeUtils
{
    private static readonly DateTime UnixEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    // No built-in value: year and month conversions need SetSecPerYear first.
    private static float secPerYear;

    /// <summary>Milliseconds from 1970-01-01 to now, both in UTC.</summary>
    public static double SystemTimeInMilliseconds => (DateTime.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;

    /// <summary>Seconds from 1970-01-01 00:00:00 to the local wall-clock time now.</summary>
    public static double GetCurrentTime() => LocalSinceEpoch().TotalSeconds;

    /// <summary>Days from 1970-01-01 00:00:00 to the local wall-clock time now.</summary>
    public static double GetCurrentTimeInDays() => LocalSinceEpoch().TotalDays;

    /// <summary>Milliseconds from 1970-01-01 00:00:00 to the local wall-clock time now.</summary>
    public static double GetCurrentTimeInMills() => LocalSinceEpoch().TotalMilliseconds;

    /// <summary>Whole seconds from <paramref name="prevDate"/> to the local time now (negative for a later date).</summary>
    public static int GetSecondElapsed(DateTime prevDate) => (int)(DateTime.Now - prevDate).TotalSeconds;

    /// <summary>Sets the seconds per year used by the year and month conversions.</summary>
    public static void SetSecPerYear(float value) => secPerYear = value;

    /// <summary>Years to seconds, with the seconds per year set by <see cref="SetSecPerYear"/>.</summary>
    public static float YearsToSec(float years) => secPerYear * years;

    /// <summary>Seconds to years, with the seconds per year set by <see cref="SetSecPerYear"/>.</summary>
    public static float SecToYears(float value) => value / secPerYear;

    /// <summary>Seconds to months, with the seconds per year set by <see cref="SetSecPerYear"/>.</summary>
    public static float SecToMos(float value) => value / secPerYear * 12f;

    /// <summary>Hours to seconds.</summary>
    public static float HoursToSeconds(float value) => value * 3600f;

    private static TimeSpan LocalSinceEpoch() => DateTime.Now - UnixEpoch;
}
