using EchoEngine;
using Raylib_cs;
using Font = Raylib_cs.Font;

namespace EchoZoo.Desktop.Rendering;

/// <summary>The font world texts are drawn with: the shipped TTF, else the native library's built-in font.</summary>
internal sealed class FontLibrary : IDisposable
{
    // Glyphs are rasterised once at this size and scaled (with mipmaps) to the size drawn.
    private const int BaseSize = 96;

    private readonly bool _owned;

    public FontLibrary(string ttfPath)
    {
        if (File.Exists(ttfPath))
        {
            var codepoints = LatinCodepoints();
            Font = Raylib.LoadFontEx(ttfPath, BaseSize, codepoints, codepoints.Length);
            _owned = Raylib.IsFontValid(Font);
        }
        if (!_owned)
        {
            Log.Warning($"[Render] Font '{ttfPath}' could not be loaded; texts use the built-in font.");
            Font = Raylib.GetFontDefault();
            return;
        }
        var font = Font;
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        Font = font;
    }

    public Font Font { get; }

    public void Dispose()
    {
        if (_owned) Raylib.UnloadFont(Font);
    }

    // Printable ASCII and Latin-1.
    private static int[] LatinCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        return list.ToArray();
    }
}
