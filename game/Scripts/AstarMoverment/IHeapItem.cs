/// <summary>An item of a <see cref="BinaryHeap{T}"/>: it keeps its own slot index so it can be re-sorted in place.</summary>
public interface IHeapItem<T> : IComparable<T>
{
    /// <summary>The item's slot in the heap; written by the heap.</summary>
    int HeapIndex { get; set; }
}
