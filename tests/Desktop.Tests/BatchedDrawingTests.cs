using EchoZoo.Desktop.Rendering;
using Raylib_cs;
using NVector2 = System.Numerics.Vector2;

namespace Desktop.Tests;

/// <summary>
/// What the window hands the GPU in bulk: textured quads placed, turned and mirrored as the native library's own
/// textured-rectangle call places them, and the grown glyphs outlines are drawn from.
/// </summary>
public sealed class BatchedDrawingTests
{
    // A 100×50 texture; the quad shows its left half (50×50 pixels) over a 20×10 rectangle at (200, 100).
    public static TheoryData<string, float, float, float, float[]> Quads => new()
    {
        // case, source width sign, source height sign, degrees, then per corner (top-left, bottom-left,
        // bottom-right, top-right): x, y, u, v.
        { "plain", 1f, 1f, 0f, new[] { 190f, 95f, 0f, 0f, 190f, 105f, 0f, 1f, 210f, 105f, 0.5f, 1f, 210f, 95f, 0.5f, 0f } },
        { "mirrored left to right", -1f, 1f, 0f, new[] { 190f, 95f, 0.5f, 0f, 190f, 105f, 0.5f, 1f, 210f, 105f, 0f, 1f, 210f, 95f, 0f, 0f } },
        { "mirrored top to bottom", 1f, -1f, 0f, new[] { 190f, 95f, 0f, 1f, 190f, 105f, 0f, 0f, 210f, 105f, 0.5f, 0f, 210f, 95f, 0.5f, 1f } },
        // A quarter turn clockwise on screen (y down) about the origin, the rectangle's centre.
        { "turned", 1f, 1f, 90f, new[] { 205f, 90f, 0f, 0f, 195f, 90f, 0f, 1f, 195f, 110f, 0.5f, 1f, 205f, 110f, 0.5f, 0f } },
    };

    [Theory]
    [MemberData(nameof(Quads))]
    public void A_textured_quad_lands_where_the_library_would_draw_it(string because, float flipX, float flipY,
        float degrees, float[] corners)
    {
        var batch = new VertexBatch();
        batch.TexturedQuad(7, 100f, 50f, new Rectangle(0f, 0f, 50f * flipX, 50f * flipY),
            new Rectangle(200f, 100f, 20f, 10f), new NVector2(10f, 5f), degrees, 0xff00ff00);
        Assert.Equal(6, batch.PendingIndices);
        for (int c = 0; c < 4; c++)
        {
            var v = batch.VertexAt(c);
            float[] got = { v.X, v.Y, v.U, v.V };
            for (int k = 0; k < 4; k++)
                Assert.True(MathF.Abs(corners[c * 4 + k] - got[k]) < 1e-3f,
                    $"{because}: corner {c} is ({string.Join(", ", got)})");
            Assert.Equal(0xff00ff00u, v.Rgba);
        }
    }

    [Fact]
    public void Quads_written_as_the_batch_grows_land_in_its_new_room()
    {
        var batch = new VertexBatch();
        // A triangle first, so that a quad later falls across the end of the first room.
        int first = batch.Reserve(3, 3, 3);
        for (int c = 0; c < 3; c++) batch.AddIndex(first, c);
        for (int q = 0; q < 600; q++)
            batch.TexturedQuad(7, 1f, 1f, new Rectangle(0f, 0f, 1f, 1f), new Rectangle(q, 0f, 1f, 1f), default, 0f,
                0xffffffff);

        Assert.Equal(3 + 600 * 6, batch.PendingIndices);
        for (int q = 0; q < 600; q++)
        {
            Assert.Equal(q, batch.VertexAt(3 + q * 4).X);
            Assert.Equal(q + 1, batch.VertexAt(3 + q * 4 + 2).X);
        }
    }

    [Fact]
    public void A_missing_texture_draws_nothing()
    {
        var batch = new VertexBatch();
        batch.TexturedQuad(0, 1f, 1f, new Rectangle(0, 0, 1, 1), new Rectangle(0, 0, 1, 1), default, 0f, 0xffffffff);
        Assert.Equal(0, batch.PendingIndices);
    }

    [Fact]
    public void Grown_glyphs_cover_the_four_diagonal_copies_as_drawing_them_over_each_other_would()
    {
        const int size = 9;
        var coverage = new byte[size * size];
        coverage[4 * size + 2] = 128; // two half-covered pixels in a row, four apart
        coverage[4 * size + 6] = 128;
        var grown = new byte[size * size];
        FontLibrary.Grow(coverage, size, size, 2, grown);

        Assert.Equal(128, grown[2 * size + 0]); // the left pixel's up-left copy alone
        Assert.Equal(128, grown[6 * size + 8]); // the right pixel's down-right copy alone
        // Where two copies meet, drawing both leaves 1 - (1 - a)² covered.
        Assert.Equal(192, grown[2 * size + 4]);
        Assert.Equal(192, grown[6 * size + 4]);
        Assert.Equal(0, grown[4 * size + 4]); // between them nothing reaches
        Assert.Equal(6, grown.Count(b => b > 0));
    }

    [Theory]
    [InlineData(96f, 7.68f, 8)] // the usual share of the size at the atlas's own size
    [InlineData(48f, 3.84f, 8)]
    [InlineData(12f, 1.25f, 10)] // small texts keep their outline a pixel and a quarter wide: wider in the atlas
    [InlineData(8f, 1.25f, 16)] // as wide as the atlas leaves room for
    [InlineData(300f, 24f, 8)]
    public void Outline_widths_go_to_the_atlas_in_even_pixels_within_its_room(float size, float width, int pixels) =>
        Assert.Equal(pixels, FontLibrary.OutlineAtlasPixels(size, width));
}
