using System.Globalization;
namespace Vessom;

public static partial class TimeUtils
{
    /// <summary>
    /// A duration in seconds as its two largest units: "1d 1h", "1h 2m" or "2m 5s".
    /// </summary>
    public static string MinutesToHours(float value)
    {
        int s = (int)value;
        int a = (int)(value % 86400f);
        int m = (int)(value % 3600f) / 60;
        if (s >= 86400) return string.Format(CultureInfo.InvariantCulture, "{0:D1}d {1:D1}h", s / 86400, a / 3600);
        if (a >= 3600) return string.Format(CultureInfo.InvariantCulture, "{0:D1}h {1:D1}m", a / 3600, m);
        return string.Format(CultureInfo.InvariantCulture, "{0:D1}m {1:D1}s", m, s % 60);
    }

    /// <summary>A duration in seconds as "1h 2m 5s", with days first when there are any ("1d 0h 0m 5s").</summary>
    public static string SecondsToHours(float value)
    {
        TimeSpan span = TimeSpan.FromSeconds(value);
        return span.Days != 0
            ? string.Format(CultureInfo.InvariantCulture, "{0:D1}d {1:D1}h {2:D1}m {3:D1}s", span.Days, span.Hours, span.Minutes, span.Seconds)
            : string.Format(CultureInfo.InvariantCulture, "{0:D1}h {1:D1}m {2:D1}s", span.Hours, span.Minutes, span.Seconds);
    }

    /// <summary>"1 day, 2 hours, 30 seconds": the non-zero units in words; "0 seconds" for none.</summary>
    public static string ToReadableString(this TimeSpan span) =>
        Readable(span, "{0:0} day{1}, ", "{0:0} hour{1}, ", "{0:0} minute{1}, ", "{0:0} second{1}", "0 seconds");

    /// <summary>"1d, 2h, 30s": the non-zero units by letter; "0s" for none.</summary>
    public static string ToReadableStringShortForm(this TimeSpan span) =>
        Readable(span, "{0:0}d, ", "{0:0}h, ", "{0:0}m, ", "{0:0}s", "0s");

    /// <summary>Seconds as minutes, seconds and hundredths: 75.5 gives "01:15.50".</summary>
    public static string FormatSeconds(float elapsed)
    {
        int c = (int)(elapsed * 100f);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}.{2:00}", c / 6000, c % 6000 / 100, c % 100);
    }

    /// <summary>Whole seconds as "HH:MM:SS"; parts that come out negative print "00".</summary>
    public static string ConvertIntToTimeHH_MM_SS(int duration)
    {
        var text = new System.Text.StringBuilder(8);
        AppendPart(text, ref duration, 3600);
        text.Append(':');
        AppendPart(text, ref duration, 60);
        text.Append(':');
        AppendPart(text, ref duration, 1);
        return text.ToString();
    }

    private static void AppendPart(System.Text.StringBuilder text, ref int duration, int unit)
    {
        int q = duration / unit;
        duration -= q * unit;
        if (q > 9) text.Append(q);
        else if (q <= 0) text.Append("00");
        else text.Append('0').Append(q);
    }

    // A unit prints when it is non-zero, with the span's own sign; the plural "s" goes with any count but 1.
    private static string Readable(TimeSpan span, string days, string hours, string minutes, string seconds,
        string empty)
    {
        TimeSpan size = span.Duration();
        string text = string.Concat(
            Piece(days, size.Days, span.Days),
            Piece(hours, size.Hours, span.Hours),
            Piece(minutes, size.Minutes, span.Minutes),
            Piece(seconds, size.Seconds, span.Seconds));
        if (text.EndsWith(", ", StringComparison.Ordinal)) text = text[..^2];
        return text.Length == 0 ? empty : text;
    }

    private static string Piece(string pattern, int size, int value) =>
        size > 0 ? string.Format(CultureInfo.InvariantCulture, pattern, value, value == 1 ? "" : "s") : "";
}
