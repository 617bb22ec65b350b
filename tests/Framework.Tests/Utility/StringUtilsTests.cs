/*
 * Checks text helpers that split strings, gather numbers, read spreadsheet cells, shorten text and
 * shuffle characters. Failures are part of the contract: number gathering reports them on the
 * console, while cell conversion logs a warning and returns a fallback. Tests that replace the
 * console writer, culture or engine generator put the earlier state back, since later tests share
 * it.
 */
using EchoEngine;
using Framework.Tests.Support;
using Vessom;

namespace Framework.Tests.Utility;

public sealed class StringUtilsTests : FrameworkTest
{
    [Theory]
    [InlineData("a--b----c", "--", "a|b||c")]
    [InlineData("--a--", "--", "|a|")]
    [InlineData("abc", ";", "abc")]
    public void Split_keeps_empty_pieces(string text, string separator, string expected)
    {
        Assert.Equal(expected, string.Join("|", StringUtils.Split(text, separator)));
        // SplitParams cuts at commas, so the same case is rewritten, as in "a,b,,c", and must give
        // the same pieces.
        Assert.Equal(expected, string.Join("|", StringUtils.SplitParams(text.Replace(separator, ","))));
    }

    [Fact]
    public void Numbers_are_gathered_from_the_digits_of_each_piece()
    {
        var console = new StringWriter();
        TextWriter previous = Console.Out;
        // Console.Out is shared by the whole process, hence the restore in the finally block.
        Console.SetOut(console);
        try
        {
            List<int[]> numbers = StringUtils.GetNumbersFromString("a1b2, x, 42,99999999999");

            // "a1b2" joins its digits into 12. " x" has none and 99999999999 exceeds int.MaxValue,
            // so each leaves an empty array in its place and one console line.
            Assert.Equal([[12], [], [42], []], numbers);
            Assert.Equal(["Cannot convert '' to integer.", "Cannot convert '99999999999' to integer."],
                console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        }
        finally
        {
            Console.SetOut(previous);
        }
    }

    [Theory]
    [InlineData("1,234.5", 0, 1234.5f, 1234)]   // ties round to even
    [InlineData("$3.5", 0, 3.5f, 4)]
    [InlineData("-2.5", 0, -2.5f, -2)]
    [InlineData("12 apples", 0, 12f, 12)]
    public void Spreadsheet_cells_keep_digits_points_and_minus_signs(string cell, int fail, float asFloat, int asInt)
    {
        // German uses the point for grouping, so a culture-dependent parse would read 1234.5 as
        // 12345.
        foreach (string culture in new[] { "en-US", "de-DE" })
        {
            using var _ = new CultureScope(culture);
            Assert.Equal(asFloat, StringUtils.ConvertExcelToFloat(cell, fail));
            Assert.Equal(asInt, StringUtils.ConvertExcelToInt(cell, fail));
        }
    }

    [Theory]
    [InlineData("abc", "")]
    [InlineData("1.2.3", "1.2.3")]
    [InlineData("--", "--")]
    public void Unreadable_cells_warn_and_answer_the_fallback(string cell, string cleaned)
    {
        using var capture = Log.Capture();

        Assert.Equal(7, StringUtils.ConvertExcelToInt(cell, 7));
        Assert.Equal(7f, StringUtils.ConvertExcelToFloat(cell, 7));
        // One warning comes from each of the two conversions, quoting the cleaned text and not the
        // raw cell.
        Assert.Equal(2, capture.Count(LogLevel.Warning));
        Assert.True(capture.Contains(LogLevel.Warning, "Unable to convert '" + cleaned + "' to a number."));
    }

    /// <summary>
    /// The length counts kept characters only; the dots come on top, so a limit of 3 can return six
    /// characters.
    /// </summary>
    [Theory]
    [InlineData("abcdef", 3, "abc...")]
    [InlineData("abc", 3, "abc")]
    [InlineData("", 0, "")]
    [InlineData("ab", 0, "...")]
    public void ShortenString_cuts_only_longer_texts(string text, int length, string expected)
    {
        Assert.Equal(expected, StringUtils.ShortenString(text, length));
    }

    [Fact]
    public void Shuffles_draw_engine_indices_over_the_whole_text()
    {
        using (var scripted = new ScriptedRandom(offsets: [2, 0, 1]))
        {
            // The fourth draw cycles back to offset 2, giving c, a, b, c. Characters may repeat
            // because each draw covers the whole text.
            Assert.Equal("cabc", StringUtils.Shuffle("abc", 4));
            Assert.All(scripted.IntRanges, range => Assert.Equal((0, 3), range));
        }

        using (new ScriptedRandom(offsets: [2, 0, 1]))
        {
            // i0↔2: cba, i1↔0: bca, i2↔1: bac
            Assert.Equal("bac", StringUtils.Shuffle("abc"));
        }
        Assert.Equal("", StringUtils.Shuffle("", 0));
    }
}
