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
        public int Version;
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
            Fill(entry, text);
        }
        else if (entry.Version != text.ContentVersion)
        {
            entry.Free();
            Fill(entry, text);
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

    private static void Fill(Entry entry, WorldText text)
    {
        entry.Version = text.ContentVersion;
        var rest = text.Chars;
        while (true)
        {
            int end = rest.IndexOf('\n');
            var line = end < 0 ? rest : rest[..end];
            entry.Lines.Add(ToNativeUtf8(line.TrimEnd('\r')));
            if (end < 0) return;
            rest = rest[(end + 1)..];
        }
    }

    private static unsafe IntPtr ToNativeUtf8(ReadOnlySpan<char> line)
    {
        int size = System.Text.Encoding.UTF8.GetByteCount(line);
        var native = Marshal.AllocCoTaskMem(size + 1);
        var bytes = new Span<byte>((void*)native, size + 1);
        System.Text.Encoding.UTF8.GetBytes(line, bytes);
        bytes[size] = 0;
        return native;
    }
}
