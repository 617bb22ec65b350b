using System.Globalization;
using EchoEngine;

namespace Vessom;

/// <summary>
/// A store of loosely typed values under string keys. Each value has a priority (lower-priority writes are
/// refused) and a read-only flag; callbacks subscribed to a key hear every accepted write. Read-only values survive
/// <see cref="Clear"/>.
/// </summary>
public partial class Blackboard
{
    private readonly Dictionary<string, BlackboardValue> k_DataBlackboard = new();
    private readonly Dictionary<string, List<Action<object?>>> k_Callbacks = new();
    private BlackboardData? _defaultData;
    private SceneObject? _pingObject;

    /// <summary>
    /// Stores <paramref name="value"/> unless the stored one is read-only or has a higher priority, then calls the
    /// key's callbacks in subscription order.
    /// </summary>
    public void SetValue<T>(string key, T value, int priority = 0, bool isReadOnly = false)
    {
        if (k_DataBlackboard.TryGetValue(key, out var stored))
        {
            if (stored.isReadOnly)
            {
                MyLogger.LogWarning("Cannot modify read-only value for key: " + key);
                return;
            }
            if (priority < stored.priority)
            {
                MyLogger.LogWarning("Cannot override value for key: " + key + " with lower priority");
                return;
            }
        }
        object? boxed = value;
        k_DataBlackboard[key] = new BlackboardValue(boxed, priority, isReadOnly);
        if (!k_Callbacks.TryGetValue(key, out var callbacks)) return;
        // Callbacks subscribed during the notification hear the next write.
        int count = callbacks.Count;
        for (int i = 0; i < count && i < callbacks.Count; i++) callbacks[i]?.Invoke(boxed);
    }

    /// <summary>The value under the key when it is a <typeparamref name="T"/>; otherwise an error and the default.</summary>
    public T? GetValue<T>(string key)
    {
        if (!k_DataBlackboard.TryGetValue(key, out var stored))
        {
            MyLogger.LogError("Key '" + key + "' not found in blackboard");
            return default;
        }
        if (stored.value is T typed) return typed;
        MyLogger.LogError(string.Format(CultureInfo.InvariantCulture, "Value for key '{0}' cannot be cast to type {1}", key, typeof(T).FullName));
        return default;
    }

    /// <summary>Like <see cref="GetValue{T}"/>, answering false instead of logging.</summary>
    public bool TryGetValue<T>(string key, out T? value)
    {
        if (k_DataBlackboard.TryGetValue(key, out var stored) && stored.value is T typed)
        {
            value = typed;
            return true;
        }
        value = default;
        return false;
    }

    /// <summary>The key itself.</summary>
    public string GetKey<T>(string key) => key;

    /// <summary>Whether a value is stored under the key.</summary>
    public bool HasKey(string key) => k_DataBlackboard.ContainsKey(key);

    /// <summary>Removes the value and every callback of the key, unless the value is read-only.</summary>
    public void RemoveKey(string key)
    {
        if (k_DataBlackboard.TryGetValue(key, out var stored) && stored.isReadOnly)
        {
            MyLogger.LogWarning("Cannot remove read-only key: " + key);
            return;
        }
        k_DataBlackboard.Remove(key);
        k_Callbacks.Remove(key);
    }

    /// <summary>The stored priority, or -1 when there is no value.</summary>
    public int GetPriority(string key) => k_DataBlackboard.TryGetValue(key, out var stored) ? stored.priority : -1;

    /// <summary>The stored read-only flag, false when there is no value.</summary>
    public bool IsReadOnly(string key) => k_DataBlackboard.TryGetValue(key, out var stored) && stored.isReadOnly;

    /// <summary>A new map of every stored value that is a <typeparamref name="T"/>.</summary>
    public Dictionary<string, T> GetAllValuesOfType<T>()
    {
        var found = new Dictionary<string, T>();
        foreach (var (key, stored) in k_DataBlackboard)
            if (stored.value is T typed) found[key] = typed;
        return found;
    }

    /// <summary>The keys stored with exactly this priority, read from the live table as the sequence is walked.</summary>
    public IEnumerable<string> GetKeysByPriority(int priority)
    {
        foreach (var (key, stored) in k_DataBlackboard)
            if (stored.priority == priority) yield return key;
    }

    /// <summary>The live table of stored values.</summary>
    public Dictionary<string, BlackboardValue> GetAllValues() => k_DataBlackboard;

    /// <summary>Calls <paramref name="callback"/> after every accepted write of the key.</summary>
    public void Subscribe(string key, Action? callback)
    {
        if (callback is not null) CallbacksOf(key).Add(_ => callback());
    }

    /// <summary>Calls <paramref name="callback"/> with every accepted write of the key that is a <typeparamref name="T"/>.</summary>
    public void Subscribe<T>(string key, Action<T>? callback)
    {
        if (callback is null) return;
        CallbacksOf(key).Add(value =>
        {
            if (value is T typed) callback(typed);
        });
    }

    /// <summary>Removes every callback of the key.</summary>
    public void Unsubscribe(string key) => k_Callbacks.Remove(key);

    /// <summary>Removes every value but the read-only ones and every callback, then applies the defaults again.</summary>
    public void Clear()
    {
        var kept = new List<KeyValuePair<string, BlackboardValue>>();
        foreach (var entry in k_DataBlackboard)
            if (entry.Value.isReadOnly) kept.Add(entry);
        k_DataBlackboard.Clear();
        k_Callbacks.Clear();
        foreach (var (key, stored) in kept) k_DataBlackboard[key] = stored;
        _defaultData?.SetDefaultValues(this);
    }

    /// <summary>Takes <paramref name="defaultData"/> as this blackboard's defaults, applies them and keeps the ping object.</summary>
    /// <exception cref="ArgumentNullException"><paramref name="defaultData"/> is null.</exception>
    public void SetData(BlackboardData defaultData, SceneObject? pingObject)
    {
        ArgumentNullException.ThrowIfNull(defaultData);
        _defaultData = defaultData;
        defaultData.SetDefaultValues(this);
        _pingObject = pingObject;
    }

    /// <summary>Keeps a scene object associated with the blackboard.</summary>
    public void PingObject(SceneObject? pingObject) => _pingObject = pingObject;

    /// <summary>The associated scene object.</summary>
    public SceneObject? GetPingObject() => _pingObject;

    private List<Action<object?>> CallbacksOf(string key)
    {
        if (!k_Callbacks.TryGetValue(key, out var callbacks))
        {
            callbacks = new List<Action<object?>>();
            k_Callbacks[key] = callbacks;
        }
        return callbacks;
    }
}
