using EchoEngine;

namespace Vessom.Bindings;

/// <summary>Idle row views kept for reuse, made from one template under one parent. The pool has no size limit.</summary>
public class PoolRecycleView<T> where T : Component
{
    private readonly Stack<T> _stack = new();
    private readonly T _prefab;
    private readonly Transform? _parent;

    /// <summary>An empty pool making instances of <paramref name="prefab"/> under <paramref name="parent"/>.</summary>
    public PoolRecycleView(T prefab, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(prefab);
        _prefab = prefab;
        _parent = parent;
    }

    /// <summary>Instances made since construction or the last <see cref="Clear"/>.</summary>
    public int CountAll { get; private set; }

    /// <summary>Idle instances waiting in the pool.</summary>
    public int CountInactive => _stack.Count;

    /// <summary>
    /// An active instance: the most recently released one that still exists (destroyed ones are dropped), else a
    /// new one made from the template.
    /// </summary>
    public T Get()
    {
        while (_stack.Count > 0)
        {
            var element = _stack.Pop();
            if (!element.IsAlive()) continue;
            element.Transform.SetParent(_parent, false);
            element.SceneObject.SetActive(true);
            return element;
        }
        var made = EngineObject.Instantiate(_prefab, _parent);
        made.SceneObject.SetActive(true);
        CountAll++;
        return made;
    }

    /// <summary>Deactivates the instance, puts it under the pool's parent and keeps it; absent or destroyed: nothing.</summary>
    public void Release(T? element)
    {
        if (!element.IsAlive()) return;
        element!.SceneObject.SetActive(false);
        element.Transform.SetParent(_parent, false);
        _stack.Push(element);
    }

    /// <summary>Destroys every idle instance and counts from zero again; instances handed out are left alone.</summary>
    public void Clear()
    {
        while (_stack.Count > 0)
        {
            var element = _stack.Pop();
            if (element.IsAlive()) EngineObject.Destroy(element.SceneObject);
        }
        CountAll = 0;
    }
}
