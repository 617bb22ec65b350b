using System.Runtime.CompilerServices;

namespace EchoEngine;

/// <summary>
/// Loaded assets by (path, type). Entries hold their assets strongly until <see cref="ReleaseUnused"/>, which
/// keeps only the assets something else still references.
/// </summary>
internal sealed class ResourceCache
{
    private sealed class Entry
    {
        public Entry(EngineObject asset)
        {
            Strong = asset;
            Weak = new WeakReference<EngineObject>(asset);
        }

        public EngineObject? Strong;
        public readonly WeakReference<EngineObject> Weak;
    }

    private readonly Dictionary<(string Path, Type Type), Entry> _entries = new();
    private readonly ConditionalWeakTable<EngineObject, string> _paths = new();

    public int Count => _entries.Count;

    public bool TryGet(string path, Type type, out EngineObject asset)
    {
        if (_entries.TryGetValue((path, type), out var entry) && entry.Weak.TryGetTarget(out var found) &&
            found.IsAlive() && (found is not Sprite sprite || sprite.Texture.IsAlive()))
        {
            asset = found;
            return true;
        }
        asset = null!;
        return false;
    }

    public void Add(string path, Type type, EngineObject asset)
    {
        _entries[(path, type)] = new Entry(asset);
        _paths.AddOrUpdate(asset, path);
    }

    public void Remove(string path, Type type) => _entries.Remove((path, type));

    /// <summary>Forgets an asset wherever it is cached; false when it was not.</summary>
    public bool Remove(EngineObject asset)
    {
        _paths.Remove(asset);
        List<(string, Type)>? keys = null;
        foreach (var (key, entry) in _entries)
            if (entry.Weak.TryGetTarget(out var found) && ReferenceEquals(found, asset)) (keys ??= new()).Add(key);
        if (keys is null) return false;
        foreach (var key in keys) _entries.Remove(key);
        return true;
    }

    public string? PathOf(EngineObject asset) => _paths.TryGetValue(asset, out var path) ? path : null;

    /// <summary>Drops every asset nothing outside the cache references any more; answers how many went.</summary>
    public int ReleaseUnused()
    {
        foreach (var entry in _entries.Values) entry.Strong = null;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var dead = new List<(string, Type)>();
        foreach (var (key, entry) in _entries)
        {
            if (entry.Weak.TryGetTarget(out var asset) && asset.IsAlive()) entry.Strong = asset;
            else dead.Add(key);
        }
        foreach (var key in dead) _entries.Remove(key);
        return dead.Count;
    }

    public void Clear() => _entries.Clear();
}
