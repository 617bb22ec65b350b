using System.Runtime.InteropServices;
using EchoEngine;

namespace EchoZoo.Desktop.Rendering;

/// <summary>
/// The lines of each world text as native UTF-8 strings, made again only when the text changes, so drawing the
/// same text frame after frame does not allocate.
/// </summary>
internal sealed class TextLineCache : IDisposable
{
    private const int UnusedFramesBeforeFree = 600;

    private sealed class Entry
    {
        public string Source = "";
        public readonly List<IntPtr> Lines = new();
        public int LastUsedFrame;

        public void Free()
        {
            foreach (var line in Lines) Marshal.FreeCoTaskMem(line);
            Lines.Clear();
        }
    }

    private readonly Dictionary<WorldText, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<WorldText> _stale = new();

    /// <summary>The text's lines (split at '\n'), as pointers to zero-terminated UTF-8.</summary>
    public IReadOnlyList<IntPtr> Get(WorldText text, int frame)
    {
        if (!_entries.TryGetValue(text, out var entry))
        {
            entry = new Entry();
            _entries.Add(text, entry);
            Fill(entry, text.Text);
        }
        else if (!ReferenceEquals(entry.Source, text.Text) && entry.Source != text.Text)
        {
            entry.Free();
            Fill(entry, text.Text);
        }
        entry.LastUsedFrame = frame;
        return entry.Lines;
    }

    public void Sweep(int frame)
    {
        foreach (var (text, entry) in _entries)
            if (text.IsDestroyed || frame - entry.LastUsedFrame > UnusedFramesBeforeFree) _stale.Add(text);
        foreach (var text in _stale)
        {
            _entries[text].Free();
            _entries.Remove(text);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) entry.Free();
        _entries.Clear();
    }

    private static void Fill(Entry entry, string source)
    {
        entry.Source = source;
        foreach (string line in source.Split('\n'))
            entry.Lines.Add(Marshal.StringToCoTaskMemUTF8(line.TrimEnd('\r')));
    }
}
