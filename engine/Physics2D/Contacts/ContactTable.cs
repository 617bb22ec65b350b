namespace EchoEngine;

/// <summary>
/// The contacts that exist between steps. Each step reports the pairs that touch; the table then knows which
/// contacts began (ordered by their colliders' instance ids, so by creation order, not by position), which
/// ended, and which lasted (in the order they began).
/// </summary>
internal sealed class ContactTable
{
    private readonly Dictionary<ulong, ContactRecord> _byKey = new();
    private readonly List<ContactRecord> _active = new();
    private readonly List<ContactRecord> _began = new();
    private readonly List<ContactRecord> _ended = new();
    private readonly Stack<ContactRecord> _pool = new();
    private ulong[] _sortKeys = new ulong[64];
    private ContactRecord[] _sortRecords = new ContactRecord[64];
    private int _step;

    /// <summary>Contacts that ended at the last step, in the order they began.</summary>
    public List<ContactRecord> Ended => _ended;

    /// <summary>Contacts that began at the last step.</summary>
    public List<ContactRecord> Began => _began;

    /// <summary>Every live contact: first those that lasted, in the order they began, then those that just began.</summary>
    public List<ContactRecord> Active => _active;

    public int Step => _step;

    public int Count => _active.Count;

    /// <summary>Starts a step; returns the contacts that ended at the previous one to the pool.</summary>
    public void BeginStep()
    {
        for (int i = 0; i < _ended.Count; i++)
        {
            var record = _ended[i];
            record.A = null!;
            record.B = null!;
            record.BodyA = record.BodyB = null;
            _pool.Push(record);
        }
        _ended.Clear();
        _began.Clear();
        _step++;
    }

    /// <summary>Reports that the pair touches at this step; returns its record.</summary>
    public ContactRecord Touch(Collider2D a, Collider2D b, bool trigger)
    {
        ulong key = ContactRecord.KeyOf(a, b, trigger);
        if (!_byKey.TryGetValue(key, out var record))
        {
            record = _pool.Count > 0 ? _pool.Pop() : new ContactRecord();
            bool aFirst = a.InstanceId < b.InstanceId;
            record.Key = key;
            record.A = aFirst ? a : b;
            record.B = aFirst ? b : a;
            record.IsTrigger = trigger;
            record.BeganStep = _step;
            record.Manifold = default;
            record.RelativeVelocity = Vector2.Zero;
            _byKey.Add(key, record);
            _began.Add(record);
        }
        record.SeenStep = _step;
        record.BodyA = record.A.Body;
        record.BodyB = record.B.Body;
        return record;
    }

    /// <summary>Ends the step: contacts not touched are ended, new ones are ordered and appended.</summary>
    public void EndStep()
    {
        int write = 0;
        for (int i = 0; i < _active.Count; i++)
        {
            var record = _active[i];
            if (record.SeenStep == _step)
            {
                _active[write++] = record;
                continue;
            }
            _byKey.Remove(record.Key);
            _ended.Add(record);
        }
        _active.RemoveRange(write, _active.Count - write);
        SortBegan();
        _active.AddRange(_began);
    }

    /// <summary>Whether the pair touches (as a trigger or solid pair).</summary>
    public bool Contains(Collider2D a, Collider2D b) =>
        _byKey.ContainsKey(ContactRecord.KeyOf(a, b, false)) || _byKey.ContainsKey(ContactRecord.KeyOf(a, b, true));

    /// <summary>Ends every contact (the world is cleared).</summary>
    public void Clear()
    {
        _byKey.Clear();
        _active.Clear();
        _began.Clear();
        _ended.Clear();
    }

    private void SortBegan()
    {
        int n = _began.Count;
        if (n < 2) return;
        if (_sortKeys.Length < n)
        {
            _sortKeys = new ulong[n * 2];
            _sortRecords = new ContactRecord[n * 2];
        }
        for (int i = 0; i < n; i++)
        {
            // Trigger and solid pairs of the same colliders sort together.
            _sortKeys[i] = _began[i].Key & ~(1UL << 63);
            _sortRecords[i] = _began[i];
        }
        Array.Sort(_sortKeys, _sortRecords, 0, n);
        for (int i = 0; i < n; i++)
        {
            _began[i] = _sortRecords[i];
            _sortRecords[i] = null!;
        }
    }
}
