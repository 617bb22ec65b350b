namespace EchoEngine;

/// <summary>
/// Every renderer attached in one runtime, in no particular order; each keeps the sequence number it got when it
/// was attached, which breaks sorting ties so that equal renderers draw in the order they were made.
/// </summary>
internal sealed class RendererSet
{
    private Renderer[] _items = new Renderer[64];
    private int _count;
    private int _nextSequence;

    public int Count => _count;

    public Renderer this[int index] => _items[index];

    /// <summary>A new sequence number; sorting groups take theirs from the same count as renderers.</summary>
    public int TakeSequence() => _nextSequence++;

    public void Add(Renderer renderer)
    {
        if (renderer.Slot >= 0) return;
        if (_count == _items.Length) Array.Resize(ref _items, _count * 2);
        renderer.Slot = _count;
        renderer.Sequence = _nextSequence++;
        _items[_count++] = renderer;
    }

    public void Remove(Renderer renderer)
    {
        int slot = renderer.Slot;
        if (slot < 0 || slot >= _count || _items[slot] != renderer) return;
        var last = _items[--_count];
        _items[slot] = last;
        last.Slot = slot;
        _items[_count] = null!;
        renderer.Slot = -1;
    }
}
