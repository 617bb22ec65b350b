using Raylib_cs;
using NVector2 = System.Numerics.Vector2;

namespace EchoZoo.Desktop.Rendering;

/// <summary>One character of a cached text line: its glyph in the font, and whether it leaves ink.</summary>
internal readonly record struct LineGlyph(int Index, bool Drawn);

/// <summary>
/// A line of text as quads of the <see cref="VertexBatch"/>, laid out as the native library's text calls lay it
/// out: each glyph at its offset, scaled from the font's base size, with its padding around it, the pen moved by
/// its advance (or its width when it has none) and the spacing; the line turned about the origin. The sums are
/// taken in the library's order, so the corners are the same numbers to the last bit and the pixels stay the same.
/// </summary>
internal static unsafe class GlyphQuads
{
    // One reservation at most this many glyphs, well within the batch's 16-bit indices.
    private const int GlyphsPerReserve = 4096;

    /// <summary>The glyph drawn for <paramref name="codepoint"/>: its own, else '?', else the first.</summary>
    public static int GlyphIndex(in Font font, int codepoint)
    {
        int fallback = 0;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            if (font.Glyphs[i].Value == '?') fallback = i;
            if (font.Glyphs[i].Value == codepoint) return i;
        }
        return fallback;
    }

    /// <summary>A line's glyph index and ink for each character of <paramref name="line"/>, appended to
    /// <paramref name="into"/>; the line's unscaled width, as the library measures it.</summary>
    public static float Resolve(in Font font, ReadOnlySpan<char> line, List<LineGlyph> into)
    {
        float width = 0f;
        // The library reads zero-terminated text.
        int end = line.IndexOf('\0');
        if (end >= 0) line = line[..end];
        for (int i = 0; i < line.Length;)
        {
            // Unpaired surrogates become the replacement character, which the font lacks: '?' shows.
            System.Text.Rune.DecodeFromUtf16(line[i..], out var rune, out int used);
            i += Math.Max(1, used);
            int index = GlyphIndex(font, rune.Value);
            into.Add(new LineGlyph(index, rune.Value != ' ' && rune.Value != '\t'));
            var glyph = font.Glyphs[index];
            if (glyph.AdvanceX > 0) width += glyph.AdvanceX;
            else width += font.Recs[index].Width + glyph.OffsetX;
        }
        return width;
    }

    /// <summary>The width the library measures for a line of <paramref name="count"/> characters whose unscaled
    /// width is <paramref name="unscaled"/>.</summary>
    public static float Width(in Font font, float unscaled, int count, float size, float spacing) =>
        count == 0 ? 0f : unscaled * (size / font.BaseSize) + (count - 1) * spacing;

    /// <summary>
    /// Appends the line's glyphs with the font's metrics, drawn from <paramref name="atlas"/> with
    /// <paramref name="padding"/> atlas pixels around each glyph (the plain font's or a grown outline's), the
    /// line's top-left corner at <paramref name="origin"/> from <paramref name="position"/> before the turn of
    /// <paramref name="degrees"/> clockwise about <paramref name="position"/>.
    /// </summary>
    public static void AddLine(VertexBatch batch, in Font font, Texture2D atlas, int padding,
        ReadOnlySpan<LineGlyph> glyphs, NVector2 position, NVector2 origin, float degrees, float size, float spacing,
        uint rgba)
    {
        if (atlas.Id == 0 || glyphs.IsEmpty) return;
        // The library's text matrix: to the position, turned, back by the origin.
        float radians = degrees * (MathF.PI / 180f);
        float s = MathF.Sin(radians), c = MathF.Cos(radians);
        float m12 = -origin.X * c + -origin.Y * -s + position.X;
        float m13 = -origin.X * s + -origin.Y * c + position.Y;
        float scale = size / font.BaseSize;
        float pad = padding * scale, pads = 2f * padding;
        float atlasWidth = atlas.Width, atlasHeight = atlas.Height;
        float pen = 0f;
        int drawn = 0;
        foreach (var g in glyphs)
            if (g.Drawn) drawn++;
        int first = 0, left = 0;
        foreach (var g in glyphs)
        {
            var glyph = font.Glyphs[g.Index];
            var rec = font.Recs[g.Index];
            if (g.Drawn)
            {
                if (left == 0)
                {
                    left = Math.Min(drawn, GlyphsPerReserve);
                    drawn -= left;
                    first = batch.Reserve(atlas.Id, 4 * left, 6 * left);
                }
                float x = pen + glyph.OffsetX * scale - pad;
                float y = glyph.OffsetY * scale - pad;
                float w = (rec.Width + pads) * scale, h = (rec.Height + pads) * scale;
                float sx = rec.X - padding, sy = rec.Y - padding;
                float u0 = sx / atlasWidth, u1 = (sx + (rec.Width + pads)) / atlasWidth;
                float v0 = sy / atlasHeight, v1 = (sy + (rec.Height + pads)) / atlasHeight;
                float r = x + w, b = y + h;
                batch.VertexAt(first) = new BatchVertex(c * x + -s * y + m12, s * x + c * y + m13, u0, v0, rgba);
                batch.VertexAt(first + 1) = new BatchVertex(c * x + -s * b + m12, s * x + c * b + m13, u0, v1, rgba);
                batch.VertexAt(first + 2) = new BatchVertex(c * r + -s * b + m12, s * r + c * b + m13, u1, v1, rgba);
                batch.VertexAt(first + 3) = new BatchVertex(c * r + -s * y + m12, s * r + c * y + m13, u1, v0, rgba);
                batch.AddIndex(first, 0);
                batch.AddIndex(first, 1);
                batch.AddIndex(first, 2);
                batch.AddIndex(first, 0);
                batch.AddIndex(first, 2);
                batch.AddIndex(first, 3);
                first += 4;
                left--;
            }
            pen += glyph.AdvanceX == 0 ? rec.Width * scale + spacing : glyph.AdvanceX * scale + spacing;
        }
    }
}
