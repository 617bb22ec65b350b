using EchoEngine;
using Font = Raylib_cs.Font;

namespace EchoZoo.Desktop.Rendering;

/// <summary>
/// The lines of each world text as glyphs of the font, with each line's unscaled width, made again only when the
/// text or the font changes, so drawing the same text frame after frame neither allocates nor looks glyphs up.
/// </summary>
internal sealed class TextLineCache
{
    private const int UnusedFramesBeforeFree = 600;

    private readonly Dictionary<WorldText, TextLines> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<WorldText> _stale = new();

    /// <summary>The text's lines (split at '\n', a '\r' before it dropped) in <paramref name="font"/>, whose
    /// glyphs are those of <paramref name="fontVersion"/>.</summary>
    public TextLines Get(WorldText text, int frame, in Font font, int fontVersion)
    {
        if (!_entries.TryGetValue(text, out var entry))
        {
            entry = new TextLines();
            _entries.Add(text, entry);
            entry.Fill(text.Chars, font);
        }
        else if (entry.TextVersion != text.ContentVersion || entry.FontVersion != fontVersion)
            entry.Fill(text.Chars, font);
        entry.TextVersion = text.ContentVersion;
        entry.FontVersion = fontVersion;
        entry.LastUsedFrame = frame;
        return entry;
    }

    /// <summary>Forgets texts destroyed or not drawn for a while.</summary>
    public void Sweep(int frame)
    {
        foreach (var (text, entry) in _entries)
            if (text.IsDestroyed || frame - entry.LastUsedFrame > UnusedFramesBeforeFree) _stale.Add(text);
        foreach (var text in _stale) _entries.Remove(text);
        _stale.Clear();
    }
}

/// <summary>A text's lines as glyphs: see <see cref="TextLineCache"/>.</summary>
internal sealed class TextLines
{
    private readonly List<LineGlyph> _glyphs = new();
    private readonly List<(int First, int Count, float Unscaled)> _lines = new();

    public int TextVersion = -1, FontVersion = -1, LastUsedFrame;

    public int Count => _lines.Count;

    /// <summary>The glyphs of line <paramref name="line"/>.</summary>
    public ReadOnlySpan<LineGlyph> Glyphs(int line)
    {
        var (first, count, _) = _lines[line];
        return System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_glyphs).Slice(first, count);
    }

    /// <summary>Line <paramref name="line"/>'s width at <paramref name="size"/> pixels a line, as the library
    /// measures it.</summary>
    public float Width(int line, in Font font, float size, float spacing)
    {
        var (_, count, unscaled) = _lines[line];
        return GlyphQuads.Width(font, unscaled, count, size, spacing);
    }

    public void Fill(ReadOnlySpan<char> rest, in Font font)
    {
        _glyphs.Clear();
        _lines.Clear();
        while (true)
        {
            int end = rest.IndexOf('\n');
            var line = end < 0 ? rest : rest[..end];
            int first = _glyphs.Count;
            float unscaled = GlyphQuads.Resolve(font, line.TrimEnd('\r'), _glyphs);
            _lines.Add((first, _glyphs.Count - first, unscaled));
            if (end < 0) return;
            rest = rest[(end + 1)..];
        }
    }
}
