using System.Globalization;
using EchoEngine;

namespace Vessom;

/// <summary>
/// A scene component standing for one game thing: an ID, an active flag and a table of parts. While shown it is
/// ticked by the per-frame dispatch module; subclasses override <see cref="Tick"/>, <see cref="FixedTick"/> and
/// <see cref="LateTick"/>.
/// </summary>
public class Entity : Behaviour, IEntity, IUpdate, IFixedUpdate, ILateUpdate
{
    private readonly Dictionary<Type, EComponent> _components = new();

    /// <inheritdoc />
    public int ID { get; set; }

    /// <summary>True between <see cref="Show"/> and <see cref="Hide"/>.</summary>
    public bool IsActive { get; set; }

    /// <inheritdoc />
    public T? Add<T>() where T : EComponent, new()
    {
        if (_components.ContainsKey(typeof(T)))
        {
            MyLogger.LogError(string.Format(CultureInfo.InvariantCulture, "Component {0} already exists", typeof(T).FullName));
            return null;
        }
        var part = SceneObject.AddComponent<T>();
        _components[typeof(T)] = part;
        return part;
    }

    /// <inheritdoc />
    public T? Get<T>() where T : EComponent => _components.TryGetValue(typeof(T), out var part) ? part as T : null;

    /// <inheritdoc />
    public void Remove<T>() where T : EComponent
    {
        if (_components.Remove(typeof(T), out var part)) Destroy(part);
    }

    /// <summary>Starts the ticks, activates the scene object and sets <see cref="IsActive"/>.</summary>
    public virtual void Show()
    {
        Main.Mono?.Register(this);
        SceneObject.SetActive(true);
        IsActive = true;
    }

    /// <summary>Stops the ticks, deactivates the scene object and clears <see cref="IsActive"/>.</summary>
    public virtual void Hide()
    {
        Main.Mono?.UnRegister(this);
        SceneObject.SetActive(false);
        IsActive = false;
    }

    /// <summary>Stops the ticks, removes the entity from the entity module and destroys its scene object.</summary>
    public virtual void Delete()
    {
        Main.Mono?.UnRegister(this);
        var manager = Main.Entity;
        if (manager is null || !manager.DestroyEntity(this)) Destroy(SceneObject);
    }

    /// <summary>Stops the ticks however the scene object came to be destroyed.</summary>
    protected override void OnDestroyed() => Main.Mono?.UnRegister(this);

    /// <summary>Called every frame while shown, with the frame time times the game speed.</summary>
    public virtual void Tick(float deltaTime)
    {
    }

    /// <summary>Called at every physics step while shown.</summary>
    public virtual void FixedTick(float fixedDeltaTime)
    {
    }

    /// <summary>Called after every frame while shown.</summary>
    public virtual void LateTick(float deltaTime)
    {
    }

    /// <summary>Puts the entity under <paramref name="parent"/>, keeping its world position.</summary>
    public void SetParent(Transform? parent) => Transform.SetParent(parent, true);

    /// <summary>Detaches the entity to the scene root, keeping its world position.</summary>
    public void SetParentNull() => Transform.SetParent(null, true);
}
