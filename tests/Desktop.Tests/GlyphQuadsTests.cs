using System.Runtime.InteropServices;
using EchoZoo.Desktop.Rendering;
using Raylib_cs;
using NVector2 = System.Numerics.Vector2;

namespace Desktop.Tests;

/// <summary>
/// World text laid out as glyph quads of the vertex batch, the way the native library's text calls lay it out,
/// measured as it measures, and kept in the batch between sprites.
/// </summary>
public sealed unsafe class GlyphQuadsTests : IDisposable
{
    private const uint Atlas = 5;

    // A font of base size 10 with a glyph pad of 1 on a 100×50 atlas:
    // 'A' at (10, 20), 6×8, offset (1, 2), advance 7; ' ' advance 4; '?' at (30, 20), 4×8, advance 5;
    // 'b' at (50, 20), 3×8, offset (2, 0), no advance of its own.
    private readonly Font _font;

    public GlyphQuadsTests()
    {
        var glyphs = (GlyphInfo*)NativeMemory.AllocZeroed(4, (nuint)sizeof(GlyphInfo));
        var recs = (Rectangle*)NativeMemory.AllocZeroed(4, (nuint)sizeof(Rectangle));
        (glyphs[0], recs[0]) = (new GlyphInfo { Value = 'A', OffsetX = 1, OffsetY = 2, AdvanceX = 7 }, new Rectangle(10, 20, 6, 8));
        (glyphs[1], recs[1]) = (new GlyphInfo { Value = ' ', AdvanceX = 4 }, new Rectangle(0, 0, 0, 0));
        (glyphs[2], recs[2]) = (new GlyphInfo { Value = '?', AdvanceX = 5 }, new Rectangle(30, 20, 4, 8));
        (glyphs[3], recs[3]) = (new GlyphInfo { Value = 'b', OffsetX = 2 }, new Rectangle(50, 20, 3, 8));
        _font = new Font
        {
            BaseSize = 10, GlyphCount = 4, GlyphPadding = 1, Glyphs = glyphs, Recs = recs,
            Texture = new Texture2D { Id = Atlas, Width = 100, Height = 50 },
        };
    }

    public void Dispose()
    {
        NativeMemory.Free(_font.Glyphs);
        NativeMemory.Free(_font.Recs);
    }

    // case, text, size, spacing, origin, degrees, then per glyph drawn its top-left corner (x, y), its
    // bottom-right corner, and its atlas corners u0, v0, u1, v1. The line is placed at (100, 200).
    public static TheoryData<string, string, float, float, float[], float, float[]> Layouts => new()
    {
        { "one glyph at the base size: its offset, less the pad", "A", 10f, 0f, [0f, 0f], 0f,
            [100f, 201f, 108f, 211f, 0.09f, 0.38f, 0.17f, 0.58f] },
        { "twice the base size scales offset, pad and size", "A", 20f, 0f, [0f, 0f], 0f,
            [100f, 202f, 116f, 222f, 0.09f, 0.38f, 0.17f, 0.58f] },
        { "a space moves the pen by its advance and the spacing, and leaves no quad", "A A", 10f, 0.5f, [0f, 0f], 0f,
            [100f, 201f, 108f, 211f, 0.09f, 0.38f, 0.17f, 0.58f, 112f, 201f, 120f, 211f, 0.09f, 0.38f, 0.17f, 0.58f] },
        { "a character the font lacks shows '?'", "中A", 10f, 0f, [0f, 0f], 0f,
            [99f, 199f, 105f, 209f, 0.29f, 0.38f, 0.35f, 0.58f, 105f, 201f, 113f, 211f, 0.09f, 0.38f, 0.17f, 0.58f] },
        { "a glyph without an advance moves the pen by its width", "bA", 10f, 1f, [0f, 0f], 0f,
            [101f, 199f, 106f, 209f, 0.49f, 0.38f, 0.54f, 0.58f, 104f, 201f, 112f, 211f, 0.09f, 0.38f, 0.17f, 0.58f] },
        { "the origin moves the line back", "A", 10f, 0f, [4f, 5f], 0f,
            [96f, 196f, 104f, 206f, 0.09f, 0.38f, 0.17f, 0.58f] },
        // A quarter turn clockwise on screen about the position: the top-left corner, at (-4, -4) from it before
        // the turn, goes to (4, -4); the bottom-right one, at (4, 6), to (-6, 4).
        { "turned about the position", "A", 10f, 0f, [4f, 5f], 90f,
            [104f, 196f, 94f, 204f, 0.09f, 0.38f, 0.17f, 0.58f] },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void A_line_lands_where_the_library_would_draw_it(string because, string text, float size, float spacing,
        float[] origin, float degrees, float[] expected)
    {
        var batch = new VertexBatch();
        var glyphs = new List<LineGlyph>();
        GlyphQuads.Resolve(_font, text, glyphs);
        GlyphQuads.AddLine(batch, _font, _font.Texture, _font.GlyphPadding, CollectionsMarshal.AsSpan(glyphs),
            new NVector2(100f, 200f), new NVector2(origin[0], origin[1]), degrees, size, spacing, 0xff102030);

        int quads = expected.Length / 8;
        Assert.Equal(quads * 6, batch.PendingIndices);
        for (int q = 0; q < quads; q++)
        {
            var topLeft = batch.VertexAt(q * 4);
            var bottomRight = batch.VertexAt(q * 4 + 2);
            float[] got = { topLeft.X, topLeft.Y, bottomRight.X, bottomRight.Y, topLeft.U, topLeft.V, bottomRight.U, bottomRight.V };
            for (int k = 0; k < 8; k++)
                Assert.True(MathF.Abs(expected[q * 8 + k] - got[k]) < 1e-4f,
                    $"{because}: glyph {q} has ({string.Join(", ", got)})");
            Assert.Equal(0xff102030u, topLeft.Rgba);
        }
    }

    [Theory]
    [InlineData("A A", 10f, 0.5f, 19f)] // advances 7 + 4 + 7, and the spacing between three characters
    [InlineData("A A", 20f, 0f, 36f)]
    [InlineData("b", 10f, 3f, 5f)] // without an advance: its width and its offset
    [InlineData("", 10f, 3f, 0f)] // no characters, no spacing either
    public void Lines_measure_as_the_library_measures_them(string text, float size, float spacing, float width)
    {
        var glyphs = new List<LineGlyph>();
        float unscaled = GlyphQuads.Resolve(_font, text, glyphs);
        Assert.Equal(width, GlyphQuads.Width(_font, unscaled, glyphs.Count, size, spacing), 4);
    }

    [Fact]
    public void A_text_splits_into_lines_at_line_breaks_and_is_resolved_again_when_the_font_changes()
    {
        var lines = new TextLines();
        lines.Fill("A A\r\n\nb", _font);

        Assert.Equal(3, lines.Count);
        Assert.Equal(3, lines.Glyphs(0).Length); // the '\r' before the break is dropped
        Assert.Equal(0, lines.Glyphs(1).Length);
        Assert.Equal(new LineGlyph(3, true), lines.Glyphs(2)[0]);
        Assert.Equal(19f, lines.Width(0, _font, 10f, 0.5f), 4);
        Assert.Equal(0f, lines.Width(1, _font, 10f, 0.5f));
    }

    [Fact]
    public void A_label_between_sprites_stays_in_the_same_batch()
    {
        var batch = new VertexBatch();
        var glyphs = new List<LineGlyph>();
        GlyphQuads.Resolve(_font, "AbA", glyphs);
        Sprite(batch, 0f);
        GlyphQuads.AddLine(batch, _font, _font.Texture, _font.GlyphPadding, CollectionsMarshal.AsSpan(glyphs),
            new NVector2(100f, 200f), default, 0f, 10f, 0f, 0xffffffff);
        Sprite(batch, 50f);

        // Nothing was drawn in between: the sprites, then three glyphs, then the sprite, all waiting in order.
        Assert.Equal(5 * 6, batch.PendingIndices);
        Assert.Equal(0f, batch.VertexAt(0).X);
        Assert.Equal(100f, batch.VertexAt(4).X);
        Assert.Equal(50f, batch.VertexAt(16).X);
    }

    private static void Sprite(VertexBatch batch, float x) =>
        batch.TexturedQuad(9, 10f, 10f, new Rectangle(0f, 0f, 10f, 10f), new Rectangle(x, 0f, 10f, 10f), default, 0f,
            0xffffffff);
}
