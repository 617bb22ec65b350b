using System.Collections;

namespace Vessom;

public sealed partial class PoolManager
{
    /// <summary>
    /// Creates the pool of a request ahead of use (an existing pool is kept as it is) and registers it under the
    /// request's key unless that key is taken.
    /// </summary>
    public void Preload(PoolItemData data)
    {
        int initialSize = data.LoadMode == PreloadMode.Lazy ? 0 : data.Size;
        var record = GetOrCreatePoolInfo(data.GroupName, data.Prefab, data.Parent, initialSize, data.MaxSize,
            data.LimitMode);
        if (record is null) return;
        if (!string.IsNullOrEmpty(data.Key)) PoolKeyLookup.TryAdd(data.Key, record);
        if (initialSize > 0 && data.LoadMode == PreloadMode.Spread) StartRoutine(IESpreadLoad(record, initialSize));
    }

    // Revisits the pool's objects over several frames: one in the first frame, two in each later one.
    internal IEnumerator IESpreadLoad(PoolRuntimeInfo record, int amount)
    {
        for (int i = 0; i < amount; i++)
        {
            if (record.MaxSize >= 1 && record.TotalCount >= record.MaxSize) yield break;
            var item = record.Pool.GetItem();
            if (item is not null)
            {
                SetupInstance(item, record.DefaultParent, false);
                record.Pool.ReleaseItem(item);
            }
            if (i % 2 == 0) yield return null;
        }
    }
}
