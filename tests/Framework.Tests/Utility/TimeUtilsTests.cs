/*
 * Checks time formatting, elapsed seconds, game-year conversions and clock readings against fixed
 * values or the platform clock. xUnit creates a new instance for each case, so the culture field
 * is set before the test body and Dispose runs after it. The seconds-per-year setting is static
 * and would otherwise carry over into later tests. The clock test also changes the process time
 * zone and restores it itself.
 */
using Vessom;

namespace Framework.Tests.Utility;

public sealed class TimeUtilsTests : IDisposable
{
    private readonly CultureScope _culture = new("en-US");

    public void Dispose()
    {
        // Runs after every case, including those that never set a year length, so no test depends
        // on which one ran before it.
        TimeUtils.SetSecPerYear(0f);
        _culture.Dispose();
    }

    /// <summary>
    /// Only the two largest units are printed and the rest is cut, not rounded: 3725 s is 1h 2m 5s
    /// and prints "1h 2m". The unit pair changes exactly at 3600 and 86400.
    /// </summary>
    [Theory]
    [InlineData(0f, "0m 0s")]
    [InlineData(125f, "2m 5s")]
    [InlineData(3599f, "59m 59s")]
    [InlineData(3600f, "1h 0m")]
    [InlineData(3725f, "1h 2m")]
    [InlineData(86399f, "23h 59m")]
    [InlineData(86400f, "1d 0h")]
    [InlineData(90000f, "1d 1h")]
    [InlineData(59.9f, "0m 59s")]
    public void MinutesToHours_reads_seconds_and_prints_the_two_largest_units(float seconds, string expected)
    {
        Assert.Equal(expected, TimeUtils.MinutesToHours(seconds));
    }

    /// <summary>
    /// 90061 = 86400 + 3600 + 60 + 1, one of each unit. The day part is left out below 86400, while
    /// zero hours, minutes and seconds still print.
    /// </summary>
    [Theory]
    [InlineData(0f, "0h 0m 0s")]
    [InlineData(3725f, "1h 2m 5s")]
    [InlineData(90061f, "1d 1h 1m 1s")]
    [InlineData(86400f, "1d 0h 0m 0s")]
    public void SecondsToHours_prints_every_unit_and_days_when_there_are_any(float seconds, string expected)
    {
        Assert.Equal(expected, TimeUtils.SecondsToHours(seconds));
    }

    /// <summary>
    /// Only a value of exactly 1 is singular, so -1 reads "minutes". When every unit is zero, the
    /// seconds are printed alone so the text is not empty.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, "0 seconds", "0s")]
    [InlineData(1, 1, 0, 0, "1 day, 1 hour", "1d, 1h")]
    [InlineData(0, 2, 0, 30, "2 hours, 30 seconds", "2h, 30s")]
    [InlineData(0, 0, 1, 30, "1 minute, 30 seconds", "1m, 30s")]
    [InlineData(2, 0, 5, 1, "2 days, 5 minutes, 1 second", "2d, 5m, 1s")]
    [InlineData(0, 0, -1, -30, "-1 minutes, -30 seconds", "-1m, -30s")]
    public void Readable_spans_list_their_non_zero_units(int days, int hours, int minutes, int seconds,
        string longForm, string shortForm)
    {
        var span = new TimeSpan(days, hours, minutes, seconds);

        Assert.Equal(longForm, span.ToReadableString());
        Assert.Equal(shortForm, span.ToReadableStringShortForm());
    }

    /// <summary>
    /// Minutes do not roll over into hours: 6000 / 60 prints as 100.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00.00")]
    [InlineData(75.5f, "01:15.50")]
    [InlineData(59.99f, "00:59.99")]
    [InlineData(6000f, "100:00.00")]
    public void FormatSeconds_prints_minutes_seconds_and_hundredths(float elapsed, string expected)
    {
        Assert.Equal(expected, TimeUtils.FormatSeconds(elapsed));
    }

    /// <summary>
    /// Hours may grow past two digits, as 360000 / 3600 = 100 shows, and a negative duration prints
    /// as zero.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00:00")]
    [InlineData(3725, "01:02:05")]
    [InlineData(36_610, "10:10:10")]
    [InlineData(360_000, "100:00:00")]
    [InlineData(-5, "00:00:00")]
    public void Whole_seconds_print_as_hours_minutes_seconds(int duration, string expected)
    {
        Assert.Equal(expected, TimeUtils.ConvertIntToTimeHH_MM_SS(duration));
    }

    [Fact]
    public void GetSecondElapsed_counts_every_second_since_the_date()
    {
        // The extra half second absorbs the time between the two clock reads. 7261 shows that the
        // total is returned, not the seconds part of the span, which would be 1.
        Assert.Equal(61, TimeUtils.GetSecondElapsed(DateTime.Now.AddSeconds(-61.5)));
        Assert.Equal(7261, TimeUtils.GetSecondElapsed(DateTime.Now.AddSeconds(-7261.5)));
    }

    [Fact]
    public void Year_conversions_use_the_seconds_per_year_that_was_set()
    {
        TimeUtils.SetSecPerYear(360f);

        Assert.Equal(720f, TimeUtils.YearsToSec(2f));
        Assert.Equal(0.5f, TimeUtils.SecToYears(180f));
        // A month is a twelfth of the set year: 360 / 12 = 30 s, and 180 / 30 = 6.
        Assert.Equal(6f, TimeUtils.SecToMos(180f));
        Assert.Equal(5400f, TimeUtils.HoursToSeconds(1.5f));
    }

    [Fact]
    public void Clock_readings_agree_with_the_platform_clock()
    {
        // A zone nine hours from UTC with no summer time, so local readings cannot pass for UTC ones.
        string? zone = Environment.GetEnvironmentVariable("TZ");
        Environment.SetEnvironmentVariable("TZ", "Asia/Tokyo");
        // .NET caches the local zone, so the new TZ value is only seen once the cache is cleared;
        // the same holds after restoring it.
        TimeZoneInfo.ClearCachedData();
        try
        {
            double utcSeconds = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() / 1000.0;
            double localSeconds = utcSeconds + 9 * 3600;

            Assert.InRange(TimeUtils.GetCurrentTime() - localSeconds, -5, 5);
            Assert.InRange(TimeUtils.GetCurrentTimeInMills() / 1000 - localSeconds, -5, 5);
            Assert.InRange(TimeUtils.GetCurrentTimeInDays() * 86400 - localSeconds, -5, 5);
            // Unlike the three readings above, this one counts in UTC. The 5 s tolerance is far
            // below the 32400 s offset, so mixing the two would fail.
            Assert.InRange(TimeUtils.SystemTimeInMilliseconds / 1000 - utcSeconds, -5, 5);
        }
        finally
        {
            Environment.SetEnvironmentVariable("TZ", zone);
            TimeZoneInfo.ClearCachedData();
        }
    }
}
