using System.Runtime;
using EchoEngine;

namespace EchoZoo.Desktop.Hosting;

/// <summary>
/// Gives back the memory a load leaves behind. Loading a scene makes garbage (decoded pictures, parsed tables, the
/// objects a build throws away), and steady frames allocate nothing, so no collection comes along afterwards to
/// return that room to the system: the window would keep it for the whole run. Once no scene has loaded for
/// <see cref="SettleSeconds"/> of real time (the play scene's own start-up work done, usually still under the
/// splash), one aggressive, compacting collection hands it back; in the full park that is about 12 MB of resident
/// memory for a pause of some 20 ms.
/// </summary>
internal sealed class LoadedMemoryTrim : IDisposable
{
    public const double SettleSeconds = 2.0;

    private readonly Action _collect;
    private readonly bool _subscribed;
    private double? _loadedAt;
    private bool _pending;

    /// <summary>A trim that follows the scene manager's loads and collects for real.</summary>
    public static LoadedMemoryTrim ForScenes() => new(CollectAggressively, subscribe: true);

    /// <summary>A trim told of loads by <see cref="SceneLoaded"/> (tests hand in their own collection).</summary>
    public LoadedMemoryTrim(Action collect, bool subscribe = false)
    {
        _collect = collect;
        _subscribed = subscribe;
        if (subscribe) SceneManager.SceneLoaded += OnSceneLoaded;
    }

    /// <summary>Collections made so far.</summary>
    public int Collections { get; private set; }

    /// <summary>A scene has loaded: the settling time starts again at the next frame.</summary>
    public void SceneLoaded()
    {
        _pending = true;
        _loadedAt = null;
    }

    /// <summary>A frame ended at <paramref name="now"/> seconds of real time.</summary>
    public void FrameDone(double now)
    {
        if (!_pending) return;
        _loadedAt ??= now;
        if (now - _loadedAt.Value < SettleSeconds) return;
        _pending = false;
        _loadedAt = null;
        Collections++;
        _collect();
    }

    public void Dispose()
    {
        if (_subscribed) SceneManager.SceneLoaded -= OnSceneLoaded;
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode) => SceneLoaded();

    private static void CollectAggressively()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
