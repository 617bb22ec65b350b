using System.Globalization;
using EchoEngine;

namespace Vessom;

public sealed partial class PoolManager
{
    /// <summary>
    /// Spawns an instance of <paramref name="template"/> from the pool of <paramref name="groupName"/> and places it
    /// at the world origin. <typeparamref name="T"/> is the scene-object type or a component type of the template;
    /// the pool keeps the limit of the call that made it. Null when the template is missing, the limit rejects the
    /// spawn or the component is absent.
    /// </summary>
    public T? Spawn<T>(string groupName, EngineObject? template, Transform? parent = null, int maxSize = -1,
        LimitMode limitMode = LimitMode.RecycleOldest) where T : EngineObject =>
        Place(SpawnInternal<T>(groupName, template, parent, 1, maxSize, limitMode), Vector3.Zero, Quaternion.Identity);

    /// <summary>Spawns like the origin form, then places the instance at <paramref name="transform"/>'s world pose.</summary>
    public T? Spawn<T>(string groupName, EngineObject? template, Transform? parent, Transform transform,
        int maxSize = -1, LimitMode limitMode = LimitMode.RecycleOldest) where T : EngineObject =>
        Place(SpawnInternal<T>(groupName, template, parent, 1, maxSize, limitMode), transform.Position,
            transform.Rotation);

    /// <summary>Spawns like the origin form, then places the instance at <paramref name="position"/>, unrotated.</summary>
    public T? Spawn<T>(string groupName, EngineObject? template, Transform? parent, Vector3 position,
        int maxSize = -1, LimitMode limitMode = LimitMode.RecycleOldest) where T : EngineObject =>
        Place(SpawnInternal<T>(groupName, template, parent, 1, maxSize, limitMode), position, Quaternion.Identity);

    /// <summary>Spawns like the origin form, then places the instance at the position and rotation.</summary>
    public T? Spawn<T>(string groupName, EngineObject? template, Transform? parent, Vector3 position,
        Quaternion rotation, int maxSize = -1, LimitMode limitMode = LimitMode.RecycleOldest) where T : EngineObject =>
        Place(SpawnInternal<T>(groupName, template, parent, 1, maxSize, limitMode), position, rotation);

    /// <summary>
    /// Spawns without placing; a pool made by this call starts with <paramref name="size"/> instances. Name the
    /// <paramref name="size"/> argument (or pass all three numbers) to tell this form from the origin form.
    /// </summary>
    public T? Spawn<T>(string groupName, EngineObject? template, Transform? parent, int size, int maxSize = -1,
        LimitMode limitMode = LimitMode.RecycleOldest) where T : EngineObject =>
        SpawnInternal<T>(groupName, template, parent, size, maxSize, limitMode);

    /// <summary>Spawns from the pool registered under <paramref name="key"/> by <see cref="Preload"/>.</summary>
    public T? SpawnByKey<T>(string key, Transform? parent = null) where T : EngineObject
    {
        if (!PoolKeyLookup.TryGetValue(key, out var record))
        {
            MyLogger.LogError("[Pool] SpawnByKey failed. Key not found: " + key);
            return null;
        }
        return SpawnCore<T>(record, parent);
    }

    internal T? SpawnInternal<T>(string groupName, EngineObject? template, Transform? parent, int size, int maxSize,
        LimitMode limitMode) where T : EngineObject
    {
        if (!template.IsAlive()) return null;
        var record = GetOrCreatePoolInfo(groupName, template, parent, size, maxSize, limitMode);
        return record is null ? null : SpawnCore<T>(record, parent);
    }

    internal T? SpawnCore<T>(PoolRuntimeInfo record, Transform? parent) where T : EngineObject
    {
        if (IsFull(record))
        {
            // Instances destroyed behind the pool's back hold no capacity.
            DropDestroyedInstances(record);
            if (IsFull(record))
            {
                if (record.LimitMode == LimitMode.RejectNew)
                {
                    MyLogger.LogWarning(string.Format(CultureInfo.InvariantCulture, "[Pool] MaxSize ({0}) Reached. Reject Spawn: {1}", record.MaxSize,
                        record.PrefabKey.Name));
                    return null;
                }
                if (record.ActiveList.Count > 0) Despawn(record.ActiveList[0]);
            }
        }

        var item = record.Pool.GetItem();
        if (!item.IsAlive())
        {
            MyLogger.LogError("[Pool] GetItem returned null. Prefab=" + record.PrefabKey.Name);
            if (item is not null) record.Pool.Drop(item);
            return null;
        }

        EngineObject instance;
        if (item is SceneObject sceneObject && typeof(Component).IsAssignableFrom(typeof(T)))
        {
            var component = sceneObject.GetComponent<T>();
            if (component is null)
            {
                MyLogger.LogError("[Pool] Key '" + record.PrefabKey.Name + "' is SceneNode but component " +
                                  typeof(T).Name + " missing!");
                record.Pool.ReleaseItem(item);
                return null;
            }
            instance = component;
        }
        else
        {
            instance = (T)item!;
        }

        var target = parent.IsAlive() ? parent : record.DefaultParent;
        SetupInstance(instance, target, true);
        InstanceLookup[instance] = record;
        record.ActiveList.Add(instance);
        record.UpdateStats();
        TriggerInterface(instance, true);
        return (T)instance;
    }

    private static bool IsFull(PoolRuntimeInfo record) => record.ActiveCount >= record.TotalCount && !record.CanExpand();

    private static T? Place<T>(T? instance, Vector3 position, Quaternion rotation) where T : EngineObject
    {
        var transform = instance switch
        {
            Component component => component.Transform,
            SceneObject obj => obj.Transform,
            _ => null,
        };
        transform?.SetPositionAndRotation(position, rotation);
        return instance;
    }
}
