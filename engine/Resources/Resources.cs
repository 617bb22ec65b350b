namespace EchoEngine;

/// <summary>
/// Loads assets by path from the content roots and from registered <see cref="Templates"/>. A path is relative,
/// '/'-separated and has no extension ("Data/Animal/AnimalData"); rooted paths and ".." are refused. The file kind
/// follows the extension: .png/.jpg/.jpeg become a <see cref="Texture2D"/> or a whole-image <see cref="Sprite"/>
/// (settings from an optional "&lt;image file&gt;.sprite.json"), .wav/.ogg an <see cref="AudioClip"/>,
/// .txt/.json/.csv/.xml/.bytes a <see cref="TextAsset"/>, and .json a <see cref="DataAsset"/> subclass when one is
/// asked for. Roots are searched in order and the first that has the path wins. Assets are cached by path and type
/// until unloaded; a missing resource answers null with a warning.
/// </summary>
public static class Resources
{
    /// <summary>The root used until the roots are changed: "Resources" beside the program.</summary>
    public static string DefaultRoot => ResourceRoots.DefaultRoot;

    /// <summary>The content roots in search order.</summary>
    public static IReadOnlyList<string> Roots => ResourceRoots.All;

    /// <summary>Adds a content root, searched after the ones already there.</summary>
    public static void AddRoot(string folder) => ResourceRoots.Add(folder);

    /// <summary>Removes every content root, the default one included.</summary>
    public static void ClearRoots() => ResourceRoots.Clear();

    /// <summary>Goes back to the default root only.</summary>
    public static void ResetRoots() => ResourceRoots.Reset();

    /// <summary>The asset of type <typeparamref name="T"/> at the path, or null (with a warning).</summary>
    public static T? Load<T>(string path) where T : class => Load(path, typeof(T)) as T;

    /// <summary>The asset of the type at the path, or null (with a warning).</summary>
    public static EngineObject? Load(string path, Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!ResourcePath.TryNormalize(path, out var normalized))
        {
            Log.Warning($"[Resources] Refusing unsafe resource path '{path}'.");
            return null;
        }
        var asset = ResourceLoader.Find(ResourceService.Current, normalized, type, out bool located);
        if (!located) Log.Warning("[Resources] Missing resource: '" + path + "' (" + type + ")");
        return asset;
    }

    /// <summary>Every asset of the type in the folder and its subfolders ("" for all), sorted by path.</summary>
    public static T[] LoadAll<T>(string folder) where T : class
    {
        if (!ResourcePath.TryNormalize(folder, out var normalized, allowEmpty: true))
        {
            Log.Warning($"[Resources] Refusing unsafe resource folder '{folder}'.");
            return [];
        }
        var service = ResourceService.Current;
        var found = new List<T>();
        foreach (var path in ResourceLoader.PathsIn(normalized, typeof(T)))
            if (ResourceLoader.Find(service, path, typeof(T), out _) is T asset) found.Add(asset);
        return found.ToArray();
    }

    /// <summary>Loads in the background; the request completes in the early update of the next frame.</summary>
    public static ResourceRequest LoadAsync<T>(string path) where T : class => LoadAsync(path, typeof(T));

    /// <summary>Loads an asset of the type in the background.</summary>
    public static ResourceRequest LoadAsync(string path, Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        var request = new ResourceRequest(path, type);
        ResourceService.Current.Enqueue(request);
        return request;
    }

    /// <summary>
    /// Unloads an asset: it counts as destroyed from now on and the next load reads it again. Scene objects and
    /// components (templates included) are not assets; destroy those instead.
    /// </summary>
    public static void Unload(EngineObject asset)
    {
        if (!asset.IsAlive()) return;
        if (asset is SceneObject or Component)
        {
            Log.Error($"[Resources] Unload takes assets; '{asset.Name}' is a scene object or component.", asset);
            return;
        }
        ResourceService.Current.Cache.Remove(asset);
        asset.IsDestroyed = true;
    }

    /// <summary>
    /// Drops from the cache every asset that nothing else references any more (they are collected), keeping the
    /// ones still in use. Runs at once; the answer is already done.
    /// </summary>
    public static AsyncOperation UnloadUnusedAssets()
    {
        ResourceService.Current.Cache.ReleaseUnused();
        var done = new AsyncOperation();
        done.Finish();
        return done;
    }

    /// <summary>The path an asset or template (or a template's component) was loaded from, or null.</summary>
    public static string? PathOf(EngineObject asset)
    {
        var service = ResourceService.Current;
        return asset switch
        {
            SceneObject obj => service.Templates.PathOf(obj),
            Component component => service.Templates.PathOf(component.SceneObject),
            _ => service.Cache.PathOf(asset),
        };
    }
}
