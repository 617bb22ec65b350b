namespace EchoEngine;

/// <summary>
/// An unordered list whose items remember their own index (their slot), so adding and removing cost the same at any
/// size: a removal moves the last item into the hole. Walk it backwards when a visit may remove items.
/// </summary>
internal sealed class SlotList<T> where T : class
{
    public delegate ref int SlotOf(T item);

    private readonly SlotOf _slot;
    private T[] _items = new T[16];
    private int _count;

    public SlotList(SlotOf slot) => _slot = slot;

    public int Count => _count;

    public T this[int index] => _items[index];

    /// <summary>Adds the item unless it is in already; answers whether it was added.</summary>
    public bool Add(T item)
    {
        ref int slot = ref _slot(item);
        if (slot >= 0) return false;
        if (_count == _items.Length) Array.Resize(ref _items, _count * 2);
        slot = _count;
        _items[_count++] = item;
        return true;
    }

    /// <summary>Removes the item if it is in.</summary>
    public void Remove(T item)
    {
        ref int slot = ref _slot(item);
        int index = slot;
        if (index < 0 || index >= _count || _items[index] != item) return;
        var last = _items[--_count];
        _items[index] = last;
        _slot(last) = index;
        _items[_count] = null!;
        slot = -1;
    }
}
