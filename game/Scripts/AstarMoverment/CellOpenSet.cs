/// <summary>
/// The pathfinder's open set: a fixed-capacity binary min-heap of cell indices keyed by a 64-bit priority
/// (smaller comes out first). Each cell's heap slot is kept in a flat array indexed by cell, so re-sorting an
/// improved cell needs no lookup. It orders, moves and breaks ties exactly as <see cref="BinaryHeap{T}"/> does
/// with the same keys; it only keeps everything in arrays of numbers.
/// </summary>
public sealed class CellOpenSet
{
    private readonly int[] _cells;
    private readonly long[] _keys;
    private readonly int[] _slotOfCell;
    private int _count;

    public CellOpenSet(int cellCount)
    {
        int capacity = Math.Max(0, cellCount);
        _cells = new int[capacity];
        _keys = new long[capacity];
        _slotOfCell = new int[capacity];
    }

    public int Count => _count;

    public int Capacity => _cells.Length;

    /// <summary>Forgets every cell; the slots are left as they are.</summary>
    public void Clear() => _count = 0;

    public void Add(int cell, long key)
    {
        if (_count >= _cells.Length) throw new InvalidOperationException($"The open set is full ({_cells.Length} cells).");
        SortUp(_count++, cell, key);
    }

    public int RemoveFirst()
    {
        if (_count == 0) throw new InvalidOperationException("The open set is empty.");
        int first = _cells[0];
        _count--;
        if (_count > 0) SortDown(0, _cells[_count], _keys[_count]);
        return first;
    }

    /// <summary>Moves a cell whose key became smaller towards the top.</summary>
    public void Improve(int cell, long key) => SortUp(_slotOfCell[cell], cell, key);

    // The cell travels as a hole: parents move down while the cell's key is strictly smaller, as the swapping
    // heap does, so equal keys end in the same slots.
    private void SortUp(int slot, int cell, long key)
    {
        var cells = _cells;
        var keys = _keys;
        var slots = _slotOfCell;
        while (slot > 0)
        {
            int parent = (slot - 1) >> 1;
            long parentKey = keys[parent];
            if (key >= parentKey) break;
            int parentCell = cells[parent];
            cells[slot] = parentCell;
            keys[slot] = parentKey;
            slots[parentCell] = slot;
            slot = parent;
        }
        cells[slot] = cell;
        keys[slot] = key;
        slots[cell] = slot;
    }

    private void SortDown(int slot, int cell, long key)
    {
        var cells = _cells;
        var keys = _keys;
        var slots = _slotOfCell;
        int count = _count;
        while (true)
        {
            int child = slot * 2 + 1;
            if (child >= count) break;
            long childKey = keys[child];
            int right = child + 1;
            if (right < count && keys[right] < childKey)
            {
                child = right;
                childKey = keys[right];
            }
            if (key <= childKey) break;
            int childCell = cells[child];
            cells[slot] = childCell;
            keys[slot] = childKey;
            slots[childCell] = slot;
            slot = child;
        }
        cells[slot] = cell;
        keys[slot] = key;
        slots[cell] = slot;
    }
}
