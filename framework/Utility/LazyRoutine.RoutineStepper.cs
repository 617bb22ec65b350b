using System.Collections;

namespace Vessom;

public sealed partial class LazyRoutine
{
    /// <summary>
    /// Advances a routine together with the routines it nests (yielded enumerators), so that a failure anywhere in
    /// the nest surfaces here rather than inside the scheduler. Every other yielded value passes through.
    /// </summary>
    private sealed class RoutineStepper
    {
        private readonly Stack<IEnumerator> _nest = new();

        public RoutineStepper(IEnumerator root) => _nest.Push(root);

        public object? Current { get; private set; }

        public bool MoveNext()
        {
            Current = null;
            while (_nest.Count > 0)
            {
                var top = _nest.Peek();
                if (!top.MoveNext())
                {
                    _nest.Pop();
                    continue;
                }
                if (top.Current is IEnumerator nested)
                {
                    _nest.Push(nested);
                    continue;
                }
                Current = top.Current;
                return true;
            }
            return false;
        }
    }
}
