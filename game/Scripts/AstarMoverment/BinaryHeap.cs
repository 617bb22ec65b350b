/// <summary>
/// A fixed-capacity binary heap whose first item is the one that compares greatest (<c>CompareTo</c> &gt; 0 means
/// "comes out first"). It never grows and never allocates after construction.
/// </summary>
public sealed class BinaryHeap<T> where T : class, IHeapItem<T>
{
    private readonly T[] _items;
    private int _count;

    public BinaryHeap(int capacity) => _items = new T[Math.Max(0, capacity)];

    public int Count => _count;

    public int Capacity => _items.Length;

    /// <summary>Forgets every item; the slots are left as they are.</summary>
    public void Clear() => _count = 0;

    public void Add(T item)
    {
        if (_count >= _items.Length) throw new InvalidOperationException($"The heap is full ({_items.Length} items).");
        item.HeapIndex = _count;
        _items[_count] = item;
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
            last.HeapIndex = 0;
            SortDown(last);
        }
        return first;
    }

    /// <summary>Moves an item whose priority improved towards the top.</summary>
    public void UpdateItem(T item) => SortUp(item);

    public bool Contains(T item)
    {
        int index = item.HeapIndex;
        return index >= 0 && index < _count && ReferenceEquals(_items[index], item);
    }

    private void SortUp(T item)
    {
        while (true)
        {
            int parentIndex = (item.HeapIndex - 1) / 2;
            var parent = _items[parentIndex];
            if (item.CompareTo(parent) > 0) Swap(item, parent);
            else return;
        }
    }

    private void SortDown(T item)
    {
        while (true)
        {
            int left = item.HeapIndex * 2 + 1;
            int right = left + 1;
            if (left >= _count) return;
            int swapIndex = left;
            if (right < _count && _items[left].CompareTo(_items[right]) < 0) swapIndex = right;
            if (item.CompareTo(_items[swapIndex]) < 0) Swap(item, _items[swapIndex]);
            else return;
        }
    }

    private void Swap(T a, T b)
    {
        int ia = a.HeapIndex, ib = b.HeapIndex;
        _items[ia] = b;
        _items[ib] = a;
        a.HeapIndex = ib;
        b.HeapIndex = ia;
    }
}
