namespace EchoEngine;

/// <summary>
/// Listeners in the order added, safe to change while being called: an invoke walks a snapshot array that is
/// copied only when the list changed since the last invoke, so steady invokes do not allocate.
/// </summary>
internal sealed class UiListenerList<TDelegate> where TDelegate : Delegate
{
    private readonly List<TDelegate> _listeners = new();
    private TDelegate[] _snapshot = Array.Empty<TDelegate>();
    private int _snapshotCount;
    private bool _dirty;
    private int _invoking;

    public int Count => _listeners.Count;

    public void Add(TDelegate listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
        _dirty = true;
    }

    public void Remove(TDelegate listener)
    {
        int at = _listeners.IndexOf(listener);
        if (at < 0) return;
        _listeners.RemoveAt(at);
        _dirty = true;
    }

    public void Clear()
    {
        if (_listeners.Count == 0) return;
        _listeners.Clear();
        _dirty = true;
    }

    /// <summary>The listeners to call now; pair with <see cref="EndInvoke"/>.</summary>
    public TDelegate[] BeginInvoke(out int count)
    {
        if (_dirty && _invoking == 0)
        {
            if (_snapshot.Length < _listeners.Count) _snapshot = new TDelegate[Math.Max(4, _listeners.Count * 2)];
            Array.Clear(_snapshot, 0, _snapshotCount);
            _listeners.CopyTo(_snapshot);
            _snapshotCount = _listeners.Count;
            _dirty = false;
        }
        else if (_dirty)
        {
            // A nested invoke while the outer one walks the shared array: take a private copy.
            _invoking++;
            count = _listeners.Count;
            return _listeners.ToArray();
        }
        _invoking++;
        count = _snapshotCount;
        return _snapshot;
    }

    public void EndInvoke() => _invoking--;
}
