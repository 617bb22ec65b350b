namespace EchoEngine;

/// <summary>
/// Lays styled characters out in a box: lines broken at '\n' and, when wrapping, at spaces (or inside a word that
/// is wider than the box); each line as tall as its largest character's line height times the line spacing;
/// lines aligned inside the box. Coordinates are measured from the box's top-left corner, y downwards. Buffers are
/// reused between runs.
/// </summary>
internal sealed class TextLayout
{
    internal struct PlacedGlyph
    {
        public int Codepoint;
        public int GlyphIndex;
        public FontFace Face;
        public float X;
        public float Baseline;
        public float Size;
        public bool Italic;
        public bool HasColor;
        public Color32 Color;
    }

    internal struct Line
    {
        public int FirstChar;
        public int CharCount;
        public int FirstGlyph;
        public int GlyphCount;
        public float Width;
        public float Top;
        public float Height;
        public float Ascent;
    }

    private readonly List<PlacedGlyph> _glyphs = new();
    private readonly List<Line> _lines = new();

    public List<PlacedGlyph> Glyphs => _glyphs;

    public List<Line> Lines => _lines;

    /// <summary>Number of lines shown (after truncation).</summary>
    public int VisibleLines { get; private set; }

    /// <summary>Width of the widest shown line.</summary>
    public float Width { get; private set; }

    /// <summary>Height of the shown lines.</summary>
    public float Height { get; private set; }

    /// <summary>Height of all lines, truncated or not.</summary>
    public float FullHeight { get; private set; }

    /// <summary>
    /// Lays out <paramref name="chars"/>; <paramref name="boxWidth"/> is the wrapping width (ignored without
    /// <paramref name="wrap"/>), <paramref name="boxHeight"/> the height lines are truncated to (when
    /// <paramref name="truncate"/>) and aligned in.
    /// </summary>
    public void Run(List<StyledChar> chars, Font font, float baseSize, float lineSpacing, bool wrap, bool truncate,
        float boxWidth, float boxHeight, TextAnchor alignment)
    {
        _glyphs.Clear();
        _lines.Clear();
        BreakLines(chars, font, wrap, boxWidth);
        MeasureLines(chars, font, baseSize, lineSpacing);

        int visible = _lines.Count;
        if (truncate)
        {
            visible = 0;
            for (int i = 0; i < _lines.Count; i++)
            {
                var line = _lines[i];
                if (line.Top + line.Height > boxHeight + 0.01f && i > 0) break;
                visible = i + 1;
            }
        }
        VisibleLines = visible;
        float width = 0f;
        for (int i = 0; i < visible; i++) width = MathF.Max(width, _lines[i].Width);
        Width = width;
        Height = visible == 0 ? 0f : _lines[visible - 1].Top + _lines[visible - 1].Height;
        FullHeight = _lines.Count == 0 ? 0f : _lines[^1].Top + _lines[^1].Height;

        float offsetY = (boxHeight - Height) * alignment.FromTop();
        float alignX = alignment.Horizontal();
        for (int i = 0; i < visible; i++)
        {
            var line = _lines[i];
            line.FirstGlyph = _glyphs.Count;
            float x = (boxWidth - line.Width) * alignX;
            PlaceLine(chars, font, line, x, offsetY + line.Top + line.Ascent);
            line.GlyphCount = _glyphs.Count - line.FirstGlyph;
            _lines[i] = line;
        }
    }

    private void BreakLines(List<StyledChar> chars, Font font, bool wrap, float maxWidth)
    {
        int lineStart = 0, lastSpace = -1;
        float x = 0f;
        for (int i = 0; i < chars.Count; i++)
        {
            var c = chars[i];
            if (c.Codepoint == '\n')
            {
                AddLine(lineStart, i - lineStart);
                lineStart = i + 1;
                lastSpace = -1;
                x = 0f;
                continue;
            }
            float advance = Advance(chars, font, i, lineStart);
            bool space = c.Codepoint == ' ';
            if (wrap && !space && i > lineStart && x + advance > maxWidth + 0.001f)
            {
                if (lastSpace >= lineStart)
                {
                    AddLine(lineStart, lastSpace - lineStart);
                    lineStart = lastSpace + 1;
                }
                else
                {
                    AddLine(lineStart, i - lineStart);
                    lineStart = i;
                }
                lastSpace = -1;
                x = 0f;
                for (int j = lineStart; j < i; j++) x += Advance(chars, font, j, lineStart);
                advance = Advance(chars, font, i, lineStart);
            }
            if (space) lastSpace = i;
            x += advance;
        }
        AddLine(lineStart, chars.Count - lineStart);
    }

    private void AddLine(int first, int count) => _lines.Add(new Line { FirstChar = first, CharCount = count });

    private void MeasureLines(List<StyledChar> chars, Font font, float baseSize, float lineSpacing)
    {
        float top = 0f;
        for (int i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            float height = 0f, ascent = 0f, width = 0f, trailing = 0f;
            for (int j = line.FirstChar; j < line.FirstChar + line.CharCount; j++)
            {
                var c = chars[j];
                height = MathF.Max(height, font.GetLineHeight(c.Size, c.Bold));
                ascent = MathF.Max(ascent, font.GetAscent(c.Size, c.Bold));
                float advance = Advance(chars, font, j, line.FirstChar);
                width += advance;
                // Spaces at the end of a line do not count for its width (alignment, fitting).
                trailing = c.Codepoint == ' ' ? trailing + advance : 0f;
            }
            if (line.CharCount == 0)
            {
                height = font.GetLineHeight(baseSize);
                ascent = font.GetAscent(baseSize);
            }
            line.Width = width - trailing;
            line.Height = height;
            line.Ascent = ascent;
            line.Top = top;
            _lines[i] = line;
            top += height * lineSpacing;
        }
    }

    private void PlaceLine(List<StyledChar> chars, Font font, Line line, float x, float baseline)
    {
        int previousGlyph = 0;
        FontFace? previousFace = null;
        float previousSize = 0f;
        for (int j = line.FirstChar; j < line.FirstChar + line.CharCount; j++)
        {
            var c = chars[j];
            var face = font.Face(c.Bold);
            var glyph = face.GetGlyph(c.Codepoint);
            float scale = c.Size / face.UnitsPerEm;
            if (face == previousFace && c.Size == previousSize) x += face.GetKerning(previousGlyph, glyph.Index) * scale;
            _glyphs.Add(new PlacedGlyph
            {
                Codepoint = c.Codepoint,
                GlyphIndex = glyph.Index,
                Face = face,
                X = x,
                Baseline = baseline,
                Size = c.Size,
                Italic = c.Italic,
                HasColor = c.HasColor,
                Color = c.Color,
            });
            x += glyph.Advance * scale;
            previousGlyph = glyph.Index;
            previousFace = face;
            previousSize = c.Size;
        }
    }

    // The advance of character i including kerning with the previous character of the same line.
    private static float Advance(List<StyledChar> chars, Font font, int i, int lineStart)
    {
        var c = chars[i];
        var face = font.Face(c.Bold);
        var glyph = face.GetGlyph(c.Codepoint);
        float scale = c.Size / face.UnitsPerEm;
        float advance = glyph.Advance * scale;
        if (i > lineStart)
        {
            var p = chars[i - 1];
            if (p.Bold == c.Bold && p.Size == c.Size)
                advance += face.GetKerning(face.GetGlyph(p.Codepoint).Index, glyph.Index) * scale;
        }
        return advance;
    }
}
