using EchoEngine;

namespace Vessom;

/// <summary>Preloads an editor-made list of pool groups into the pool module when it is created.</summary>
public class PoolConfig : Behaviour
{
    /// <summary>The groups to preload; set in the editor.</summary>
    public List<PoolGroupData> Groups = new();

    protected override void OnCreate()
    {
        PreloadAll();
        CheckDuplicateKeys();
    }

    /// <summary>Preloads every item of every named group, in order; empty names and missing templates are skipped.</summary>
    public void PreloadAll()
    {
        foreach (var group in Groups)
        {
            if (string.IsNullOrEmpty(group.GroupName))
            {
                MyLogger.LogWarning("[PoolPreload] GroupName is empty", this);
                continue;
            }
            foreach (var item in group.Pools)
            {
                if (!item.Prefab.IsAlive())
                {
                    MyLogger.LogWarning("[PoolPreload] Pool '" + item.GroupName + "' prefab is null", this);
                    continue;
                }
                var request = new PoolItemData
                {
                    GroupName = group.GroupName,
                    Key = item.Key,
                    Prefab = item.Prefab,
                    Parent = item.Parent,
                    Size = item.Size,
                    MaxSize = item.MaxSize,
                    LoadMode = item.LoadMode,
                    LimitMode = item.LimitMode,
                };
                MyLogger.Log("PoolPreload: " + request);
                Main.Pool?.Preload(request);
            }
        }
    }

    /// <summary>Destroys the keyed pool of every item of every named group.</summary>
    public void ClearAll()
    {
        foreach (var group in Groups)
        {
            if (string.IsNullOrEmpty(group.GroupName))
            {
                MyLogger.LogWarning("[PoolPreload] GroupName is empty", this);
                continue;
            }
            foreach (var item in group.Pools) Main.Pool?.DestroyPoolByKey(item.Key ?? "");
        }
    }

    // Every key is looked at, empty ones too; the pool module keeps the first registration of a key.
    internal void CheckDuplicateKeys()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var group in Groups)
        foreach (var item in group.Pools)
        {
            string key = item.Key ?? "";
            if (!seen.Add(key)) MyLogger.LogWarning("[PoolPreload] Duplicate key found: " + key, this);
        }
    }
}
