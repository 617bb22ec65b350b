using System.Collections;

namespace Vessom;

public sealed partial class GameFrameworkLinkedList<T>
{
    /// <summary>Enumerates the values of a list; fails at its next step once the list has changed.</summary>
    public struct Enumerator : IEnumerator<T>
    {
        private LinkedList<T>.Enumerator _enumerator;

        internal Enumerator(LinkedList<T>? linkedList)
        {
            if (linkedList is null) throw new ArgumentException("Linked list is invalid.", nameof(linkedList));
            _enumerator = linkedList.GetEnumerator();
        }

        /// <inheritdoc />
        public T Current => _enumerator.Current;

        object? IEnumerator.Current => _enumerator.Current;

        /// <inheritdoc />
        public bool MoveNext() => _enumerator.MoveNext();

        void IEnumerator.Reset()
        {
            IEnumerator boxed = _enumerator;
            boxed.Reset();
            _enumerator = (LinkedList<T>.Enumerator)boxed;
        }

        /// <inheritdoc />
        public readonly void Dispose()
        {
        }
    }
}
