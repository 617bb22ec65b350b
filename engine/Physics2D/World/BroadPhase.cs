namespace EchoEngine;

/// <summary>
/// Finds pairs of colliders whose boxes overlap by sweeping them along x. The entries stay sorted between steps,
/// so re-sorting after small moves is close to linear. Pairs of two static colliders are never reported.
/// </summary>
internal sealed class BroadPhase
{
    private struct Entry
    {
        public float MinX, MaxX, MinY, MaxY;
        public Collider2D Collider;
        public BodyMobility Mobility;
    }

    private Entry[] _entries = new Entry[64];
    private int _count;

    public int Count => _count;

    /// <summary>
    /// Takes in the colliders that take part in this step and re-sorts; boxes grow by <paramref name="margin"/>.
    /// </summary>
    public void Update(List<Collider2D> colliders, float margin)
    {
        int write = 0;
        for (int i = 0; i < _count; i++)
        {
            var collider = _entries[i].Collider;
            if (!collider.Participates)
            {
                collider.InBroadPhase = false;
                continue;
            }
            Fill(ref _entries[i], collider, margin);
            _entries[write++] = _entries[i];
        }
        Array.Clear(_entries, write, _count - write);
        _count = write;

        for (int i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (!collider.Participates || collider.InBroadPhase) continue;
            if (_count == _entries.Length) Array.Resize(ref _entries, _count * 2);
            collider.InBroadPhase = true;
            _entries[_count] = new Entry { Collider = collider };
            Fill(ref _entries[_count++], collider, margin);
        }
        SortByMinX();
    }

    /// <summary>Appends every overlapping pair that has at least one moving collider.</summary>
    public void FindPairs(List<ColliderPair> pairs)
    {
        var entries = _entries;
        for (int i = 0; i < _count; i++)
        {
            ref readonly var a = ref entries[i];
            for (int j = i + 1; j < _count; j++)
            {
                ref readonly var b = ref entries[j];
                if (b.MinX > a.MaxX) break;
                if (b.MinY > a.MaxY || b.MaxY < a.MinY) continue;
                if (a.Mobility == BodyMobility.Static && b.Mobility == BodyMobility.Static) continue;
                pairs.Add(new ColliderPair(a.Collider, b.Collider));
            }
        }
    }

    /// <summary>Forgets every entry.</summary>
    public void Clear()
    {
        for (int i = 0; i < _count; i++) _entries[i].Collider.InBroadPhase = false;
        Array.Clear(_entries, 0, _count);
        _count = 0;
    }

    private static void Fill(ref Entry entry, Collider2D collider, float margin)
    {
        var box = collider.Shape.Bounds;
        entry.MinX = box.Min.x - margin;
        entry.MaxX = box.Max.x + margin;
        entry.MinY = box.Min.y - margin;
        entry.MaxY = box.Max.y + margin;
        entry.Mobility = collider.Mobility;
    }

    private void SortByMinX()
    {
        var entries = _entries;
        for (int i = 1; i < _count; i++)
        {
            if (entries[i - 1].MinX <= entries[i].MinX) continue;
            var moving = entries[i];
            int j = i - 1;
            while (j >= 0 && entries[j].MinX > moving.MinX)
            {
                entries[j + 1] = entries[j];
                j--;
            }
            entries[j + 1] = moving;
        }
    }
}

/// <summary>Two colliders whose boxes overlap.</summary>
internal readonly struct ColliderPair
{
    public ColliderPair(Collider2D a, Collider2D b)
    {
        A = a;
        B = b;
    }

    public Collider2D A { get; }
    public Collider2D B { get; }
}
