using System.Buffers;

namespace Vessom;

/// <summary>
/// Delivers events by the class named at publication: plain subscribers first, then asynchronous ones. The bus
/// keeps the last event of each class so that a late subscriber can receive it at once.
/// </summary>
public class EventBusManager : GameFrameworkComponent
{
    private readonly Dictionary<Type, List<Delegate>> syncSubscribers = new();
    private readonly Dictionary<Type, List<Delegate>> asyncSubscribers = new();
    private readonly Dictionary<Type, GameEvent> lastEvents = new();

    /// <inheritdoc />
    public override void OnInit()
    {
    }

    /// <summary>Adds a plain subscriber; with <paramref name="receiveLastIfExists"/> it gets the last event at once.</summary>
    public void Subscribe<T>(Action<T> callback, bool receiveLastIfExists = false) where T : GameEvent
    {
        if (callback is null) return;
        ListFor(syncSubscribers, typeof(T)).Add(callback);
        if (receiveLastIfExists && lastEvents.TryGetValue(typeof(T), out var last)) callback((T)last);
    }

    /// <summary>Adds an asynchronous subscriber; a replayed last event's task is not awaited.</summary>
    public void SubscribeAsync<T>(Func<T, Task> callback, bool receiveLastIfExists = false) where T : GameEvent
    {
        if (callback is null) return;
        ListFor(asyncSubscribers, typeof(T)).Add(callback);
        if (receiveLastIfExists && lastEvents.TryGetValue(typeof(T), out var last)) _ = callback((T)last);
    }

    /// <summary>Removes the first occurrence of a plain subscriber.</summary>
    public void Unsubscribe<T>(Action<T> callback) where T : GameEvent
    {
        if (syncSubscribers.TryGetValue(typeof(T), out var list)) list.Remove(callback);
    }

    /// <summary>Removes the first occurrence of an asynchronous subscriber.</summary>
    public void UnsubscribeAsync<T>(Func<T, Task> callback) where T : GameEvent
    {
        if (asyncSubscribers.TryGetValue(typeof(T), out var list)) list.Remove(callback);
    }

    /// <summary>
    /// Stores the event as the last of <typeparamref name="T"/>, calls the plain subscribers and then starts the
    /// asynchronous ones without waiting for them.
    /// </summary>
    public void Publish<T>(T gameEvent) where T : GameEvent
    {
        lastEvents[typeof(T)] = gameEvent;
        CallEach(syncSubscribers, gameEvent, static (d, e) => ((Action<T>)d)(e));
        CallEach(asyncSubscribers, gameEvent, static (d, e) => _ = ((Func<T, Task>)d)(e));
    }

    /// <summary>Like <see cref="Publish{T}"/>, awaiting each asynchronous subscriber before calling the next.</summary>
    public async Task PublishAsync<T>(T gameEvent) where T : GameEvent
    {
        lastEvents[typeof(T)] = gameEvent;
        CallEach(syncSubscribers, gameEvent, static (d, e) => ((Action<T>)d)(e));
        if (!asyncSubscribers.TryGetValue(typeof(T), out var list) || list.Count == 0) return;
        var snapshot = list.ToArray();
        foreach (var subscriber in snapshot) await ((Func<T, Task>)subscriber)(gameEvent);
    }

    private static List<Delegate> ListFor(Dictionary<Type, List<Delegate>> map, Type type)
    {
        if (!map.TryGetValue(type, out var list))
        {
            list = new List<Delegate>();
            map[type] = list;
        }
        return list;
    }

    // Walks a pooled copy, so subscriptions made by a subscriber take effect at the next publication.
    private static void CallEach<T>(Dictionary<Type, List<Delegate>> map, T gameEvent, Action<Delegate, T> call)
    {
        if (!map.TryGetValue(typeof(T), out var list) || list.Count == 0) return;
        int count = list.Count;
        var snapshot = ArrayPool<Delegate>.Shared.Rent(count);
        try
        {
            list.CopyTo(snapshot);
            for (int i = 0; i < count; i++) call(snapshot[i], gameEvent);
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            ArrayPool<Delegate>.Shared.Return(snapshot);
        }
    }
}
