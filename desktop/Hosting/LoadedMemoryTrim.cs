using System.Runtime;
using EchoEngine;

namespace EchoZoo.Desktop.Hosting;

/// <summary>
/// Gives back the memory loading leaves behind. Loading a scene, or opening a view, makes garbage (decoded
/// pictures, parsed tables, the objects a build throws away), and steady frames allocate nothing, so no collection
/// comes along afterwards to return that room to the system: the window would keep it for the whole run. After a
/// scene load, and after frames have allocated <see cref="BurstBytes"/> since the last trim, the trim waits until
/// no scene has loaded and no frame has allocated more than <see cref="BusyFrameBytes"/> for
/// <see cref="SettleSeconds"/> of real time; then one aggressive, compacting collection hands the room back. In the
/// full park that is about 12 MB of resident memory for a pause of some 20 ms, usually still under the splash.
/// </summary>
internal sealed class LoadedMemoryTrim : IDisposable
{
    public const double SettleSeconds = 2.0;

    /// <summary>Allocation since the last trim that is worth a trim of its own.</summary>
    public const long BurstBytes = 8L << 20;

    /// <summary>A frame allocating more than this is still busy loading.</summary>
    public const long BusyFrameBytes = 64L << 10;

    private readonly Action _collect;
    private readonly Func<long> _allocatedBytes;
    private readonly bool _subscribed;
    private long _allocatedAtTrim;
    private long _allocatedLastFrame;
    private double? _quietSince;
    private bool _pending;

    /// <summary>A trim that follows the scene manager's loads and this process's allocation, and collects for real.</summary>
    public static LoadedMemoryTrim ForScenes() =>
        new(CollectAggressively, () => GC.GetTotalAllocatedBytes(precise: false), subscribe: true);

    /// <summary>
    /// A trim told of loads by <see cref="SceneLoaded"/>, reading the bytes allocated so far from
    /// <paramref name="allocatedBytes"/> (tests hand in their own collection and count).
    /// </summary>
    public LoadedMemoryTrim(Action collect, Func<long> allocatedBytes, bool subscribe = false)
    {
        _collect = collect;
        _allocatedBytes = allocatedBytes;
        _allocatedAtTrim = _allocatedLastFrame = allocatedBytes();
        _subscribed = subscribe;
        if (subscribe) SceneManager.SceneLoaded += OnSceneLoaded;
    }

    /// <summary>Collections made so far.</summary>
    public int Collections { get; private set; }

    /// <summary>A scene has loaded: the settling time starts again at the next frame.</summary>
    public void SceneLoaded()
    {
        _pending = true;
        _quietSince = null;
    }

    /// <summary>A frame ended at <paramref name="now"/> seconds of real time.</summary>
    public void FrameDone(double now)
    {
        long allocated = _allocatedBytes();
        bool busy = allocated - _allocatedLastFrame > BusyFrameBytes;
        _allocatedLastFrame = allocated;
        if (allocated - _allocatedAtTrim >= BurstBytes) _pending = true;
        if (!_pending) return;
        if (busy) _quietSince = null;
        _quietSince ??= now;
        if (now - _quietSince.Value < SettleSeconds) return;
        _pending = false;
        _quietSince = null;
        Collections++;
        _collect();
        _allocatedAtTrim = _allocatedLastFrame = _allocatedBytes();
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
