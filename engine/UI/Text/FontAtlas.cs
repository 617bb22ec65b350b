using static StbTrueTypeSharp.StbTrueType;

namespace EchoEngine;

/// <summary>
/// Textures holding a face's glyphs as white pixels whose alpha is the coverage, rasterised on first use per
/// whole-pixel size and packed in shelves; a new page starts when one is full. Drawing reads the pages like any
/// texture, so every backend shows the same glyphs.
/// </summary>
internal sealed unsafe class FontAtlas
{
    /// <summary>Sizes above this are rasterised at it and scaled up.</summary>
    public const int MaxPixelSize = 160;

    /// <summary>Width and height of a page in pixels.</summary>
    public const int PageSize = 1024;
    private const int Padding = 1;

    private readonly FontFace _face;
    private readonly List<Texture2D> _pages = new();
    private readonly Dictionary<long, Entry> _entries = new();
    private byte[] _scratch = new byte[64 * 64];
    private int _shelfX, _shelfY, _shelfHeight;
    private bool _pending;

    /// <summary>Where a rasterised glyph lies in the atlas and how it sits on the baseline (pixels, y down).</summary>
    internal readonly record struct Entry(int Page, int X, int Y, int Width, int Height, int OffsetX, int OffsetY);

    public FontAtlas(FontFace face) => _face = face;

    /// <summary>The pages, in creation order.</summary>
    public IReadOnlyList<Texture2D> Pages => _pages;

    /// <summary>
    /// The size a glyph of <paramref name="pixels"/> pixels per em is rasterised at: exact up to 32, then in steps
    /// of 4 up to 64 and of 8 above, so continuous zooms and window resizes reuse a bounded set of sizes.
    /// </summary>
    public static int RasterSize(float pixels)
    {
        if (pixels <= 32.5f) return Math.Max(1, (int)MathF.Round(pixels));
        if (pixels <= 64f) return Math.Max(32, (int)MathF.Round(pixels / 4f) * 4);
        return Math.Min(MaxPixelSize, (int)MathF.Round(pixels / 8f) * 8);
    }

    /// <summary>The atlas entry of a glyph at a pixel size, rasterising it on first use.</summary>
    public Entry Get(int glyphIndex, int pixelSize)
    {
        pixelSize = Math.Clamp(pixelSize, 1, MaxPixelSize);
        long key = ((long)glyphIndex << 16) | (uint)pixelSize;
        if (_entries.TryGetValue(key, out var entry)) return entry;
        entry = Rasterise(glyphIndex, pixelSize);
        _entries.Add(key, entry);
        return entry;
    }

    /// <summary>Marks pages with new glyphs as changed; called once after a batch of lookups.</summary>
    public void Flush()
    {
        if (!_pending) return;
        _pending = false;
        for (int i = 0; i < _pages.Count; i++) _pages[i].Apply();
    }

    private Entry Rasterise(int glyphIndex, int pixelSize)
    {
        var info = _face.Info;
        float scale = stbtt_ScaleForMappingEmToPixels(info, pixelSize);
        int x0, y0, x1, y1;
        stbtt_GetGlyphBitmapBox(info, glyphIndex, scale, scale, &x0, &y0, &x1, &y1);
        int w = x1 - x0, h = y1 - y0;
        if (w <= 0 || h <= 0) return new Entry(-1, 0, 0, 0, 0, x0, y0);
        w = Math.Min(w, PageSize - 2 * Padding);
        h = Math.Min(h, PageSize - 2 * Padding);

        if (_pages.Count == 0 || _shelfX + w + Padding > PageSize) NextShelf(h);
        if (_shelfY + h + Padding > PageSize) NewPage(h);
        if (h + Padding > _shelfHeight) _shelfHeight = h + Padding;
        int page = _pages.Count - 1;
        int px = _shelfX, py = _shelfY;
        _shelfX += w + Padding;

        if (_scratch.Length < w * h) _scratch = new byte[w * h];
        fixed (byte* bitmap = _scratch)
            stbtt_MakeGlyphBitmap(info, bitmap, w, h, w, scale, scale, glyphIndex);
        var pixels = _pages[page].Pixels;
        for (int row = 0; row < h; row++)
        {
            int target = (py + row) * PageSize + px;
            for (int col = 0; col < w; col++) pixels[target + col] = new Color32(255, 255, 255, _scratch[row * w + col]);
        }
        _pending = true;
        return new Entry(page, px, py, w, h, x0, y0);
    }

    private void NextShelf(int height)
    {
        if (_pages.Count == 0)
        {
            NewPage(height);
            return;
        }
        _shelfY += _shelfHeight;
        _shelfX = Padding;
        _shelfHeight = height + Padding;
    }

    private void NewPage(int height)
    {
        var texture = new Texture2D(PageSize, PageSize)
        {
            Name = $"{_face.Name} glyphs {_pages.Count}",
            Filter = FilterMode.Bilinear,
            Wrap = TextureWrapMode.Clamp,
        };
        _pages.Add(texture);
        _shelfX = Padding;
        _shelfY = Padding;
        _shelfHeight = height + Padding;
    }
}
