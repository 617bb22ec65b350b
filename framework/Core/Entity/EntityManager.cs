using EchoEngine;

namespace Vessom;

/// <summary>The entity module: creates entities on their own scene objects and keeps them by ID.</summary>
public sealed class EntityManager : GameFrameworkComponent
{
    private const int NoId = -1;

    private readonly Dictionary<int, Entity> _entities = new();

    /// <inheritdoc />
    public override void OnInit()
    {
    }

    /// <summary>
    /// The entity stored under <paramref name="id"/>, or a new one on a new scene object named
    /// <paramref name="name"/>; with the default ID the new entity keeps ID 0 and replaces whatever 0 held.
    /// </summary>
    public Entity Create(string name, int id = NoId) => CreateCore(name, id, null);

    /// <summary>Like <see cref="Create(string, int)"/>; a new scene object also gets a <typeparamref name="T"/> component.</summary>
    public Entity Create<T>(string name, int id = NoId) where T : Component => CreateCore(name, id, typeof(T));

    /// <summary>The entity stored under <paramref name="id"/>, or <paramref name="entity"/> stored under that ID.</summary>
    public Entity? Create(IEntity? entity, int id)
    {
        if (_entities.TryGetValue(id, out var existing)) return existing;
        if (entity is not Entity concrete || !concrete.IsAlive()) return null;
        concrete.ID = id;
        _entities[id] = concrete;
        return concrete;
    }

    /// <summary>Whether an entity is stored under the ID.</summary>
    public bool Has(int id) => _entities.ContainsKey(id);

    /// <summary>The entity stored under the ID, or null.</summary>
    public Entity? Get(int id) => _entities.GetValueOrDefault(id);

    /// <summary>The entity stored under the ID, or null.</summary>
    public Entity? GetByID(int id) => _entities.GetValueOrDefault(id);

    /// <summary>A new list of every stored entity.</summary>
    public List<Entity> GetAll() => new(_entities.Values);

    /// <summary>The first stored entity whose scene object has a <typeparamref name="T"/>; null when none.</summary>
    public Entity? GetEntityWith<T>() where T : class
    {
        foreach (var entity in _entities.Values)
            if (entity.IsAlive() && entity.GetComponent<T>() is not null) return entity;
        return null;
    }

    /// <summary>The <typeparamref name="T"/> of the first stored entity named exactly <paramref name="name"/> that has one.</summary>
    public T? GetComponentFromEntity<T>(string name) where T : class
    {
        foreach (var entity in _entities.Values)
        {
            if (!entity.IsAlive() || entity.SceneObject.Name != name) continue;
            var component = entity.GetComponent<T>();
            if (component is not null) return component;
        }
        return null;
    }

    /// <summary>Destroys the scene object of the entity stored under the ID and drops the ID.</summary>
    public void Destroy(int id)
    {
        if (!_entities.Remove(id, out var entity)) return;
        // The destruction itself waits for the end of the frame; the ticks stop now.
        Main.Mono?.UnRegister(entity);
        if (entity.IsAlive()) EngineObject.Destroy(entity.SceneObject);
    }

    /// <summary>Destroys the entity's scene object when its ID is stored, and drops the ID when it is its own.</summary>
    public void Destroy(Entity? entity) => DestroyEntity(entity);

    /// <summary>Drops the entity's ID when it is stored for this entity; nothing is destroyed.</summary>
    public void Remove(Entity? entity)
    {
        if (entity.IsAlive() && IsStoredAs(entity!)) _entities.Remove(entity!.ID);
    }

    // True when the scene object was handed to the engine for destruction.
    internal bool DestroyEntity(Entity? entity)
    {
        if (!entity.IsAlive() || !_entities.TryGetValue(entity!.ID, out var stored)) return false;
        // Another entity may have replaced this one under the same ID; its entry stays.
        if (ReferenceEquals(stored, entity)) _entities.Remove(entity.ID);
        Main.Mono?.UnRegister(entity);
        EngineObject.Destroy(entity.SceneObject);
        return true;
    }

    private bool IsStoredAs(Entity entity) =>
        _entities.TryGetValue(entity.ID, out var stored) && ReferenceEquals(stored, entity);

    private Entity CreateCore(string name, int id, Type? extra)
    {
        if (id != NoId && _entities.TryGetValue(id, out var existing)) return existing;
        var sceneObject = new SceneObject(name);
        var entity = sceneObject.AddComponent<Entity>();
        if (id != NoId) entity.ID = id;
        if (extra is not null) sceneObject.AddComponent(extra);
        _entities[entity.ID] = entity;
        return entity;
    }
}
