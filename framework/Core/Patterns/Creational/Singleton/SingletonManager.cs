using EchoEngine;

namespace Vessom;

/// <summary>
/// Registry of scene-wide single instances, keyed by runtime class: global ones survive scene loads, scene ones
/// do not. A newer registration of a class replaces an older, different instance and destroys its scene object.
/// The registry creates itself on first use and survives scene loads.
/// </summary>
public sealed class SingletonManager : Behaviour
{
    private const string ObjectName = "SingletonManager";
    private const string InitialObjectName = "======= [Vessom SingletonManager] ==========";

    private static SingletonManager? _instance;

    private readonly Dictionary<Type, SingletonInfo> _globalSingletons = new();
    private readonly Dictionary<Type, SingletonInfo> _sceneSingletons = new();

    /// <summary>The registry, created (and marked to survive scene loads) when missing.</summary>
    public static SingletonManager Instance
    {
        get
        {
            RuntimeScope.Sync();
            if (!_instance.IsAlive()) _instance = Create(ObjectName);
            return _instance!;
        }
    }

    // Editor entry point; Instance is the way in at run time.
    private static void InitializeManager()
    {
        RuntimeScope.Sync();
        if (!_instance.IsAlive()) _instance = Create(InitialObjectName);
    }

    internal static void ForgetRuntime() => _instance = null;

    private static SingletonManager Create(string name)
    {
        var obj = new SceneObject(name);
        var manager = obj.AddComponent<SingletonManager>();
        obj.SurviveSceneLoads();
        return manager;
    }

    /// <summary>
    /// Registers <paramref name="instance"/> as the global singleton of its class and marks its object to survive
    /// scene loads. A live, different instance registered before is destroyed at once with its scene object, so
    /// that its teardown is over before the newcomer goes on starting.
    /// </summary>
    public void RegisterGlobal(Component? instance)
    {
        if (!instance.IsAlive()) return;
        var key = instance!.GetType();
        if (_globalSingletons.TryGetValue(key, out var older) && older.instance.IsAlive() &&
            !ReferenceEquals(older.instance, instance))
        {
            _globalSingletons.Remove(key);
            EngineObject.DestroyImmediate(older.instance.SceneObject);
        }
        _globalSingletons[key] = new SingletonInfo(instance);
        instance.SceneObject.SurviveSceneLoads();
    }

    /// <summary>Registers <paramref name="instance"/> as the scene singleton of its class.</summary>
    public void RegisterScene(Component? instance)
    {
        if (!instance.IsAlive()) return;
        var key = instance!.GetType();
        if (_sceneSingletons.TryGetValue(key, out var older) && older.instance.IsAlive() &&
            !ReferenceEquals(older.instance, instance))
            EngineObject.DestroyImmediate(older.instance.SceneObject);
        _sceneSingletons[key] = new SingletonInfo(instance);
    }

    /// <summary>
    /// The instance registered under exactly class <typeparamref name="T"/>, global first; a record whose instance
    /// was destroyed is dropped and answers null.
    /// </summary>
    public T? Get<T>() where T : Component
    {
        var key = typeof(T);
        if (_globalSingletons.TryGetValue(key, out var global)) return Take<T>(_globalSingletons, key, global);
        if (_sceneSingletons.TryGetValue(key, out var scene)) return Take<T>(_sceneSingletons, key, scene);
        return null;
    }

    private static T? Take<T>(Dictionary<Type, SingletonInfo> map, Type key, SingletonInfo info) where T : Component
    {
        if (info.instance.IsAlive()) return info.instance as T;
        map.Remove(key);
        return null;
    }

    /// <summary>The global records themselves.</summary>
    public Dictionary<Type, SingletonInfo> GetGlobalSingletons() => _globalSingletons;

    /// <summary>The scene records themselves.</summary>
    public Dictionary<Type, SingletonInfo> GetSceneSingletons() => _sceneSingletons;

    /// <summary>Forgets every record; no object is destroyed.</summary>
    public void CleanAllSingletons()
    {
        _globalSingletons.Clear();
        _sceneSingletons.Clear();
    }
}
