/// <summary>
/// A fixed-capacity binary heap whose first item is the one that compares greatest (<c>CompareTo</c> &gt; 0 means
/// "comes out first"). It never grows and never allocates after construction.
/// </summary>
/// <remarks>
/// Given a priority key (smaller comes out first, ordered exactly as <c>CompareTo</c> orders the items), the heap
/// compares the keys it keeps beside the items instead of calling into them: the same order, without touching the
/// items on every step of a sort. The key is read when an item is added or updated.
/// </remarks>
public sealed class BinaryHeap<T> where T : class, IHeapItem<T>
{
    private readonly T[] _items;
    private readonly long[]? _keys;
    private readonly Func<T, long>? _keyOf;
    private int _count;

    public BinaryHeap(int capacity) => _items = new T[Math.Max(0, capacity)];

    /// <summary>A heap that orders by <paramref name="keyOf"/>, smallest first.</summary>
    public BinaryHeap(int capacity, Func<T, long> keyOf)
        : this(capacity)
    {
        _keyOf = keyOf;
        _keys = new long[_items.Length];
    }

    public int Count => _count;

    public int Capacity => _items.Length;

    /// <summary>Forgets every item; the slots are left as they are.</summary>
    public void Clear() => _count = 0;

    public void Add(T item)
    {
        if (_count >= _items.Length) throw new InvalidOperationException($"The heap is full ({_items.Length} items).");
        item.HeapIndex = _count;
        _items[_count] = item;
        if (_keys is not null) _keys[_count] = _keyOf!(item);
        SortUp(item);
        _count++;
    }

    public T RemoveFirst()
    {
        if (_count == 0) throw new InvalidOperationException("The heap is empty.");
        var first = _items[0];
        _count--;
        if (_count > 0)
        {
            var last = _items[_count];
            _items[0] = last;
            if (_keys is not null) _keys[0] = _keys[_count];
            last.HeapIndex = 0;
            SortDown(last);
        }
        return first;
    }

    /// <summary>Moves an item whose priority improved towards the top.</summary>
    public void UpdateItem(T item)
    {
        if (_keys is not null) _keys[item.HeapIndex] = _keyOf!(item);
        SortUp(item);
    }

    public bool Contains(T item)
    {
        int index = item.HeapIndex;
        return index >= 0 && index < _count && ReferenceEquals(_items[index], item);
    }

    // Positive when the item at a must come out before the item at b.
    private int Compare(int a, int b)
    {
        if (_keys is null) return _items[a].CompareTo(_items[b]);
        long ka = _keys[a], kb = _keys[b];
        return ka < kb ? 1 : ka > kb ? -1 : 0;
    }

    private void SortUp(T item)
    {
        int index = item.HeapIndex;
        while (true)
        {
            int parentIndex = (index - 1) / 2;
            if (Compare(index, parentIndex) > 0)
            {
                Swap(index, parentIndex);
                index = parentIndex;
            }
            else return;
        }
    }

    private void SortDown(T item)
    {
        int index = item.HeapIndex;
        while (true)
        {
            int left = index * 2 + 1;
            int right = left + 1;
            if (left >= _count) return;
            int swapIndex = left;
            if (right < _count && Compare(left, right) < 0) swapIndex = right;
            if (Compare(index, swapIndex) < 0)
            {
                Swap(index, swapIndex);
                index = swapIndex;
            }
            else return;
        }
    }

    private void Swap(int ia, int ib)
    {
        var a = _items[ia];
        var b = _items[ib];
        _items[ia] = b;
        _items[ib] = a;
        a.HeapIndex = ib;
        b.HeapIndex = ia;
        if (_keys is not null) (_keys[ia], _keys[ib]) = (_keys[ib], _keys[ia]);
    }
}
