using StbTrueTypeSharp;
using static StbTrueTypeSharp.StbTrueType;

namespace EchoEngine;

/// <summary>
/// One TrueType face: unscaled glyph metrics and kerning read with the TrueType reader, cached per character, and
/// the atlas its glyphs are rasterised into. Sizes are em sizes: a size of 16 makes the em square 16 units tall.
/// </summary>
internal sealed unsafe class FontFace
{
    private readonly stbtt_fontinfo _info;
    private readonly Dictionary<int, Glyph> _glyphs = new();

    internal readonly struct Glyph
    {
        public Glyph(int index, float advance)
        {
            Index = index;
            Advance = advance;
        }

        /// <summary>The glyph index; 0 is the face's "missing" glyph.</summary>
        public int Index { get; }

        /// <summary>Advance in font units.</summary>
        public float Advance { get; }
    }

    public FontFace(string name, byte[] data)
    {
        Name = name;
        _info = CreateFont(data, 0) ?? throw new ArgumentException($"'{name}' is not a TrueType font.", nameof(data));
        int ascent, descent, lineGap;
        stbtt_GetFontVMetrics(_info, &ascent, &descent, &lineGap);
        Ascent = ascent;
        Descent = descent;
        LineGap = lineGap;
        UnitsPerEm = 1f / stbtt_ScaleForMappingEmToPixels(_info, 1f);
        Atlas = new FontAtlas(this);
    }

    public string Name { get; }

    /// <summary>Font units per em.</summary>
    public float UnitsPerEm { get; }

    /// <summary>Height above the baseline, in font units.</summary>
    public float Ascent { get; }

    /// <summary>Depth below the baseline, in font units (negative).</summary>
    public float Descent { get; }

    /// <summary>Extra space between lines, in font units.</summary>
    public float LineGap { get; }

    public FontAtlas Atlas { get; }

    internal stbtt_fontinfo Info => _info;

    /// <summary>The glyph of a character (index 0 when the face lacks it).</summary>
    public Glyph GetGlyph(int codepoint)
    {
        if (_glyphs.TryGetValue(codepoint, out var glyph)) return glyph;
        int index = stbtt_FindGlyphIndex(_info, codepoint);
        int advance, bearing;
        stbtt_GetGlyphHMetrics(_info, index, &advance, &bearing);
        glyph = new Glyph(index, advance);
        _glyphs.Add(codepoint, glyph);
        return glyph;
    }

    /// <summary>Kerning between two glyphs, in font units.</summary>
    public float GetKerning(int leftGlyph, int rightGlyph) =>
        leftGlyph == 0 || rightGlyph == 0 ? 0f : stbtt_GetGlyphKernAdvance(_info, leftGlyph, rightGlyph);
}
