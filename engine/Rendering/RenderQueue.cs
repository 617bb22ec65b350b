namespace EchoEngine;

/// <summary>
/// The renderers one camera draws this frame, back to front: by sorting layer index, then sorting order, then
/// creation order. The list is reused from frame to frame, so collecting does not allocate once it has grown.
/// </summary>
public sealed class RenderQueue
{
    private struct Entry
    {
        public Renderer Renderer;
        public int Layer;
        public int Order;
        public int Sequence;
    }

    // A cached delegate: sorting through a comparer object would allocate a delegate on every sort.
    private static readonly Comparison<Entry> BackToFront = static (a, b) =>
    {
        if (a.Layer != b.Layer) return a.Layer < b.Layer ? -1 : 1;
        if (a.Order != b.Order) return a.Order < b.Order ? -1 : 1;
        return a.Sequence.CompareTo(b.Sequence);
    };

    private Entry[] _entries = new Entry[64];
    private int _count;

    /// <summary>Number of renderers collected.</summary>
    public int Count => _count;

    /// <summary>The renderer at a place in drawing order (0 draws first, at the back).</summary>
    public Renderer this[int index]
    {
        get
        {
            if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
            return _entries[index].Renderer;
        }
    }

    /// <summary>
    /// Fills the queue with the enabled renderers on active objects that <paramref name="camera"/> sees: with
    /// content, on a layer in its culling mask and with bounds in its view; then sorts them.
    /// </summary>
    public void Collect(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        Collect(camera, EngineRuntime.Current.GetService<RenderSystem>().Renderers);
    }

    internal void Collect(Camera camera, RendererSet renderers)
    {
        int previous = _count;
        _count = 0;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.IsActiveAndEnabled || !r.HasContent || !camera.Sees(r)) continue;
            if (_count == _entries.Length) Array.Resize(ref _entries, _count * 2);
            _entries[_count++] = new Entry
            {
                Renderer = r, Layer = r.SortingLayerIndex, Order = r.SortingOrder, Sequence = r.Sequence,
            };
        }
        // Drop references left from a longer previous frame so destroyed renderers can be collected.
        if (previous > _count) Array.Clear(_entries, _count, previous - _count);
        _entries.AsSpan(0, _count).Sort(BackToFront);
    }

    /// <summary>Empties the queue.</summary>
    public void Clear()
    {
        Array.Clear(_entries, 0, _count);
        _count = 0;
    }
}
