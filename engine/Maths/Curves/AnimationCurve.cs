namespace EchoEngine;

/// <summary>
/// A function of time made of keys joined by cubic Hermite segments that follow the keys' tangents.
/// Keys are kept sorted by time; adding or moving keys never puts two at one time. Evaluating does not allocate.
/// </summary>
public sealed class AnimationCurve
{
    // Always exactly the keys, in time order, so the serialised form is just the key list.
    [SerializeField] private Keyframe[] _keys = [];
    [SerializeField] private WrapMode _preWrapMode = WrapMode.ClampForever;
    [SerializeField] private WrapMode _postWrapMode = WrapMode.ClampForever;

    /// <summary>An empty curve (evaluates to 0).</summary>
    public AnimationCurve() { }

    /// <summary>A curve with the given keys (sorted by time).</summary>
    public AnimationCurve(params Keyframe[] keys) => Keys = keys;

    /// <summary>What happens before the first key (hold its value by default).</summary>
    public WrapMode PreWrapMode
    {
        get => _preWrapMode;
        set => _preWrapMode = value;
    }

    /// <summary>What happens after the last key (hold its value by default).</summary>
    public WrapMode PostWrapMode
    {
        get => _postWrapMode;
        set => _postWrapMode = value;
    }

    /// <summary>A copy of the keys in time order; setting replaces them all and sorts them.</summary>
    public Keyframe[] Keys
    {
        get => (Keyframe[])_keys.Clone();
        set
        {
            var copy = (Keyframe[])value.Clone();
            // Stable insertion sort: keys set in order stay in order, and equal times keep their given order.
            for (int i = 1; i < copy.Length; i++)
            {
                Keyframe k = copy[i];
                int j = i - 1;
                while (j >= 0 && copy[j].time > k.time)
                {
                    copy[j + 1] = copy[j];
                    j--;
                }
                copy[j + 1] = k;
            }
            _keys = copy;
        }
    }

    /// <summary>Number of keys.</summary>
    public int Length => _keys.Length;

    /// <summary>The key at an index (in time order).</summary>
    public Keyframe this[int index]
    {
        get
        {
            if ((uint)index >= (uint)_keys.Length) throw new IndexOutOfRangeException("Curve key index out of range.");
            return _keys[index];
        }
    }

    /// <summary>Adds a flat key (tangents 0); answers its index, or -1 when a key already has that time.</summary>
    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    /// <summary>Adds a key; answers its index, or -1 when a key already has that time.</summary>
    public int AddKey(Keyframe key)
    {
        int index = InsertionIndex(key.time);
        if (index > 0 && _keys[index - 1].time == key.time) return -1;
        var keys = new Keyframe[_keys.Length + 1];
        Array.Copy(_keys, 0, keys, 0, index);
        keys[index] = key;
        Array.Copy(_keys, index, keys, index + 1, _keys.Length - index);
        _keys = keys;
        return index;
    }

    /// <summary>
    /// Replaces the key at index and moves it to its place in time order; answers its new index, or -1 (and
    /// changes nothing) when another key already has the new time.
    /// </summary>
    public int MoveKey(int index, Keyframe key)
    {
        if ((uint)index >= (uint)_keys.Length) throw new ArgumentOutOfRangeException(nameof(index));
        for (int i = 0; i < _keys.Length; i++)
        {
            if (i != index && _keys[i].time == key.time) return -1;
        }
        RemoveKey(index);
        return AddKey(key);
    }

    /// <summary>Removes the key at index.</summary>
    public void RemoveKey(int index)
    {
        if ((uint)index >= (uint)_keys.Length) throw new ArgumentOutOfRangeException(nameof(index));
        var keys = new Keyframe[_keys.Length - 1];
        Array.Copy(_keys, 0, keys, 0, index);
        Array.Copy(_keys, index + 1, keys, index, keys.Length - index);
        _keys = keys;
    }

    /// <summary>The curve's value at a time, applying the wrap modes outside the keyed range.</summary>
    public float Evaluate(float time)
    {
        Keyframe[] keys = _keys;
        if (keys.Length == 0) return 0f;
        Keyframe first = keys[0], last = keys[^1];
        if (keys.Length == 1) return first.value;

        float start = first.time, span = last.time - start;
        if (time < start)
        {
            if (!TryWrap(PreWrapMode, ref time, start, span)) return first.value;
        }
        else if (time > last.time)
        {
            if (!TryWrap(PostWrapMode, ref time, start, span)) return last.value;
        }

        int i = SegmentStart(keys, time);
        return Hermite(keys[i], keys[i + 1], time);
    }

    private static bool TryWrap(WrapMode mode, ref float time, float start, float span)
    {
        if (span <= 0f) return false;
        switch (mode)
        {
            case WrapMode.Loop:
                time = start + Mathf.Repeat(time - start, span);
                return true;
            case WrapMode.PingPong:
                time = start + Mathf.PingPong(time - start, span);
                return true;
            default:
                return false;
        }
    }

    // Index of the last key at or before time, limited so a following key always exists.
    private static int SegmentStart(Keyframe[] keys, float time)
    {
        int lo = 0, hi = keys.Length - 2;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) >> 1;
            if (keys[mid].time <= time) lo = mid;
            else hi = mid - 1;
        }
        return lo;
    }

    private static float Hermite(in Keyframe a, in Keyframe b, float time)
    {
        float dt = b.time - a.time;
        if (dt <= 0f || time >= b.time) return b.value;
        if (float.IsInfinity(a.outTangent) || float.IsInfinity(b.inTangent)) return a.value;

        float s = (time - a.time) / dt;
        float s2 = s * s, s3 = s2 * s;
        float h00 = 2f * s3 - 3f * s2 + 1f;
        float h10 = s3 - 2f * s2 + s;
        float h01 = -2f * s3 + 3f * s2;
        float h11 = s3 - s2;
        return h00 * a.value + h10 * dt * a.outTangent + h01 * b.value + h11 * dt * b.inTangent;
    }

    // Index at which a key with this time goes: after all keys with time <= it.
    private int InsertionIndex(float time)
    {
        int lo = 0, hi = _keys.Length;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (_keys[mid].time <= time) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    /// <summary>A straight line from (timeStart, valueStart) to (timeEnd, valueEnd).</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd) return new AnimationCurve(new Keyframe(timeStart, valueStart));
        float slope = (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(new Keyframe(timeStart, valueStart, 0f, slope),
            new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    /// <summary>A flat line at value between the two times.</summary>
    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) =>
        Linear(timeStart, value, timeEnd, value);

    /// <summary>An S-shaped curve from (timeStart, valueStart) to (timeEnd, valueEnd) with flat ends.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd) return new AnimationCurve(new Keyframe(timeStart, valueStart));
        return new AnimationCurve(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));
    }
}
