/*
 * Keeps one queue of inactive eggs per egg type, so that spawning reuses objects rather than
 * instantiating each time. The template map must be built before the queues are filled, because
 * CreateEgg looks its template up there. GetFromPool hands out an inactive egg, which Place then
 * positions and activates, and RecycleEgg brings it back. _typeOfEgg remembers the type given at
 * creation, and that decides the queue of return.
 */
using System.Globalization;
using EchoEngine;

public sealed partial class AnimalEgeGenarate
{
    /// <summary>
    /// The order matters: position i here is the type of the template at position i in _egePrefabs.
    /// </summary>
    private static readonly AnimalEggConfig.EggType[] PooledTypes =
        [AnimalEggConfig.EggType.Normal, AnimalEggConfig.EggType.Rare, AnimalEggConfig.EggType.Epic];

    private Transform PoolParent => _poolRoot.IsAlive() ? _poolRoot! : Transform;

    private void BuildPrefabMap()
    {
        _prefabByType.Clear();
        // With fewer than three templates the map stays empty, so CreateEgg returns null for each
        // type.
        if (_egePrefabs is null || _egePrefabs.Length < 3) return;
        for (int i = 0; i < PooledTypes.Length; i++)
            if (_egePrefabs[i].IsAlive()) _prefabByType[PooledTypes[i]] = _egePrefabs[i]!;
    }

    private void InitPool()
    {
        _poolDict.Clear();
        foreach (var type in PooledTypes)
        {
            var queue = new Queue<EgePrefab>();
            // A type without a template still gets its queue, which starts empty.
            _poolDict[type] = queue;
            if (!_prefabByType.ContainsKey(type)) continue;
            int size = type switch
            {
                AnimalEggConfig.EggType.Rare => _rarePoolSize,
                AnimalEggConfig.EggType.Epic => _epicPoolSize,
                _ => _normalPoolSize,
            };
            for (int i = 0; i < size; i++)
            {
                var egg = CreateEgg(type);
                if (egg is not null) queue.Enqueue(egg);
            }
        }
    }

    private EgePrefab? CreateEgg(AnimalEggConfig.EggType type)
    {
        if (!_prefabByType.TryGetValue(type, out var template)) return null;
        var egg = Instantiate(template, PoolParent);
        egg.SceneObject.Name = PooledName(template, type);
        egg.SceneObject.SetActive(false);
        _typeOfEgg[egg] = type;
        return egg;
    }

    private static string PooledName(EgePrefab template, AnimalEggConfig.EggType type) =>
        string.Format(CultureInfo.InvariantCulture, "{0}_{1}_Pooled", template.SceneObject.Name, type);

    private EgePrefab? GetFromPool(AnimalEggConfig.EggType type)
    {
        if (!_poolDict.TryGetValue(type, out var queue)) return null;
        while (queue.Count > 0)
        {
            var egg = queue.Dequeue();
            // Eggs destroyed while they waited are dropped from the queue on the way.
            if (egg.IsAlive()) return egg;
        }
        // An egg made here joins the queue when recycled, so the pool grows: five prewarmed plus
        // one made on demand are six once all are back.
        return _canExpandPool ? CreateEgg(type) : null;
    }

    private void RecycleEgg(EgePrefab egg)
    {
        var type = PoolTypeOf(egg);
        egg.SceneObject.SetActive(false);
        egg.Transform.SetParent(PoolParent, false);
        if (!_poolDict.TryGetValue(type, out var queue)) _poolDict[type] = queue = new Queue<EgePrefab>();
        // A second recycle of the same egg must not queue it twice, or two spawns would share one
        // object.
        if (!queue.Contains(egg)) queue.Enqueue(egg);
    }

    /// <summary>
    /// The pool an egg goes back to: the one that made it, else the template whose pooled name the egg's name is
    /// exactly (so a template named inside another's name never takes its eggs), else Normal.
    /// </summary>
    private AnimalEggConfig.EggType PoolTypeOf(EgePrefab egg)
    {
        if (_typeOfEgg.TryGetValue(egg, out var known)) return known;
        string name = egg.SceneObject.Name;
        for (int i = 0; i < PooledTypes.Length && i < _egePrefabs.Length; i++)
        {
            var template = _egePrefabs[i];
            if (!template.IsAlive()) continue;
            if (name == template!.SceneObject.Name || name == PooledName(template, PooledTypes[i])) return PooledTypes[i];
        }
        return AnimalEggConfig.EggType.Normal;
    }

    /// <summary>Eggs waiting in the pool of <paramref name="type"/>.</summary>
    public int PooledCount(AnimalEggConfig.EggType type) => _poolDict.TryGetValue(type, out var q) ? q.Count : 0;
}
