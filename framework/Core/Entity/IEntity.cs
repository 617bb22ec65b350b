namespace Vessom;

/// <summary>One game thing: an ID and at most one part of each <see cref="EComponent"/> type.</summary>
public interface IEntity
{
    /// <summary>The entity's ID.</summary>
    int ID { get; }

    /// <summary>Adds a part of type <typeparamref name="T"/>; null when the entity has one already.</summary>
    T? Add<T>() where T : EComponent, new();

    /// <summary>The part of type <typeparamref name="T"/>, or null.</summary>
    T? Get<T>() where T : EComponent;

    /// <summary>Removes and destroys the part of type <typeparamref name="T"/>, if any.</summary>
    void Remove<T>() where T : EComponent;
}
