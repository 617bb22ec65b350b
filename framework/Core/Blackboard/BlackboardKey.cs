namespace Vessom;

/// <summary>A typed handle for one key of one blackboard.</summary>
public class BlackboardKey<T>
{
    private readonly string key;
    private readonly Blackboard blackboard;

    /// <summary>Binds the handle to a key of a blackboard.</summary>
    public BlackboardKey(string key, Blackboard blackboard)
    {
        this.key = key;
        this.blackboard = blackboard;
    }

    /// <summary>Writes the value with priority 0, not read-only.</summary>
    public void SetValue(T value) => blackboard.SetValue(key, value);

    /// <summary>The value, or an error and the default.</summary>
    public T? GetValue() => blackboard.GetValue<T>(key);

    /// <summary>The value when the key holds a <typeparamref name="T"/>.</summary>
    public bool TryGetValue(out T? value) => blackboard.TryGetValue(key, out value);

    /// <summary>Calls <paramref name="callback"/> at once, then after every accepted write of the key.</summary>
    public void Subscribe(Action? callback)
    {
        if (callback is null) return;
        callback();
        blackboard.Subscribe(key, callback);
    }

    /// <summary>
    /// Calls <paramref name="callback"/> at once with the current value (the default when the key holds no
    /// <typeparamref name="T"/>), then with every accepted <typeparamref name="T"/> write of the key.
    /// </summary>
    public void Subscribe(Action<T?>? callback)
    {
        if (callback is null) return;
        blackboard.TryGetValue(key, out T? current);
        callback(current);
        blackboard.Subscribe<T?>(key, callback);
    }

    /// <summary>Removes every callback of the key.</summary>
    public void Unsubscribe() => blackboard.Unsubscribe(key);
}
