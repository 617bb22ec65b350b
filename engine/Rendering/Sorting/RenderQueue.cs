namespace EchoEngine;

/// <summary>
/// The renderers one camera draws this frame, back to front: by sorting layer index, then sorting order, then
/// creation order. A <see cref="SortingGroup"/> takes part in that sort as one unit, at its own layer and order,
/// and its members are sorted the same way among themselves inside it. World-space canvases (and camera canvases)
/// the camera draws take part too, by <see cref="Canvas.SortingLayerName"/> and <see cref="Canvas.SortingOrder"/>:
/// <see cref="Count"/> and the indexer give the renderers alone, <see cref="ItemCount"/> and <see cref="ItemAt"/>
/// everything in drawing order. The buffers are reused from frame to frame, so collecting does not allocate once
/// they have grown.
/// </summary>
public sealed class RenderQueue
{
    private struct Entry
    {
        public Renderer? Renderer;
        public Canvas? Canvas;
        public int Group;   // node of the group this entry stands for, or -1 for a renderer
        public int Parent;  // node of the group the entry belongs to, or -1 at the top
        public int Layer;
        public int Order;
        public int Sequence;
    }

    private struct GroupNode
    {
        public int First;
        public int Count;
    }

    // What an entry sorts by, packed so that comparing two is two integer compares: parent group, then layer, then
    // order, then creation; the entry's place before sorting settles what is left, so the sort is repeatable.
    // (Comparable keys sort through the runtime's generic path, with the comparison inlined.)
    private struct SortKey : IComparable<SortKey>
    {
        public ulong High;
        public ulong Low;
        public int Index;

        public readonly int CompareTo(SortKey other)
        {
            if (High != other.High) return High < other.High ? -1 : 1;
            if (Low != other.Low) return Low < other.Low ? -1 : 1;
            return Index.CompareTo(other.Index);
        }
    }

    // An entry's sort key, worked out as it is added, so that sorting reads these 16 bytes per entry rather than
    // the entries themselves (in last frame's order, which is random memory order).
    private struct KeyBits
    {
        public ulong High;
        public ulong Low;
    }

    // Stamps tell groups which collection their node index belongs to; shared by all queues.
    private static int s_stamp;

    private Entry[] _entries = new Entry[64];
    // Beside each entry of a plain sprite renderer, what drawing it takes (no renderer for anything else), so that
    // drawing in sorted order reads this array alone instead of each renderer's objects.
    private PackedSprite[] _packed = new PackedSprite[64];
    private KeyBits[] _keyBits = new KeyBits[64];
    // Whether each entry is a renderer: flattening asks for every entry in sorted order, and this is far smaller
    // than the entries.
    private bool[] _isRenderer = new bool[64];
    private SortKey[] _keys = new SortKey[64];
    private int _keysCount;
    private int _count;
    private GroupNode[] _groups = new GroupNode[8];
    private int _groupCount;
    // Drawing order as places in _entries (everything, and the renderers alone): ints, so that ordering stores no
    // references.
    private int[] _ordered = new int[64];
    private int _orderedCount;
    private int[] _items = new int[64];
    private int _itemCount;
    private int[] _stack = new int[16];
    private int _stamp;

    /// <summary>Number of renderers collected.</summary>
    public int Count => _orderedCount;

    /// <summary>The renderer at a place in drawing order (0 draws first, at the back).</summary>
    public Renderer this[int index]
    {
        get
        {
            if ((uint)index >= (uint)_orderedCount) throw new ArgumentOutOfRangeException(nameof(index));
            return _entries[_ordered[index]].Renderer!;
        }
    }

    /// <summary>Number of renderers and canvases collected.</summary>
    public int ItemCount => _itemCount;

    /// <summary>The renderer or canvas at a place in drawing order (0 draws first, at the back).</summary>
    public RenderQueueItem ItemAt(int index)
    {
        if ((uint)index >= (uint)_itemCount) throw new ArgumentOutOfRangeException(nameof(index));
        ref readonly var entry = ref _entries[_items[index]];
        return entry.Renderer is { } renderer ? new RenderQueueItem(renderer) : new RenderQueueItem(entry.Canvas!);
    }

    /// <summary>
    /// Fills the queue with the enabled renderers on active objects that <paramref name="camera"/> sees: with
    /// content, on a layer in its culling mask and with bounds in its view; and with the root canvases the camera
    /// draws (see <see cref="Canvas.DrawingCamera"/>); then sorts them.
    /// </summary>
    public void Collect(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var runtime = EngineRuntime.Current;
        var system = runtime.GetService<RenderSystem>();
        var canvases = runtime.HasService<UiSystem>() ? runtime.GetService<UiSystem>().CurrentRoots() : null;
        Collect(camera, system.Renderers, system.GroupCount > 0, canvases);
    }

    internal void Collect(Camera camera, RendererSet renderers, bool groupsExist, List<Canvas>? canvases)
    {
        int previousEntries = _count;
        _count = 0;
        _groupCount = 0;
        _stamp = ++s_stamp;
        var volume = camera.Volume();
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.IsActiveAndEnabled) continue;
            PackedSprite packed;
            if (r is SpriteRenderer { DrawsPlainly: true } sprite)
            {
                // Culled and captured in one pass over the renderer.
                if (!camera.SeesLayerOf(r) || !sprite.TryPackSeen(volume, out packed)) continue;
            }
            else
            {
                if (!camera.SeesContent(r, volume)) continue;
                packed = default;
            }
            int parent = groupsExist ? NodeOf(SortingGroup.Around(r.Transform)) : -1;
            Add(new Entry
            {
                Renderer = r, Group = -1, Parent = parent, Layer = r.SortingLayerIndex, Order = r.SortingOrder,
                Sequence = r.Sequence,
            }, packed);
        }
        if (canvases is not null) AddCanvases(camera, canvases, groupsExist);
        SortEntries();
        Flatten();
        // Drop references left from a longer previous frame so destroyed renderers can be collected.
        if (previousEntries > _count)
        {
            Array.Clear(_entries, _count, previousEntries - _count);
            Array.Clear(_packed, _count, previousEntries - _count);
        }
    }

    /// <summary>
    /// The packed capture of the item at a place in drawing order; its renderer is null for canvases and for
    /// renderers drawn through their own <see cref="Renderer.SubmitTo"/>.
    /// </summary>
    internal ref readonly PackedSprite PackedAt(int index)
    {
        if ((uint)index >= (uint)_itemCount) throw new ArgumentOutOfRangeException(nameof(index));
        return ref _packed[_items[index]];
    }

    /// <summary>
    /// Asks the processor to fetch the packed capture at a place in drawing order into its caches ahead of use:
    /// drawing visits the captures in sorted order, which is random memory order, and does little with each.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    internal unsafe void Prefetch(int index)
    {
        if (!System.Runtime.Intrinsics.X86.Sse.IsSupported || (uint)index >= (uint)_itemCount) return;
        // Only a hint: the address is not dereferenced, so the array moving meanwhile does no harm.
        var at = (byte*)System.Runtime.CompilerServices.Unsafe.AsPointer(ref _packed[_items[index]]);
        System.Runtime.Intrinsics.X86.Sse.Prefetch0(at);
        System.Runtime.Intrinsics.X86.Sse.Prefetch0(at + 64);
    }

    /// <summary>Empties the queue.</summary>
    public void Clear()
    {
        Array.Clear(_entries, 0, _count);
        Array.Clear(_packed, 0, _count);
        _count = 0;
        _orderedCount = 0;
        _itemCount = 0;
        _groupCount = 0;
    }

    private void AddCanvases(Camera camera, List<Canvas> canvases, bool groupsExist)
    {
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.IsDestroyed || !canvas.IsActiveAndEnabled || !ReferenceEquals(canvas.DrawingCamera, camera))
                continue;
            int parent = groupsExist ? NodeOf(SortingGroup.Around(canvas.Transform)) : -1;
            Add(new Entry
            {
                Canvas = canvas, Group = -1, Parent = parent, Layer = canvas.SortingLayerIndex,
                Order = canvas.SortingOrder, Sequence = canvas.RenderSequence,
            });
        }
    }

    // Sorts the keys; the entries stay where they are, and are read in sorted order through the keys. From frame to
    // frame the order barely changes, so when as many entries were collected as last time, last time's sorted
    // places are the starting order and an insertion sort finishes it in a pass or two; an order that changed a lot
    // goes to the full sort. Either way the result is the one order the keys define.
    private void SortEntries()
    {
        if (_keys.Length < _count)
        {
            _keys = new SortKey[_entries.Length];
            _keysCount = 0;
        }
        bool reuse = _keysCount == _count;
        for (int place = 0; place < _count; place++)
        {
            int i = reuse ? _keys[place].Index : place;
            ref readonly var bits = ref _keyBits[i];
            _keys[place] = new SortKey { High = bits.High, Low = bits.Low, Index = i };
        }
        _keysCount = _count;
        var keys = _keys.AsSpan(0, _count);
        // The budget is about what the full sort would cost, so giving up on it costs at most twice that.
        int budget = _count * (System.Numerics.BitOperations.Log2((uint)_count + 1) + 2) + 64;
        if (!reuse || !InsertionSort(keys, budget)) keys.Sort();
    }

    // Sorts nearly sorted keys in place within a budget of moves; false when the budget ran out (the keys are then
    // still a whole set, part sorted).
    private static bool InsertionSort(Span<SortKey> keys, int budget)
    {
        for (int i = 1; i < keys.Length; i++)
        {
            var key = keys[i];
            int j = i - 1;
            if (keys[j].CompareTo(key) <= 0) continue;
            do
            {
                keys[j + 1] = keys[j];
                j--;
                if (--budget < 0)
                {
                    keys[j + 1] = key;
                    return false;
                }
            } while (j >= 0 && keys[j].CompareTo(key) > 0);
            keys[j + 1] = key;
        }
        return true;
    }

    // The entry at a place in sorted order.
    private ref Entry Sorted(int place) => ref _entries[_keys[place].Index];

    // Signed order as unsigned order.
    private static uint Flip(int value) => (uint)value ^ 0x8000_0000u;

    // Every entry takes its place in the packed array too: empty for all but plain sprite renderers, so nothing from
    // an earlier frame stays alive there.
    private void Add(in Entry entry, in PackedSprite packed = default)
    {
        EnsureRoom();
        _packed[_count] = packed;
        _keyBits[_count] = new KeyBits
        {
            High = ((ulong)(uint)(entry.Parent + 1) << 32) | Flip(entry.Layer),
            Low = ((ulong)Flip(entry.Order) << 32) | Flip(entry.Sequence),
        };
        _isRenderer[_count] = entry.Renderer is not null;
        _entries[_count++] = entry;
    }

    private void EnsureRoom()
    {
        if (_count < _entries.Length) return;
        Array.Resize(ref _entries, _count * 2);
        Array.Resize(ref _packed, _count * 2);
        Array.Resize(ref _keyBits, _count * 2);
        Array.Resize(ref _isRenderer, _count * 2);
    }

    // The group's node in this collection, made (with its own entry in its parent group) on first use.
    private int NodeOf(SortingGroup? group)
    {
        if (group is null) return -1;
        if (group.CollectStamp == _stamp) return group.CollectNode;
        int node = _groupCount++;
        if (node == _groups.Length) Array.Resize(ref _groups, node * 2);
        _groups[node] = default;
        group.CollectStamp = _stamp;
        group.CollectNode = node;
        int parent = NodeOf(SortingGroup.Around(group.Transform.Parent));
        Add(new Entry
        {
            Renderer = null, Group = node, Parent = parent, Layer = group.SortingLayerIndex,
            Order = group.SortingOrder, Sequence = group.Sequence,
        });
        return node;
    }

    // Entries are sorted by parent first, so each group's members lie together; walk them depth first.
    private void Flatten()
    {
        if (_ordered.Length < _count) Array.Resize(ref _ordered, Math.Max(_count, _ordered.Length * 2));
        if (_items.Length < _count) Array.Resize(ref _items, Math.Max(_count, _items.Length * 2));
        _orderedCount = 0;
        _itemCount = 0;
        if (_groupCount == 0)
        {
            for (int i = 0; i < _count; i++) Emit(_keys[i].Index);
            return;
        }
        int top = _count;
        for (int i = 0; i < _count; i++)
        {
            int parent = Sorted(i).Parent;
            if (parent < 0) continue;
            if (top == _count) top = i;
            ref var g = ref _groups[parent];
            if (g.Count == 0) g.First = i;
            g.Count++;
        }
        // The stack holds pairs: next entry to visit and end of its run.
        int depth = 0;
        Push(ref depth, 0, top);
        while (depth > 0)
        {
            ref int next = ref _stack[depth - 2];
            int end = _stack[depth - 1];
            if (next == end)
            {
                depth -= 2;
                continue;
            }
            int index = _keys[next++].Index;
            ref readonly var entry = ref _entries[index];
            if (entry.Group < 0)
            {
                Emit(index);
                continue;
            }
            var members = _groups[entry.Group];
            if (members.Count > 0) Push(ref depth, members.First, members.First + members.Count);
        }
    }

    private void Emit(int index)
    {
        if (_isRenderer[index]) _ordered[_orderedCount++] = index;
        _items[_itemCount++] = index;
    }

    private void Push(ref int depth, int first, int end)
    {
        if (depth + 2 > _stack.Length) Array.Resize(ref _stack, _stack.Length * 2);
        _stack[depth++] = first;
        _stack[depth++] = end;
    }
}
