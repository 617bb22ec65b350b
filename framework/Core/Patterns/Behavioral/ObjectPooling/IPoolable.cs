namespace Vessom;

/// <summary>
/// Implemented by components of pooled scene objects: the pool manager calls <see cref="OnSpawn"/> after the object
/// is taken from a pool and activated, and <see cref="OnDespawn"/> before it is put away.
/// </summary>
public interface IPoolable
{
    /// <summary>The object was just taken from its pool.</summary>
    void OnSpawn();

    /// <summary>The object is about to go back to its pool.</summary>
    void OnDespawn();
}
