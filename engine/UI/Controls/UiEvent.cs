namespace EchoEngine;

/// <summary>
/// A list of callbacks a control raises (a button's click, a slider's value change). Persistent listeners are
/// part of the control's set-up and are copied, re-bound to the copy, when the object is cloned; listeners added
/// with <see cref="AddListener"/> belong to this instance only. Invoking calls the persistent listeners, then the
/// others, each group in the order added; a listener that throws is logged and the rest still run. Listeners added
/// or removed during an invoke take effect from the next one.
/// </summary>
[Serializable]
public sealed class UiEvent
{
    [SerializeField] private List<Action> _persistent = new();
    [NonSerialized] private UiListenerList<Action> _runtime = new();

    /// <summary>Adds a listener for this instance.</summary>
    public void AddListener(Action listener) => Runtime.Add(listener);

    /// <summary>Removes the first registration of a listener added with <see cref="AddListener"/>.</summary>
    public void RemoveListener(Action listener) => Runtime.Remove(listener);

    /// <summary>Removes every listener added with <see cref="AddListener"/> (persistent ones stay).</summary>
    public void RemoveAllListeners() => Runtime.Clear();

    /// <summary>Adds a listener that is part of the set-up: clones of the object get it too.</summary>
    public void AddPersistentListener(Action listener) => _persistent.Add(listener);

    /// <summary>Number of persistent listeners.</summary>
    public int PersistentListenerCount => _persistent.Count;

    /// <summary>Number of listeners added with <see cref="AddListener"/>.</summary>
    public int ListenerCount => Runtime.Count;

    /// <summary>Calls every listener.</summary>
    public void Invoke()
    {
        for (int i = 0, n = _persistent.Count; i < n && i < _persistent.Count; i++) Call(_persistent[i]);
        var runtime = Runtime;
        var calls = runtime.BeginInvoke(out int count);
        try
        {
            for (int i = 0; i < count; i++) Call(calls[i]);
        }
        finally
        {
            runtime.EndInvoke();
        }
    }

    private UiListenerList<Action> Runtime => _runtime ??= new UiListenerList<Action>();

    private static void Call(Action listener)
    {
        try
        {
            listener();
        }
        catch (Exception e)
        {
            Log.Exception(e, listener.Target as EngineObject);
        }
    }
}

/// <summary>A <see cref="UiEvent"/> whose listeners take one argument (the new value of a control).</summary>
[Serializable]
public sealed class UiEvent<T>
{
    [SerializeField] private List<Action<T>> _persistent = new();
    [NonSerialized] private UiListenerList<Action<T>> _runtime = new();

    /// <summary>Adds a listener for this instance.</summary>
    public void AddListener(Action<T> listener) => Runtime.Add(listener);

    /// <summary>Removes the first registration of a listener added with <see cref="AddListener"/>.</summary>
    public void RemoveListener(Action<T> listener) => Runtime.Remove(listener);

    /// <summary>Removes every listener added with <see cref="AddListener"/> (persistent ones stay).</summary>
    public void RemoveAllListeners() => Runtime.Clear();

    /// <summary>Adds a listener that is part of the set-up: clones of the object get it too.</summary>
    public void AddPersistentListener(Action<T> listener) => _persistent.Add(listener);

    /// <summary>Number of persistent listeners.</summary>
    public int PersistentListenerCount => _persistent.Count;

    /// <summary>Number of listeners added with <see cref="AddListener"/>.</summary>
    public int ListenerCount => Runtime.Count;

    /// <summary>Calls every listener with <paramref name="value"/>.</summary>
    public void Invoke(T value)
    {
        for (int i = 0, n = _persistent.Count; i < n && i < _persistent.Count; i++) Call(_persistent[i], value);
        var runtime = Runtime;
        var calls = runtime.BeginInvoke(out int count);
        try
        {
            for (int i = 0; i < count; i++) Call(calls[i], value);
        }
        finally
        {
            runtime.EndInvoke();
        }
    }

    private UiListenerList<Action<T>> Runtime => _runtime ??= new UiListenerList<Action<T>>();

    private static void Call(Action<T> listener, T value)
    {
        try
        {
            listener(value);
        }
        catch (Exception e)
        {
            Log.Exception(e, listener.Target as EngineObject);
        }
    }
}
