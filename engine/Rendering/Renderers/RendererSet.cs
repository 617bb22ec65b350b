namespace EchoEngine;

/// <summary>
/// Every renderer attached in one runtime, in no particular order; each keeps the sequence number it got when it
/// was attached, which breaks sorting ties so that equal renderers draw in the order they were made.
/// </summary>
internal sealed class RendererSet
{
    private readonly SlotList<Renderer> _items = new(r => ref r.Slot);
    private int _nextSequence;

    public int Count => _items.Count;

    public Renderer this[int index] => _items[index];

    /// <summary>A new sequence number; sorting groups take theirs from the same count as renderers.</summary>
    public int TakeSequence() => _nextSequence++;

    public void Add(Renderer renderer)
    {
        if (_items.Add(renderer)) renderer.Sequence = _nextSequence++;
    }

    public void Remove(Renderer renderer) => _items.Remove(renderer);
}
