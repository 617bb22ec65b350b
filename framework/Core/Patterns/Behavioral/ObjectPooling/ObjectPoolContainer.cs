namespace Vessom;

/// <summary>One slot of an <see cref="ObjectPool{T}"/>: an item and whether it is handed out.</summary>
public class ObjectPoolContainer<T>
{
    private T? item;

    /// <summary>The pooled item.</summary>
    public T? Item
    {
        get => item;
        set => item = value;
    }

    /// <summary>True while the item is handed out.</summary>
    public bool Used { get; private set; }

    /// <summary>Marks the slot in use.</summary>
    public void Consume() => Used = true;

    /// <summary>Marks the slot free.</summary>
    public void Release() => Used = false;
}
