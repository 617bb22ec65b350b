using Vessom;

namespace Framework.Tests.Localization;

public sealed class LocalizationTagPreserverTests
{
    [Theory]
    [InlineData("<b>Hi</b> <color=red>you</color>", "__LOC_TAG_0__Hi__LOC_TAG_1__ __LOC_TAG_2__you__LOC_TAG_3__", 4)]
    [InlineData("a < b > c", "a __LOC_TAG_0__ c", 1)]
    [InlineData("1 < 2 and <<x", "1 < 2 and <<x", 0)]
    [InlineData("lone > bracket", "lone > bracket", 0)]
    [InlineData("<>", "<>", 0)]
    [InlineData("no tags", "no tags", 0)]
    [InlineData("", "", 0)]
    public void Tags_become_numbered_placeholders_and_come_back(string input, string prepared, int tags)
    {
        string result = LocalizationTagPreserver.PreprocessCell(input, out var map);
        Assert.Equal(prepared, result);
        Assert.Equal(tags, map.Count);
        Assert.Equal(input, LocalizationTagPreserver.PostprocessCell(result, map));
    }

    [Fact]
    public void Placeholders_map_to_the_tags_in_order()
    {
        LocalizationTagPreserver.PreprocessCell("<i>x</i><size=3>", out var map);
        Assert.Equal(new[] { "__LOC_TAG_0__", "__LOC_TAG_1__", "__LOC_TAG_2__" }, map.Keys);
        Assert.Equal(new[] { "<i>", "</i>", "<size=3>" }, map.Values);
    }

    [Theory]
    [InlineData("Salut __LOC_TAG_0__toi", "Salut <b>toi")]
    [InlineData("__LOC_TAG_1____LOC_TAG_0__ et __LOC_TAG_1__", "</b><b> et </b>")]
    [InlineData("", "")]
    public void Translation_keeps_whatever_placeholders_survived(string translated, string restored)
    {
        LocalizationTagPreserver.PreprocessCell("<b>you</b>", out var map);
        Assert.Equal(restored, LocalizationTagPreserver.PostprocessCell(translated, map));
    }

    [Fact]
    public void Without_a_map_the_text_stays()
    {
        Assert.Equal("__LOC_TAG_0__", LocalizationTagPreserver.PostprocessCell("__LOC_TAG_0__", null));
        Assert.Equal("x", LocalizationTagPreserver.PostprocessCell("x", new Dictionary<string, string>()));
    }

    [Fact]
    public void Whole_tables_round_trip_cell_by_cell()
    {
        var rows = new List<string[]> { new[] { "key", "<b>Bold</b>" }, new[] { "plain", null!, "<i>it</i>" } };
        var maps = LocalizationTagPreserver.PreprocessCsv(rows);
        Assert.Equal(5, maps.Count);
        Assert.Equal("__LOC_TAG_0__Bold__LOC_TAG_1__", rows[0][1]);
        Assert.Equal("", rows[1][1]);
        Assert.Empty(maps[(1, 0)]);

        rows[0][1] = rows[0][1].Replace("Bold", "Gras");
        LocalizationTagPreserver.PostprocessCsv(rows, maps);
        Assert.Equal(new[] { "key", "<b>Gras</b>" }, rows[0]);
        Assert.Equal(new[] { "plain", "", "<i>it</i>" }, rows[1]);
    }

    [Fact]
    public void Missing_tables_give_nothing()
    {
        Assert.Empty(LocalizationTagPreserver.PreprocessCsv(new List<string[]>()));
        LocalizationTagPreserver.PostprocessCsv(null, new());
        LocalizationTagPreserver.PostprocessCsv(new List<string[]> { new[] { "__LOC_TAG_0__" } }, null);
    }
}
