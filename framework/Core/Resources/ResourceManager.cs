using System.Collections;
using EchoEngine;

namespace Vessom;

/// <summary>
/// The resource cache module: loads assets by path from the built-in resource store and from asset bundles, keeps
/// each with a reference count, and instantiates or pool-spawns copies of them (pooled copies join the group
/// <see cref="KEY_POOL.KEY_POOL_RESOURCE"/>).
/// </summary>
public sealed class ResourceManager : GameFrameworkComponent
{
    private readonly Dictionary<string, AssetBundle> k_AssetBundleCache = new();
    private readonly Dictionary<string, EngineObject?> k_ResourceCache = new();
    private readonly Dictionary<string, int> k_ReferenceCount = new();

    /// <inheritdoc />
    public override void OnInit()
    {
    }

    /// <summary>
    /// The asset at the path, counting one reference; the first load reads it from the resource store. With
    /// <paramref name="usePool"/> the first load caches a pooled instance of it instead of the asset itself.
    /// Null when nothing is found.
    /// </summary>
    public T? Load<T>(string path, bool usePool = false) where T : EngineObject
    {
        if (k_ResourceCache.TryGetValue(path, out var cached))
        {
            k_ReferenceCount[path]++;
            return cached.IsAlive() ? (T)cached! : null;
        }

        var asset = EchoEngine.Resources.Load<T>(path);
        if (asset is null)
        {
            MyLogger.LogError("[ResourceManager] Không tìm thấy resource tại: " + path);
            return null;
        }
        var result = asset;
        if (usePool)
        {
            result = SpawnPooled(asset);
            if (result is null) return null;
        }
        k_ResourceCache[path] = result;
        k_ReferenceCount[path] = 1;
        return result;
    }

    /// <summary>
    /// A new copy of the asset at the path (counting one reference to the asset): an unparented clone, or with
    /// <paramref name="usePool"/> an instance spawned from the asset's pool. Null when nothing is found.
    /// </summary>
    public T? Spawn<T>(string path, bool usePool = false) where T : EngineObject
    {
        var asset = Load<T>(path);
        if (asset is null)
        {
            MyLogger.LogError("[ResourceManager] Spawn thất bại: " + path);
            return null;
        }
        return usePool ? SpawnPooled(asset) : Instantiate(asset);
    }

    /// <summary>
    /// Releases one reference; the last one unloads the asset and forgets the path. A pooled instance cached by a
    /// pooled load goes back to its pool, and a template stays with the resource store, which owns it.
    /// </summary>
    public void Unload(string path)
    {
        if (!k_ResourceCache.TryGetValue(path, out var cached)) return;
        if (--k_ReferenceCount[path] > 0) return;
        k_ResourceCache.Remove(path);
        k_ReferenceCount.Remove(path);
        Release(cached);
    }

    /// <summary>
    /// A frame routine (start it on a behaviour) that loads the bundle in <paramref name="bundlePath"/> once, then
    /// the named asset from it, caches the asset under bundle path + "/" + name and hands it, or null, to the callback.
    /// </summary>
    public IEnumerator LoadAssetFromBundle<T>(string bundlePath, string assetName, Action<T?>? callback)
        where T : EngineObject
    {
        if (!k_AssetBundleCache.TryGetValue(bundlePath, out var bundle))
        {
            var request = AssetBundle.LoadFromFileAsync(bundlePath);
            yield return request;
            if (request.AssetBundle is null)
            {
                MyLogger.LogError("[ResourceManager] Không load được AssetBundle: " + bundlePath);
                callback?.Invoke(null);
                yield break;
            }
            bundle = request.AssetBundle;
            k_AssetBundleCache[bundlePath] = bundle;
        }

        var asset = bundle.LoadAsset<T>(assetName);
        if (asset is not null)
        {
            string key = bundlePath + "/" + assetName;
            k_ResourceCache[key] = asset;
            k_ReferenceCount[key] = 1;
        }
        callback?.Invoke(asset);
    }

    /// <summary>Unloads a cached bundle; assets cached from it stay in the resource cache.</summary>
    public void UnloadAssetBundle(string bundlePath, bool unloadAllLoadedObjects = false)
    {
        if (!k_AssetBundleCache.Remove(bundlePath, out var bundle)) return;
        bundle.Unload(unloadAllLoadedObjects);
    }

    private T? SpawnPooled<T>(T asset) where T : EngineObject =>
        Main.Pool?.Spawn<T>(KEY_POOL.KEY_POOL_RESOURCE, asset, Transform, Vector3.Zero, Quaternion.Identity, -1,
            LimitMode.RecycleOldest);

    private static void Release(EngineObject? cached)
    {
        if (!cached.IsAlive()) return;
        var pool = Main.Pool;
        if (pool is not null && pool.InstanceLookup.ContainsKey(cached!))
        {
            pool.Despawn(cached);
            return;
        }
        if (cached is EchoEngine.SceneObject or Component) return;
        EchoEngine.Resources.Unload(cached!);
    }
}
