using System.Globalization;
using EchoEngine;

namespace Vessom;

/// <summary>
/// A pool of reusable items made by a factory. <see cref="GetItem"/> hands out a free item, starting after the slot
/// it handed out last, and makes a new one when none is free; <see cref="ReleaseItem"/> takes it back. The pool
/// knows nothing of scenes, groups or limits: <see cref="PoolManager"/> adds those.
/// </summary>
public class ObjectPool<T> where T : class
{
    private static readonly string TypeName = typeof(T).Name;

    private readonly List<ObjectPoolContainer<T>> _listPool;
    private readonly Dictionary<T, ObjectPoolContainer<T>> _lookupDic;
    private readonly Func<T?> _factoryFunc;
    private int _lastIndex;

    /// <summary>Makes the pool and fills it with <paramref name="initialSize"/> items, in order.</summary>
    public ObjectPool(Func<T?> factoryFunc, int initialSize)
    {
        _factoryFunc = factoryFunc;
        int capacity = Math.Max(0, initialSize);
        _listPool = new List<ObjectPoolContainer<T>>(capacity);
        _lookupDic = new Dictionary<T, ObjectPoolContainer<T>>(capacity);
        Warm(initialSize);
    }

    /// <summary>Number of slots, in use or not.</summary>
    public int Count => _listPool.Count;

    /// <summary>Number of items handed out and not yet released.</summary>
    public int CountUsedItems => _lookupDic.Count;

    internal void Warm(int capacity)
    {
        for (int i = 0; i < capacity; i++) CreateContainer();
    }

    internal ObjectPoolContainer<T> CreateContainer()
    {
        var container = new ObjectPoolContainer<T> { Item = _factoryFunc() };
        _listPool.Add(container);
        return container;
    }

    /// <summary>An item that is now in use, or null when the factory made none.</summary>
    public T? GetItem()
    {
        ObjectPoolContainer<T>? container = null;
        for (int probes = 0; probes < _listPool.Count; probes++)
        {
            _lastIndex = _lastIndex + 1 >= _listPool.Count ? 0 : _lastIndex + 1;
            var candidate = _listPool[_lastIndex];
            if (candidate.Item is null)
            {
                // The slot that moves into this place is looked at by the next probe.
                _listPool.RemoveAt(_lastIndex);
                _lastIndex--;
                continue;
            }
            if (candidate.Used) continue;
            container = candidate;
            break;
        }

        if (container is null)
        {
            MyLogger.LogWarning("No available item found in pool of type " + TypeName + ". Creating a new one.");
            container = CreateContainer();
        }

        container.Consume();
        var item = container.Item;
        if (item is not null)
        {
            _lookupDic[item] = container;
            return item;
        }
        MyLogger.LogWarning("Created item is null in pool of type " + TypeName + ". Returning default value.");
        return default;
    }

    /// <summary>Takes back an item handed out by this pool; anything else is warned about and ignored.</summary>
    public void ReleaseItem(T? item)
    {
        if (item is null || !_lookupDic.Remove(item, out var container))
        {
            MyLogger.LogWarning("This object pool does not contain the item provided: " + item);
            return;
        }
        container.Release();
    }

    /// <summary>Tops the pool up by half its size (at least 1) when under a fifth of its slots still hold an item.</summary>
    public void AutoRefillIfNeeded()
    {
        int present = 0;
        for (int i = 0; i < _listPool.Count; i++)
            if (_listPool[i].Item is not null) present++;
        int n = _listPool.Count;
        if (n == 0 || (float)present / n < 0.2f) Refill(Math.Max(1, n / 2));
    }

    /// <summary>Adds <paramref name="amount"/> new slots.</summary>
    public void Refill(int amount = 1)
    {
        Warm(amount);
        MyLogger.Log(string.Format(CultureInfo.InvariantCulture, "[Pool] Refilled {0} item(s) to pool of type {1}.", amount, TypeName));
    }

    /// <summary>The item of every slot, in slot order, in use or not (null for a missing one).</summary>
    public List<T?> GetAllItems()
    {
        var items = new List<T?>(_listPool.Count);
        for (int i = 0; i < _listPool.Count; i++) items.Add(_listPool[i].Item);
        return items;
    }

    /// <summary>
    /// Destroys every item the pool made, in use or not (a component goes with its scene object; items that are not
    /// engine scene objects or components are only forgotten), and empties the pool.
    /// </summary>
    public void DestroyAndClean()
    {
        for (int i = _listPool.Count - 1; i >= 0; i--)
        {
            var item = _listPool[i].Item;
            if (item is not null)
            {
                if (item is SceneObject sceneObject) EngineObject.Destroy(sceneObject);
                else if (item is Component component && component.IsAlive()) EngineObject.Destroy(component.SceneObject);
                _lookupDic.Remove(item);
            }
            _listPool.RemoveAt(i);
        }
        MyLogger.Log(string.Format(CultureInfo.InvariantCulture, "[Pool] Cleaned and destroyed unused items. Remaining: {0}", _listPool.Count));
    }

    /// <summary>Forgets every item without destroying it.</summary>
    public void Clear()
    {
        for (int i = 0; i < _listPool.Count; i++) _listPool[i].Release();
        _listPool.Clear();
        _lookupDic.Clear();
    }

    /// <summary>Drops the slot of one item, in use or not; false when no slot holds it.</summary>
    internal bool Drop(T item)
    {
        _lookupDic.Remove(item);
        for (int i = 0; i < _listPool.Count; i++)
        {
            if (!ReferenceEquals(_listPool[i].Item, item)) continue;
            _listPool.RemoveAt(i);
            if (_lastIndex >= i) _lastIndex--;
            return true;
        }
        return false;
    }

    /// <summary>Drops every slot whose item is null or matches <paramref name="isGone"/>; answers how many went.</summary>
    internal int DropWhere(Func<T, bool> isGone)
    {
        int dropped = 0;
        for (int i = _listPool.Count - 1; i >= 0; i--)
        {
            var item = _listPool[i].Item;
            if (item is not null && !isGone(item)) continue;
            if (item is not null) _lookupDic.Remove(item);
            _listPool.RemoveAt(i);
            if (_lastIndex >= i) _lastIndex--;
            dropped++;
        }
        return dropped;
    }
}
