using Vessom;

namespace Framework.Tests.Localization;

public sealed class LocalizationCsvTests
{
    [Theory]
    [InlineData("a,b,c", new[] { "a", "b", "c" })]
    [InlineData("\"Hello, \"\"friend\"\"\",x", new[] { "Hello, \"friend\"", "x" })]
    [InlineData("key,", new[] { "key", "" })]
    [InlineData(" spaced , kept ", new[] { " spaced ", " kept " })]
    [InlineData("a\"b\"c,d", new[] { "abc", "d" })]
    [InlineData("\"open, never closed", new[] { "open, never closed" })]
    [InlineData("", new[] { "" })]
    public void Lines_split_into_cells_with_quoting(string line, string[] cells)
    {
        Assert.Equal(cells, LocalizationCsv.ParseLine(line));
    }

    [Fact]
    public void Text_splits_at_every_line_break_and_drops_empty_lines()
    {
        Assert.Equal(new[] { "key,English", "a,1", "b,2", "  " },
            LocalizationCsv.SplitLines("key,English\r\na,1\n\n\r\nb,2\r  \n"));
    }
}
