namespace EchoEngine;

/// <summary>
/// A TrueType font: a regular face and optionally a bold one, with glyph metrics, kerning and line height at any
/// size. Sizes are em sizes in the caller's units (canvas units for labels). The same measurements serve headless
/// runs and every backend, because drawing uses glyphs rasterised here too. The shipped font (DejaVu Sans, which
/// covers Latin with accents, Vietnamese, Greek and Cyrillic) is <see cref="Default"/>.
/// </summary>
public sealed class Font : EngineObject
{
    /// <summary>File name of the shipped regular face.</summary>
    public const string DefaultFileName = "DejaVuSans.ttf";

    /// <summary>File name of the shipped bold face.</summary>
    public const string DefaultBoldFileName = "DejaVuSans-Bold.ttf";

    private static Font? s_default;

    private Font(string name, FontFace regular, FontFace? bold)
    {
        Name = name;
        Regular = regular;
        BoldFace = bold;
    }

    /// <inheritdoc />
    public override string Name { get; set; }

    /// <summary>Folder of the shipped fonts: Content/Fonts beside the program.</summary>
    public static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "Content", "Fonts");

    /// <summary>The shipped font, loaded on first use from <see cref="ContentFolder"/>.</summary>
    public static Font Default => s_default ??= Load(Path.Combine(ContentFolder, DefaultFileName),
        Path.Combine(ContentFolder, DefaultBoldFileName));

    /// <summary>Whether the font has a face of its own for bold.</summary>
    public bool HasBoldFace => BoldFace is not null;

    internal FontFace Regular { get; }

    internal FontFace? BoldFace { get; }

    /// <summary>Loads a font file, with an optional bold face from a second file.</summary>
    public static Font Load(string path, string? boldPath = null)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"Font file '{path}' not found.", path);
        byte[]? bold = boldPath is not null && File.Exists(boldPath) ? File.ReadAllBytes(boldPath) : null;
        return FromBytes(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path), bold);
    }

    /// <summary>A font from TrueType data in memory.</summary>
    public static Font FromBytes(byte[] regular, string name, byte[]? bold = null)
    {
        ArgumentNullException.ThrowIfNull(regular);
        var regularFace = new FontFace(name, regular);
        var boldFace = bold is null ? null : new FontFace(name + " Bold", bold);
        return new Font(name, regularFace, boldFace);
    }

    /// <summary>Whether the regular face has a glyph for the character.</summary>
    public bool HasCharacter(int codepoint) => Regular.GetGlyph(codepoint).Index != 0;

    /// <summary>Height above the baseline at a size.</summary>
    public float GetAscent(float size, bool bold = false)
    {
        var face = Face(bold);
        return face.Ascent * size / face.UnitsPerEm;
    }

    /// <summary>Depth below the baseline at a size (a positive number).</summary>
    public float GetDescent(float size, bool bold = false)
    {
        var face = Face(bold);
        return -face.Descent * size / face.UnitsPerEm;
    }

    /// <summary>Distance from one baseline to the next at a size.</summary>
    public float GetLineHeight(float size, bool bold = false)
    {
        var face = Face(bold);
        return (face.Ascent - face.Descent + face.LineGap) * size / face.UnitsPerEm;
    }

    /// <summary>How far the pen moves after a character at a size.</summary>
    public float GetAdvance(int codepoint, float size, bool bold = false)
    {
        var face = Face(bold);
        return face.GetGlyph(codepoint).Advance * size / face.UnitsPerEm;
    }

    /// <summary>The kerning adjustment between two characters at a size (usually zero or negative).</summary>
    public float GetKerning(int left, int right, float size, bool bold = false)
    {
        var face = Face(bold);
        return face.GetKerning(face.GetGlyph(left).Index, face.GetGlyph(right).Index) * size / face.UnitsPerEm;
    }

    /// <summary>The width of one line of text at a size: advances plus kerning (line breaks are not handled).</summary>
    public float MeasureWidth(ReadOnlySpan<char> text, float size, bool bold = false)
    {
        var face = Face(bold);
        float units = 0f;
        int previous = 0;
        for (int i = 0; i < text.Length; i++)
        {
            int codepoint = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                codepoint = char.ConvertToUtf32(text[i], text[++i]);
            var glyph = face.GetGlyph(codepoint);
            units += face.GetKerning(previous, glyph.Index) + glyph.Advance;
            previous = glyph.Index;
        }
        return units * size / face.UnitsPerEm;
    }

    internal FontFace Face(bool bold) => bold && BoldFace is not null ? BoldFace : Regular;
}
