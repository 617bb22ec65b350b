using EchoEngine;

namespace Vessom;

public sealed partial class PoolManager
{
    /// <summary>
    /// Returns an instance to its pool: <see cref="IPoolable.OnDespawn"/>, then deactivation under the pool's default
    /// parent. The instance must be exactly what the spawn returned; anything else is ignored silently.
    /// </summary>
    public void Despawn(EngineObject? instance)
    {
        if (instance is null || !InstanceLookup.TryGetValue(instance, out var record)) return;
        if (!instance.IsAlive())
        {
            // Destroyed while out of the pool: its slot would stay in use for good.
            ForgetInstance(record, instance);
            return;
        }
        TriggerInterface(instance, false);
        SetupInstance(instance, record.DefaultParent, false);
        record.ActiveList.Remove(instance);
        InstanceLookup.Remove(instance);
        record.Pool.ReleaseItem(PoolItemOf(instance));
    }

    /// <summary>Despawns after <paramref name="delay"/> seconds of game time, or real time when asked; at once for 0.</summary>
    public void Despawn(EngineObject? instance, float delay, bool unscaledTime = false)
    {
        if (delay <= 0f)
        {
            Despawn(instance);
            return;
        }
        ScheduleDespawn(instance, delay, unscaledTime);
    }

    /// <summary>Despawns every active instance of the pool registered under the key.</summary>
    public void DespawnByKey(string key)
    {
        if (PoolKeyLookup.TryGetValue(key, out var record)) DespawnAll(record);
    }

    /// <summary>Despawns every active instance of the keyed pool after a delay; at once for 0.</summary>
    public void DespawnByKey(string key, float delay, bool unscaledTime = false)
    {
        if (delay <= 0f)
        {
            DespawnByKey(key);
            return;
        }
        ScheduleDespawnByKey(key, delay, unscaledTime);
    }

    // The delayed calls live in their own methods so that the undelayed path allocates no closure.
    private void ScheduleDespawn(EngineObject? instance, float delay, bool unscaledTime) =>
        Tweens.DelayedCall(delay, () =>
        {
            if (instance.IsAlive()) Despawn(instance);
        }, unscaledTime);

    private void ScheduleDespawnByKey(string key, float delay, bool unscaledTime) =>
        Tweens.DelayedCall(delay, () => DespawnByKey(key), unscaledTime);

    /// <summary>Despawns every active instance of every pool of the group.</summary>
    public void DespawnAllInGroup(string groupName)
    {
        if (!GroupPrefabLookup.TryGetValue(groupName, out var map)) return;
        foreach (var record in map.Values) DespawnAll(record);
    }

    /// <summary>Despawns every instance the module knows as spawned.</summary>
    public void DespawnAllActive()
    {
        if (InstanceLookup.Count == 0) return;
        var instances = new EngineObject[InstanceLookup.Count];
        InstanceLookup.Keys.CopyTo(instances, 0);
        foreach (var instance in instances) Despawn(instance);
    }

    private void DespawnAll(PoolRuntimeInfo record)
    {
        if (record.ActiveList.Count == 0) return;
        foreach (var instance in record.ActiveList.ToArray()) Despawn(instance);
    }

    private void ForgetInstance(PoolRuntimeInfo record, EngineObject instance)
    {
        record.ActiveList.Remove(instance);
        InstanceLookup.Remove(instance);
        record.Pool.Drop(PoolItemOf(instance));
    }

    // Drops active instances and parked objects that were destroyed without going through the pool.
    private void DropDestroyedInstances(PoolRuntimeInfo record)
    {
        for (int i = record.ActiveList.Count - 1; i >= 0; i--)
        {
            var instance = record.ActiveList[i];
            if (instance.IsAlive()) continue;
            record.ActiveList.RemoveAt(i);
            if (InstanceLookup.TryGetValue(instance, out var owner) && owner == record) InstanceLookup.Remove(instance);
            record.Pool.Drop(PoolItemOf(instance));
        }
        record.Pool.DropWhere(IsGone);
    }
}
