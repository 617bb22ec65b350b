using System.Buffers;

namespace Vessom;

/// <summary>
/// Publish and subscribe by topic name: a notification calls, on the notifying thread, every callback the topic
/// held when it began.
/// </summary>
public class ObserverManager : GameFrameworkComponent
{
    /// <summary>A topic callback; the same function on the same target is the same callback.</summary>
    public delegate void CallBackObserver(object? data);

    private readonly Dictionary<string, HashSet<CallBackObserver>> k_ObserverCallBack = new();

    /// <inheritdoc />
    public override void OnInit()
    {
    }

    /// <summary>The topic's callback set, made empty when the topic is new.</summary>
    public HashSet<CallBackObserver> CreateListObserverForTopic(string topicName)
    {
        if (!k_ObserverCallBack.TryGetValue(topicName, out var set))
        {
            set = new HashSet<CallBackObserver>();
            k_ObserverCallBack[topicName] = set;
        }
        return set;
    }

    /// <summary>Adds the callback to the topic unless it is there already.</summary>
    public void Add(string topicName, CallBackObserver callbackObserver) =>
        CreateListObserverForTopic(topicName).Add(callbackObserver);

    /// <summary>Removes the callback from the topic.</summary>
    public void Remove(string topicName, CallBackObserver callbackObserver) =>
        CreateListObserverForTopic(topicName).Remove(callbackObserver);

    /// <summary>Calls every callback of the topic with no data.</summary>
    public void Notify(string topicName) => Dispatch(topicName, null);

    /// <summary>Calls every callback of the topic with <paramref name="Data"/>.</summary>
    public void Notify<T>(string topicName, T Data) => Dispatch(topicName, Data);

    /// <summary>Forgets every topic.</summary>
    public void RemoveAllListeners() => k_ObserverCallBack.Clear();

    // Walks a pooled copy, so callbacks may add or remove callbacks for the next notification.
    private void Dispatch(string topicName, object? data)
    {
        var set = CreateListObserverForTopic(topicName);
        int count = set.Count;
        if (count == 0) return;
        var snapshot = ArrayPool<CallBackObserver>.Shared.Rent(count);
        try
        {
            set.CopyTo(snapshot);
            for (int i = 0; i < count; i++) snapshot[i](data);
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            ArrayPool<CallBackObserver>.Shared.Return(snapshot);
        }
    }
}
