using EchoEngine;

namespace Vessom;

public partial class LocalizationManager
{
    /// <summary>The key's sprite, loaded from the resources by the table's path and cached; null when none.</summary>
    public Sprite? GetSprite(string key) => GetAsset(key, spritePaths, spriteCache, "Sprite");

    /// <summary>The key's audio clip, loaded from the resources by the table's path and cached; null when none.</summary>
    public AudioClip? GetAudioClip(string key) => GetAsset(key, audioPaths, audioCache, "AudioClip");

    /// <summary>Loads and caches every sprite and clip the table names that is not cached yet.</summary>
    public void PreloadAssets()
    {
        Preload(spritePaths, spriteCache);
        Preload(audioPaths, audioCache);
    }

    private static T? GetAsset<T>(string key, Dictionary<string, string> paths, Dictionary<string, T> cache,
        string kind) where T : EngineObject
    {
        if (string.IsNullOrEmpty(key)) return null;
        if (cache.TryGetValue(key, out var cached) && cached.IsAlive()) return cached;
        if (!paths.TryGetValue(key, out var path) || string.IsNullOrEmpty(path)) return null;
        var asset = EchoEngine.Resources.Load<T>(path);
        if (asset.IsAlive())
        {
            cache[key] = asset!;
            return asset;
        }
        MyLogger.LogWarning(kind + " at Resources path '" + path + "' for key '" + key + "' not found.");
        return null;
    }

    private static void Preload<T>(Dictionary<string, string> paths, Dictionary<string, T> cache) where T : EngineObject
    {
        foreach (var (key, path) in paths)
        {
            if (string.IsNullOrEmpty(path) || (cache.TryGetValue(key, out var cached) && cached.IsAlive())) continue;
            var asset = EchoEngine.Resources.Load<T>(path);
            if (asset.IsAlive()) cache[key] = asset!;
        }
    }
}
