/*
 * Checks the default font through its public measurements: glyph coverage, metrics, kerned widths
 * and the sizes at which glyphs are rasterised. Expected widths and heights are built from other
 * calls on the same font, so the tests pin how the measures relate to each other, not their
 * absolute values.
 */
using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.UI;

public sealed class FontTests : EngineTest
{
    private static Font Font => Font.Default;

    [Theory]
    [InlineData('A')]
    [InlineData('é')]
    [InlineData('ệ')]
    [InlineData('ư')]
    [InlineData('đ')]
    [InlineData('Ж')]
    [InlineData('€')]
    public void The_shipped_font_has_the_glyphs_of_the_games_languages(char c) => Assert.True(Font.HasCharacter(c));

    [Fact]
    public void Missing_glyphs_are_reported()
    {
        Assert.False(Font.HasCharacter(0x6F22));
        Assert.True(Font.HasBoldFace);
    }

    [Fact]
    public void Metrics_scale_linearly_with_size()
    {
        Assert.Equal(2f * Font.GetLineHeight(12f), Font.GetLineHeight(24f), 4);
        Assert.Equal(3f * Font.MeasureWidth("Echo Zoo", 10f), Font.MeasureWidth("Echo Zoo", 30f), 3);
        // Ascent and descent together make up the line height, with no extra gap between them.
        Assert.Equal(Font.GetAscent(20f) + Font.GetDescent(20f), Font.GetLineHeight(20f), 2);
        Assert.True(Font.GetLineHeight(20f) > 20f);
    }

    [Fact]
    public void Widths_add_advances_and_kerning()
    {
        float a = Font.GetAdvance('A', 40f), v = Font.GetAdvance('V', 40f);
        float kerning = Font.GetKerning('A', 'V', 40f);

        Assert.True(kerning < 0f, "A and V kern together");
        Assert.Equal(a + v + kerning, Font.MeasureWidth("AV", 40f), 3);
        // This sum has no kerning term, so it holds only while a pair of i's has none.
        Assert.Equal(2f * Font.GetAdvance('i', 40f), Font.MeasureWidth("ii", 40f), 3);
        Assert.True(Font.MeasureWidth("Bold", 20f, bold: true) > Font.MeasureWidth("Bold", 20f));
    }

    [Fact]
    public void Glyphs_are_rasterised_at_a_bounded_set_of_sizes_close_to_the_drawn_size()
    {
        var sizes = new HashSet<int>();
        // The loop tries 1,597 drawn sizes, which must collapse to between 40 and 60 raster sizes.
        // Within the checked range, a glyph drawn at 20 pixels may be rasterised at 19, 20 or 21.
        for (float pixels = 1f; pixels <= 400f; pixels += 0.25f)
        {
            int raster = FontAtlas.RasterSize(pixels);
            sizes.Add(raster);
            if (pixels >= 8f && pixels <= FontAtlas.MaxPixelSize) Assert.InRange(raster / pixels, 0.93f, 1.07f);
        }
        Assert.InRange(sizes.Count, 40, 60);
    }
}
