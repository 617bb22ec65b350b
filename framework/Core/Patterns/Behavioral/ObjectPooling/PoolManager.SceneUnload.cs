using EchoEngine;

namespace Vessom;

public sealed partial class PoolManager
{
    /// <summary>
    /// After a scene unload: despawns every active instance when <see cref="IsDestroyAllOnSceneUnload"/> is set, then
    /// forgets every instance still out. Their slots are dropped with them, as are parked objects the unload
    /// destroyed, so a limited pool keeps its full capacity and never hands out a destroyed object.
    /// </summary>
    private void OnSceneUnloaded(Scene scene)
    {
        if (IsDestroyAllOnSceneUnload) DespawnAllActive();
        InstanceLookup.Clear();
        foreach (var map in GroupPrefabLookup.Values)
        foreach (var record in map.Values)
        {
            for (int i = 0; i < record.ActiveList.Count; i++) record.Pool.Drop(PoolItemOf(record.ActiveList[i]));
            record.ActiveList.Clear();
            record.Pool.DropWhere(IsGone);
        }
    }
}
