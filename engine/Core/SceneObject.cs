namespace EchoEngine;

/// <summary>
/// A named object in a scene's tree. It always has a <see cref="Transform"/> (the first component) and may hold
/// any number of further components, kept in the order they were added.
/// </summary>
public sealed class SceneObject : EngineObject
{
    internal readonly List<Component> Components = new(4);
    private string _name;
    private bool _activeSelf = true;
    internal bool ActiveInHierarchyCached;
    internal bool IsBeingDestroyed;
    internal Scene? RootScene;

    /// <summary>Creates an active root object in the scene being built, else the active scene.</summary>
    public SceneObject(string name = "New Object", params Type[] components)
    {
        _name = name;
        Transform? custom = null;
        foreach (var type in components)
            if (typeof(Transform).IsAssignableFrom(type)) custom = (Transform)Activator.CreateInstance(type)!;
        Transform = custom ?? new Transform();
        Transform.Attach(this);
        Components.Add(Transform);
        Transform.OnAttached();
        Transform.IsCreated = true;
        EngineRuntime.Current.Scenes.AdoptNewRoot(this);
        Lifecycle.RefreshActive(this);
        foreach (var type in components)
            if (!typeof(Transform).IsAssignableFrom(type)) AddComponent(type);
    }

    /// <inheritdoc />
    public override string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    /// <summary>The object's transform (or its subclass, such as a UI rect transform).</summary>
    public Transform Transform { get; internal set; }

    /// <summary>The tag; "Untagged" by default.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>The layer index, 0 to 31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if ((uint)value > 31) throw new ArgumentOutOfRangeException(nameof(value), "A layer is 0 to 31.");
            _layer = value;
        }
    }

    private int _layer;

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself, every ancestor active, and in a scene whose objects run.</summary>
    public bool ActiveInHierarchy => ActiveInHierarchyCached;

    /// <summary>The scene that holds this object's root.</summary>
    public Scene Scene => Transform.Root.SceneObject.RootScene!;

    /// <summary>Sets the active flag, running creation, enable or disable hooks of the affected objects.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        Lifecycle.RefreshActive(this);
    }

    /// <summary>Whether the object has the tag.</summary>
    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    /// <summary>Adds a component; its creation hook runs before this returns when the object is active.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    /// <summary>Adds a component of a runtime type.</summary>
    public Component AddComponent(Type type)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add {type.Name} to destroyed object '{Name}'.");
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        if (typeof(Transform).IsAssignableFrom(type))
            return ReplaceTransform(type);
        var component = (Component)Activator.CreateInstance(type)!;
        component.Attach(this);
        if (component is Behaviour b) b.Hooks = HookScanner.For(type);
        Components.Add(component);
        component.OnAttached();
        Lifecycle.ComponentAdded(component);
        return component;
    }

    private Transform ReplaceTransform(Type type)
    {
        if (type.IsInstanceOfType(Transform)) return Transform;
        var replacement = (Transform)Activator.CreateInstance(type)!;
        replacement.Attach(this);
        replacement.TakeOver(Transform);
        Components[0] = replacement;
        Transform.IsDestroyed = true;
        Transform = replacement;
        replacement.OnAttached();
        replacement.IsCreated = true;
        return replacement;
    }

    /// <summary>First live component of the class or interface, in the order added.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < Components.Count; i++)
            if (Components[i] is T match && !Components[i].IsDestroyed) return match;
        return null;
    }

    /// <summary>First live component assignable to the runtime type.</summary>
    public Component? GetComponent(Type type)
    {
        for (int i = 0; i < Components.Count; i++)
            if (type.IsInstanceOfType(Components[i]) && !Components[i].IsDestroyed) return Components[i];
        return null;
    }

    /// <summary>Like <see cref="GetComponent{T}"/>, as a try-pattern.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Every live component of the type, in the order added.</summary>
    public T[] GetComponents<T>() where T : class
    {
        var found = new List<T>();
        GetComponents(found);
        return found.ToArray();
    }

    /// <summary>Appends every live component of the type to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < Components.Count; i++)
            if (Components[i] is T match && !Components[i].IsDestroyed) results.Add(match);
    }

    /// <summary>First component of the type here or below, depth first; inactive objects only on request.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every component of the type here and below, depth first.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        GetComponentsInChildren(found, includeInactive);
        return found.ToArray();
    }

    /// <summary>Appends every component of the type here and below to <paramref name="results"/>.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
            children[i].SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>First component of the type here or in an ancestor, nearest first.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var obj = t.SceneObject;
            if (!includeInactive && !obj.ActiveInHierarchy) continue;
            var found = obj.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every component of the type here and in the ancestors, nearest first.</summary>
    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        for (var t = Transform; t is not null; t = t.Parent)
            if (includeInactive || t.SceneObject.ActiveInHierarchy) t.SceneObject.GetComponents(found);
        return found.ToArray();
    }

    /// <summary>Moves this object's root to the persistent scene, which no single-mode load unloads.</summary>
    public void SurviveSceneLoads()
    {
        var root = Transform.Root.SceneObject;
        if (root != this) Log.Warning($"SurviveSceneLoads on child '{Name}' applies to its root '{root.Name}'.", this);
        EngineRuntime.Current.Scenes.MoveRootTo(root, EngineRuntime.Current.Scenes.Persistent);
    }

    /// <summary>The first active object with the name, or a path such as "Parent/Child", in the loaded scenes.</summary>
    public static SceneObject? Find(string nameOrPath) => ObjectQueries.FindByName(nameOrPath);

    /// <summary>The first active object with the tag.</summary>
    public static SceneObject? FindWithTag(string tag) => ObjectQueries.FindByTag(tag);

    /// <summary>Every active object with the tag.</summary>
    public static List<SceneObject> FindAllWithTag(string tag) => ObjectQueries.FindAllByTag(tag);

    internal void RemoveComponent(Component component) => Components.Remove(component);
}
