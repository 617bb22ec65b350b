using EchoEngine;
using Raylib_cs;
using Font = Raylib_cs.Font;
using Image = Raylib_cs.Image;
using Texture2D = Raylib_cs.Texture2D;

namespace EchoZoo.Desktop.Rendering;

/// <summary>
/// The font world texts are drawn with: the shipped TTF, else the native library's built-in font. Rasterising
/// glyphs takes a noticeable part of start-up, so nothing is made until a text is first drawn, and then only the
/// printable ASCII glyphs; the first text beyond ASCII brings in the Latin-1 ones. Beside the glyphs there are
/// outlined glyphs: the same atlas with every glyph grown by the outline's width, so that an outline is one pass
/// of quads instead of four shifted copies; one atlas per outline width in use (widths are rounded to even atlas
/// pixels).
/// </summary>
internal sealed unsafe class FontLibrary : IDisposable
{
    // Glyphs are rasterised once at this size and scaled (with mipmaps) to the size drawn.
    private const int BaseSize = 96;

    // Room around each glyph in the atlas: the widest outline and a pixel for filtering.
    private const int AtlasPadding = MaxOutline + 2;

    // Quad margin around a plain glyph, as the native loader leaves it.
    private const int FillPadding = 4;

    private const int MinOutline = 8, MaxOutline = 16;

    private readonly string _ttfPath;
    private readonly Dictionary<int, Texture2D> _outlines = new();
    private Font _font;
    private byte[] _coverage = Array.Empty<byte>();
    private int _atlasWidth, _atlasHeight;
    private bool _loaded;
    private bool _owned;
    private bool _latin1;

    public FontLibrary(string ttfPath) => _ttfPath = ttfPath;

    /// <summary>Counts the fonts loaded: glyph places found in one are stale in the next.</summary>
    public int Version { get; private set; }

    /// <summary>The font, with every glyph <paramref name="text"/> needs when the TTF has it.</summary>
    public Font For(ReadOnlySpan<char> text)
    {
        bool latin1 = false;
        foreach (char c in text)
            if (c > '~')
            {
                latin1 = true;
                break;
            }
        if (!_loaded || (latin1 && !_latin1 && _owned)) Load(latin1 || _latin1);
        return _font;
    }

    /// <summary>
    /// The font of <see cref="For"/> with its glyphs grown by <paramref name="width"/> pixels at
    /// <paramref name="size"/> pixels a line, drawn in one pass under the glyphs; false for the built-in font.
    /// </summary>
    public bool TryOutline(float size, float width, out Font outlined)
    {
        outlined = _font;
        if (!_owned || _coverage.Length == 0) return false;
        int grow = OutlineAtlasPixels(size, width);
        if (!_outlines.TryGetValue(grow, out var texture))
        {
            texture = MakeOutline(grow);
            _outlines.Add(grow, texture);
        }
        outlined.Texture = texture;
        outlined.GlyphPadding = grow + 1;
        return true;
    }

    /// <summary>The outline's width in atlas pixels: the width asked for, in even steps within the atlas's room.</summary>
    internal static int OutlineAtlasPixels(float size, float width)
    {
        float pixels = width * BaseSize / Math.Max(1f, size);
        int even = 2 * (int)MathF.Round(pixels * 0.5f);
        return Math.Clamp(even, MinOutline, MaxOutline);
    }

    /// <summary>
    /// Grows glyph coverage (one byte a pixel) by four copies shifted diagonally by <paramref name="grow"/> pixels,
    /// laid over each other as drawing them would.
    /// </summary>
    internal static void Grow(ReadOnlySpan<byte> coverage, int width, int height, int grow, Span<byte> into)
    {
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            float clear = 1f;
            clear *= 1f - At(coverage, width, height, x - grow, y - grow);
            clear *= 1f - At(coverage, width, height, x + grow, y - grow);
            clear *= 1f - At(coverage, width, height, x - grow, y + grow);
            clear *= 1f - At(coverage, width, height, x + grow, y + grow);
            into[y * width + x] = (byte)MathF.Round((1f - clear) * 255f);
        }
    }

    public void Dispose()
    {
        foreach (var texture in _outlines.Values) Raylib.UnloadTexture(texture);
        _outlines.Clear();
        if (_owned) Raylib.UnloadFont(_font);
        _owned = false;
        _loaded = false;
        _coverage = Array.Empty<byte>();
    }

    private static float At(ReadOnlySpan<byte> coverage, int width, int height, int x, int y) =>
        (uint)x < (uint)width && (uint)y < (uint)height ? coverage[y * width + x] * (1f / 255f) : 0f;

    private void Load(bool latin1)
    {
        Dispose();
        Version++;
        _loaded = true;
        _latin1 = latin1;
        if (File.Exists(_ttfPath)) LoadTtf(Codepoints(latin1));
        if (!_owned)
        {
            Log.Warning($"[Render] Font '{_ttfPath}' could not be loaded; texts use the built-in font.");
            _font = Raylib.GetFontDefault();
            return;
        }
        Raylib.GenTextureMipmaps(ref _font.Texture);
        Raylib.SetTextureFilter(_font.Texture, TextureFilter.Trilinear);
    }

    // The native loader's steps, with room in the atlas for outlines, and a copy of the glyphs' coverage to grow.
    private void LoadTtf(int[] codepoints)
    {
        byte[] file;
        try
        {
            file = File.ReadAllBytes(_ttfPath);
        }
        catch (IOException)
        {
            return;
        }
        catch (UnauthorizedAccessException)
        {
            return;
        }
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, BaseSize, points, codepoints.Length, FontType.Default);
        if (glyphs is null) return;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BaseSize, AtlasPadding, 0);
        // Drawing needs the glyphs' places and metrics only.
        for (int i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        _font = new Font
        {
            BaseSize = BaseSize, GlyphCount = codepoints.Length, GlyphPadding = FillPadding, Recs = recs, Glyphs = glyphs,
            Texture = Raylib.LoadTextureFromImage(atlas),
        };
        _owned = true;
        if (atlas.Format == PixelFormat.UncompressedGrayAlpha && atlas.Data is not null)
        {
            _atlasWidth = atlas.Width;
            _atlasHeight = atlas.Height;
            _coverage = new byte[_atlasWidth * _atlasHeight];
            var pixels = (byte*)atlas.Data;
            for (int i = 0; i < _coverage.Length; i++) _coverage[i] = pixels[2 * i + 1];
        }
        Raylib.UnloadImage(atlas);
    }

    private Texture2D MakeOutline(int grow)
    {
        var grown = new byte[_coverage.Length];
        Grow(_coverage, _atlasWidth, _atlasHeight, grow, grown);
        var pixels = new byte[2 * grown.Length];
        for (int i = 0; i < grown.Length; i++)
        {
            pixels[2 * i] = 255;
            pixels[2 * i + 1] = grown[i];
        }
        Texture2D texture;
        fixed (byte* data = pixels)
        {
            var image = new Image
            {
                Data = data, Width = _atlasWidth, Height = _atlasHeight, Mipmaps = 1,
                Format = PixelFormat.UncompressedGrayAlpha,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    // Printable ASCII, and Latin-1 when asked.
    private static int[] Codepoints(bool latin1)
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        if (latin1)
            for (int c = 160; c < 256; c++) list.Add(c);
        return list.ToArray();
    }
}
