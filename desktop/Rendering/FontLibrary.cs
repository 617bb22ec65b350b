using EchoEngine;
using Raylib_cs;
using Font = Raylib_cs.Font;

namespace EchoZoo.Desktop.Rendering;

/// <summary>
/// The font world texts are drawn with: the shipped TTF, else the native library's built-in font. Rasterising
/// glyphs takes a noticeable part of start-up, so nothing is made until a text is first drawn, and then only the
/// printable ASCII glyphs; the first text beyond ASCII brings in the Latin-1 ones.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    // Glyphs are rasterised once at this size and scaled (with mipmaps) to the size drawn.
    private const int BaseSize = 96;

    private readonly string _ttfPath;
    private Font _font;
    private bool _loaded;
    private bool _owned;
    private bool _latin1;

    public FontLibrary(string ttfPath) => _ttfPath = ttfPath;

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

    public void Dispose()
    {
        if (_owned) Raylib.UnloadFont(_font);
        _owned = false;
        _loaded = false;
    }

    private void Load(bool latin1)
    {
        if (_owned) Raylib.UnloadFont(_font);
        _owned = false;
        _loaded = true;
        _latin1 = latin1;
        if (File.Exists(_ttfPath))
        {
            var codepoints = Codepoints(latin1);
            _font = Raylib.LoadFontEx(_ttfPath, BaseSize, codepoints, codepoints.Length);
            _owned = Raylib.IsFontValid(_font);
        }
        if (!_owned)
        {
            Log.Warning($"[Render] Font '{_ttfPath}' could not be loaded; texts use the built-in font.");
            _font = Raylib.GetFontDefault();
            return;
        }
        Raylib.GenTextureMipmaps(ref _font.Texture);
        Raylib.SetTextureFilter(_font.Texture, TextureFilter.Trilinear);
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
