namespace EchoEngine;

/// <summary>
/// An ordered list of behaviours that tolerates removal and addition while it is walked: removal leaves a hole
/// that is compacted after the walk, and additions during a walk are not visited by it.
/// </summary>
internal sealed class BehaviourList
{
    public delegate ref int SlotOf(Behaviour behaviour);

    private readonly SlotOf _slot;
    private Behaviour?[] _items = new Behaviour?[64];
    private int _count;
    private int _walkDepth;
    private bool _hasHoles;

    public BehaviourList(SlotOf slot) => _slot = slot;

    public int Count => _count;

    public Behaviour? this[int index] => _items[index];

    public void Add(Behaviour behaviour)
    {
        ref int slot = ref _slot(behaviour);
        if (slot >= 0) return;
        if (_count == _items.Length) Array.Resize(ref _items, _count * 2);
        slot = _count;
        _items[_count++] = behaviour;
    }

    public void Remove(Behaviour behaviour)
    {
        ref int slot = ref _slot(behaviour);
        if (slot < 0) return;
        _items[slot] = null;
        slot = -1;
        _hasHoles = true;
        if (_walkDepth == 0) Compact();
    }

    public void BeginWalk() => _walkDepth++;

    public void EndWalk()
    {
        if (--_walkDepth == 0 && _hasHoles) Compact();
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < _count; read++)
        {
            var item = _items[read];
            if (item is null) continue;
            _slot(item) = write;
            _items[write++] = item;
        }
        Array.Clear(_items, write, _count - write);
        _count = write;
        _hasHoles = false;
    }
}
