/*
 * Gathers roots in _pending, where the LayoutQueued flag on each rect keeps out duplicates.
 * Process moves a batch to _working, sorted by depth, and rebuilds it; roots marked meanwhile wait
 * in _pending for the next pass.
 */
namespace EchoEngine;

/// <summary>Layout roots waiting to be rebuilt, outermost first; rebuilt until nothing more changes.</summary>
internal sealed class LayoutQueue
{
    // Enough passes for nested layouts that resize each other; a layout that never settles stops here.
    private const int MaxPasses = 8;

    private readonly List<RectTransform> _pending = new();
    private readonly List<RectTransform> _working = new();

    public int Count => _pending.Count;

    public void Enqueue(RectTransform root)
    {
        if (root.LayoutQueued) return;
        root.LayoutQueued = true;
        _pending.Add(root);
    }

    public void Process()
    {
        // Roots still pending after the last pass stay queued for the next call.
        for (int pass = 0; pass < MaxPasses && _pending.Count > 0; pass++)
        {
            _working.Clear();
            for (int i = 0; i < _pending.Count; i++)
            {
                var rect = _pending[i];
                // Cleared before the rebuilds start, so that they can queue this root again.
                rect.LayoutQueued = false;
                InsertByDepth(rect);
            }
            _pending.Clear();
            for (int i = 0; i < _working.Count; i++)
            {
                var rect = _working[i];
                if (!rect.IsDestroyed) LayoutRebuilder.Rebuild(rect);
            }
            _working.Clear();
        }
    }

    public void Clear()
    {
        // A flag left set would make Enqueue ignore that rect.
        foreach (var rect in _pending) rect.LayoutQueued = false;
        _pending.Clear();
    }

    private void InsertByDepth(RectTransform rect)
    {
        int depth = Depth(rect);
        // Equal depths keep queue order: depth 1 goes into 0, 1, 2 at index 2.
        int at = _working.Count;
        while (at > 0 && Depth(_working[at - 1]) > depth) at--;
        _working.Insert(at, rect);
    }

    private static int Depth(Transform t)
    {
        int depth = 0;
        for (var p = t.Parent; p is not null; p = p.Parent) depth++;
        return depth;
    }
}
