using System.Collections;

namespace Vessom;

/// <summary>
/// A doubly linked list that recycles its nodes: a node that leaves the list waits in a queue of free nodes, and
/// adding a value reuses the oldest free node before making a new one.
/// </summary>
public sealed partial class GameFrameworkLinkedList<T> : ICollection<T>, ICollection
{
    private readonly LinkedList<T> m_LinkedList = new();
    private readonly Queue<LinkedListNode<T>> m_CachedNodes = new();

    /// <summary>Number of nodes in the list.</summary>
    public int Count => m_LinkedList.Count;

    /// <summary>Number of nodes waiting in the free queue.</summary>
    public int CachedNodeCount => m_CachedNodes.Count;

    /// <summary>The first node, or null when the list is empty.</summary>
    public LinkedListNode<T>? First => m_LinkedList.First;

    /// <summary>The last node, or null when the list is empty.</summary>
    public LinkedListNode<T>? Last => m_LinkedList.Last;

    /// <inheritdoc />
    public bool IsReadOnly => ((ICollection<T>)m_LinkedList).IsReadOnly;

    /// <inheritdoc />
    public bool IsSynchronized => ((ICollection)m_LinkedList).IsSynchronized;

    /// <inheritdoc />
    public object SyncRoot => ((ICollection)m_LinkedList).SyncRoot;

    /// <summary>Links a node holding <paramref name="value"/> after <paramref name="node"/>.</summary>
    public LinkedListNode<T> AddAfter(LinkedListNode<T> node, T value)
    {
        var newNode = AcquireNode(value);
        m_LinkedList.AddAfter(node, newNode);
        return newNode;
    }

    /// <summary>Links <paramref name="newNode"/> after <paramref name="node"/>.</summary>
    public void AddAfter(LinkedListNode<T> node, LinkedListNode<T> newNode) => m_LinkedList.AddAfter(node, newNode);

    /// <summary>Links a node holding <paramref name="value"/> before <paramref name="node"/>.</summary>
    public LinkedListNode<T> AddBefore(LinkedListNode<T> node, T value)
    {
        var newNode = AcquireNode(value);
        m_LinkedList.AddBefore(node, newNode);
        return newNode;
    }

    /// <summary>Links <paramref name="newNode"/> before <paramref name="node"/>.</summary>
    public void AddBefore(LinkedListNode<T> node, LinkedListNode<T> newNode) => m_LinkedList.AddBefore(node, newNode);

    /// <summary>Links a node holding <paramref name="value"/> at the front.</summary>
    public LinkedListNode<T> AddFirst(T value)
    {
        var node = AcquireNode(value);
        m_LinkedList.AddFirst(node);
        return node;
    }

    /// <summary>Links <paramref name="node"/> at the front.</summary>
    public void AddFirst(LinkedListNode<T> node) => m_LinkedList.AddFirst(node);

    /// <summary>Links a node holding <paramref name="value"/> at the end.</summary>
    public LinkedListNode<T> AddLast(T value)
    {
        var node = AcquireNode(value);
        m_LinkedList.AddLast(node);
        return node;
    }

    /// <summary>Links <paramref name="node"/> at the end.</summary>
    public void AddLast(LinkedListNode<T> node) => m_LinkedList.AddLast(node);

    /// <summary>Same as <see cref="AddLast(T)"/>.</summary>
    public void Add(T value) => AddLast(value);

    /// <summary>Moves every node, first to last, into the free queue and empties the list.</summary>
    public void Clear()
    {
        for (var current = m_LinkedList.First; current is not null; current = current.Next) ReleaseNode(current);
        m_LinkedList.Clear();
    }

    /// <summary>Drops every free node.</summary>
    public void ClearCachedNodes() => m_CachedNodes.Clear();

    /// <inheritdoc />
    public bool Contains(T value) => m_LinkedList.Contains(value);

    /// <inheritdoc />
    public void CopyTo(T[] array, int index) => m_LinkedList.CopyTo(array, index);

    /// <inheritdoc />
    public void CopyTo(Array array, int index) => ((ICollection)m_LinkedList).CopyTo(array, index);

    /// <summary>The first node, from the front, holding <paramref name="value"/>; null when none.</summary>
    public LinkedListNode<T>? Find(T value) => m_LinkedList.Find(value);

    /// <summary>The first node, from the back, holding <paramref name="value"/>; null when none.</summary>
    public LinkedListNode<T>? FindLast(T value) => m_LinkedList.FindLast(value);

    /// <summary>Unlinks and recycles the first node holding <paramref name="value"/>; false when none does.</summary>
    public bool Remove(T value)
    {
        var node = m_LinkedList.Find(value);
        if (node is null) return false;
        m_LinkedList.Remove(node);
        ReleaseNode(node);
        return true;
    }

    /// <summary>Unlinks and recycles <paramref name="node"/>.</summary>
    public void Remove(LinkedListNode<T> node)
    {
        m_LinkedList.Remove(node);
        ReleaseNode(node);
    }

    /// <summary>Unlinks and recycles the first node.</summary>
    /// <exception cref="InvalidOperationException">The list is empty.</exception>
    public void RemoveFirst()
    {
        var first = m_LinkedList.First ?? throw new InvalidOperationException("First is invalid.");
        m_LinkedList.RemoveFirst();
        ReleaseNode(first);
    }

    /// <summary>Unlinks and recycles the last node.</summary>
    /// <exception cref="InvalidOperationException">The list is empty.</exception>
    public void RemoveLast()
    {
        var last = m_LinkedList.Last ?? throw new InvalidOperationException("Last is invalid.");
        m_LinkedList.RemoveLast();
        ReleaseNode(last);
    }

    /// <summary>Enumerates the values from first to last.</summary>
    public Enumerator GetEnumerator() => new(m_LinkedList);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private LinkedListNode<T> AcquireNode(T value)
    {
        if (m_CachedNodes.Count == 0) return new LinkedListNode<T>(value);
        var node = m_CachedNodes.Dequeue();
        node.Value = value;
        return node;
    }

    private void ReleaseNode(LinkedListNode<T> node)
    {
        node.Value = default!;
        m_CachedNodes.Enqueue(node);
    }
}
