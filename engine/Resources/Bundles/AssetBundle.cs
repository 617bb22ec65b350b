namespace EchoEngine;

/// <summary>
/// A folder of assets with a "manifest.json" naming them: <c>{"name": "animals", "assets": {"Lion":
/// "sprites/lion.png", "LionData": "data/lion.json"}}</c>. File kinds follow the same extensions as
/// <see cref="Resources"/>. A bundle can be loaded once at a time (by name); unload it before loading it again.
/// </summary>
public sealed class AssetBundle
{
    private readonly string _folder;
    private readonly AssetBundleManifest _manifest;
    private readonly Dictionary<string, (string Name, string File)> _entries = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<(string Name, Type Type), EngineObject> _loaded = new();

    private AssetBundle(string folder, AssetBundleManifest manifest)
    {
        _folder = folder;
        _manifest = manifest;
        foreach (var (name, file) in manifest.Assets) _entries.TryAdd(name, (name, file));
    }

    /// <summary>The bundle's name from its manifest (the folder's name when the manifest has none).</summary>
    public string Name => _manifest.Name;

    /// <summary>False once unloaded.</summary>
    public bool IsLoaded { get; private set; } = true;

    /// <summary>Loads the bundle in a folder; null with a warning when it has no readable manifest, and null with an
    /// error when a bundle of the same name is loaded already.</summary>
    public static AssetBundle? LoadFromFile(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        string full = Path.GetFullPath(folder);
        var manifest = AssetBundleManifest.Read(full);
        if (manifest is null) return null;
        var bundles = ResourceService.Current.Bundles;
        foreach (var loaded in bundles)
            if (string.Equals(loaded.Name, manifest.Name, StringComparison.Ordinal))
            {
                Log.Error($"[AssetBundle] Cannot load '{manifest.Name}' from '{full}': a bundle of that name is " +
                          "already loaded. Unload it first.");
                return null;
            }
        var bundle = new AssetBundle(full, manifest);
        bundles.Add(bundle);
        return bundle;
    }

    /// <summary>Loads a bundle in the background; the request completes in the early update of the next frame.</summary>
    public static AssetBundleRequest LoadFromFileAsync(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        var request = new AssetBundleRequest(folder);
        ResourceService.Current.Enqueue(request);
        return request;
    }

    /// <summary>The bundles loaded now, in load order.</summary>
    public static AssetBundle[] GetAllLoadedAssetBundles() => ResourceService.Current.Bundles.ToArray();

    /// <summary>The names of the bundle's assets, in manifest order.</summary>
    public string[] GetAllAssetNames()
    {
        var names = new string[_manifest.Assets.Count];
        for (int i = 0; i < names.Length; i++) names[i] = _manifest.Assets[i].Key;
        return names;
    }

    /// <summary>The named asset (names ignore letter case) as <typeparamref name="T"/>, or null; a name the bundle
    /// does not have also logs a warning.</summary>
    public T? LoadAsset<T>(string name) where T : class => LoadAsset(name, typeof(T)) as T;

    /// <summary>The named asset as the type, or null.</summary>
    public EngineObject? LoadAsset(string name, Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!IsLoaded)
        {
            Log.Error($"[AssetBundle] '{Name}' is unloaded; load it again to read '{name}'.");
            return null;
        }
        if (name is null || !_entries.TryGetValue(name, out var entry))
        {
            Log.Warning($"[AssetBundle] '{Name}' has no asset '{name}'.");
            return null;
        }
        return Read(entry.Name, entry.File, type);
    }

    /// <summary>Every asset of the bundle that can be read as <typeparamref name="T"/>, in manifest order.</summary>
    public T[] LoadAllAssets<T>() where T : class
    {
        var found = new List<T>();
        if (!IsLoaded) return [];
        foreach (var (name, file) in _manifest.Assets)
            if (Read(name, file, typeof(T)) is T asset) found.Add(asset);
        return found.ToArray();
    }

    /// <summary>
    /// Unloads the bundle. With <paramref name="unloadAllLoadedObjects"/> the assets read from it are unloaded too
    /// (they count as destroyed); otherwise they stay usable.
    /// </summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (!IsLoaded) return;
        IsLoaded = false;
        ResourceService.Current.Bundles.Remove(this);
        if (unloadAllLoadedObjects)
            foreach (var asset in _loaded.Values) asset.IsDestroyed = true;
        _loaded.Clear();
    }

    public override string ToString() => $"AssetBundle '{Name}'";

    private EngineObject? Read(string name, string relative, Type type)
    {
        string extension = Path.GetExtension(relative);
        Type? product = null;
        foreach (var candidate in AssetFileKinds.ProductsFor(type))
            if (AssetFileKinds.Accepts(candidate, extension)) { product = candidate; break; }
        if (product is null) return null;
        if (_loaded.TryGetValue((name, product), out var cached) && cached.IsAlive()) return cached;
        var file = ResourcePath.Under(_folder, relative);
        if (file is null || !File.Exists(file))
        {
            Log.Warning($"[AssetBundle] '{Name}' lists '{name}' as '{relative}', which does not exist.");
            return null;
        }
        var asset = AssetFileReader.Read(file, product, name, () => Read(name, relative, typeof(Texture2D)) as Texture2D,
            created => _loaded[(name, product)] = created);
        if (asset is null) _loaded.Remove((name, product));
        else _loaded[(name, product)] = asset;
        return asset;
    }
}
