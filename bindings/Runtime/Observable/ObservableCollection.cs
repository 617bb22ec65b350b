using System.Collections;

namespace Vessom.Bindings;

/// <summary>
/// An ordered list that raises one event after each change: add, remove, replace, reset (emptied) and move.
/// Handlers always see the list in its new state. Bad indexes throw before anything changes.
/// </summary>
public class ObservableCollection<T> : IList<T>, IReadOnlyList<T>
{
    private readonly List<T> _items = new();

    /// <summary>An item was added at the index.</summary>
    public event Action<int, T>? OnAdd;

    /// <summary>The item was removed from the index.</summary>
    public event Action<int, T>? OnRemove;

    /// <summary>The item at the index was replaced: (index, old item, new item).</summary>
    public event Action<int, T, T>? OnReplace;

    /// <summary>The list was emptied.</summary>
    public event Action? OnReset;

    /// <summary>An item was moved away from the index.</summary>
    public event Action<int>? OnMove;

    /// <inheritdoc cref="ICollection{T}.Count" />
    public int Count => _items.Count;

    /// <summary>Always false.</summary>
    public bool IsReadOnly => false;

    /// <summary>The item at the index; setting it is <see cref="Replace"/>.</summary>
    public T this[int index]
    {
        get => _items[index];
        set => Replace(index, value);
    }

    /// <summary>Appends the item and raises <see cref="OnAdd"/> with its index.</summary>
    public void Add(T item)
    {
        _items.Add(item);
        OnAdd?.Invoke(_items.Count - 1, item);
    }

    /// <summary>Inserts the item before <paramref name="index"/> (<see cref="Count"/> appends).</summary>
    public void Insert(int index, T item)
    {
        _items.Insert(index, item);
        OnAdd?.Invoke(index, item);
    }

    /// <summary>Removes the first equal item and raises <see cref="OnRemove"/> with the stored item; false when none.</summary>
    public bool Remove(T item)
    {
        int index = _items.IndexOf(item);
        if (index < 0) return false;
        T stored = _items[index];
        _items.RemoveAt(index);
        OnRemove?.Invoke(index, stored);
        return true;
    }

    /// <summary>Removes the item at the index and raises <see cref="OnRemove"/>.</summary>
    public void RemoveAt(int index)
    {
        T removed = _items[index];
        _items.RemoveAt(index);
        OnRemove?.Invoke(index, removed);
    }

    /// <summary>Empties the list and raises <see cref="OnReset"/>, also when it was empty.</summary>
    public void Clear()
    {
        _items.Clear();
        OnReset?.Invoke();
    }

    /// <summary>Stores the item at the index and raises <see cref="OnReplace"/>, even when it equals the old one.</summary>
    public void Replace(int index, T item)
    {
        T old = _items[index];
        _items[index] = item;
        OnReplace?.Invoke(index, old, item);
    }

    /// <summary>
    /// Moves the item at <paramref name="fromIndex"/> so it ends at <paramref name="toIndex"/> of the list without
    /// it, and raises <see cref="OnMove"/>. Equal indexes do nothing. Both indexes are checked before the list
    /// changes, so a bad target never loses the item.
    /// </summary>
    public void Move(int fromIndex, int toIndex)
    {
        if (fromIndex == toIndex) return;
        T item = _items[fromIndex];
        // The target indexes the shortened list, whose insert positions are 0..Count-1.
        if ((uint)toIndex >= (uint)_items.Count)
            throw new ArgumentOutOfRangeException(nameof(toIndex), toIndex,
                "The target index must lie within the list without the moved item.");
        _items.RemoveAt(fromIndex);
        _items.Insert(toIndex, item);
        OnMove?.Invoke(fromIndex);
    }

    /// <summary>Adds each item in order, one <see cref="OnAdd"/> per item.</summary>
    public void AddRange(IEnumerable<T> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        foreach (var item in items) Add(item);
    }

    /// <inheritdoc />
    public bool Contains(T item) => _items.Contains(item);

    /// <inheritdoc />
    public int IndexOf(T item) => _items.IndexOf(item);

    /// <summary>A copy of the items.</summary>
    public T[] ToArray() => _items.ToArray();

    /// <inheritdoc />
    public void CopyTo(T[] array, int arrayIndex) => _items.CopyTo(array, arrayIndex);

    /// <summary>Walks the items in order without allocating.</summary>
    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _items.GetEnumerator();
}
