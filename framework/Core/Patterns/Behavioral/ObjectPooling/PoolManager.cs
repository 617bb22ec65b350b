using EchoEngine;

namespace Vessom;

/// <summary>
/// The pooling module: keeps one <see cref="ObjectPool{T}"/> per (group, template), spawns and despawns pooled
/// instances with parenting, activation, size limits and the <see cref="IPoolable"/> hooks, and reacts to scene
/// unloads.
/// </summary>
public sealed partial class PoolManager : GameFrameworkComponent
{
    private static readonly Func<EngineObject, bool> IsGone = static item => !item.IsAlive();

    // Hooks may spawn or despawn (a compound object spawns its parts), so each nesting level has its own list.
    private readonly Stack<List<IPoolable>> _hookLists = new();

    /// <summary>Group name → (template key → pool record).</summary>
    public Dictionary<string, Dictionary<EngineObject, PoolRuntimeInfo>> GroupPrefabLookup { get; private set; } = new();

    /// <summary>Spawned instance (exactly what the spawn returned) → its pool record.</summary>
    public Dictionary<EngineObject, PoolRuntimeInfo> InstanceLookup { get; private set; } = new();

    /// <summary>String key → pool record; filled only by <see cref="Preload"/>.</summary>
    public Dictionary<string, PoolRuntimeInfo> PoolKeyLookup = new();

    /// <summary>Whether a scene unload despawns every active instance; set in the editor.</summary>
    public bool IsDestroyAllOnSceneUnload;

    /// <summary>Editor display setting; nothing at run time reads it.</summary>
    public bool ShowDebugLines;

    /// <summary>Editor display setting; nothing at run time reads it.</summary>
    public bool ShowLabels;

    /// <summary>Editor display setting; nothing at run time reads it.</summary>
    public float LineOpacity = 0.3f;

    /// <inheritdoc />
    public override void OnInit() => SceneManager.SceneUnloaded += OnSceneUnloaded;

    /// <summary>Stops listening to scene unloads, then unregisters the module.</summary>
    protected override void OnDestroyed()
    {
        SceneManager.SceneUnloaded -= OnSceneUnloaded;
        base.OnDestroyed();
    }

    /// <summary>Whether the group exists.</summary>
    public bool HasGroup(string groupName) => GroupPrefabLookup.ContainsKey(groupName);

    internal bool IsGroupAndPrefabExist(string groupName, EngineObject? template) =>
        template is not null && GroupPrefabLookup.TryGetValue(groupName, out var map) && map.ContainsKey(template);

    internal static EngineObject? NormalizePrefabKey(EngineObject? template) =>
        template is Component component ? component.SceneObject : template;

    internal PoolRuntimeInfo? GetOrCreatePoolInfo(string groupName, EngineObject? template, Transform? parent, int size,
        int maxSize, LimitMode limitMode)
    {
        var key = NormalizePrefabKey(template);
        if (!key.IsAlive()) return null;
        if (!GroupPrefabLookup.TryGetValue(groupName, out var map))
        {
            map = new Dictionary<EngineObject, PoolRuntimeInfo>();
            GroupPrefabLookup[groupName] = map;
        }
        if (map.TryGetValue(key!, out var existing))
        {
            if (!existing.DefaultParent.IsAlive() && parent.IsAlive()) existing.DefaultParent = parent;
            return existing;
        }

        var record = CreatePoolInfo(groupName, key!, parent, size, maxSize, limitMode);
        map[key!] = record;
        return record;
    }

    // Kept apart from the lookup above: the factory's closure would otherwise be allocated on every spawn.
    private PoolRuntimeInfo CreatePoolInfo(string groupName, EngineObject key, Transform? parent, int size,
        int maxSize, LimitMode limitMode)
    {
        var record = new PoolRuntimeInfo(groupName, key, parent, maxSize, limitMode);
        // A pool never starts above its limit, and every object it starts with is parked.
        int initial = maxSize > 0 ? Math.Min(size, maxSize) : size;
        record.Pool = new ObjectPool<EngineObject>(() => CreateInstance(record), initial);
        for (int i = 0; i < initial; i++)
        {
            var item = record.Pool.GetItem();
            if (item is null) continue;
            SetupInstance(item, record.DefaultParent, false);
            record.Pool.ReleaseItem(item);
        }
        return record;
    }

    private EngineObject? CreateInstance(PoolRuntimeInfo record)
    {
        if (!record.PrefabKey.IsAlive()) return null;
        var instance = InstantiatePrefab(record.PrefabKey, record.DefaultParent);
        record.RealTotalCount++;
        return instance;
    }

    internal static EngineObject InstantiatePrefab(EngineObject template, Transform? parent) =>
        EngineObject.Instantiate(template, parent.IsAlive() ? parent : null);

    internal static void SetupInstance(EngineObject? instance, Transform? parent, bool active)
    {
        var sceneObject = instance switch
        {
            Component component when component.IsAlive() => component.SceneObject,
            SceneObject obj when obj.IsAlive() => obj,
            _ => null,
        };
        if (sceneObject is null) return;
        sceneObject.SetActive(active);
        if (parent.IsAlive()) sceneObject.Transform.SetParent(parent, true);
    }

    internal void TriggerInterface(EngineObject? instance, bool isSpawn)
    {
        var sceneObject = instance switch
        {
            Component component => component.IsAlive() ? component.SceneObject : null,
            SceneObject obj => obj.IsAlive() ? obj : null,
            _ => null,
        };
        if (sceneObject is null) return;

        var hooks = _hookLists.Count > 0 ? _hookLists.Pop() : new List<IPoolable>(4);
        try
        {
            sceneObject.GetComponents(hooks);
            for (int i = 0; i < hooks.Count; i++)
            {
                if (isSpawn) hooks[i].OnSpawn();
                else hooks[i].OnDespawn();
            }
        }
        finally
        {
            hooks.Clear();
            _hookLists.Push(hooks);
        }
    }

    // The pool item behind an instance: a component instance is pooled as its scene object.
    private static EngineObject PoolItemOf(EngineObject instance) =>
        instance is Component component ? component.SceneObject : instance;
}
