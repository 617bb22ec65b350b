namespace EchoEngine;

/// <summary>
/// The resource state of one engine runtime: the asset cache, the built templates, the loaded asset bundles and
/// the asynchronous requests, which complete in the early update of the frame after they were made.
/// </summary>
internal sealed class ResourceService : IEngineService
{
    private readonly List<IPendingLoad> _pending = new();
    private readonly List<IPendingLoad> _due = new();
    private EngineRuntime? _runtime;
    private int _rootsVersion = ResourceRoots.Version;

    public ResourceCache Cache { get; } = new();

    public TemplateStore Templates { get; } = new();

    public List<AssetBundle> Bundles { get; } = new();

    /// <summary>The service of the current runtime.</summary>
    public static ResourceService Current => EngineRuntime.Current.GetService<ResourceService>();

    /// <summary>The current runtime's service if it exists already.</summary>
    public static ResourceService? IfCreated() =>
        EngineRuntime.Current.HasService<ResourceService>() ? Current : null;

    public void Attach(EngineRuntime runtime)
    {
        _runtime = runtime;
        runtime.RegisterFrameCallback(FramePhase.EarlyUpdate, 0, CompleteDue);
    }

    public void Detach()
    {
        _runtime?.UnregisterFrameCallback(FramePhase.EarlyUpdate, CompleteDue);
        _pending.Clear();
        Cache.Clear();
        Bundles.Clear();
    }

    /// <summary>The cache, emptied first if the content roots changed since it was filled.</summary>
    public ResourceCache CurrentCache()
    {
        int version = ResourceRoots.Version;
        if (version != _rootsVersion)
        {
            _rootsVersion = version;
            Cache.Clear();
        }
        return Cache;
    }

    public void Enqueue(IPendingLoad load) => _pending.Add(load);

    private void CompleteDue()
    {
        if (_pending.Count == 0) return;
        int frame = Time.FrameCount;
        int kept = 0;
        for (int i = 0; i < _pending.Count; i++)
        {
            var load = _pending[i];
            if (load.RequestFrame < frame) _due.Add(load);
            else _pending[kept++] = load;
        }
        _pending.RemoveRange(kept, _pending.Count - kept);
        // Completion handlers may start new loads; those wait for the next frame.
        for (int i = 0; i < _due.Count; i++) _due[i].Complete();
        _due.Clear();
    }
}

/// <summary>An asynchronous load waiting for the frame after the one it was requested in.</summary>
internal interface IPendingLoad
{
    int RequestFrame { get; }

    void Complete();
}
